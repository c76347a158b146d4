/*
 * Checks sound by mixing it into arrays and reading the sample values. The constructor gives each
 * test a fresh source whose clip is half a second of constant 0.5, so a mixed sample shows
 * directly what gain was applied. Pull runs a frame and then mixes, while the synthesiser tests
 * load a clip from content and count its waves with Rises.
 */
namespace Engine.Tests;

public sealed class AudioTests : IDisposable
{
    private const int Rate = AudioOutput.SampleRate;

    private readonly HeadlessHost host = new();
    private readonly AudioSource source;

    public AudioTests()
    {
        source = new SceneObject("Speaker").AddComponent<AudioSource>();
        source.Clip = new AudioClip([.. Enumerable.Repeat(0.5f, Rate / 2)]);
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void The_mix_holds_the_clip_through_its_groups_and_the_master_volume()
    {
        host.AddContent("desk", """
            asset: !AudioMixer
            assets:
              Master: !AudioMixerGroup { parameter: All }
              Effects: !AudioMixerGroup { parent: $Master, decibels: -20 }
            """);
        var mixer = ContentLibrary.Main.Load<AudioMixer>("desk")!;
        source.Play();
        source.Volume = 0.5f;
        Assert.Equal(0.25f, Pull(0.01)[0]);

        source.Output = mixer.Groups.Last();
        AudioListener.MasterVolume = 0.5f;
        // Clip 0.5, source volume 0.5, -20 decibels (a gain of 0.1) and master volume 0.5 multiply
        // to 0.0125.
        Assert.Equal(0.0125f, Pull(0.01)[^1], 1e-5);

        // A parameter is found by the name a group gives it, so the group name Effects is refused
        // while All reaches Master, its parent.
        Assert.False(mixer.TrySetParameter("Effects", 0));
        Assert.True(mixer.TrySetParameter("All", AudioMixerGroup.MuteDecibels));
        Assert.Equal(0, Pull(0.01)[^1]);
    }

    [Fact]
    public void A_delayed_play_is_silent_at_first_and_keeps_time_without_a_device()
    {
        FrameClock.TimeScale = 0;
        source.PlayAfter(0.25f);
        Assert.Equal(Rate / 4 * AudioOutput.Channels, Array.FindIndex(Pull(0.3), sample => sample != 0));

        host.StepSeconds(0.7);
        // Delay and clip end together at 0.25 + 0.5 = 0.75 seconds, so the source still plays
        // after 0.7 and has stopped 0.05 later.
        Assert.True(source.IsPlaying);
        host.StepSeconds(0.05);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void A_loop_goes_on_until_its_object_is_switched_off_and_then_fades_without_a_click()
    {
        source.Loop = true;
        source.Play();
        host.Step(120);
        // 1.2 seconds spans more than two rounds of the clip, so a gap at the seam would show as
        // another value.
        Assert.All(Pull(1.2), sample => Assert.Equal(0.5f, sample));

        source.SceneObject.SetActive(false);
        Assert.False(source.IsPlaying);
        var tail = Pull(0.01);
        Assert.Equal(0.5f, tail[0], 0.01);
        Assert.Equal(0, tail[^1]);
    }

    [Fact]
    public void A_positional_sound_is_panned_and_softened()
    {
        new SceneObject("Ears").AddComponent<AudioListener>();
        (source.SpatialBlend, source.Transform.Position) = (1, new Vector3(20, 0, 0));
        source.Play();
        // The first two samples are one moment on two channels: nothing on the left, and half of
        // the clip's 0.5 on the right.
        Assert.Equal([0, 0.25f], Pull(0.01)[..2]);
    }

    /// <summary>
    /// A glide of 12 semitones over one second gives 200 / ln 2, about 289 cycles. Two pitches an
    /// interval of one second apart add up: 100 + 233 for Bb3 = 333.
    /// </summary>
    [Theory]
    [InlineData("pitch: A4", 440)]
    [InlineData("pitch: C#5, wave: Triangle", 554)]
    [InlineData("pitch: 300, wave: Square, lowPass: 1000", 300)]
    [InlineData("pitch: 200, wave: Saw, glide: 12", 289)]
    [InlineData("pitch: 100 Bb3, interval: 1", 333)]
    public void A_tone_has_the_cycles_of_its_pitch_and_soft_edges(string layer, int cycles)
    {
        var samples = Synthesise($"{layer}, length: 1");
        Assert.InRange(Rises(samples), cycles - 1, cycles + 1);
        Assert.InRange(samples.Max(), 0.4f, 0.6f);
        Assert.InRange(MathF.Abs(samples[0]) + MathF.Abs(samples[^1]), 0, 0.005f);
    }

    [Fact]
    public void Filters_darken_and_brighten_noise()
    {
        Assert.InRange(Rises(Synthesise("wave: Noise, length: 1, lowPass: 300")), 100, 600);
        Assert.InRange(Rises(Synthesise("wave: Noise, length: 1, highPass: 9000")), 15_000, 24_000);
    }

    [Fact]
    public void An_unknown_note_is_an_error() =>
        Assert.Contains("H2", Assert.Throws<ContentException>(() => Synthesise("pitch: C4 H2")).Message);

    /// <summary>
    /// Pairs each sample with the next and counts the steps from below zero to zero or above, one
    /// for each cycle. A wave that starts at exactly zero loses its first rise, hence the tolerance
    /// of one.
    /// </summary>
    private static int Rises(float[] samples) => samples.Zip(samples[1..]).Count(pair => pair is ( < 0, >= 0));

    private float[] Synthesise(string layer)
    {
        host.AddContent("sound", $"asset: !AudioClip {{ layers: [{{ {layer} }}] }}");
        return ContentLibrary.Main.Load<AudioClip>("sound")!.Samples.ToArray();
    }

    private float[] Pull(double seconds)
    {
        host.Step();
        // Truncates to whole sample frames before multiplying by the channels, so the buffer never
        // ends in the middle of a frame.
        var samples = new float[(int)(seconds * Rate) * AudioOutput.Channels];
        AudioOutput.Mix(samples);
        return samples;
    }
}
