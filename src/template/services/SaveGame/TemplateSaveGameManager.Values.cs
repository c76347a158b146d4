namespace Template;

// A key that the game lacks, or holds as another type, is answered by the plain preference of that name.
public sealed partial class TemplateSaveGameManager
{
    public override bool HasKey(string key) => currentGame?.Database.ContainsKey(key) == true || base.HasKey(key);

    public override void DeleteKey(string key)
    {
        // First, so that the save below makes both removals durable.
        base.DeleteKey(key);
        if (currentGame is null)
            return;

        currentGame.Database.Remove(key);
        SaveIfPaused();
    }

    public override void DeleteAll()
    {
        currentGame?.Database.Clear();
        base.DeleteAll();
    }

    public override void SetBoolean(string key, bool value) => Set(key, value, base.SetBoolean);
    public override void SetInt(string key, int value) => Set(key, value, base.SetInt);
    public override void SetFloat(string key, float value) => Set(key, value, base.SetFloat);
    public override void SetDouble(string key, double value) => Set(key, value, base.SetDouble);
    public override void SetLong(string key, long value) => Set(key, value, base.SetLong);
    public override void SetString(string key, string? value) => Set(key, value ?? "", base.SetString);
    public override void SetHashSet<TKey>(string key, HashSet<TKey> value) => Set(key, value, base.SetHashSet);

    public override void SetDictionary<TKey, TValue>(string key, Dictionary<TKey, TValue> value) =>
        Set(key, value, base.SetDictionary);

    public override bool GetBoolean(string key, bool defaultValue = false) =>
        Get<bool>(key) as bool? ?? base.GetBoolean(key, defaultValue);

    public override int GetInt(string key, int defaultValue = 0) => Get<int>(key) switch
    {
        int value => value,
        IConvertible value and (sbyte or byte or short or ushort or uint or long or ulong)
            when value.ToDecimal(null) is >= int.MinValue and <= int.MaxValue => value.ToInt32(null),
        _ => base.GetInt(key, defaultValue),
    };

    public override float GetFloat(string key, float defaultValue = 0) =>
        Get<float>(key) is IConvertible value and (float or double or decimal)
            ? value.ToSingle(null)
            : base.GetFloat(key, defaultValue);

    /// <remarks>What was stored as a float is only a double once it has been written and read back.</remarks>
    public override double GetDouble(string key, double defaultValue = 0) =>
        Get<double>(key) as double? ?? base.GetDouble(key, defaultValue);

    /// <remarks>What was stored as an int is only a long once it has been written and read back.</remarks>
    public override long GetLong(string key, long defaultValue = 0) => Get<long>(key) as long? ?? base.GetLong(key, defaultValue);

    public override string GetString(string key, string defaultValue = "") =>
        Get<string>(key) as string ?? base.GetString(key, defaultValue);

    /// <summary>The stored set itself, so changing it changes the save game.</summary>
    public override HashSet<TKey> GetHashSet<TKey>(string key, HashSet<TKey>? defaultValue = null) =>
        Get<HashSet<TKey>>(key) as HashSet<TKey> ?? base.GetHashSet(key, defaultValue);

    /// <summary>The stored dictionary itself, so changing it changes the save game.</summary>
    public override Dictionary<TKey, TValue> GetDictionary<TKey, TValue>(
        string key, Dictionary<TKey, TValue>? defaultValue = null)
    {
        switch (Get<Dictionary<TKey, TValue>>(key))
        {
            case Dictionary<TKey, TValue> stored:
                return stored;

            // One that was recovered from a plain preference learns its element types from its first reader.
            case Dictionary<string, object?> recovered when SaveGameJson.Retype<TKey, TValue>(recovered) is { } typed:
                currentGame!.Database[key] = typed;
                return typed;

            default:
                return base.GetDictionary(key, defaultValue);
        }
    }

    private object? Get<TRequested>(string key) => currentGame?.Database.TryGetValue(key, out var value) == true
        ? value ?? throw new InvalidOperationException(
            $"Get: {key}: Type: {typeof(TRequested).Name}: is assigned to null which is not supported")
        : null;

    private void Set<T>(string key, T value, Action<string, T> setPlain)
    {
        if (savingEnabled && !Set(key, value))
            setPlain(key, value);
    }

    private bool Set(string key, object? value)
    {
        if (value is null)
            throw new InvalidOperationException("Setting null values to this data type is not supported");
        if (currentGame is null)
            return false;

        // Refused now, since it would make the whole text unreadable at the next launch.
        if (!SaveGameJson.IsStorable(value))
            throw new ArgumentException($"Value for key: {key}: holds more than plain values, dictionaries and sets");

        currentGame.Database[key] = value;
        SaveIfPaused();
        return true;
    }

    // A paused application may be ended without another word.
    private void SaveIfPaused()
    {
        if (currentlyPaused)
            Save();
    }
}
