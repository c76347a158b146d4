/*
 * Builds a lookup from an enumeration's member names to their places when the attribute is
 * constructed, and answers queries by the same key rule.
 */
namespace Vantorel;

/// <summary>Limits a text field to the member names of an enumeration.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class EnumerationString : Label
{
    public EnumerationString(Type type, bool caseInsensitive = false, string? label = null) : base(label)
    {
        // Must come before the loop below, because ToKey reads it.
        CaseInsensitive = caseInsensitive;
        Names = Enum.GetNames(type);
        foreach (var (index, name) in Names.Index())
            IndexMap[ToKey(name)] = index;
    }

    public bool CaseInsensitive { get; }
    public string[] Names { get; }
    /// <summary>
    /// Holds places in Names, not the members' numeric values.
    /// </summary>
    public Dictionary<string, int> IndexMap { get; } = [];

    public bool TryGetIndex(string name, out int index) => IndexMap.TryGetValue(ToKey(name), out index);

    private string ToKey(string name) => CaseInsensitive ? name.ToLowerInvariant() : name;
}
