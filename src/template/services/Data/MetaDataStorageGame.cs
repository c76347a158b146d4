using Vantorel.DataManagement;

namespace Template;

/// <summary>Holds the game's meta data, of which each A/B group may have its own.</summary>
public sealed class MetaDataStorageGame : MetaDataStorage
{
    public override Type AssetType => typeof(MetaDataStorageGameAsset);
}

/// <summary>A sheet of the game's meta data.</summary>
public sealed class MetaDataStorageGameAsset : MetaDataStorageAsset
{
    public override Type BaseNodeType => typeof(MetaDataStorageNodeGame);

    public override string[] NamePrefixList => ["DataStorage", "MetaDataStorageNodeGame"];
}

/// <summary>A row of the game's meta data.</summary>
public abstract class MetaDataStorageNodeGame : MetaDataStorageNode;
