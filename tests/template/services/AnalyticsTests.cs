/*
 * Tests the events that the template's analytics manager sends for sessions, adverts, experiments
 * and progress. The harness launches a game for each test and collects every event as a line of
 * text, and TakeEvents returns the lines gathered since it was last called. Most tests therefore
 * call it once to drop the events of the set-up, then act, then compare the exact lines and their
 * order. The last test checks the helpers that shorten numbers and durations.
 */
using Vantorel.Analytics;
using Vantorel.Utilities.Adverts;
using static Template.BaseTemplateGameManager;

namespace Template.Tests;

public sealed class AnalyticsTests : IDisposable
{
    private readonly TemplateHarness game = new TemplateHarness().Launch();

    private TemplateAnalyticsManager Analytics => game.Analytics;

    public void Dispose() => game.Dispose();

    [Fact]
    public void Only_a_pause_of_over_a_minute_begins_another_session()
    {
        Assert.Collection(
            game.TakeEvents(),
            logged => Assert.Matches("^First_Launch .*Session_Count=0", logged),
            logged => Assert.Equal("Design 0=Session 1=1 Value=0", logged));

        game.Pause(seconds: 59);
        game.Host.Step(seconds: 20);
        Assert.Empty(game.TakeEvents());
        // 59 seconds away kept the session going, whereas 61 end it and appear as the value of the
        // next session's event.
        game.Pause(seconds: 61);

        Assert.Equal(["Design 0=Session 1=2 Value=61"], game.TakeEvents());
        Assert.Equal(1, Analytics.MonetisationSessionCount);
        // The 20 seconds are those played between the pauses. Time away is not added to the total.
        Assert.Equal(20, Analytics.SessionTotalDuration, 0.01);
    }

    [Theory]
    [InlineData(9, 2500, "avgsession_180")]
    [InlineData(9, 3000, "avgsession_180")]
    [InlineData(9, 4000, "avgsession_300")]
    [InlineData(9, 0, null)]
    [InlineData(10, 4000, null)]
    public void The_tenth_counted_session_reports_the_average(int counted, double total, string? expected)
    {
        (Analytics.MonetisationSessionCount, Analytics.SessionTotalDuration) = (counted, total);
        game.TakeEvents();

        // This call counts the tenth session. Totals of 2500, 3000 and 4000 then average 250, 300
        // and 400 seconds. The 300 still falls under 180, so a step has to be exceeded and not
        // just met. With 10 already counted the moment has passed, and nothing is sent.
        Analytics.LogSession(250, timeAway: 100, previousLength: 5000);

        Assert.Equal(expected is null ? [] : [$"Monetisation First={expected} Session_Count=1"], game.TakeEvents());
    }

    [Fact]
    public void An_advert_is_followed_from_its_first_request_to_its_display()
    {
        // One short of twenty, so the display below is the one that sends the x20 event.
        Analytics.MonetisationInterstitialCount = 19;
        // The x20 event names USD with a value of 2, the sum of the two USD amounts. The EUR
        // amount is not mixed in.
        foreach (var (currency, amount) in ((string, double)[])[("USD", 1), ("EUR", 1.5), ("USD", 1)])
            Analytics.LogAdvertRevenue(new(AnalyticsManager.AdvertType.Interstitial, "test", currency, amount));
        game.TakeEvents();

        Analytics.LogAdvertRequested(AdType.Interstitial);
        Analytics.LogAdvertRequestFailed(AdType.Interstitial, "no fill");
        // The load is timed from the first request, as the failure does not restart the clock. The
        // 2.0005 seconds are logged as 2000 whole milliseconds.
        game.Host.Step(seconds: 2.0005);
        Analytics.LogAdvertRequested(AdType.Interstitial);
        Analytics.LogAdvertLoaded(AdType.Interstitial);
        Serve(AdvertServedStatus.Default);
        // The display before this one used up the request, so this failure carries a warning and
        // no time taken.
        Serve(AdvertServedStatus.Error);

        // The session count is the same throughout and is cut from the lines to keep the list
        // readable.
        Assert.Equal(
            [
                "vl_ad_interstitial_requested",
                "vl_ad_interstitial_request_failed message=no fill time_taken=0 warning=Advert request failed",
                "Debug Value=FS request error: no fill",
                "vl_ad_interstitial_requested",
                "vl_ad_interstitial_loaded time_taken=2000",
                "Design 0=FS_Loaded 1=2000",
                "ads_enabled parameter=1",
                "vl_ad_interstitial_shown placement=end time_taken=2000",
                "vl_full_screen_ad_served",
                "Design 0=FS 1=StopGame 2=end",
                "Monetisation First=FS",
                "Monetisation Currency=USD First=FS_x20 Value=2",
                "Monetisation First=FS_24",
                "vl_ad_interstitial_failed placement=end warning=Advert was not requested",
                "vl_full_screen_ad_served",
                "Debug Value=FS display error: ",
            ],
            game.TakeEvents().Select(logged => logged.Replace(" Session_Count=1", "")));

        void Serve(AdvertServedStatus status) => Analytics.LogAdvertServed(
            AdType.Interstitial, AdvertServedReason.StopGame, status, AdvertUnavailableReason.None, null, "end");
    }

    [Fact]
    public void Events_follow_the_parameter_conventions()
    {
        Analytics.LogExperiment("safe", "a1");
        // The underscore keeps this group out of later events: the minigame event below carries
        // safe=a1 and nothing for this one.
        Analytics.LogExperiment("unsafe", "a_1");
        game.TakeEvents();

        // Empty and null parts are skipped and the rest close up, so "b" gets index 1 and not 3.
        Analytics.LogDesignEvent("a", "", null, "b");
        Analytics.LogProgressionStopGame(completed: false, level: 7, score: 30, levelName: "");
        Analytics.LogStartMinigame(1.5f, null);

        Assert.Equal(
            [
                "Design 0=a 1=b",
                "Progression First=game Level=0007 Score=30 Status=Fail",
                "Start_MiniGame Session_Count=1 Time_In_Menu=1.5 safe=a1",
            ],
            game.TakeEvents());
    }

    /// <summary>
    /// Numbers keep one leading digit and a metric prefix, so 60.9 becomes 6da. Durations drop the
    /// fraction in the chosen unit: 1234 seconds are 20.6 minutes and give 20minutes, and 2,000,000
    /// are 3.3 weeks and give 3weeks.
    /// </summary>
    [Theory]
    [InlineData(-5, "-5", "-5seconds")]
    [InlineData(60.9, "6da", "60seconds")]
    [InlineData(1234, "1k", "20minutes")]
    [InlineData(2e6, "2M", "3weeks")]
    public void Numbers_and_durations_have_coarse_ids(double value, string number, string duration) => Assert.Equal(
        (number, duration), (TemplateAnalyticsManager.GetNumericId(value), TemplateAnalyticsManager.GetDurationId(value)));
}
