namespace Vantorel.Configuration;

/// <summary>Marks a setting that an editor keeps for each user.</summary>
[AttributeUsage(AttributeTargets.All)]
public sealed class UserConfigurationData(string key, string displayName, int displayPriority) : Attribute
{
    public readonly string key = key;
    public readonly string displayName = displayName;
    public readonly int displayPriority = displayPriority;

    public UserConfigurationData(string key, int displayPriority) : this(key, key, displayPriority) { }
}

/// <summary>Names a group of per-user settings.</summary>
[AttributeUsage(AttributeTargets.All)]
public sealed class UserConfigurationDataSet(string dataSetName) : Attribute
{
    public readonly string dataSetName = dataSetName;
}
