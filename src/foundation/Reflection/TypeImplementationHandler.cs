/*
 * Takes a snapshot of the loaded types in its constructor and afterwards only answers from it, so
 * types loaded later are absent. The two dictionaries are inverses of each other and must be
 * filled together.
 */
namespace Vantorel.Helper;

/// <summary>The loaded types that pass a test, numbered from 0. The numbers hold for this run only.</summary>
public sealed class TypeImplementationHandler
{
    private readonly Dictionary<uint, Type> typesById = [];
    private readonly Dictionary<Type, uint> idsByType = [];

    public TypeImplementationHandler(Type typeToImplement, Func<Type, bool> predicate)
    {
        type = typeToImplement;
        // Numbering comes after the filter, so ids have no gaps: of A, B and C with B rejected, A
        // gets 0 and C gets 1.
        foreach (var (id, accepted) in TypeHelper.LoadedTypes.Where(predicate).Index())
        {
            typesById.Add((uint)id, accepted);
            idsByType.Add(accepted, (uint)id);
        }
    }

    /// <summary>The base type or attribute that the types have in common.</summary>
    public Type type { get; }

    public IEnumerable<Type> allTypes => typesById.Values;
    public IEnumerable<Type> allTypesSortedByName => allTypes.Order(Comparer<Type>.Create(CompareTypesByName));

    public static TypeImplementationHandler CreateForConcreteImplementations(Type typeToImplement, bool includeGenerics) =>
        new(typeToImplement, candidate => candidate.IsConcreteImplementation(typeToImplement, includeGenerics));

    public static TypeImplementationHandler CreateForCustomAttribute(Type attributeType) =>
        new(attributeType, candidate => candidate.IsDefined(attributeType, inherit: true));

    /// <summary>
    /// Namespaces are ignored, so types of equal name compare as equal.
    /// </summary>
    public static int CompareTypesByName(Type a, Type b) => StringComparer.InvariantCulture.Compare(a.Name, b.Name);

    /// <summary>
    /// An id that was not handed out throws KeyNotFoundException, as does an unknown type in GetId.
    /// </summary>
    public Type GetType(uint id) => typesById[id];

    public uint GetId(Type implementation) => idsByType[implementation];

    public IEnumerable<Type> FilterTypes(Func<Type, bool> predicate) => allTypes.Where(predicate);
}
