using System.Diagnostics.CodeAnalysis;

namespace Vantorel.AssetManagement;

/// <summary>Looks up assets that have already been loaded. Asking for an asset as a type that it is not throws.</summary>
public interface IAssetCacheQuerying
{
    bool Contains(string assetName);

    TAsset GetAsset<TAsset>(string assetName) where TAsset : EngineObject;

    bool TryGetAsset<TAsset>(string? assetName, [NotNullWhen(true)] out TAsset? asset) where TAsset : EngineObject;

    /// <summary>A component on the root of a cached template.</summary>
    TComponent? GetComponent<TComponent>(string assetName) where TComponent : class;

    bool TryGetComponent<TComponent>(string? assetName, [NotNullWhen(true)] out TComponent? component) where TComponent : class;
}
