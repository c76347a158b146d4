/*
 * Tests when adverts may show and what they do to the game while they run. A ProbeGame supplies
 * the manager with experiment variables and, where needed, a platform that records its calls and
 * gives preset answers; a test then plays the platform's part by invoking the recorded callbacks.
 * With debugAdverts, adverts are simulated and follow the clock and the keyboard instead.
 */
using Vantorel.Utilities.Adverts;
using static Template.BaseTemplateGameManager;

namespace Game.Tests.Flow;

public sealed class AdvertGatingTests
{
    [Theory]
    [InlineData("", "")]
    [InlineData("ads_disab=1", "Interstitial OfferWall VideoReward Banner")]
    [InlineData("inter_enab=0 bann_enab=0", "Interstitial Banner")]
    [InlineData("rvs_enab=0", "VideoReward")]
    [InlineData("rvs_bypassed=1", "VideoReward")]
    [InlineData("no_inter_seg=* no_bann_seg=nobody", "Interstitial")]
    [InlineData("no_bann_seg=* no_rvs_seg=*", "VideoReward Banner")]
    [InlineData("byp_rvs_seg=*", "VideoReward")]
    public void Experiment_variables_block_types(string variables, string blocked)
    {
        using var game = new ProbeGame();
        game.Set(variables);
        // GetValues returns the types in the order of their values, so the expected text must list
        // them that way. In the segment rows * matches this player and nobody does not.
        Assert.Equal(blocked, string.Join(' ', Enum.GetValues<AdType>().Where(game.Manager.IsAdvertBlocked)));
    }

    [Theory]
    [InlineData("ad_interval=3 ad_blktme=5 ad_blktme_1=0", 5)]
    [InlineData("ad_interval=3 ad_blktme=5 ad_blktme_1=8", 8)]
    [InlineData("ad_interval=4 ad_blktme=0 ad_blktme_1=0", 4)]
    [InlineData("ad_interval=0 ad_blktme=1 ad_blktme_1=1", -1)]
    public void The_first_interstitial_is_due_after_the_block_time(string variables, int seconds)
    {
        using var game = new ProbeGame().StartUp();
        game.Set(variables);
        // The half second puts the polls between whole seconds: poll 5 looks at about 5.5 s, so a
        // block time of 5 is not due at poll 4 and surely is at poll 5.
        game.Host.StepSeconds(0.5);
        // Each poll also waits a second, so the first hit is the number of seconds. The timed rows
        // expect the largest of their three values, for example 8 from 3, 5 and 8. An interval of
        // 0 is never due within the ten polls and gives -1.
        Assert.Equal(seconds, Enumerable.Range(0, 10).FirstOrDefault(_ => IsDueThenWait(), -1));

        game.Manager.ResetAdvertShownTime();
        Assert.False(game.Manager.InterstitialApplicable);

        bool IsDueThenWait()
        {
            var isDue = game.Manager.InterstitialApplicable;
            game.Host.StepSeconds(1);
            return isDue;
        }
    }

    [Theory]
    [InlineData(2, "complete")]
    [InlineData(3, "cancelled")]
    [InlineData(4, "no fill")]
    public void A_video_holds_the_game_busy_and_mute_until_it_ends(int callback, string expected)
    {
        using var game = new ProbeGame();
        var (manager, platform) = (game.Manager, ProbeGame.AddPlatform(game.Manager));
        game.StartUp();

        string? outcome = null;
        // The callbacks are passed in the order complete, cancelled, failed; the platform receives
        // them as arguments 2, 3 and 4 of DisplayAd, which is what the callback number picks.
        bool Show() => manager.ShowVideoReward(
            AdvertServedReason.Bonus, () => outcome = "complete", () => outcome = "cancelled", error => outcome = error, "shop");
        Assert.True(Show());
        // One advert at a time: while the first is open a second request is refused, and its
        // callbacks are not used.
        Assert.False(Show());
        Assert.Equal((true, true), (manager.Busy, manager.SoundMuted));

        ((Delegate)platform.Calls["DisplayAd"][callback]!).DynamicInvoke(callback == 4 ? ["no fill"] : []);
        game.Host.Step();
        Assert.Equal((expected, false, false), (outcome, manager.Busy, manager.SoundMuted));

        // Only an advert that was shown counts as one, and has been used up.
        platform.Answers["HasAdOfType"] = false;
        // With no advert in stock, the wait gives the manager time to request another. A cancelled
        // video counts as shown too; only "no fill" leaves the shown time at zero and requests
        // nothing.
        game.Host.StepSeconds(1.1);
        Assert.Equal((callback != 4, callback != 4), (manager.AdvertShownTime > 0, platform.Calls.ContainsKey("RequestAd")));
    }

    [Fact]
    public void Without_a_platform_nothing_shows_but_a_bypassed_video_pays_a_frame_later()
    {
        using var game = new ProbeGame().StartUp();
        var (manager, paid) = (game.Manager, false);
        Assert.False(manager.GdprApplicable || manager.CcpaApplicable || manager.BannerVisible);
        Assert.False(manager.ShowVideoReward(AdvertServedReason.Bonus, () => paid = true, null, null));

        // The variable blocks the video type, yet the call succeeds and pays. No advert was shown,
        // so the shown time stays 0.
        game.Set("rvs_bypassed=1");
        Assert.True(manager.ShowVideoReward(AdvertServedReason.Bonus, () => paid = true, null, null));
        // The reward must not arrive inside the call itself, so callers can finish their own work
        // first.
        Assert.False(paid);
        game.Host.Step();
        Assert.Equal((true, 0), (paid, manager.AdvertShownTime));
    }

    [Fact]
    public void Simulated_adverts_come_and_go_by_the_clock()
    {
        using var game = new ProbeGame(debugAdverts: true).StartUp();
        List<string> changes = [];
        game.Manager.VideoRewardAvailabilityHasChanged += available =>
            changes.Add($"{(int)FrameClock.RealTime} video {available}");
        game.Manager.BannerVisibilityHasChanged += visible => changes.Add($"{(int)FrameClock.RealTime} banner {visible}");
        game.Manager.RegisterVideoRewardButton("shop");
        // 400 steps of 0.1 s make 40 s. The times are cut to whole seconds, which hides the
        // fraction that start-up took.
        game.Host.Step(400, seconds: 0.1);

        Assert.Equal(["25 video True", "25 banner True", "30 video False", "35 video True"], changes);
        // The video becomes available twice, but the delay for the registered button is logged
        // once.
        Assert.Single(AnalyticsRecorder.Events, logged => logged.Contains("RV_Delayed shop"));
    }

    [Theory]
    [InlineData(false, "complete")]
    [InlineData(true, "cancelled")]
    public void A_simulated_advert_is_called_up_and_skipped_by_keys(bool skip, string expected)
    {
        using var game = new ProbeGame(debugAdverts: true).StartUp();
        string? outcome = null;
        // The key makes a simulated video available before it is asked for.
        game.Host.PressKey(Key.A);
        Assert.True(game.Manager.ShowVideoReward(
            AdvertServedReason.Bonus, () => outcome = "complete", () => outcome = "cancelled", null));
        // No placement was passed, so the panel names the default one.
        Assert.Equal("VideoReward<br><size=75%>default placement", game.BusyPanel.PanelData.messageText.text.Value.Key);

        game.Host.StepSeconds(1);
        // Skipping ends the advert as cancelled; left alone, it completes within the two seconds
        // waited in total.
        if (skip)
            game.Host.PressKey(Key.Escape);
        game.Host.StepSeconds(1);
        Assert.Equal((expected, false, false), (outcome, game.Manager.Busy, game.Manager.SoundMuted));
    }
}
