/*
 * Turns a bundle request into a fetch that is polled from Update. Download files an Entry under
 * its address, and the entry reads the cached copy first, then the server when that copy is
 * missing or fails its check. It leaves downloadMap before it reports success, failure or
 * cancellation, so being in that map is what marks an entry as live. Outcomes other than
 * cancellation come from Update, so the owner has to keep calling it.
 */
namespace Vantorel.AssetManagement;

public sealed partial class AssetBundleManager
{
    /// <summary>Fetches bundles over HTTP into a cache on disk. A cached copy is checked like a download.</summary>
    public sealed class DefaultDownloader : IDownloader, IDebugLogType
    {
        private readonly Dictionary<string, Entry> downloadMap = [];

        public bool Ready => true;

        public IHandle Download(
            string baseUrl, string assetBundleName, string hash, IAsynchronousOperation<AssetBundle> operation)
        {
            // Decoding and encoding again gives one spelling, so AB12 and ab12 both become ab12,
            // which the comparison with HashOf needs. Text that is not hexadecimal throws here,
            // before it can become a file name.
            var key = Convert.ToHexStringLower(Convert.FromHexString(hash));
            return Start(baseUrl, assetBundleName, key, archive => AssetBundle.HashOf(archive) == key, operation);
        }

        public IHandle Download(
            string baseUrl, string assetBundleName, uint crc, IAsynchronousOperation<AssetBundle> operation) =>
            Start(baseUrl, assetBundleName, $"{crc:x8}", archive => AssetBundle.CrcOf(archive) == crc, operation);

        public void Update()
        {
            // A copy is walked because a callback may start or cancel downloads, which changes the
            // map.
            using var updateList = Scratch<Entry>.Borrow();
            updateList.List.AddRange(downloadMap.Values);
            foreach (var entry in updateList.List)
                entry.Update();
        }

        private Entry Start(
            string baseUrl, string name, string key, Predicate<byte[]> isSound, IAsynchronousOperation<AssetBundle> operation)
        {
            // Each step is escaped by itself so that the slashes survive: my pack/a becomes
            // my%20pack/a.
            var url = $"{baseUrl}/{string.Join('/', name.Split('/').Select(Uri.EscapeDataString))}";
            if (downloadMap.ContainsKey(url))
                throw new InvalidOperationException($"Already downloading from: {url}");

            // The file is named after the content's hash or checksum, so a bundle with new content
            // does not meet its old copy.
            var cachePath = Path.Combine(Device.Facts.PersistentDataFolder, "Vantorel", "AssetBundles", key);
            return downloadMap[url] = new Entry(this, url, cachePath, isSound, operation);
        }

        /// <summary>One bundle's fetch: from the cache on disk first, and from the server when that copy will not do.</summary>
        public sealed class Entry : IHandle
        {
            private readonly DefaultDownloader downloader;
            private readonly string url;
            private readonly string cachePath;
            private readonly Predicate<byte[]> isSound;
            private readonly IAsynchronousOperation<AssetBundle> operation;
            private WebFetch fetch;

            internal Entry(
                DefaultDownloader downloader, string url, string cachePath, Predicate<byte[]> isSound,
                IAsynchronousOperation<AssetBundle> operation)
            {
                (this.downloader, this.url, this.cachePath, this.isSound, this.operation) =
                    (downloader, url, cachePath, isSound, operation);
                fetch = WebFetch.Get(new Uri(cachePath).AbsoluteUri, WebLimits.ToFile);
            }

            /// <summary>
            /// Compares the entry itself, as a later download may be filed under the same address.
            /// </summary>
            private bool IsFiled => downloader.downloadMap.GetValueOrDefault(url) == this;

            internal void Update()
            {
                // An earlier callback in the same pass may have cancelled this entry, which is
                // still in the copied list.
                if (!IsFiled || !fetch.IsDone)
                    return;

                // The first fetch has a file address, so an equal address tells that the server
                // has answered.
                var (bundle, isDownload) = (Unpack(), fetch.Url == url);
                if (bundle is null && !isDownload)
                {
                    fetch = WebFetch.Get(url, WebLimits.ToFile);
                    return;
                }

                // Removed before the callbacks, so that they can ask for the same address again
                // and a late Cancel returns false.
                downloader.downloadMap.Remove(url);
                if (bundle is null)
                {
                    operation.OnFailed(new Error(fetch));
                    return;
                }

                if (isDownload)
                    Store();
                operation.OnComplete(bundle);
            }

            public bool Cancel()
            {
                if (!IsFiled)
                    return false;

                downloader.downloadMap.Remove(url);
                fetch.Dispose();
                operation.OnCancel();
                return true;
            }

            private AssetBundle? Unpack()
            {
                try
                {
                    // The check comes before unpacking, and bytes that pass it but are no zip
                    // archive count as a failure too.
                    return fetch.Succeeded && isSound(fetch.Bytes) ? new AssetBundle(fetch.Bytes) : null;
                }
                catch (InvalidDataException)
                {
                    return null;
                }
            }

            private void Store()
            {
                try
                {
                    Directory.CreateDirectory(Path.GetDirectoryName(cachePath)!);
                    File.WriteAllBytes(cachePath, fetch.Bytes);
                }
                catch (Exception refusal) when (refusal is IOException or UnauthorizedAccessException)
                {
                    // The bundle is in hand; without its copy it is only fetched again next time.
                }
            }

            /// <summary>A download that failed, or that brought something other than the bundle asked for.</summary>
            public sealed record Error(WebFetch Request) : IError
            {
                public string Message => Request.Error ?? $"The bundle is corrupt: {Request.Url}";

                public void Log()
                {
                }
            }
        }
    }
}
