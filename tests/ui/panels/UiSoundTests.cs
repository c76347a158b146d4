/*
 * Checks how the sound manager shares out its audio sources, handles and listener. The constructor
 * registers a small sound list, changes scene so that the manager works from it, and keeps that
 * manager for the tests. The tests then play sounds and inspect the AudioSource components on the
 * manager's own object, where an empty list proves that nothing was played.
 */
using static Vantorel.Ui.UiSoundManager;

namespace Vantorel.Ui.Tests;

public sealed class UiSoundTests : IDisposable
{
    private readonly UiHarness ui = new();
    private readonly UiSoundManager sounds;

    public UiSoundTests()
    {
        // Click is listed three times and the tests hear "second": a later entry replaces an
        // earlier one, but an entry without a clip replaces nothing. The list must be registered
        // before the scene changes that lead to the manager being fetched.
        ui.Host.AddContent("ManagerAssets/uisoundmanager", """
            asset: !UiSoundManagerAsset
              buttonSoundList: [{ sound: Click, clip: $first }, { sound: Click, clip: $second }, { sound: Click }]
            assets:
              first: !AudioClip { layers: [{ pitch: 220, length: 0.2 }] }
              second: !AudioClip { layers: [{ pitch: 440, length: 0.2 }] }
            """);
        ui.ChangeScene(keepsUi: false);
        ui.ChangeScene();
        sounds = ui.Initialiser.GetManager<UiSoundManager>();
    }

    private List<AudioSource> Sources => sounds.SceneObject.GetComponents<AudioSource>();

    public void Dispose() => ui.Dispose();

    [Fact]
    public void Sources_are_reused_and_old_handles_lose_their_hold()
    {
        var first = sounds.Play(ButtonSound.Click);
        sounds.Volume = 0.5f;
        sounds.Play(ButtonSound.Click, 0.5f);
        // The manager's volume also reaches sounds already playing: the first falls to 1 × 0.5,
        // and the second, asked for at 0.5, gets 0.5 × 0.5 = 0.25.
        Assert.Equal([("second", 0.5f), ("second", 0.25f)], Sources.Select(source => (source.Clip!.Name, source.Volume)));

        // One second outlasts the 0.2 second clips, so the third sound takes over the first
        // source, and the stale handle must neither mute nor stop it.
        ui.Host.StepSeconds(1);
        var third = sounds.Play(ButtonSound.Click);
        first.Volume = 0;
        first.Stop();

        Assert.Equal([true, false], Sources.Select(source => source.IsPlaying));
        Assert.Equal((false, true, 0.5f), (first.Playing, third.Playing, Sources[0].Volume));
    }

    [Fact]
    public void Nothing_plays_without_a_clip_or_while_switched_off()
    {
        Assert.False(sounds.Play(ButtonSound.Open).Playing);
        sounds.Enabled = false;
        Assert.False(sounds.Play(ButtonSound.Click).Playing);
        Assert.Empty(Sources);
    }

    [Fact]
    public void A_listener_is_lent_until_a_scene_brings_its_own()
    {
        sounds.Play(ButtonSound.Click);
        Assert.NotNull(sounds.GetComponent<AudioListener>());

        ui.Host.LoadScene("scene: [{ name: Ears, components: [!AudioListener ] }]");
        sounds.Play(ButtonSound.Click);
        Assert.Equal("Ears", Scenes.FindComponents<AudioListener>().Single().SceneObject.Name);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_button_without_a_node_sounds_only_through_a_manager_that_offers_sounds(bool offered)
    {
        // UiSoundManager is acquired in both cases, so the outcome depends only on whether a
        // manager exposes it through IUiManager.
        ui.Host.ChangeScene(initialiser =>
        {
            initialiser.AcquireManager<UiSoundManager>();
            if (offered)
                initialiser.AcquireManager<SoundOffer>();
        });
        ui.Host.LoadScene("scene: [{ components: [!EventSystem ] }, { components: [!Button , !ButtonSoundTrigger ] }]");

        Scenes.FindComponent<Button>()!.Clicked.Raise();

        Assert.Equal(offered ? 1 : 0, Sources.Count);
    }

    private sealed class SoundOffer : Manager, IUiManager
    {
        public UiSoundManager SoundManager => Initialiser.GetManager<UiSoundManager>();
    }
}
