/*
 * Looks up or adds an entry in one call, and joins entries into one line of text.
 */
namespace Vantorel;

/// <summary>Fills dictionaries on demand and prints them for the log.</summary>
public static class DictionaryExtensions
{
    /// <summary>
    /// A stored null counts as present, so create is not run again for that key.
    /// </summary>
    public static TValue GetOrCreate<TKey, TValue>(this Dictionary<TKey, TValue> dictionary, TKey key, Func<TKey, TValue> create)
        where TKey : notnull =>
        dictionary.TryGetValue(key, out var value) ? value : dictionary[key] = create(key);

    public static string ToLogString<TKey, TValue>(this IEnumerable<KeyValuePair<TKey, TValue>> dictionary) =>
        "{" + string.Join(", ", dictionary.Select(entry => $"{{{entry.Key}, {entry.Value}}}")) + "}";
}
