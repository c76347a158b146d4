using Vantorel.DataManagement;

namespace Template;

/// <summary>Holds the sale calendar: when each sale runs, and what it sells.</summary>
public sealed class MetaDataStorageSale : MetaDataStorage
{
    public override Type AssetType => typeof(MetaDataStorageSaleAsset);

    public bool Valid => HasDataStorage<MetaDataStorageSaleEntry>() && HasDataStorage<MetaDataStorageSaleIap>();
}

/// <summary>A sheet of sales.</summary>
public sealed class MetaDataStorageSaleAsset : MetaDataStorageAsset
{
    public override Type BaseNodeType => typeof(MetaDataStorageNodeSale);

    public override string[] NamePrefixList => ["DataStorage", "MetaDataStorageSale"];
}

/// <summary>A row of the sale calendar.</summary>
public abstract class MetaDataStorageNodeSale : MetaDataStorageNode
{
    [Stored] public bool disabled;
}

/// <summary>The product that a sale offers. No two enabled rows may share an id.</summary>
public sealed class MetaDataStorageSaleIap : MetaDataStorageNodeSale
{
    [Stored] public string id = "";
    [Stored] public string iap = "";

    /// <summary>The product that it stands in for, if any.</summary>
    [Stored] public string replaceIap = "";

    public override string GetDisplayName(int index, IReadOnlyList<DataStorageNode> nodeList) => id;
}
