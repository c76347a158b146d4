using System.Collections;
using System.Diagnostics.CodeAnalysis;
using Vantorel.Helper;

namespace Template;

/// <summary>The plain preference keys that an earlier version of the game used, and the type of each.</summary>
public sealed partial class TemplateSaveGameManagerData : DataAsset
{
    /// <summary>While set, <see cref="Include"/> records nothing.</summary>
    [Stored] public bool ignore = true;

    /// <summary>The list is known to hold every key. Nothing is recovered otherwise.</summary>
    [Stored] public bool complete;

    /// <summary>A released build had the complete list, so a key found since is new rather than missed.</summary>
    [Stored] public bool releasedComplete;

    [Stored] private string[] keyList = [];
    [Stored] private ValueType[] valueList = [];

    private readonly OrderedDictionary<string, ValueType> map = [];
    private readonly OrderedDictionary<string, ValueType> expandedMap = [];

    public enum ValueType { Int, Bool, String, Float, Double, Dictionary }

    public bool Valid => complete;

    /// <summary>Every key that the entries stand for.</summary>
    public IEnumerable<string> Keys => expandedMap.Keys;

    public IEnumerable<string> ExpandableKeys => map.Keys.Where(IsPattern);

    /// <summary>The plain entries with a digit in them, which a pattern might replace.</summary>
    public IEnumerable<string> NumericKeys => map.Keys.Where(key => !IsPattern(key) && key.Any(char.IsAsciiDigit));

    public IEnumerable<string> OtherKeys => map.Keys.Except(ExpandableKeys).Except(NumericKeys);

    public void Expand()
    {
        expandedMap.Clear();
        foreach (var (key, valueType) in map)
            ExpandKey(key, valueType, expandedMap);
    }

    /// <summary>Reads a listed preference. A damaged one is reported and passed over.</summary>
    public bool Recover(string key, [NotNullWhen(true)] out object? value)
    {
        value = !expandedMap.TryGetValue(key, out var valueType) || !Device.Preferences.Contains(key) ? null : valueType switch
        {
            ValueType.Int => Device.Preferences.GetInt(key),
            ValueType.Bool => PlayerPrefsHelper.GetBoolean(key),
            ValueType.String => Device.Preferences.GetString(key),
            ValueType.Float => Device.Preferences.GetFloat(key),
            ValueType.Double => PlayerPrefsHelper.GetDouble(key),
            _ => RecoverDictionary(key),
        };
        return value is not null;
    }

    /// <summary>For authoring: records a key that the game has stored.</summary>
    public void Include(string key, object value)
    {
        if (ignore)
            return;
        if (key.AsSpan().ContainsAny('[', ']'))
            throw new ArgumentException($"The key: {key}: contains invalid characters ([, ])");

        var valueType = TypeOf(key, value);
        if (map.TryGetValue(key, out var first) && first != valueType)
            Error($"The key: {key}: has been used to store two different data types. First: {first}: Second: {valueType}");
        if (map.ContainsKey(key) || expandedMap.ContainsKey(key))
            return;

        if (complete && !releasedComplete)
            Error($"The data is marked as complete, but a new key has been found: {key}");
        map.Add(key, valueType);
    }

    public void DeleteKey(string key) => map.Remove(key);

    /// <summary>For authoring: renames an entry. A pattern also replaces the entries that it stands for.</summary>
    public void ReplaceKey(string key, string replaceKey)
    {
        if (map.ContainsKey(replaceKey) || !map.Remove(key, out var valueType))
            return;

        foreach (var covered in ConcreteKeys(replaceKey))
            map.Remove(covered);
        map.Add(replaceKey, valueType);
    }

    /// <summary>For authoring: marks the list as incomplete.</summary>
    public void Error(string message) => complete = false;

    /// <summary>Brings the stored lists up to date with the entries, for whoever stores or clones the asset.</summary>
    public void OnBeforeStore() => (keyList, valueList) = ([.. map.Keys], [.. map.Values]);

    protected override void OnAfterLoad()
    {
        base.OnAfterLoad();
        map.Clear();
        if (keyList.Length == valueList.Length)
        {
            foreach (var (key, valueType) in keyList.Zip(valueList))
                map.Add(key, valueType);
        }
        Expand();
    }

    private static Dictionary<string, object?>? RecoverDictionary(string key)
    {
        var dictionary = SaveGameJson.Read(Device.Preferences.GetString(key), out var error);
        if (SaveGameJson.IsStorable(dictionary))
            return dictionary;

        TemplateSaveGameManager.ReportUnreadable($"The preference {key} cannot be recovered, and is left as it is.", error);
        return null;
    }

    private static ValueType TypeOf(string key, object value) => value switch
    {
        sbyte or byte or short or ushort or int or uint or long or ulong => ValueType.Int,
        bool => ValueType.Bool,
        string => ValueType.String,
        float => ValueType.Float,
        double => ValueType.Double,
        IDictionary => ValueType.Dictionary,
        _ => throw new ArgumentException($"Value for key: {key}: is not of a supported type ({value.GetType().Name})"),
    };
}
