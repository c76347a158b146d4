using Vantorel;
using Vantorel.DataManagement;

namespace Template;

/// <summary>Holds the notes of each released version.</summary>
public sealed class MetaDataStorageChangelog : MetaDataStorage
{
    public override Type AssetType => typeof(MetaDataStorageChangelogAsset);
}

/// <summary>A sheet of release notes.</summary>
public sealed class MetaDataStorageChangelogAsset : MetaDataStorageAsset
{
    public override Type BaseNodeType => typeof(MetaDataStorageNodeChangelog);

    public override string[] NamePrefixList => ["DataStorage", "MetaDataStorageChangelog"];
}

/// <summary>What changed in one version, as rich text.</summary>
public sealed class MetaDataStorageNodeChangelog : MetaDataStorageNode
{
    [Stored] public string version = "";
    [Stored] public string changes = "";

    public VersionNumber Version => new(version);

    public override string GetDisplayName(int index, IReadOnlyList<DataStorageNode> nodeList) => changes.Length switch
    {
        0 => version,
        <= 23 => $"{version} [{changes}]",
        _ => $"{version} [{changes[..20]}...]",
    };
}
