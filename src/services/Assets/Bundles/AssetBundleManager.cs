/*
 * Answers asset requests by name from downloaded bundles, working in steps. Setup starts two loads
 * in turn, the manifest and then the name mapping, through the same request path as ordinary
 * assets. LoadAsset only files a request; OnStep then polls the downloader and updates the
 * requests, which look up their bundle, have missing ones downloaded and load from the shared
 * library. Ordinary names can be looked up only when Ready is true, while the manifest and mapping
 * assets have fixed bundles and need no mapping.
 */
using System.Diagnostics.CodeAnalysis;

namespace Vantorel.AssetManagement;

/// <summary>
/// Serves assets from downloaded bundles. Once it is ready, the asset manager sends it the names that it knows.
/// </summary>
public sealed partial class AssetBundleManager : Manager, IAssetBundleSource
{
    public const string ManifestAssetName = "AssetBundleManifest";
    public const string MappingAssetBundleName = "assetbundle_mapping";
    public const string MappingAssetName = "data_assetbundle_mapping";

    private readonly Dictionary<string, LoadRequest> loadRequestMap = [];

    // One library for all bundles, so that a file can refer to those of its dependencies.
    private readonly ContentLibrary library = new();
    private AssetBundleManifest? manifest;
    private AssetBundleMapping? mapping;

    /// <summary>The manifest and the name mapping have both arrived.</summary>
    [MemberNotNullWhen(true, nameof(manifest), nameof(mapping))]
    public bool Ready => manifest is not null && mapping is not null;

    public string ManifestAssetBundleName => ApplicationHelper.CurrentPlatformName;

    /// <inheritdoc cref="Setup{TDownloader}"/>
    public void Setup(string baseUrl, uint crc) => Setup<DefaultDownloader>(baseUrl, crc);

    /// <summary>Starts fetching the manifest, whose bundle must have the given <see cref="AssetBundle.CrcOf"/>.</summary>
    public void Setup<TDownloader>(string baseUrl, uint crc) where TDownloader : IDownloader, new()
    {
        if (downloader is not null)
            throw new InvalidOperationException("Asset Bundle Manager has already been set up");

        (url, manifestCrc, downloader) = (baseUrl, crc, new TDownloader());
        // The mapping waits for the manifest because its download needs the hash that the manifest
        // lists.
        LoadAsset(ManifestAssetName, new DefaultAsynchronousOperation<TextAsset>(json =>
        {
            manifest = new AssetBundleManifest(json.Text);
            LoadAsset(MappingAssetName, new DefaultAsynchronousOperation<AssetBundleMapping>(loaded => mapping = loaded));
        }));
        IsEnabled = true;
    }

    public bool ContainsAsset(string assetName)
    {
        RequireReady();
        return TryGetAssetBundleName(assetName, out _);
    }

    /// <summary>Loads an asset, or a component on a template's root. All who ask for one name share one request.</summary>
    public IHandle LoadAsset<TAsset>(string assetName, IAsynchronousOperation<TAsset> operation) where TAsset : EngineObject
    {
        // While a request's callbacks run it is normally still in the map, so asking for the same
        // name from one of them reaches AddLoadEntry and throws.
        if (!loadRequestMap.TryGetValue(assetName, out var request))
            loadRequestMap[assetName] = request = new LoadRequest(assetName);

        var entry = new LoadEntry<TAsset>(request, operation);
        request.AddLoadEntry(entry);
        return entry;
    }

    /// <summary>
    /// The two fixed names work at any time; another name throws until Ready, and gives false when
    /// the mapping lacks it.
    /// </summary>
    public bool TryGetAssetBundleName(string assetName, [NotNullWhen(true)] out string? assetBundleName) =>
        (assetBundleName = FixedBundleOf(assetName)
            ?? (TryGetAssetBundleMappingValue(assetName, out var value) ? value.bundleName : null)) is not null;

    /// <summary>
    /// False also for the fixed names, whose files are then found with any extension.
    /// </summary>
    public bool TryGetAssetExtension(string assetName, out string? assetExtension) => !string.IsNullOrEmpty(
        assetExtension = FixedBundleOf(assetName) is null && TryGetAssetBundleMappingValue(assetName, out var value)
            ? value.extension
            : null);

    public string GetAssetBundleHash(string assetBundleName) => manifest!.GetHash(assetBundleName);

    /// <summary>The asset's bundle, and then all that this needs.</summary>
    public List<string> GetAssetBundleDependencies(string assetName) => ContainsAsset(assetName)
        ? BundlesNeededBy(assetName)
        : throw new InvalidOperationException($"Invalid call to GetAssetBundleDependencies: Asset: {assetName}: not found");

    public void CancelRequests() => CancelRequests(_ => true);

    protected override void OnCreate()
    {
        base.OnCreate();
        IsEnabled = false;
    }

    protected override void OnStep()
    {
        // The downloader goes first, so that a bundle which arrives now can serve its requests in
        // the same step.
        if (downloader is { Ready: true })
            downloader.Update();

        // Callbacks may file or cancel requests, so the walk uses a copy; a request filed now is
        // first updated next step.
        using var updateLoadRequestList = Scratch<LoadRequest>.Borrow();
        updateLoadRequestList.List.AddRange(loadRequestMap.Values);
        foreach (var request in updateLoadRequestList.List)
            RemoveOnceFinished(request, () => request.Update(this));
    }

    protected override void OnShutdown()
    {
        // Requests go first, so their callers are told before the downloads stop; a cancelled
        // download then also cancels requests filed meanwhile that need it.
        CancelRequests();
        CancelDownloads();
        assetBundleMap.Clear();
        base.OnShutdown();
    }

    private void RequireReady()
    {
        if (!Ready)
            throw new InvalidOperationException("AssetBundleManager is not yet ready");
    }

    private string? FixedBundleOf(string assetName) => assetName switch
    {
        ManifestAssetName => ManifestAssetBundleName,
        MappingAssetName => MappingAssetBundleName,
        _ => null,
    };

    private bool TryGetAssetBundleMappingValue(string assetName, out AssetBundleMapping.Value value) => Ready
        ? mapping.TryGetValue(assetName, out value)
        : throw new InvalidOperationException(
            "Cannot get an asset name before the asset mapping data has been loaded. Check 'Ready' before loading assets.");

    /// <summary>Empty for an asset that is unknown, or not known yet.</summary>
    private List<string> BundlesNeededBy(string assetName) =>
        (Ready || FixedBundleOf(assetName) is not null) && TryGetAssetBundleName(assetName, out var bundleName)
            ? WithDependencies(bundleName)
            : [];

    /// <summary>
    /// The manifest's own bundle stands alone, as does any bundle before the manifest arrives;
    /// afterwards a bundle a that needs b gives a, then b.
    /// </summary>
    private List<string> WithDependencies(string bundleName) =>
        bundleName == ManifestAssetBundleName || manifest is null ? [bundleName] : manifest.WithDependencies(bundleName);

    private void CancelRequests(Func<LoadRequest, bool> which)
    {
        foreach (var request in loadRequestMap.Values.Where(which).ToArray())
            RemoveOnceFinished(request, request.OnCancel);
    }

    private void RemoveOnceFinished(LoadRequest request, Action step)
    {
        try
        {
            step();
        }
        finally
        {
            // Runs even when a callback throws, so a finished request does not stay and block its
            // name. The identity check matters when a callback calls CancelRequests and then loads
            // the same name: the inner call removes the finished request, the new one takes its
            // place, and the outer call has to leave it there.
            if (request.Finished && loadRequestMap.GetValueOrDefault(request.AssetName) == request)
                loadRequestMap.Remove(request.AssetName);
        }
    }

    /// <summary>Why a bundle or an asset could not be had.</summary>
    public sealed record Error(string Message) : IError
    {
        public void Log()
        {
        }
    }
}
