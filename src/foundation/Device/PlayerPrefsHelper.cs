using System.Globalization;
using Vantorel.Json;

namespace Vantorel.Helper;

/// <summary>Keeps further kinds of value in the preference store. Stored data relies on these encodings.</summary>
public static class PlayerPrefsHelper
{
    private static IPreferences Store => Device.Preferences;

    public static void SetBoolean(string key, bool value) => Store[key] = value ? 1 : 0;

    public static bool GetBoolean(string key, bool defaultValue = false) =>
        Store.Contains(key) ? Store.GetInt(key) != 0 : defaultValue;

    public static void SetDouble(string key, double value) => Store[key] = ToText(value);

    /// <summary>Infinities and not-a-number read as 0, also when they are the default for an absent key.</summary>
    public static double GetDouble(string key, double defaultValue = 0)
    {
        var text = Store.GetString(key, ToText(defaultValue));
        if (!double.TryParse(text, NumberStyles.Any, CultureInfo.InvariantCulture, out var value))
            return defaultValue;
        return double.IsFinite(value) ? value : 0;
    }

    public static void SetLong(string key, long value) => Store[key] = value.ToString(CultureInfo.InvariantCulture);

    public static long GetLong(string key, long defaultValue = 0) =>
        long.TryParse(Store.GetString(key), CultureInfo.InvariantCulture, out var value) ? value : defaultValue;

    public static void SetEnumeration<T>(string key, T value) where T : struct, Enum => Store[key] = value.ToString();

    public static T GetEnumeration<T>(string key, T defaultValue = default) where T : struct, Enum =>
        Enum.TryParse<T>(Store.GetString(key), out var value) ? value : defaultValue;

    public static void SetDictionary<TKey, TValue>(string key, Dictionary<TKey, TValue>? value) where TKey : notnull =>
        Store[key] = JsonDotNetHelper.SerialiseObject(value);

    /// <inheritdoc cref="GetCollection"/>
    public static Dictionary<TKey, TValue>? GetDictionary<TKey, TValue>(string key, Dictionary<TKey, TValue>? defaultValue = null)
        where TKey : notnull =>
        GetCollection(key, defaultValue);

    public static void SetHashSet<T>(string key, HashSet<T>? value) => Store[key] = JsonDotNetHelper.SerialiseObject(value);

    /// <inheritdoc cref="GetCollection"/>
    public static HashSet<T>? GetHashSet<T>(string key, HashSet<T>? defaultValue = null) => GetCollection(key, defaultValue);

    /// <summary>Falls back on the key that an older build used.</summary>
    public static int GetIntLegacy(string key, string legacyKey, int defaultValue = 0) =>
        Store.GetInt(key, Store.GetInt(legacyKey, defaultValue));

    /// <inheritdoc cref="GetIntLegacy"/>
    public static string GetStringLegacy(string key, string legacyKey, string defaultValue = "") =>
        Store.GetString(key, Store.GetString(legacyKey, defaultValue));

    private static string ToText(double value) => value.ToString("G17", CultureInfo.InvariantCulture);

    /// <summary>An absent key gives the default, or else an empty collection. A stored JSON null gives null.</summary>
    /// <exception cref="Newtonsoft.Json.JsonException">The stored text is damaged.</exception>
    private static T? GetCollection<T>(string key, T? defaultValue) where T : class, new() =>
        Store.Contains(key) ? JsonDotNetHelper.DeserialiseObject<T>(Store.GetString(key)) : defaultValue ?? new T();
}
