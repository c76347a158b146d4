using System.Diagnostics.CodeAnalysis;

namespace Vantorel.AssetManagement;

public sealed partial class AssetBundleManager
{
    private readonly Dictionary<string, AssetBundle> assetBundleMap = [];
    private readonly Dictionary<string, IHandle> assetBundleDownloadMap = [];
    private IDownloader? downloader;
    private IErrorHandler? errorHandler;
    private string url = "";
    private uint manifestCrc;

    /// <summary>
    /// Fetches bundles, and hands over only those whose content matches. Outcomes come from <see cref="Update"/>.
    /// </summary>
    public interface IDownloader
    {
        bool Ready { get; }

        IHandle Download(string baseUrl, string assetBundleName, string hash, IAsynchronousOperation<AssetBundle> operation);

        IHandle Download(string baseUrl, string assetBundleName, uint crc, IAsynchronousOperation<AssetBundle> operation);

        void Update();
    }

    /// <summary>With a handler, a failed download waits for its recovery action; without one it is retried at once.</summary>
    public void SetDownloadErrorHandler(IErrorHandler? downloadErrorHandler) =>
        errorHandler = errorHandler is null || downloadErrorHandler is null
            ? downloadErrorHandler
            : throw new InvalidOperationException("Download error handler has already been set");

    public bool IsAssetBundleDownloading(string assetBundleName) => assetBundleDownloadMap.ContainsKey(assetBundleName);

    /// <summary>Gives a bundle once it and all that it needs are here, and starts the downloads of those that are not.</summary>
    public bool TryGetAssetBundle(string assetBundleName, [NotNullWhen(true)] out AssetBundle? assetBundle)
    {
        var missing = WithDependencies(assetBundleName).FindAll(name => !assetBundleMap.ContainsKey(name));
        foreach (var name in missing.Where(name => !IsAssetBundleDownloading(name)))
            DownloadAssetBundle(name);
        return (assetBundle = missing is [] ? assetBundleMap[assetBundleName] : null) is not null;
    }

    /// <summary>Also cancels the requests that wait for these downloads.</summary>
    public void CancelDownloads()
    {
        foreach (var download in assetBundleDownloadMap.Values.ToArray())
            download.Cancel();
    }

    private void DownloadAssetBundle(string name)
    {
        if (IsAssetBundleDownloading(name))
            throw new InvalidOperationException($"Asset bundle: {name}: is already being downloaded");

        // The name comes from a download, and goes into an address.
        if (name.Split('/').Any(step => step is "" or "." or ".." || step.AsSpan().ContainsAny('\\', ':')))
            throw new InvalidDataException($"Asset bundle: {name}: is not a relative path");

        var operation = new DefaultAsynchronousOperation<AssetBundle>(bundle =>
        {
            library.Mount(assetBundleMap[name] = bundle);
            assetBundleDownloadMap.Remove(name);
        });
        operation.failedAction += _ => HandleDownloadError(name);
        operation.exceptionAction += _ => HandleDownloadError(name);
        operation.cancelAction += () =>
        {
            assetBundleDownloadMap.Remove(name);
            CancelRequests(request => BundlesNeededBy(request.AssetName).Contains(name));
        };
        assetBundleDownloadMap[name] = name == ManifestAssetBundleName
            ? downloader!.Download(url, name, manifestCrc, operation)
            : downloader!.Download(url, name, GetAssetBundleHash(name), operation);
    }

    private void HandleDownloadError(string name)
    {
        if (errorHandler is null)
        {
            assetBundleDownloadMap.Remove(name);
            return;
        }

        this.Trigger(new NotificationDownloadOfAssetBundlesFailed());
        errorHandler.OnError(this, $"Download of asset bundle failed: {name}", () => assetBundleDownloadMap.Remove(name));
    }
}
