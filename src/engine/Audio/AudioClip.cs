namespace Engine;

/// <summary>A mono sound: the sum of its layers, synthesised when it is first needed.</summary>
public sealed class AudioClip : DataAsset
{
    [Stored] private SoundLayer[] layers = [];
    [Stored] private float volume = 1;

    private float[]? samples;

    public AudioClip()
    {
    }

    /// <summary>A clip of ready samples at <see cref="AudioOutput.SampleRate"/>.</summary>
    public AudioClip(float[] samples) => this.samples = samples;

    /// <summary>In seconds.</summary>
    public float Length => (float)Samples.Length / AudioOutput.SampleRate;

    public ReadOnlyMemory<float> Samples => samples ??= Synthesise();

    private float[] Synthesise()
    {
        var sum = new float[layers.Select(layer => layer.SampleCount).DefaultIfEmpty().Max()];
        foreach (var layer in layers)
            layer.AddTo(sum, volume);
        return sum;
    }
}
