namespace Engine;

/// <summary>One play of a clip. The frame clock decides how long its source plays; the device has its own position.</summary>
internal sealed class Voice
{
    // A change of gain is spread over a few milliseconds, or it would click.
    private const float GainStep = 1 / (0.005f * AudioOutput.SampleRate);

    // The device runs a little behind the frame clock, so a voice outlives its play.
    private const double Grace = 0.5;

    private ReadOnlyMemory<float> samples;
    private double position, rate, end;
    private Vector2 gains, targetGains;
    private bool loops, stopped, isHeard;

    /// <summary>Null once the play is over.</summary>
    public AudioSource? Source { get; private set; }

    public bool IsSpent => Source is null && FrameClock.RealTime > end + Grace;

    private double Seconds => samples.Length / rate / AudioOutput.SampleRate;

    public void Begin(AudioSource source, ReadOnlyMemory<float> clip, float pitch, float delay)
    {
        (Source, samples, rate, stopped, isHeard) = (source, clip, pitch, false, false);
        position = -Math.Round((double)delay * AudioOutput.SampleRate) * rate;
        targetGains = default;
        end = FrameClock.RealTime + delay + Seconds;
    }

    public void Stop() => (Source, stopped, end) = (null, true, FrameClock.RealTime);

    /// <summary>Takes over what the frame has changed. Called under the output's lock, as <see cref="AddTo"/> is.</summary>
    public void Update()
    {
        if (Source is not null)
        {
            (loops, targetGains) = (Source.Loop, Source.Gains * Scalars.Clamp01(AudioListener.MasterVolume));
            if (FrameClock.RealTime >= end && loops)
                end += Seconds;
            else if (FrameClock.RealTime >= end)
                Source = null;
        }
        else if (stopped)
            targetGains = default;
    }

    public void AddTo(Span<Vector2> frames)
    {
        if (!isHeard)
            (gains, isHeard) = (targetGains, true);

        var clip = samples.Span;
        foreach (ref var frame in frames)
        {
            if (position >= clip.Length)
            {
                if (!loops)
                    return;
                position %= clip.Length;
            }

            gains += Vector2.Clamp(targetGains - gains, new Vector2(-GainStep), new Vector2(GainStep));
            if (position >= 0)
            {
                var index = (int)position;
                var next = index + 1 < clip.Length ? clip[index + 1] : loops ? clip[0] : 0;
                frame += gains * float.Lerp(clip[index], next, (float)(position - index));
            }

            position += rate;
        }
    }
}
