namespace Vantorel.DataManagement;

/// <summary>Holds a sheet of meta data.</summary>
public class MetaDataStorage : DataStorage
{
    [Stored] private string? assetHash;

    public override Type AssetType => typeof(MetaDataStorageAsset);

    public string? Hash => assetHash;
}

/// <summary>A sheet of meta data.</summary>
public class MetaDataStorageAsset : DataStorageAsset
{
    public override Type BaseNodeType => typeof(MetaDataStorageNode);

    public override string[] NamePrefixList => ["DataStorage", "MetaDataStorage"];
}

/// <summary>A row of meta data.</summary>
public abstract class MetaDataStorageNode : DataStorageNode
{
    public override string StorageIdentifier => GetType().Name;
}
