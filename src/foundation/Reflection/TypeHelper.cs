using System.Reflection;
using System.Runtime.Loader;

namespace Vantorel.Helper;

/// <summary>Creates objects by type or name, and finds the loaded types. Main thread only.</summary>
public static partial class TypeHelper
{
    private static readonly Dictionary<Type, TypeImplementationHandler> concreteTypeImplementationHandlersByType = [];
    private static readonly Dictionary<Type, TypeImplementationHandler> customAttrbuteTypeImplementationHandlersByType = [];

    /// <summary>The flags that select instance constructors.</summary>
    public static class BindingFlagConstants
    {
        public const BindingFlags constructor = BindingFlags.CreateInstance | BindingFlags.Instance;
        public const BindingFlags publicConstructor = constructor | BindingFlags.Public;
        public const BindingFlags nonPublicConstructor = constructor | BindingFlags.NonPublic;
        public const BindingFlags allConstructors = publicConstructor | nonPublicConstructor;
    }

    // A process can hold several copies of the game, each in a load context of its own, and each must see only its own types.
    public static IEnumerable<Assembly> LoadedAssemblies =>
        AssemblyLoadContext.GetLoadContext(typeof(TypeHelper).Assembly)!.Assemblies;

    public static IEnumerable<Type> LoadedTypes => LoadedAssemblies.SelectMany(GetLoadableTypes);

    public static Type? FindLoadedType(string fullName) =>
        LoadedAssemblies.Select(assembly => assembly.GetType(fullName)).FirstOrDefault(type => type is not null);

    public static TypeImplementationHandler AcquireConcreteClassHandler(Type type) =>
        concreteTypeImplementationHandlersByType.GetOrCreate(
            type, static type => TypeImplementationHandler.CreateForConcreteImplementations(type, includeGenerics: false));

    public static TypeImplementationHandler AcquireConcreteClassHandler<T>() => AcquireConcreteClassHandler(typeof(T));

    public static TypeImplementationHandler AcquireCustomAttributeClassHandler(Type type) =>
        customAttrbuteTypeImplementationHandlersByType.GetOrCreate(type, TypeImplementationHandler.CreateForCustomAttribute);

    public static TypeImplementationHandler AcquireCustomAttributeClassHandler<T>() =>
        AcquireCustomAttributeClassHandler(typeof(T));

    /// <exception cref="TargetInvocationException">The constructor threw.</exception>
    public static object? InvokeConstructor(
        Type type, object?[]? arguments, BindingFlags bindingFlags = BindingFlagConstants.publicConstructor) =>
        Activator.CreateInstance(type, bindingFlags, binder: null, arguments, culture: null);

    public static object? InvokeConstructor(string classNameWithNamespace, object?[]? arguments = null)
    {
        var type = FindLoadedType(classNameWithNamespace) ?? Type.GetType(classNameWithNamespace)
            ?? throw new ArgumentException($"There is no type named '{classNameWithNamespace}'.", nameof(classNameWithNamespace));
        return InvokeConstructor(type, arguments);
    }

    public static T InvokeConstructor<T>(object?[]? arguments = null) => (T)InvokeConstructor(typeof(T), arguments)!;

    public static T InvokeConstructor<T>(string classNameWithNamespace, object?[]? arguments = null) =>
        (T)InvokeConstructor(classNameWithNamespace, arguments)!;

    /// <summary>Calls a public method of the target's type and drops its result.</summary>
    public static void InvokeMethod(object target, string methodName, params object?[]? arguments) =>
        target.GetType().InvokeMember(
            methodName, BindingFlags.InvokeMethod | BindingFlags.Public | BindingFlags.Instance | BindingFlags.Static,
            binder: null, target, arguments, culture: null);

    private static IEnumerable<Type> GetLoadableTypes(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException exception)
        {
            // A library's optional dependency may be absent; its other types are still of use.
            return exception.Types.OfType<Type>();
        }
    }
}
