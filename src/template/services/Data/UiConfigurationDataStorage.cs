using Vantorel.Ui;

namespace Template;

/// <summary>Holds nodes that configure panels, as opposed to those that a panel shows.</summary>
public sealed class UiConfigurationDataStorage : UiDataStorage
{
    public override Type AssetType => typeof(UiConfigurationDataStorageAsset);
}

/// <summary>A node asset of configuration nodes.</summary>
public sealed class UiConfigurationDataStorageAsset : UiDataStorageAsset;
