using System.Reflection;

namespace Engine;

/// <summary>The types that content may name: engine objects and records with stored members, of registered assemblies.</summary>
/// <remarks>Any thread may register, so that a host can have it done while its window opens.</remarks>
public static class ContentTypes
{
    private static readonly Lock Naming = new();
    private static readonly HashSet<Assembly> Registered = [];
    private static readonly Dictionary<string, List<Type>> ByName = [];

    static ContentTypes() => Register(typeof(ContentTypes).Assembly);

    public static void Register(params ReadOnlySpan<Assembly> assemblies)
    {
        using var naming = Naming.EnterScope();
        foreach (var assembly in assemblies)
        {
            if (!Registered.Add(assembly))
                continue;

            foreach (var type in assembly.GetTypes())
            {
                if (type.IsAbstract || type.ContainsGenericParameters || type.Name.StartsWith('<'))
                    continue;
                if (!ByName.TryGetValue(type.Name, out var namesakes))
                    ByName[type.Name] = namesakes = [];
                namesakes.Add(type);
            }
        }
    }

    /// <summary>The types that fit a member and have a name, which may be qualified by its namespace or outer class.</summary>
    internal static List<Type> Find(string name, Type declared)
    {
        List<Type> namesakes;
        lock (Naming)
            namesakes = [.. ByName.GetValueOrDefault(name[(name.LastIndexOf('.') + 1)..]) ?? []];

        return
        [
            .. from type in namesakes
               where declared.IsAssignableFrom(type)
               where $".{type.FullName}".Replace('+', '.').EndsWith($".{name}", StringComparison.Ordinal)
               where type.IsSubclassOf(typeof(EngineObject)) || StoredType.Of(type).Members.Length > 0
               select type,
        ];
    }
}
