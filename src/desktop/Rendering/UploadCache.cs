namespace Desktop;

/// <summary>The graphics driver's copies of one kind of engine data. A copy that goes unused for a while is deleted.</summary>
internal abstract class UploadCache<TSource, TCopy> where TSource : class where TCopy : struct
{
    private const int FramesKept = 300;

    private readonly Dictionary<TSource, (TCopy Copy, int Version, int LastUsed)> entries = [];
    private int frame;

    public int Count => entries.Count;

    public int Uploads { get; private set; }

    /// <summary>Makes the copy the one that is drawn with, after bringing it up to date.</summary>
    public void Use(TSource source, int version)
    {
        var known = entries.TryGetValue(source, out var entry);
        var copy = known ? entry.Copy : Create(source);
        entries[source] = (copy, version, frame);
        Bind(copy);
        if (known && entry.Version == version)
            return;

        Uploads++;
        Upload(source, copy);
    }

    /// <summary>Returns whether copies were deleted.</summary>
    public bool EndFrame()
    {
        if (++frame % (FramesKept / 5) != 0)
            return false;

        var deleted = false;
        foreach (var (source, entry) in entries)
        {
            if (frame - entry.LastUsed > FramesKept && entries.Remove(source))
            {
                Delete(entry.Copy);
                deleted = true;
            }
        }

        return deleted;
    }

    protected abstract TCopy Create(TSource source);

    protected abstract void Bind(TCopy copy);

    /// <summary>Fills the copy, which is bound.</summary>
    protected abstract void Upload(TSource source, TCopy copy);

    protected abstract void Delete(TCopy copy);
}
