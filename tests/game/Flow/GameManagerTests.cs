/*
 * Runs the real start-up and race scenes in a single game and checks the manager from the outside
 * and through the race's helper. Host, Game and Manager come from the base class. The tests differ
 * in how far they go first: only loading a scene, launching, or connecting and starting a race.
 */
using Vantorel.Analytics;

namespace Game.Tests.Flow;

public sealed class GameManagerTests : SoloGameTests
{
    [Fact]
    public void Every_second_stop_holds_time_for_an_interstitial()
    {
        Scenes.Load("startup");
        // The manager is there once the initialiser is active, but start-up is not over, so the
        // platform and the variable can still be put in place for it.
        Host.StepUntil(() => Game.Initialiser.Activated);
        var platform = ProbeGame.AddPlatform(Manager);
        Manager.ExperimentManager.SetExperimentVariant("ad_gme_cnt", "2");
        Host.StepUntil(() => Game.HasStartedUp);
        // A scale other than 1 shows that the advert puts back the earlier value and not a
        // default.
        FrameClock.TimeScale = 0.5f;

        var stops = 0;
        for (var game = 1; game <= 4; game++)
        {
            Manager.StopGame(completed: true, score: 0, () => stops++);
            // The stop is not yet answered for any game when the call returns. Games 2 and 4 also
            // hold time at 0 until their advert ends.
            Assert.Equal((game - 1, game % 2 == 0 ? 0 : 0.5f), (stops, FrameClock.TimeScale));
            // Game 2's advert is cancelled and game 4's fails; either way the stop must be
            // answered and time released.
            if (game == 2)
                ((Action)platform.Calls["DisplayAd"][3]!)();
            else if (game == 4)
                ((Action<string>)platform.Calls["DisplayAd"][4]!)("no fill");

            Host.Step();
            Assert.Equal((game, game, 0.5f), (stops, Manager.GameCount, FrameClock.TimeScale));
        }

        Assert.True(Manager.HasSeendInterstitial);
    }

    [Fact]
    public void A_faulty_lobby_is_a_boot_error()
    {
        // The tag names no known component, so loading the lobby fails during start-up.
        Host.AddContent("uiscene_lobby", "scene: [{ components: [!Nonsense ] }]");
        Scenes.Load("startup");
        Host.Step(60);

        Assert.Single(Host.TakeFaults());
        Assert.False(Game.HasStartedUp);
    }

    [Fact]
    public void The_settings_take_effect_once_however_often_they_are_set()
    {
        Game.Launch();
        // Switching off twice needs only one switching on, so the setting is a state and not a
        // count.
        Manager.SoundEnabled = Manager.SoundEnabled = false;
        Assert.Equal(0, AudioListener.MasterVolume);
        Manager.SoundEnabled = true;
        Assert.Equal(1, AudioListener.MasterVolume);

        foreach (var enabled in (bool[])[true, false, true, true])
            Manager.HapticEnabled = enabled;
        // The one vibration belongs to the change from off to on; the first and the last true
        // change nothing.
        Assert.Single(Host.Device.Vibrations);
    }

    [Fact]
    public void A_race_reports_its_level_and_events_through_the_helper()
    {
        AnalyticsManager.RegisterController<AnalyticsRecorder>();
        Connect();
        Manager.Level = 7;
        // Drops what connecting logged, so that the list below holds the race's events alone.
        AnalyticsRecorder.Events.Clear();
        StartRace();

        var helper = BareRace.Current!.Helper;
        helper.LogDesignEvent("Tower:Floor:3");
        // The change reaches the manager's level: the start was logged with 0007 and the failure
        // carries 0008.
        helper.Level++;
        helper.StopGame(completed: false, score: 12);
        Assert.Equal(
            ["Progression Start game 0007", "Design Tower Floor 3", "Progression Fail game 0008 12"], AnalyticsRecorder.Events);
    }

    [Fact]
    public void A_race_scene_runs_on_its_own()
    {
        Scenes.Load("Game");
        // Kept in a local, because Current would no longer find the race after the scene change
        // below.
        var (race, answers) = (BareRace.Current!, 0);
        Assert.Throws<InvalidOperationException>(() => race.Helper.Level);
        race.Helper.StopGame(completed: true, score: 0, () => answers++);
        race.Helper.ShowPrivacy(() => answers++);
        // Neither callback may run inside its call; both are answered by the next step, the same
        // one that starts the race.
        Assert.Equal((false, 0), (race.HasStarted, answers));

        Host.Step();
        Assert.Equal((true, 2, 0, false), (race.HasStarted, answers, race.Helper.Level, race.Helper.PrivacyRequired));

        // Once another scene has replaced the race, its helper refuses a stop instead of dropping
        // the callback silently.
        Scenes.CreateEmpty("Other");
        Assert.Throws<InvalidOperationException>(() => race.Helper.StopGame(completed: true, score: 0));
    }
}
