/*
 * Adds nullable, get-or-set, enumeration, version and legacy-key access on top of the manager's
 * basic getters and setters. The typed methods are thin: SetNullable and GetOrSet hold the shared
 * logic and receive the matching getter or setter as a delegate. A null is represented by the
 * absence of its key, so the nullable getters ask HasKey before they read.
 */
namespace Vantorel;

// Everything here goes through the virtual operations, so a subclass that changes the storage changes it for these too.
public abstract partial class SaveGameManager
{
    public void SetNullableBoolean(string key, bool? value) => SetNullable(key, value, SetBoolean);
    public void SetNullableInt(string key, int? value) => SetNullable(key, value, SetInt);
    public void SetNullableFloat(string key, float? value) => SetNullable(key, value, SetFloat);
    public void SetNullableDouble(string key, double? value) => SetNullable(key, value, SetDouble);
    public void SetNullableLong(string key, long? value) => SetNullable(key, value, SetLong);

    /// <summary>
    /// HasKey is needed because GetBoolean returns false for a missing key, which would look the
    /// same as a stored false.
    /// </summary>
    public bool? GetNullableBoolean(string key) => HasKey(key) ? GetBoolean(key) : null;
    public int? GetNullableInt(string key) => HasKey(key) ? GetInt(key) : null;
    public float? GetNullableFloat(string key) => HasKey(key) ? GetFloat(key) : null;
    public double? GetNullableDouble(string key) => HasKey(key) ? GetDouble(key) : null;
    public long? GetNullableLong(string key) => HasKey(key) ? GetLong(key) : null;

    public bool GetOrSetBoolen(string key, bool value) => GetOrSet(key, value, GetBoolean, SetBoolean);
    public string GetOrSetString(string key, string value) => GetOrSet(key, value, GetString, SetString);
    public int GetOrSetInt(string key, int value) => GetOrSet(key, value, GetInt, SetInt);
    public float GetOrSetFloat(string key, float value) => GetOrSet(key, value, GetFloat, SetFloat);
    public double GetOrSetDouble(string key, double value) => GetOrSet(key, value, GetDouble, SetDouble);
    public long GetOrSetLong(string key, long value) => GetOrSet(key, value, GetLong, SetLong);
    public HashSet<TKey> GetOrSetHashSet<TKey>(string key, HashSet<TKey> value) => GetOrSet(key, value, GetHashSet, SetHashSet);

    public Dictionary<TKey, TValue> GetOrSetDictionary<TKey, TValue>(string key, Dictionary<TKey, TValue> value)
        where TKey : notnull =>
        GetOrSet(key, value, GetDictionary, SetDictionary);

    /// <summary>Stores the member's name, so that members can be renumbered.</summary>
    public void SetEnumeration<TEnum>(string key, TEnum value) where TEnum : struct, Enum => SetString(key, value.ToString());

    /// <summary>
    /// A stored name that matches no member, for instance after a member was renamed, gives
    /// defaultValue. The match is case-sensitive.
    /// </summary>
    public TEnum GetEnumeration<TEnum>(string key, TEnum defaultValue = default) where TEnum : struct, Enum =>
        Enum.TryParse<TEnum>(GetString(key), out var value) ? value : defaultValue;

    public void SetNullableEnumeration<TEnum>(string key, TEnum? value) where TEnum : struct, Enum =>
        SetNullable(key, value, SetEnumeration);

    /// <summary>
    /// Null means only that the key is missing. A stored name that no longer parses gives the
    /// enumeration's default value instead.
    /// </summary>
    public TEnum? GetNullableEnumeration<TEnum>(string key) where TEnum : struct, Enum =>
        HasKey(key) ? GetEnumeration<TEnum>(key) : null;

    public TEnum GetOrSetEnumeration<TEnum>(string key, TEnum value) where TEnum : struct, Enum =>
        GetOrSet(key, value, GetEnumeration, SetEnumeration);

    public void SetVersionNumber(string key, VersionNumber value) => Set(key, value.ToString(), SetString);

    /// <summary>Without a default, version 0 stands in.</summary>
    public VersionNumber GetVersionNumber(string key, VersionNumber? defaultValue = null) =>
        VersionNumber.TryParse(GetString(key), out var version) ? version : defaultValue ?? new VersionNumber(0);

    /// <summary>Falls back on the value under an older key, which stays where it is.</summary>
    public int GetIntLegacy(string key, string legacyKey, int defaultValue) => GetInt(key, GetInt(legacyKey, defaultValue));

    /// <inheritdoc cref="GetIntLegacy"/>
    public string GetStringLegacy(string key, string legacyKey, string defaultValue) =>
        GetString(key, GetString(legacyKey, defaultValue));

    /// <summary>
    /// Storing 5 and then null removes the key, so the nullable getter returns null afterwards and
    /// not 0. The delete branch checks savingEnabled itself, because DeleteKey works even while
    /// saving is disabled.
    /// </summary>
    private void SetNullable<T>(string key, T? value, Action<string, T> set) where T : struct
    {
        if (value is { } present)
            Set(key, present, set);
        else if (savingEnabled)
            DeleteKey(key);
    }

    /// <summary>
    /// A stored value wins over the one passed in, which also serves as the default for the read.
    /// If the stored value cannot be decoded, the caller gets that default, but nothing is written
    /// over the stored one.
    /// </summary>
    private T GetOrSet<T>(string key, T value, Func<string, T, T> get, Action<string, T> set)
    {
        if (HasKey(key))
            return get(key, value);
        set(key, value);
        // While saving is disabled the setter has stored nothing, so a missing key stays missing
        // and each call returns its own argument.
        return value;
    }
}
