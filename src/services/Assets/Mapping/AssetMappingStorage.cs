namespace Vantorel.Utilities.AssetManagement;

/// <summary>Holds a mapping's JSON in a scene, and reads it when it is first wanted.</summary>
public sealed class AssetMappingStorage : EngineBehaviour
{
    [Stored] private TextAsset? asset;
    private AssetMapping? cachedAssetMapping;

    public AssetMapping AssetMapping => cachedAssetMapping ??= new AssetMapping(
        asset?.Text ?? throw new InvalidOperationException($"\"{SceneObject.Name}\" has no mapping text asset."));
}
