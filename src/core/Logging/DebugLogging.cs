using System.Reflection;
using Vantorel.Helper;

namespace Vantorel;

/// <summary>Filters the engine's log by category and kind. Configure it on the main thread, before logging starts.</summary>
public static partial class DebugLogging
{
    /// <summary>The category of untagged lines, of generic classes and of tags that were never declared.</summary>
    public const string Uncategorised = "<Uncategorised>";

    public static readonly string internalCategory = typeof(DebugLogging).FullName!;

    /// <summary>The declared categories, found by searching the game's types anew.</summary>
    public static HashSet<string> Categories =>
    [
        Uncategorised, internalCategory,
        .. TypeHelper.LoadedAssemblies.Where(CanDeclareCategories).SelectMany(GetTypes).SelectMany(GetDeclaredCategories),
    ];

    /// <summary>Installs the filter, once. At first it passes everything but the ordinary lines of declared categories.</summary>
    public static Handler RegisterHandler()
    {
        if (EngineLog.Handler is Handler installed)
            return installed;

        var categories = Categories;
        var handler = new Handler(categories);
        handler.EnableCategory(internalCategory, new LogTypeFlags(allSet: true), additive: false);
        EngineLog.Handler = handler;
        EngineLog.Write(LogKind.Log, internalCategory, "Registered handler");

        EnableCategorySet(categories, new LogTypeFlags(allSet: true) { log = false }, additive: false);
        EnableCategory(Uncategorised, LogKind.Log, enabled: true);
        return handler;
    }

    public static void EnableCategory(string category, LogKind logType, bool enabled) =>
        RegisterHandler().EnableCategory(category, logType, enabled);

    public static void EnableCategorySet(IEnumerable<string> categorySet, LogTypeFlags flags, bool additive)
    {
        var handler = RegisterHandler();
        foreach (var category in categorySet)
            handler.EnableCategory(category, flags, additive);
    }

    /// <summary>Puts a handler behind the filter.</summary>
    /// <returns>The handler that was there, which the new one must forward to.</returns>
    public static IEngineLogHandler EmbedHandler(IEngineLogHandler handler) => RegisterHandler().Embed(handler);

    public static string GetLogCategory(Type type) => type.IsGenericType ? Uncategorised : type.FullName!;

    public static string GetLogCategory<TObject>(TObject logObject) where TObject : IDebugLogType =>
        GetLogCategory(logObject.GetType());

    private static bool CanDeclareCategories(Assembly assembly)
    {
        Assembly[] declaring = [typeof(IDebugLogType).Assembly, typeof(CategoryAttribute).Assembly];
        return declaring.Contains(assembly)
            || assembly.GetReferencedAssemblies().Any(name => declaring.Any(other => other.GetName().Name == name.Name));
    }

    private static Type[] GetTypes(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException)
        {
            EngineLog.Write(LogKind.Warning, internalCategory, $"Cannot get types from assembly: {assembly.FullName}");
            return [];
        }
    }

    private static IEnumerable<string> GetDeclaredCategories(Type type)
    {
        const BindingFlags ownStatics =
            BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        foreach (var field in type.GetFieldsWithAttribute<CategoryAttribute>(ownStatics))
        {
            if (type.IsGenericType)
                EngineLog.Write(LogKind.Error, internalCategory, $"Cannot specify category on a generic type ({type.Name})");
            else if (field.GetValue(null) is not string category)
                continue;
            else if (category == Uncategorised || category == internalCategory)
                EngineLog.Write(LogKind.Error, internalCategory, $"Cannot use {category} as a category name");
            else
                yield return category;
        }

        if (type is { IsClass: true, IsGenericType: false } && type.IsAssignableTo(typeof(IDebugLogType)))
            yield return type.FullName!;
    }

    /// <summary>Declares the value of a static text field as a category.</summary>
    [AttributeUsage(AttributeTargets.Field)]
    public sealed class CategoryAttribute : Attribute;
}
