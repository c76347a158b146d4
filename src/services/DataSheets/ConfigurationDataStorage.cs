namespace Vantorel.DataManagement;

/// <summary>Holds a sheet of configuration.</summary>
public class ConfigurationDataStorage : DataStorage
{
    public override Type AssetType => typeof(ConfigurationDataStorageAsset);
}

/// <summary>A sheet of configuration.</summary>
public class ConfigurationDataStorageAsset : DataStorageAsset
{
    public override Type BaseNodeType => typeof(ConfigurationDataStorageNode);

    public override string[] NamePrefixList => ["DataStorage", "ConfigurationDataStorage"];

    /// <summary>A new list of the rows of exactly this class.</summary>
    public List<T> GetConfigurationDataStorageList<T>() => [.. GetSpecificDataStorage<T>().Cast<T>()];
}

/// <summary>A row of configuration.</summary>
public abstract class ConfigurationDataStorageNode : DataStorageNode
{
    public override string StorageIdentifier => GetType().Name;
}
