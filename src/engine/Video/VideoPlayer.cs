namespace Engine;

/// <summary>Plays the pictures of a video, in unscaled time, into a texture that the object's raw image shows.</summary>
/// <remarks>It needs the ffmpeg program. A video that cannot be played is reported to <see cref="Faults"/>.</remarks>
public sealed class VideoPlayer : Component
{
    private const double FrameSeconds = 1.0 / VideoDecoder.FramesPerSecond;

    [Stored] private string? url;
    [Stored] private VideoClip? clip;
    [Stored] private bool playOnEnable;

    private VideoDecoder? decoder;
    private double untilNextFrame;
    private bool isPrepared;

    /// <summary>The first frame of a play is in the texture.</summary>
    public event Action? Prepared;

    /// <summary>The last frame has had its time, in each lap of a loop.</summary>
    public event Action? EndReached;

    /// <summary>A path, or a file, http or https URL. Setting it stops the player and drops the clip.</summary>
    public string? Url
    {
        get => url;
        set => SetSource(value, null);
    }

    /// <summary>Setting it stops the player and drops the URL.</summary>
    public VideoClip? Clip
    {
        get => clip;
        set => SetSource(null, value);
    }

    [Stored] public bool Loop { get; set; }

    /// <summary>Takes the video's size with its first frame, and keeps the last frame that was shown.</summary>
    public Texture Texture => field ??= new Texture(1, 1);

    /// <summary>Also true while it waits for frames.</summary>
    public bool IsPlaying => decoder is not null;

    private string? Source => clip is null ? url : Path.Combine(Device.Facts.ShippedDataFolder, clip.File);

    /// <summary>Plays from the start, unless it is playing already, has no source or is not running.</summary>
    [Callable]
    public void Play()
    {
        if (!IsPlaying && IsRunning && Source is [_, ..] source)
            (decoder, untilNextFrame, isPrepared) = (new VideoDecoder(source), 0, false);
    }

    [Callable]
    public void Stop()
    {
        decoder?.Dispose();
        decoder = null;
    }

    protected override void OnEnable()
    {
        if (playOnEnable)
            Play();
    }

    protected override void OnDisable() => Stop();

    private protected override void OnAnimationStep()
    {
        if (decoder is null)
            return;

        var hasShown = false;
        for (untilNextFrame -= FrameClock.UnscaledDelta; untilNextFrame <= 0 && decoder.TryShowNext(Texture); hasShown = true)
            untilNextFrame += FrameSeconds;

        if (hasShown && !isPrepared)
        {
            isPrepared = true;
            GetComponent<RawImage>()?.Texture = Texture;
            Prepared?.Invoke();
        }
        else if (untilNextFrame <= 0 && decoder.HasEnded)
            End(decoder.Error);

        // The video waits for frames that are late, instead of rushing to catch up when they come.
        untilNextFrame = Math.Max(untilNextFrame, 0);
    }

    private void SetSource(string? newUrl, VideoClip? newClip)
    {
        Stop();
        (url, clip) = (newUrl, newClip);
    }

    private void End(string? error)
    {
        Stop();
        if (error is not null)
            throw new IOException($"{this}: {error}");

        if (Loop)
        {
            Play();
            isPrepared = true;
        }

        EndReached?.Invoke();
    }
}
