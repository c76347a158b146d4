using Vantorel.Collections.Generic;

namespace Vantorel.AssetManagement;

/// <summary>A set of asset names to load together.</summary>
public sealed class AssetNameGathering : IDebugLogType
{
    private readonly HashSet<string> assetNames = [];

    public int Count => assetNames.Count;

    /// <summary>An empty name is ignored.</summary>
    public void Add(string? assetName)
    {
        if (!string.IsNullOrEmpty(assetName))
            assetNames.Add(assetName);
    }

    public bool Remove(string assetName) => assetNames.Remove(assetName);

    public void RemoveRange(IEnumerable<string> assetNamesToRemove) => assetNames.ExceptWith(assetNamesToRemove);

    /// <summary>Loads every name. Each load that goes wrong is reported, and the map of the others still follows.</summary>
    /// <returns>The handle of the last load: cancelling it spares the others.</returns>
    public AssetManager.IHandle LoadAssets(
        AssetManager assetManager, IAsynchronousOperation<DeferredDictionary<string, EngineObject>> callbacks)
    {
        DeferredDictionary<string, EngineObject> assets = new();

        // Each load is the child of the one before, so the first is finalised when all have ended.
        AssetManager.IHandle? previous = null;
        foreach (var name in assetNames)
        {
            var operation = new DefaultAsynchronousOperation<EngineObject>(asset => assets.Add(name, asset), callbacks);
            previous = assetManager.LoadAsset(
                name, operation, previous, finaliseAction: previous is null ? () => callbacks.OnComplete(assets) : null);
        }

        return previous ?? throw new InvalidOperationException("Must have assets in order to load them.");
    }
}
