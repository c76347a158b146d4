/*
 * Turns a pattern into the concrete keys that it stands for. ConcreteKeys opens the first range,
 * or the first set once no square bracket is left, and feeds each result back to itself until it
 * is plain. ExpandKey puts the results into a map, and MatchKey looks for one key among them.
 */
using System.Globalization;

namespace Template;

// An entry may stand for many keys: level_[1-3], level_["00"8-10] and {red,blue}_score, in any combination.
public sealed partial class TemplateSaveGameManagerData
{
    public static bool IsRangeKey(string key) => GetRange(key) is not null;

    public static bool IsSetKey(string key) => GetSet(key) is not null;

    /// <exception cref="ArgumentException">The map already has one of the keys.</exception>
    public static void ExpandKey(string key, ValueType valueType, IDictionary<string, ValueType> expandedMap)
    {
        foreach (var concrete in ConcreteKeys(key))
            expandedMap.Add(concrete, valueType);
    }

    public static bool MatchKey(string expandableKey, string key) => ConcreteKeys(expandableKey).Contains(key);

    public static string SubstringRange(string text, int start, int end) => text[start..end];

    private static bool IsPattern(string key) => IsRangeKey(key) || IsSetKey(key);

    /// <summary>A malformed pattern stands for no key.</summary>
    private static IEnumerable<string> ConcreteKeys(string key) =>
        !key.AsSpan().ContainsAny('[', '{') ? [key]
        : (key.Contains('[') ? GetRange(key) : GetSet(key))?.SelectMany(ConcreteKeys) ?? [];

    private static IEnumerable<string>? GetSet(string key) => SplitAt(key, '{', '}') is var (prefix, parts, suffix)
        ? parts.Split(',').Select(part => prefix + part + suffix)
        : null;

    private static IEnumerable<string>? GetRange(string key)
    {
        if (SplitAt(key, '[', ']') is not var (prefix, range, suffix) || range.Split('-', 2) is not [var startText, var endText])
            return null;

        string? format = null;
        // A start of "00"8 splits into nothing, 00 and 8, so ["00"8-10] gives 08, 09 and 10.
        // Without quotes the format stays null.
        if (startText.Split('"', 3) is ["", var quoted, var rest])
            (format, startText) = (quoted, rest);

        var culture = CultureInfo.InvariantCulture;
        // The range was cut at its first hyphen, so a negative start leaves an empty text and is
        // refused, as is an end below the start.
        return int.TryParse(startText, culture, out var start) && int.TryParse(endText, culture, out var end) && end >= start
            ? Enumerable.Sequence(start, end, 1).Select(number => prefix + number.ToString(format, culture) + suffix)
            : null;
    }

    /// <summary>
    /// Cuts at the first opening sign and the first closing sign after it. Later pairs stay in the
    /// suffix for the next round.
    /// </summary>
    private static (string Prefix, string Inside, string Suffix)? SplitAt(string key, char open, char close) =>
        key.Split(open, 2) is [var prefix, var rest] && rest.Split(close, 2) is [var inside, var suffix]
            ? (prefix, inside, suffix)
            : null;
}
