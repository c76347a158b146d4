using System.Globalization;

namespace Engine;

/// <summary>The timbre of a <see cref="SoundLayer"/>. A bell has the inharmonic overtones of struck glass or metal.</summary>
public enum Waveform { Sine, Triangle, Square, Saw, Bell, Noise }

/// <summary>One voice of an <see cref="AudioClip"/>: a tone or noise under an envelope, once for each of its pitches.</summary>
internal sealed class SoundLayer : IContentCheck
{
    private const float Rate = AudioOutput.SampleRate;

    [Stored] private Waveform wave;

    /// <summary>Hertz or notes, separated by spaces: "440", "C5 E5 G#5".</summary>
    [Stored] private string pitch = "440";

    /// <summary>The semitones by which each note rises over its length.</summary>
    [Stored] private float glide;

    [Stored] private float start;

    /// <summary>The seconds from one note to the next; 0 makes a chord.</summary>
    [Stored] private float interval;

    [Stored] private float length = 0.2f;
    [Stored] private float attack = 0.003f;

    /// <summary>How steeply a note dies away: 0 holds it, 8 is a tap.</summary>
    [Stored] private float decay = 4;

    /// <summary>The seconds at a note's end in which it fades to nothing.</summary>
    [Stored] private float release = 0.01f;

    [Stored] private float volume = 0.5f;
    [Stored] private float? lowPass;
    [Stored] private float? highPass;

    public int SampleCount => OffsetOf(Notes.Length - 1) + NoteSamples;

    private string[] Notes => pitch.Split(' ', StringSplitOptions.RemoveEmptyEntries);

    private int NoteSamples => (int)MathF.Round(length * Rate);

    public void AddTo(Span<float> sum, float gain)
    {
        var noise = new Rng(SampleCount);
        foreach (var (index, note) in Notes.Index())
            AddNote(sum.Slice(OffsetOf(index), NoteSamples), Frequency(note), gain * volume, noise);
    }

    string? IContentCheck.FindProblem() =>
        Notes is [] || !Notes.All(note => Frequency(note) > 0) ? $"\"{pitch}\" is no list of frequencies or notes such as C#5"
        : length <= 0 || start < 0 || interval < 0 ? "a sound needs a length, and no negative start or interval"
        : null;

    /// <summary>0 for a text that is neither a number nor a note.</summary>
    private static float Frequency(string note)
    {
        if (note is not [>= 'A' and <= 'G' and var letter, .. ("" or "#" or "b") and var sign, >= '0' and <= '9' and var octave])
            return float.TryParse(note, CultureInfo.InvariantCulture, out var hertz) ? hertz : 0;

        var semitone = "C D EF G A B".IndexOf(letter) + sign switch { "#" => 1, "b" => -1, _ => 0 };
        return 440 * MathF.Pow(2, octave - '4' + (semitone - 9) / 12f);
    }

    /// <summary>A ramp from -1 to 1 whose drop is rounded over a sample each way, which keeps high notes from aliasing.</summary>
    private static float Saw(double cycles, float step)
    {
        var phase = (float)(cycles - Math.Floor(cycles));
        var (after, before) = (MathF.Max(0, 1 - phase / step), MathF.Max(0, 1 - (1 - phase) / step));
        return 2 * phase - 1 + after * after - before * before;
    }

    private static float Sine(double cycles, float step) =>
        step < 0.5f ? MathF.Sin(MathF.Tau * (float)(cycles - Math.Floor(cycles))) : 0;

    private int OffsetOf(int note) => (int)MathF.Round((start + note * interval) * Rate);

    private void AddNote(Span<float> sum, float hertz, float gain, Rng noise)
    {
        var (low, high) = (new Filter(lowPass ?? 0), new Filter(highPass ?? 0));
        var (stepFactor, levelFactor) = (Math.Pow(2, glide / 12.0 / sum.Length), Math.Exp(-(double)decay / sum.Length));
        double cycles = 0, step = hertz / Rate, level = 1;
        for (var i = 0; i < sum.Length; i++, cycles += step, step *= stepFactor, level *= levelFactor)
        {
            var sample = Oscillate(cycles, (float)step, (float)level, noise);
            if (lowPass is not null)
                sample = low.Split(sample).Low;
            if (highPass is not null)
                sample = high.Split(sample).High;

            var edge = MathF.Min((i + 1) / (attack * Rate + 1), (sum.Length - i) / (release * Rate + 1));
            sum[i] += sample * gain * (float)level * MathF.Min(edge, 1);
        }
    }

    private float Oscillate(double cycles, float step, float level, Rng noise) => wave switch
    {
        Waveform.Sine => Sine(cycles, step),
        Waveform.Triangle => 1 - 4 * MathF.Abs((float)((cycles + 0.25) % 1) - 0.5f),
        Waveform.Square => Saw(cycles, step) - Saw(cycles + 0.5, step),
        Waveform.Saw => Saw(cycles, step),

        // The higher an overtone, the sooner it dies.
        Waveform.Bell => 0.6f * Sine(cycles, step)
            + level * (0.28f * Sine(cycles * 2.76, step * 2.76f) + level * 0.12f * Sine(cycles * 5.4, step * 5.4f)),
        _ => noise.Range(-1f, 1f),
    };

    /// <summary>A two-pole state-variable filter, stable at any cut-off.</summary>
    private struct Filter(float cutOff)
    {
        private const float Damping = 1.4142f;

        private readonly float gain = MathF.Tan(MathF.PI * Math.Clamp(cutOff / Rate, 0, 0.49f));
        private float bandState, lowState;

        public (float Low, float High) Split(float input)
        {
            var high = (input - (Damping + gain) * bandState - lowState) / (1 + gain * (Damping + gain));
            var band = bandState + gain * high;
            var low = lowState + gain * band;
            (bandState, lowState) = (band + gain * high, low + gain * band);
            return (low, high);
        }
    }
}
