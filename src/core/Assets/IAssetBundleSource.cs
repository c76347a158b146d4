namespace Vantorel.AssetManagement;

/// <summary>A manager that serves assets from bundles. The asset manager asks it before the built-in content.</summary>
public interface IAssetBundleSource
{
    bool Ready { get; }

    /// <summary>Only asked while <see cref="Ready"/>.</summary>
    bool ContainsAsset(string assetName);

    IHandle LoadAsset<TAsset>(string assetName, IAsynchronousOperation<TAsset> operation) where TAsset : EngineObject;
}
