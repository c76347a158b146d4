using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.ExceptionServices;
using System.Runtime.Loader;

namespace TestSupport;

/// <summary>A copy of the engine and of every assembly that stands on it, with static state of its own.</summary>
internal sealed class GameContext : AssemblyLoadContext
{
    // A context is reused, since a new one has to compile the whole game again.
    private static readonly Stack<GameContext> Idle = [];
    private static readonly string EngineName = typeof(EngineLoop).Assembly.GetName().Name!;

    public static GameContext Rent() => Idle.TryPop(out var context) ? context : new();

    public void Return() => Idle.Push(this);

    /// <summary>Calls this context's copy of a delegate, on a copy of the variables that it has captured.</summary>
    public object? Invoke(Delegate code, params object?[] arguments)
    {
        var owner = Twin(code.Method.DeclaringType!);
        var definition = owner.Module.ResolveMethod(code.Method.MetadataToken)!;
        var method = (MethodInfo)owner.GetMemberWithSameMetadataDefinitionAs(definition);
        try
        {
            return method.Invoke(Import(code.Target), arguments);
        }
        catch (TargetInvocationException wrapper)
        {
            ExceptionDispatchInfo.Throw(wrapper.InnerException!);
            throw;
        }
    }

    protected override Assembly? Load(AssemblyName name) =>
        Default.LoadFromAssemblyName(name) is var original && StandsOnEngine(original)
            ? LoadFromAssemblyPath(original.Location)
            : null;

    private static bool StandsOnEngine(Assembly assembly) => assembly.GetName().Name == EngineName
        || assembly.GetReferencedAssemblies().Any(reference => reference.Name == EngineName);

    private Type Twin(Type type) => Type.GetType(type.AssemblyQualifiedName!, LoadFromAssemblyName, null, throwOnError: true)!;

    private object? Import(object? value)
    {
        if (value is null || Twin(value.GetType()) is var twin && twin == value.GetType())
            return value;
        if (value is Enum)
            return Enum.ToObject(twin, value);
        if (!twin.IsDefined(typeof(CompilerGeneratedAttribute)) && !twin.IsValueType)
            return null;

        const BindingFlags Fields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        var copy = RuntimeHelpers.GetUninitializedObject(twin);
        foreach (var field in value.GetType().GetFields(Fields))
            twin.GetField(field.Name, Fields)!.SetValue(copy, Import(field.GetValue(value)));
        return copy;
    }
}
