/*
 * Exercises AudioManager by playing a generated tone and measuring the mixed output, or by reading
 * handles and recorders after stepping the host. The constructor registers the clip and the mixer
 * as content, and the manager starts when a test first touches Audio. Loading and fading advance
 * only as the host steps, so the number of steps or seconds between a call and its assertion is
 * part of what a test checks.
 */
using Vantorel.AssetManagement;
using Vantorel.AudioManagement;
using Vantorel.Collections.Generic;
using static Vantorel.AudioManagement.AudioManager;

namespace Vantorel.Services.Tests;

public sealed class AudioManagerTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public AudioManagerTests()
    {
        // A steady one-second tone: with no decay, a change in the measured peak comes from the
        // volume and not from the clip.
        host.AddContent("hum", "asset: !AudioClip { layers: [{ pitch: 400, length: 1, decay: 0 }] }");
        host.AddContent("MasterMixer", """
            asset: !AudioMixer
            assets:
              Master: !AudioMixerGroup { parameter: MasterVolume }
              MasterSfx: !AudioMixerGroup { parent: $Master, parameter: MasterSfxVolume }
              MasterMusic: !AudioMixerGroup { parent: $Master, parameter: MasterMusicVolume }
              Theme: !AudioMixerGroup { parent: $MasterMusic, parameter: ThemeVolume }
            """);
    }

    /// <summary>
    /// Started on first use, so that a test can store a preference before the manager exists to
    /// read it.
    /// </summary>
    private AudioManager Audio => field ??= host.StartManager<AudioManager>();

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_category_is_silent_while_any_reason_remains_the_stored_one_included()
    {
        host.Preferences["muteSfxKey"] = 1;
        Audio.Trigger(new NotificationPlayAudioClip(new AudioClipProperties("hum", 0, looped: true)));
        Assert.Equal(0, Loudness());

        // The return value tells whether the call changed anything, so giving the same reason
        // twice yields true and then false.
        Assert.True(SetCategoryMuted(AudioCategory.Sfx, "Advert", true) && !SetCategoryMuted(AudioCategory.Sfx, "Advert", true));
        // This removes the reason that came from the preferences, leaving Advert alone to keep the
        // category silent.
        Audio.SfxMuted = false;
        Assert.Equal(0, Loudness());

        SetCategoryMuted(AudioCategory.Sfx, "Advert", false);
        Assert.True(Loudness() > 0.2f);
        Assert.Equal(0, host.Preferences["muteSfxKey"]);
    }

    [Fact]
    public void Music_fades_in_and_out_and_stops_when_silent()
    {
        var theme = Audio.GetMixerGroup(MasterMixerName, "Theme");
        Audio.InitialiseMusic([new("hum") { audioMixerGroup = theme, exposedVolumeParameter = "ThemeVolume" }]);
        // The clip lasts one second and the test runs for longer, so without looping the music
        // would end by itself and hide what the fades do.
        Audio.PlayMusic("hum", fromVolume: -40, fadeDeltaPerSecond: 40, loop: true);
        var quiet = Loudness();
        host.StepSeconds(1);
        // A level of -40 dB is a hundredth of full amplitude, and 40 dB per second brings it to 0
        // dB in one second. The range around 0.01 leaves room for the steps Loudness takes while
        // the fade is running.
        Assert.InRange(quiet / Loudness(), 0.005, 0.05);

        Audio.StopAllMusic(fadeDeltaPerSecond: 80);
        // After 0.9 seconds at 80 dB per second the level is 72 dB lower and the music still
        // counts as playing. By 1.1 seconds the fade has covered 88 dB, and the music must have
        // stopped.
        host.StepSeconds(0.9);
        Assert.True(Audio.IsMusicPlaying("hum"));
        host.StepSeconds(0.2);
        Assert.False(Audio.IsMusicPlaying("hum"));

        Audio.PlayMusic(Audio.UpdateAndGetMusicSourceInfo("hum", loop: true));
        host.Step(2);
        Assert.True(Audio.IsMusicPlaying("hum"));
        Audio.StopMusic("hum");
        Assert.False(Audio.IsMusicPlaying("hum"));
    }

    [Fact]
    public void A_fade_begun_by_a_completion_action_is_not_lost()
    {
        // The second fade starts inside the first one's completion action and on the same
        // parameter, so clearing away the finished fade must not take the new one with it. At 100
        // dB per second the 20 dB from -10 to -30 need 0.2 seconds, well within the second that
        // follows.
        Audio.SetMixerParameterFloat(
            MasterMixerName, "ThemeVolume", -10, 100,
            () => Audio.SetMixerParameterFloat(MasterMixerName, "ThemeVolume", -30, 100, null));
        host.StepSeconds(1);
        Assert.Equal(-30, Audio.GetMixerGroup(MasterMixerName, "Theme").Decibels);
        Assert.Throws<ArgumentException>(() => Audio.SetMixerParameterFloat(MasterMixerName, "Missing", 0));
    }

    [Theory]
    [InlineData("play", "complete")]
    [InlineData("cancel while loading", "cancel")]
    [InlineData("destroy", "cancel")]
    public void A_handle_reports_once(string what, string expected)
    {
        var (speaker, log) = (new SceneObject("Speaker"), new List<string>());
        var handle = Audio.PlayAudioClip(new AudioClipProperties("hum"), speaker, 0);
        handle.onComplete += _ => log.Add("complete");
        handle.onCancel += _ => log.Add("cancel");
        // No step has run yet, so the clip has not loaded at this point; the destroy case acts
        // three steps later, when the clip is playing.
        if (what == "cancel while loading")
            handle.Cancel();
        host.Step(3);
        if (what == "destroy")
            speaker.DestroyNow();

        Assert.Equal(what == "play", handle.IsPlaying);
        // Longer than the clip, so a completion that wrongly followed a cancel would also reach
        // the log.
        host.StepSeconds(1.5);
        Assert.Equal([expected], log);
    }

    [Fact]
    public void A_pool_plays_only_sources_that_are_loaded_and_idle()
    {
        Audio.CacheClip(new AudioClipProperties("hum"), 2);
        Assert.Null(Audio.PlayCachedClip("hum", 0));
        host.Step(2);
        // Two sources were cached: the first two calls take them, and the third finds both busy
        // and gets null.
        Assert.Equal([true, true, false], Enumerable.Range(0, 3).Select(_ => Audio.PlayCachedClip("hum", 0) is not null));
    }

    [Fact]
    public void An_asset_cache_takes_overlapping_repeated_and_failing_loads_and_then_plays_at_once()
    {
        var cache = AssetCache.Create(Audio.Initialiser);
        // Both loads begin before any step, so the second asks for hum while the first is still
        // waiting for it.
        var (first, overlapping) = (Load("hum", "missing"), Load("hum"));
        host.Step(3);
        var repeated = Load("hum");
        host.Step(3);

        // The missing name is reported as a failure, yet the load as a whole still completes with
        // the one asset it found.
        Assert.Equal([Outcome.Failed, Outcome.Completed], first.Outcomes);
        // Each overlapping load receives hum, while the repeated one has nothing new to load and
        // completes with an empty result.
        Assert.Equal([1, 1, 0], new[] { first, overlapping, repeated }.Select(load => load.Result!.Count));
        Assert.False(cache.TryGetComponent<AudioSource>("hum", out _));
        var assets = Audio.Initialiser.GetManager<AssetManager>();
        Assert.Throws<InvalidOperationException>(() => new AssetNameGathering().LoadAssets(assets, repeated));
        // No step separates the call from the check, so the clip has to come straight from the
        // cache.
        Assert.True(Audio.PlayAudioClip(cache, new AudioClipProperties("hum"), 0).IsPlaying);

        OutcomeRecorder<DeferredDictionary<string, EngineObject>> Load(params string[] names)
        {
            var (gathering, recorder) =
                (new AssetNameGathering(), new OutcomeRecorder<DeferredDictionary<string, EngineObject>>());
            Array.ForEach(names, gathering.Add);
            cache.LoadAssets(gathering, recorder);
            return recorder;
        }
    }

    /// <summary>The peak of the mixed output, once a change of gain has settled.</summary>
    private float Loudness()
    {
        // These steps advance time as well, so a running fade moves on with each measurement.
        host.Step(3);
        var samples = new float[4800];
        AudioOutput.Mix(samples);
        AudioOutput.Mix(samples);
        return samples.Max();
    }
}
