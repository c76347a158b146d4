using System.Runtime.InteropServices;

namespace Engine;

/// <summary>The mix of everything that plays. A host with a sound device pulls it; one without need do nothing.</summary>
public static class AudioOutput
{
    public const int SampleRate = 48_000;
    public const int Channels = 2;

    // Above this level the mix is bent towards full scale instead of being cut off at it.
    private const float Knee = 0.8f;

    private static readonly Lock Gate = new();
    private static readonly List<Voice> Sounding = [];

    // A voice waits here for the end of the frame, so that it is never heard before its source has been set up.
    private static readonly List<Voice> Begun = [];
    private static readonly Stack<Voice> Spare = [];

    /// <summary>Fills a buffer with the next samples, left and right in turn. Any thread may call this.</summary>
    public static void Mix(Span<float> interleaved)
    {
        interleaved.Clear();
        if (EngineLoop.IsPaused)
            return;

        lock (Gate)
        {
            foreach (var voice in Sounding)
                voice.AddTo(MemoryMarshal.Cast<float, Vector2>(interleaved));
        }

        foreach (ref var sample in interleaved)
        {
            if (MathF.Abs(sample) - Knee is > 0 and var excess)
                sample = MathF.CopySign(Knee + (1 - Knee) * MathF.Tanh(excess / (1 - Knee)), sample);
        }
    }

    internal static Voice Begin(AudioSource source, ReadOnlyMemory<float> clip, float pitch, float delay)
    {
        var voice = Spare.TryPop(out var spare) ? spare : new Voice();
        voice.Begin(source, clip, pitch, delay);
        Begun.Add(voice);
        return voice;
    }

    internal static void Update()
    {
        lock (Gate)
        {
            Sounding.AddRange(Begun);
            Begun.Clear();
            for (var i = Sounding.Count - 1; i >= 0; i--)
            {
                Sounding[i].Update();
                if (!Sounding[i].IsSpent)
                    continue;

                Spare.Push(Sounding[i]);
                Sounding.RemoveAt(i);
            }
        }
    }

    internal static void Reset()
    {
        lock (Gate)
            Sounding.Clear();
        Begun.Clear();
        AudioListener.MasterVolume = 1;
    }
}
