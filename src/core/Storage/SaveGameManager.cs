using Newtonsoft.Json;
using Vantorel.Helper;

namespace Vantorel;

/// <summary>The player's persistent data, by key. This base keeps each value in the preference store.</summary>
/// <remarks>A key is for one type only. A missing or undecodable value reads as the default.</remarks>
public abstract partial class SaveGameManager : Manager
{
    /// <summary>While false, setters do nothing; deleting and saving still work.</summary>
    public bool savingEnabled { get; private set; } = true;

    /// <summary>For the rest of the manager's life.</summary>
    public void DisableSaving() => savingEnabled = false;

    public virtual bool HasKey(string key) => Device.Preferences.Contains(key);

    public virtual void DeleteAll() => Device.Preferences.Clear();

    public virtual void DeleteKey(string key) => Device.Preferences[key] = null;

    /// <summary>Makes every stored value durable.</summary>
    public virtual void Save() => Device.Preferences.Flush();

    public virtual void SetBoolean(string key, bool value) => Set(key, value, PlayerPrefsHelper.SetBoolean);

    public virtual bool GetBoolean(string key, bool defaultValue = false) => PlayerPrefsHelper.GetBoolean(key, defaultValue);

    public virtual void SetString(string key, string? value) => Set(key, value ?? "", Store);

    public virtual string GetString(string key, string defaultValue = "") => Device.Preferences.GetString(key, defaultValue);

    public virtual void SetInt(string key, int value) => Set(key, value, Store);

    public virtual int GetInt(string key, int defaultValue = 0) => Device.Preferences.GetInt(key, defaultValue);

    public virtual void SetFloat(string key, float value) => Set(key, value, Store);

    public virtual float GetFloat(string key, float defaultValue = 0) => Device.Preferences.GetFloat(key, defaultValue);

    public virtual void SetDouble(string key, double value) => Set(key, value, PlayerPrefsHelper.SetDouble);

    public virtual double GetDouble(string key, double defaultValue = 0) => PlayerPrefsHelper.GetDouble(key, defaultValue);

    public virtual void SetLong(string key, long value) => Set(key, value, PlayerPrefsHelper.SetLong);

    public virtual long GetLong(string key, long defaultValue = 0) => PlayerPrefsHelper.GetLong(key, defaultValue);

    public virtual void SetDictionary<TKey, TValue>(string key, Dictionary<TKey, TValue> value) where TKey : notnull =>
        Set(key, value, PlayerPrefsHelper.SetDictionary);

    /// <summary>Without a default, an empty dictionary stands in.</summary>
    public virtual Dictionary<TKey, TValue> GetDictionary<TKey, TValue>(string key, Dictionary<TKey, TValue>? defaultValue = null)
        where TKey : notnull => Decode(key, defaultValue, PlayerPrefsHelper.GetDictionary);

    public virtual void SetHashSet<TKey>(string key, HashSet<TKey> value) => Set(key, value, PlayerPrefsHelper.SetHashSet);

    /// <summary>Without a default, an empty set stands in.</summary>
    public virtual HashSet<TKey> GetHashSet<TKey>(string key, HashSet<TKey>? defaultValue = null) =>
        Decode(key, defaultValue, PlayerPrefsHelper.GetHashSet);

    private static void Store<T>(string key, T value) => Device.Preferences[key] = value;

    private static T Decode<T>(string key, T? defaultValue, Func<string, T?, T?> read) where T : class, new()
    {
        try
        {
            return read(key, defaultValue) ?? defaultValue ?? new T();
        }
        catch (JsonException)
        {
            return defaultValue ?? new T();
        }
    }

    private void Set<T>(string key, T value, Action<string, T> write)
    {
        if (savingEnabled)
            write(key, value);
    }
}
