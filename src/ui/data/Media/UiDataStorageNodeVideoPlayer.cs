namespace Vantorel.Ui;

/// <summary>Where a video comes from. Its populator downloads, caches and plays it.</summary>
public sealed class UiDataStorageNodeVideoPlayer : UiDataStorageNode
{
    [Stored] public readonly StringValue url = new();
    [Stored] public readonly CacheUrlValue cacheUrl = new();
    [Stored] public readonly VideoClipValue videoClip = new();

    public event Action? VideoClipIsReady;
    public event Action? VideoClipHasReachedEnd;

    public void OnVideoClipReady() => VideoClipIsReady?.Invoke();

    public void OnVideoEndReached() => VideoClipHasReachedEnd?.Invoke();
}
