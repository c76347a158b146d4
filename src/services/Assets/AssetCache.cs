/*
 * Loads assets in batches and keeps them in a dictionary, so that later lookups answer at once.
 * LoadAssets passes the names not yet held to the asset manager, and its completion files the
 * results before the caller's callback runs, which can therefore already query the cache. Setup
 * must run before LoadAssets, as Create sees to; Reset cancels the load under way and empties the
 * dictionary.
 */
using System.Diagnostics.CodeAnalysis;
using Vantorel.Collections.Generic;
using Vantorel.Helper;
using Vantorel.Hierarchy;

namespace Vantorel.AssetManagement;

/// <summary>Keeps loaded assets by name, for code that needs them without waiting.</summary>
public sealed class AssetCache : EngineScriptableObject, IAssetCacheQuerying
{
    private readonly Dictionary<string, EngineObject> assetsByName = [];
    private AssetManager assetManager = null!;
    private AssetManager.IHandle? loadHandle;

    public static AssetCache Create(IInitialiser initialiser)
    {
        var cache = Create<AssetCache>();
        cache.Setup(initialiser);
        return cache;
    }

    public void Setup(IInitialiser initialiser) => assetManager = initialiser.GetManager<AssetManager>();

    /// <summary>Takes the cached names out of a gathering and loads the rest; the map holds only those.</summary>
    public AssetManager.IHandle LoadAssets(
        AssetNameGathering assetNames, IAsynchronousOperation<DeferredDictionary<string, EngineObject>> callbacks)
    {
        // This changes the caller's own gathering: with a already cached, asking for a and b
        // leaves b alone in it.
        assetNames.RemoveRange(assetsByName.Keys);
        // An empty gathering refuses to load, so a load group carries the completion instead, with
        // an empty map.
        return loadHandle = assetNames.Count == 0
            ? assetManager.CreateAssetLoadGroup(new DefaultAsynchronousOperation(() => TakeIn(new()), callbacks))
            : assetNames.LoadAssets(
                assetManager, new DefaultAsynchronousOperation<DeferredDictionary<string, EngineObject>>(TakeIn, callbacks));

        void TakeIn(DeferredDictionary<string, EngineObject> assets)
        {
            foreach (var name in assets.Keys)
                assetsByName.TryAdd(name, assets[name]);
            // Cleared before the callback, so that a load which the callback starts keeps its
            // handle.
            loadHandle = null;
            callbacks.OnComplete(assets);
        }
    }

    public bool Contains(string assetName) => assetsByName.ContainsKey(assetName);

    public TAsset GetAsset<TAsset>(string assetName) where TAsset : EngineObject => (TAsset)assetsByName[assetName];

    public bool TryGetAsset<TAsset>(string? assetName, [NotNullWhen(true)] out TAsset? asset) where TAsset : EngineObject =>
        (asset = (TAsset?)assetsByName.GetValueOrDefault(assetName ?? "")) is not null;

    public TComponent? GetComponent<TComponent>(string assetName) where TComponent : class =>
        GetAsset<SceneObject>(assetName).GetComponent<TComponent>();

    /// <summary>
    /// An asset that is no SceneObject gives false here, whereas GetComponent throws on its cast.
    /// </summary>
    public bool TryGetComponent<TComponent>(string? assetName, [NotNullWhen(true)] out TComponent? component)
        where TComponent : class =>
        (component = (assetsByName.GetValueOrDefault(assetName ?? "") as SceneObject)?.GetComponent<TComponent>()) is not null;

    public override void Reset()
    {
        base.Reset();
        HandleHelper.CancelAndMakeDefault(ref loadHandle);
        assetsByName.Clear();
    }

    public override void Dispose()
    {
        Reset();
        base.Dispose();
    }
}
