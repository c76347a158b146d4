/*
 * Tests AdvertManager through a small subclass whose platform is a proxy that records calls by
 * method name and returns prepared answers. A test activates the manager, takes the callbacks
 * handed to the platform out of the record and calls them, often from another thread as a platform
 * might. Results are expected after host.Step and not before, so each test steps the host before
 * reading the log.
 */
using System.Reflection;
using Vantorel.Utilities.Adverts;

namespace Vantorel.Services.Tests;

public sealed class AdvertManagerTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly List<string> log = [];
    private readonly Adverts adverts;

    public AdvertManagerTests() => adverts = host.StartManager<Adverts>();

    /// <summary>
    /// The proxy made by DispatchProxy derives from FakeAdvertPlatform, which is why the cast
    /// holds; it yields null once the platform is taken away.
    /// </summary>
    private FakeAdvertPlatform Platform => (FakeAdvertPlatform)adverts.Platform!;

    public void Dispose() => host.Dispose();

    [Fact]
    public void Without_a_platform_nothing_is_called_back_and_consent_is_refused()
    {
        adverts.Platform = null;
        Assert.False(adverts.Activate(Note("complete"), Note("failed")));
        Assert.Throws<InvalidOperationException>(() => adverts.UpdateConsent(true, true));
        Assert.Equal((false, 50, true), (adverts.RequestAdvert(AdType.Banner), adverts.BannerHeight, adverts.IdentifierReady));
        Assert.Empty(log);
    }

    /// <summary>
    /// Callers are answered last first. The consent column is the value passed to the platform:
    /// False where GDPR applies, True where it does not, and null if activation failed and the
    /// setter was not called.
    /// </summary>
    [Theory]
    [InlineData(true, true, "second complete, first complete", false)]
    [InlineData(true, false, "second complete, first complete", true)]
    [InlineData(false, true, "second failed, first failed", null)]
    public void Activation_settles_waiting_consent_and_then_answers_every_caller(
        bool succeeds, bool gdpr, string answers, bool? consent)
    {
        adverts.Activate(Note("first complete"), Note("first failed"));
        adverts.Activate(Note("second complete"), Note("second failed"));
        // Given before the platform is ready, so the manager has to keep it until activation
        // succeeds.
        adverts.UpdateConsent(false, false);
        // Property accessors reach a proxy as methods, hence the get_ and set_ names.
        Platform.Answers["get_GdprApplicable"] = gdpr;
        OnAnotherThread(() => adverts.OnActivated!(succeeds));
        Assert.Empty(log);

        host.Step();
        Assert.Equal((answers, succeeds), (string.Join(", ", log), adverts.Ready));
        Assert.Equal(consent, Platform.Calls.GetValueOrDefault("set_GdprConsentGiven")?[0]);
    }

    [Fact]
    public void A_display_blocks_others_passes_on_every_callback_and_counts_the_reward()
    {
        MakeReady();
        adverts.AdvertVisiblityHasChanged += visible => log.Add($"{visible}");
        Assert.True(Display(AdType.VideoReward));
        Assert.False(Display(AdType.Interstitial));

        // The record holds DisplayAd's arguments by position: 1 reports visibility and 2 that the
        // reward is earned.
        var callbacks = Platform.Calls["DisplayAd"];
        OnAnotherThread(() =>
        {
            ((Action<bool>)callbacks[1]!)(true);
            ((Action<bool>)callbacks[1]!)(false);
            ((Action)callbacks[2]!)();
        });
        host.Step();

        Assert.Equal(["True", "False", "watched"], log);
        Assert.Equal(
            $$"""[{"EpochHour":{{adverts.EpochHour}},"RewardedCount":1}]""",
            host.Preferences[AdvertManager.TrackingWindowListKey]);
        // The advert has been hidden and rewarded, so the block that refused the second display is
        // lifted.
        Assert.True(Display(AdType.Interstitial));
    }

    [Fact]
    public void Deactivation_drops_a_display_without_blocking_later_ones()
    {
        MakeReady();
        Display(AdType.Interstitial);
        var callbacks = Platform.Calls["DisplayAd"];
        ((Action<bool>)callbacks[1]!)(true);
        host.ChangeScene(initialiser => initialiser.AcquireManager<Adverts>());

        // Subscribed after the scene change, so anything in the log would come from the late
        // callbacks of the dropped display.
        adverts.AdvertVisiblityHasChanged += visible => log.Add($"{visible}");
        ((Action<bool>)callbacks[1]!)(false);
        ((Action)callbacks[2]!)();
        host.Step();
        Assert.Empty(log);
        Assert.True(Display(AdType.Interstitial));
    }

    [Theory]
    [InlineData("[168,47,30,167]", "0:1 1:2 6:1")]
    [InlineData("{broken", "0:1")]
    [InlineData("null", "0:1")]
    public void The_record_drops_only_expired_windows_and_an_unreadable_one_is_empty(string ages, string days)
    {
        // Turns each age in hours into a stored window; the texts without digits stay unreadable.
        // An age of 168 is seven full days and expires, 167 falls on day 6, and 47 and 30 both on
        // day 1. The advert tracked next adds the one on day 0.
        host.Preferences[AdvertManager.TrackingWindowListKey] = System.Text.RegularExpressions.Regex.Replace(
            ages, @"\d+", age => $$"""{"EpochHour":{{adverts.EpochHour - Convert.ToInt32(age.Value, 10)}},"RewardedCount":1}""");
        adverts.TrackDebugAdvert(AdType.VideoReward);
        Assert.Equal(days, string.Join(' ', adverts.DailyVideoRewardCount.Select(day => $"{day.Key}:{day.Value}")));
    }

    /// <summary>
    /// Waits for the action to finish, so its callbacks are already queued when the test steps the
    /// host.
    /// </summary>
    private static void OnAnotherThread(Action action) => Task.Run(action).Wait();

    private Action Note(string text) => () => log.Add(text);

    private bool Display(AdType type) => adverts.DisplayAdvert(type, Note("watched"), Note("cancelled"), log.Add, null, null);

    private void MakeReady()
    {
        adverts.Activate(null, null);
        adverts.UpdateConsent(true, true);
        adverts.OnActivated!(true);
        // Activation takes effect in this step; without it the manager would not be ready to
        // display.
        host.Step();
    }

    private sealed class Adverts : AdvertManager
    {
        public IAdvertPlatform? Platform { get; set; } = DispatchProxy.Create<IAdvertPlatform, FakeAdvertPlatform>();

        public Action<bool>? OnActivated { get; private set; }

        /// <summary>
        /// Throws so that a test which came to depend on it would fail.
        /// </summary>
        public override VersionNumber TransparencyTrackingVersion => throw new NotSupportedException();

        /// <summary>
        /// Keeps the callback for the test to call when it likes; returning false tells the manager
        /// that there is no platform.
        /// </summary>
        protected override bool Activate(Action<bool> onActivated, out IAdvertPlatform? advertPlatform)
        {
            (OnActivated, advertPlatform) = (onActivated, Platform);
            return Platform is not null;
        }

        protected override void Deactivate(IAdvertPlatform advertPlatform)
        {
        }
    }
}
