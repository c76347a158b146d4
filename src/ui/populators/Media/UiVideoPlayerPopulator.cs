/*
 * Drives a video player from three slots of a node: a plain URL, a cached URL and a clip. Each
 * slot has its own observer callback, which drops a pending download before it acts, so that the
 * latest change wins. A cached URL that is not yet complete is fetched through webRequest, which
 * OnUpdate polls and then plays from the local path. Playback starts in these callbacks or in
 * OnUpdate, which is why Refresh is empty.
 */
using Vantorel.Cache;
using Vantorel.Execution;

namespace Vantorel.Ui;

/// <summary>Plays whichever source is next written to a video node. A cached URL is downloaded the first time.</summary>
public sealed class UiVideoPlayerPopulator : UiPopulator<UiDataStorageNodeVideoPlayer>
{
    [Stored] private UiDataStorageNodeVideoPlayer videoPlayerData = null!;
    [Stored] private VideoPlayer videoPlayer = null!;

    private StringValue url = null!;
    private CacheUrlValue cacheUrl = null!;
    private VideoClipValue videoClip = null!;
    private WebFetch? webRequest;

    protected override ref UiDataStorageNodeVideoPlayer Data => ref videoPlayerData;

    protected override bool useObservers => true;

    public override void Refresh()
    {
    }

    // A download is awaited in the pass, since a routine would end, or never begin, with the object inactive.
    public override UpdateState OnUpdate()
    {
        if (webRequest is { IsDone: false })
            return UpdateState.Updating;

        // The file plays only if the download succeeded and MarkComplete accepts it. After a
        // failure the player is left as it was, and the request is dropped all the same.
        if (webRequest is { Succeeded: true } && cacheUrl.Value is { } cached && cached.MarkComplete())
            Play(cached.Path);
        webRequest = null;
        return UpdateState.Finished;
    }

    protected override bool Setup()
    {
        if (!Resolve(ref videoPlayer!))
            return false;

        url = new(videoPlayerData.url, videoPlayer.Url);
        cacheUrl = new(videoPlayerData.cacheUrl, CacheUrlOrEmpty(videoPlayer.Url));
        videoClip = new(videoPlayerData.videoClip, videoPlayer.Clip);
        videoPlayer.EndReached += videoPlayerData.OnVideoEndReached;
        videoPlayer.Prepared += videoPlayerData.OnVideoClipReady;
        return true;
    }

    protected override void RegisterObservers()
    {
        RegisterForObservation(url, OnUrlChanged);
        RegisterForObservation(cacheUrl, OnCacheUrlChanged);
        RegisterForObservation(videoClip, OnClipChanged);
    }

    protected override void Shutdown()
    {
        AbortDownload();
        videoPlayer.EndReached -= videoPlayerData.OnVideoEndReached;
        videoPlayer.Prepared -= videoPlayerData.OnVideoClipReady;
    }

    private static CacheUrl CacheUrlOrEmpty(string? address)
    {
        try
        {
            return new(address);
        }
        catch (UriFormatException)
        {
            // An address that does not parse gives an empty cached URL as the default, instead of
            // making Setup throw.
            return new();
        }
    }

    private void OnUrlChanged()
    {
        AbortDownload();
        Play(url.Value);
    }

    private void OnClipChanged()
    {
        AbortDownload();
        videoPlayer.Clip = videoClip.Value;
        videoPlayer.Play();
    }

    private void OnCacheUrlChanged()
    {
        AbortDownload();
        var cached = cacheUrl.Value;
        if (!CacheUrl.Valid(cached))
            videoPlayer.Stop();
        else if (cached.Complete)
            Play(cached.Path);
        else if (cached.ClearIncomplete())
        {
            // The request is stored before registering, so that the next OnUpdate finds it. If the
            // pass is still registered for an earlier download, it simply goes on with the new
            // one.
            webRequest = WebFetch.Download(cached.Url, cached.DownloadPath);
            if (!this.IsRegisteredForUpdate(UpdateType.Update))
                RegisterForUpdate();
        }
    }

    private void Play(string? source)
    {
        videoPlayer.Url = source;
        videoPlayer.Play();
    }

    private void AbortDownload()
    {
        // Clearing the field matters as much as aborting: OnUpdate must not take the old request
        // for the download of the cached URL that is current by then.
        webRequest?.Abort();
        webRequest = null;
    }
}
