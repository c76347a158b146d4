namespace Vantorel.DataManagement;

/// <summary>Holds a sheet of application data.</summary>
public class ApplicationDataStorage : DataStorage
{
    public override Type AssetType => typeof(ApplicationDataStorageAsset);

    public ApplicationDataStorageAsset ApplicationAsset => (ApplicationDataStorageAsset)asset;
}

/// <summary>A sheet of application data.</summary>
public class ApplicationDataStorageAsset : DataStorageAsset
{
    public override Type BaseNodeType => typeof(ApplicationDataStorageNode);
}

/// <summary>A row of application data.</summary>
public abstract class ApplicationDataStorageNode : DataStorageNode
{
    public override string StorageIdentifier => GetType().Name;
}
