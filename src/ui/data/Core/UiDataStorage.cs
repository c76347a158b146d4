using Vantorel.DataManagement;

namespace Vantorel.Ui;

/// <summary>Holds a node asset in a panel's scene.</summary>
public class UiDataStorage : DataStorage
{
    public override Type AssetType => typeof(UiDataStorageAsset);

    public UiDataStorageAsset UiAsset => (UiDataStorageAsset)asset;

    public void Initialise(UiManager manager) => UiAsset.Initialise(manager);

    public void Shutdown() => UiAsset.Shutdown();
}

/// <summary>Loads a node asset with its scene, without initialising it.</summary>
public sealed class UiDataStorageLoader : EngineBehaviour
{
    [Stored, Shorthand] private UiDataStorageAsset? asset;

    public UiDataStorageAsset? UiAsset => asset;
}
