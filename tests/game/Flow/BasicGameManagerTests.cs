/*
 * Covers what the game manager does without a lobby or a race: start-up, busy and mute handles,
 * and named timers. Each test builds its own ProbeGame, sets the hooks or the platform before
 * start-up where they matter, and then steps the host by hand.
 */
using Template;

namespace Game.Tests.Flow;

public sealed class BasicGameManagerTests
{
    [Fact]
    public void Start_up_waits_for_the_game_before_and_after_setting_its_scene_up()
    {
        using var game = new ProbeGame();
        // The hooks capture these locals, so changing one later changes what the manager is told
        // at its next check.
        var (canStart, isReady, setups) = (false, false, 0);
        (game.Manager.CanStart, game.Manager.IsReady, game.Manager.OnSetup) = (() => canStart, () => isReady, () => setups++);
        game.Host.Step(60);
        // Sixty steps without permission must not run the setup; later, sixty without readiness
        // must not run it again.
        Assert.Equal((0, true), (setups, game.ShowsSplash));

        canStart = true;
        game.Host.Step(60);
        Assert.Equal((1, true), (setups, game.ShowsSplash));

        isReady = true;
        game.Host.Step();
        Assert.Equal((1, false), (setups, game.ShowsSplash));
    }

    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 0)]
    [InlineData(null, 5)]
    public void An_advert_platform_delays_start_up_by_five_seconds_at_most(bool? starts, double seconds)
    {
        using var game = new ProbeGame();
        ProbeGame.AddPlatform(game.Manager, starts);
        game.StartUp();

        // A platform that answers, even with a failure, costs no waiting; null means no answer, so
        // start-up goes on after five seconds. The extra second leaves room for the steps of
        // start-up itself.
        Assert.InRange(FrameClock.RealTime, seconds, seconds + 1);
        Assert.Equal(starts is true, game.Manager.AdvertManager.Ready);
        Assert.True(game.Manager.CcpaApplicable);
    }

    [Theory]
    [InlineData("startup_assets")]
    [InlineData("missing")]
    public void A_failed_start_up_keeps_the_splash_and_shows_its_error(string assetScene)
    {
        using var game = new ProbeGame(assetScene: assetScene);
        game.Manager.RuntimeConfiguration.supportEmail = "help@example.com";
        game.Manager.OnSetup = () => throw new InvalidOperationException();
        game.Host.Step(60);

        // The setup hook throws in both rows, yet exactly one fault may come out, also when the
        // asset scene is "missing".
        Assert.Single(game.Host.TakeFaults());
        Assert.NotNull(Scenes.FindComponent<LogoSplash>()!.SceneObject.GetComponentInChildren<Button>());
    }

    [Fact]
    public void The_busy_panel_and_the_mute_last_until_their_last_handle_goes()
    {
        using var game = new ProbeGame().StartUp();
        var (manager, panel) = (game.Manager, game.BusyPanel);
        Assert.False(panel.Visible);

        IDisposable[] first = [manager.SetBusy(solid: true, "Wait"), manager.MuteSound()];
        IDisposable[] second = [manager.SetBusy(), manager.MuteSound()];
        // Setting the volume while muted is remembered but stays silent until the last mute handle
        // goes.
        manager.SoundVolume = 0.25f;
        // Each first handle is disposed twice. The repeat must not release the second pair, or
        // panel and mute would end too early.
        foreach (var handle in first.Concat(first))
            handle.Dispose();
        // The second SetBusy gave no text, and the panel keeps "Wait" and its solid look although
        // the handle that set them is gone.
        Assert.Equal((true, true, "Wait", 0), State());

        Array.ForEach(second, handle => handle.Dispose());
        Assert.Equal((false, false, "", 0.25f), State());

        (bool, bool, string?, float) State() =>
            (panel.Visible, panel.Solid, panel.PanelData.messageText.text.Value.Key, AudioListener.MasterVolume);
    }

    [Fact]
    public void A_timer_follows_the_steady_clock_until_the_device_restarts()
    {
        using var game = new ProbeGame();
        var (manager, clock) = (game.Manager, game.Host.Clock);
        manager.StartTimer("chest");
        Assert.Equal(
            "Timer chest already exists", Assert.Throws<InvalidOperationException>(() => manager.StartTimer("chest")).Message);

        clock.Advance(TimeSpan.FromSeconds(100));
        // Only the wall clock jumps here, as if the player had changed the date. The remaining
        // time ignores it: 1000 - 100 + 60 = 960.
        clock.UtcNow += TimeSpan.FromSeconds(500);
        manager.AddSecondsToTimer("chest", 60);
        Assert.Equal(960, manager.GetRemainingTime("chest", 1000), precision: 3);

        // A smaller time since boot means a restart, so the steady clock no longer helps and the
        // wall clock is used: 1000 - 600 + 60 = 460.
        clock.SinceBoot = TimeSpan.FromSeconds(1);
        Assert.Equal(460, manager.GetRemainingTime("chest", 1000), precision: 3);
        // 10 + 60 - 600 is negative and is reported as 0.
        Assert.Equal(0, manager.GetRemainingTime("chest", 10));

        manager.ClearTimer("chest");
        Assert.False(manager.HasTimer("chest"));
    }
}
