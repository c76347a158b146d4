namespace Engine;

/// <summary>Plays a clip. It keeps unscaled frame time by itself, so it behaves the same with no sound device.</summary>
public sealed class AudioSource : Component
{
    private Voice? voice;

    /// <summary>Takes effect with the next play.</summary>
    [Stored] public AudioClip? Clip { get; set; }

    [Stored] public bool PlayOnEnable { get; set; }

    [Stored] public bool Loop { get; set; }

    /// <summary>From 0 to 1.</summary>
    [Stored] public float Volume { get; set; } = 1;

    /// <summary>The playback rate of the next play: 2 is an octave up.</summary>
    [Stored] public float Pitch { get; set; } = 1;

    /// <summary>From 0, the same everywhere, to 1, panned and softened by where the listener is.</summary>
    [Stored] public float SpatialBlend { get; set; }

    /// <summary>The distance up to which a positional sound has its full volume.</summary>
    [Stored] public float FullVolumeDistance { get; set; } = 10;

    [Stored] public AudioMixerGroup? Output { get; set; }

    /// <summary>Also true during the delay of a delayed play.</summary>
    public bool IsPlaying => voice?.Source == this;

    /// <summary>The gains of the left and the right channel.</summary>
    internal Vector2 Gains
    {
        get
        {
            var gains = new Vector2(Scalars.Clamp01(Volume) * (Output?.Gain ?? 1));
            if (SpatialBlend <= 0 || AudioListener.Current is not { Transform: var ears })
                return gains;

            var offset = Transform.Position - ears.Position;
            var side = Vector3.Dot(offset.Normalised(), ears.Right);
            var nearness = offset.Length() > FullVolumeDistance ? FullVolumeDistance / offset.Length() : 1;
            var placed = Vector2.Min(Vector2.One, new Vector2(1 - side, 1 + side)) * nearness;
            return gains * Vector2.Lerp(Vector2.One, placed, Scalars.Clamp01(SpatialBlend));
        }
    }

    /// <summary>Starts the clip afresh. A source that has no clip or is not running stays silent.</summary>
    [Callable]
    public void Play() => PlayAfter(0);

    /// <inheritdoc cref="Play"/>
    public void PlayAfter(float seconds)
    {
        Stop();
        if (IsRunning && Clip is { IsAlive: true, Samples.IsEmpty: false })
            voice = AudioOutput.Begin(this, Clip.Samples, MathF.Max(Pitch, 0.01f), MathF.Max(seconds, 0));
    }

    [Callable]
    public void Stop()
    {
        if (IsPlaying)
            voice!.Stop();
    }

    protected override void OnEnable()
    {
        if (PlayOnEnable)
            Play();
    }

    protected override void OnDisable() => Stop();
}
