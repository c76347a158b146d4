/*
 * Turns an address into a texture in up to two steps: an optional lookup of a cache path, then a
 * routine that fetches and decodes. Setting Url starts this, and handle and download hold
 * whichever step is pending so that Cancel can end it. The cached file and the web address go
 * through the same fetch, so one path handles both.
 */
using Vantorel.Cache;
using Vantorel.Helper;

namespace Vantorel.Ui;

/// <summary>A picture from an http or https address. With a cache folder it is downloaded only once.</summary>
public sealed class UiDataStorageNodeImageUrl : UiDataStorageNodeRawImage
{
    /// <summary>
    /// The shift gives 16 × 1,048,576 = 16,777,216 bytes. The limits hold for reads from the cache
    /// as well.
    /// </summary>
    private static readonly WebLimits Limits = new() { MaxBytes = 16 << 20, TotalTime = TimeSpan.FromMinutes(1) };

    [Stored] public readonly StringValue imageUrl = new();
    [Stored] public readonly StringValue cacheFolder = new();

    private IHandle? handle;
    private Routine? download;

    public CacheManager CacheManager => ActiveManager.CacheManager;

    /// <summary>Fetches a picture. The old one stays until it arrives, and a failure unsets <see cref="imageUrl"/>.</summary>
    public string Url
    {
        set
        {
            if (!imageUrl.Replace(value))
                return;

            // Ends the earlier request, so that a late picture cannot replace the one now asked
            // for.
            Cancel();

            // Addresses come from outside, and must not reach the player's own files.
            if (Uri.TryCreate(value, UriKind.Absolute, out var address) && address.Scheme is "http" or "https")
                ReadFromCacheOrDownload(value);
            else
                imageUrl.Unset();
        }
    }

    public void Cancel()
    {
        HandleHelper.CancelAndMakeDefault(ref handle);
        download?.Stop();
        download = null;
    }

    public void Unset()
    {
        Cancel();
        texture.Unset();
        imageUrl.Unset();
    }

    public override void OnShutdown()
    {
        Cancel();
        base.OnShutdown();
    }

    /// <summary>
    /// Without a folder, Start gets null, and Download then neither looks for a cached copy nor
    /// writes one.
    /// </summary>
    private void ReadFromCacheOrDownload(string url)
    {
        if (cacheFolder.ValueOr(null) is { } folder)
            handle = CacheManager.GetPath(folder, url, Start);
        else
            Start(null);

        void Start(CacheManager.IFilePath? file) => (handle, download) = (null, ActiveManager.StartRoutine(Download(url, file)));
    }

    private IEnumerator<Wait> Download(string url, CacheManager.IFilePath? file)
    {
        Texture? picture;
        try
        {
            var cached = file is { Exists: true } ? file.Path : null;
            using var fetch = WebFetch.Get(cached is null ? url : FilenameHelper.GetFileUrl(cached), Limits);
            yield return Wait.For(fetch);

            picture = fetch.Succeeded ? Texture.Decode(fetch.Bytes) : null;
            // Only bytes that decoded as a picture are written to the cache, and a copy that came
            // from there is not written again.
            if (picture is not null && cached is null)
            {
                file?.WriteAndDispose(fetch.Bytes, null);
                // WriteAndDispose has taken over the file, so clearing the variable keeps the
                // finally block from disposing it a second time.
                file = null;
            }
        }
        finally
        {
            file?.Dispose();
        }

        download = null;
        // Unsetting the address on failure lets the same one be set again for another try.
        if (picture is null)
            imageUrl.Unset();
        else
            texture.Value = picture;
    }
}
