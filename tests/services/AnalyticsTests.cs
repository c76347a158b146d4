/*
 * Checks how AnalyticsManager holds back what is logged while inactive, and how
 * GameAnalyticsController translates events for the light analytics. The first test reads one list
 * that both the manager subclass and its controller write to, so their relative order shows. In
 * the second, the test class is itself the sink and notes each call as text.
 */
using Vantorel.Analytics;

namespace Vantorel.Services.Tests;

public sealed class AnalyticsTests : IDisposable, ILightAnalytics
{
    private readonly HeadlessHost host = new();
    private readonly List<string> sent = [];

    public void Dispose() => host.Dispose();

    [Fact]
    public void What_is_logged_before_activation_reaches_the_controllers_once_they_are_set_up()
    {
        // Registered before the framework starts, so that activation finds the controller to set
        // up.
        AnalyticsManager.RegisterController<Controller>();
        // The calls in here come before activation. Revenue is accumulated at once, but the
        // controller gets the rest in a fixed order, not in that of the calls: player, experiment,
        // events, revenue and then the activated action.
        var analytics = host.StartFramework(initialiser =>
        {
            var early = initialiser.AcquireManager<Analytics>();
            early.RegisterActivatedAction(() => early.Log.Add("activated"));
            early.LogAdvertRevenue(new(AnalyticsManager.AdvertType.Banner, "", "EUR", 1));
            early.LogCustomEvent("first", null, addCommonParameters: true);
            early.SetExperiment("B");
        }).GetManager<Analytics>();
        analytics.Deactivate();
        analytics.LogCustomEvent("second", null, addCommonParameters: false);
        // Marks the moment before reactivation: "second 0" must come after it, which shows that
        // the event was held back. Its zero means no common parameter was added.
        analytics.Log.Add("later");
        analytics.Activate();

        Assert.Equal(["accumulated", "player", "B", "first 1", "revenue", "activated", "later", "second 0"], analytics.Log);
    }

    /// <summary>
    /// Level counts only as a string and Score only as an int, so the number 12 gives no level and
    /// 5L gives 0. Design names join the strings under "0", "1" and so on: 4 is passed over and
    /// stays a parameter, and the missing "3" ends the name before "4".
    /// </summary>
    [Theory]
    [InlineData("Progression", "started 12 Extra", "Status", "Start", "First", "game", "Level", "12", "Extra", 1)]
    [InlineData("Progression", "False 5  ", "Status", "Fail", "First", "game", "Level", 12, "Score", 5)]
    [InlineData("Progression", "True 0  ", "Status", "Complete", "First", "game", "Score", 5L)]
    [InlineData("Progression", "", "Status", "Start", "First", "menu")]
    [InlineData("Design", "Session:Long 1,4", "0", "Session", "1", 4, "2", "Long", "4", "Unreached")]
    [InlineData("Resource", "", "0", "Coins")]
    public void Only_game_progression_and_design_events_reach_the_light_analytics(
        string name, string expected, params object[] pairs)
    {
        LightAnalytics.Sink = this;
        // The flat row is read as pairs of key and value.
        new GameAnalyticsController().LogCustomEvent(
            name, pairs.Chunk(2).ToDictionary(pair => (string)pair[0], object? (pair) => pair[1]));
        Assert.Equal(expected, string.Concat(sent));
    }

    void ILightAnalytics.GameStarted(string? level, Dictionary<string, object?> parameters) =>
        Send($"started {level}", parameters);

    void ILightAnalytics.GameFinished(bool completed, int score, string? level, Dictionary<string, object?> parameters) =>
        Send($"{completed} {score} {level}", parameters);

    void ILightAnalytics.CustomEvent(string eventName, Dictionary<string, object?> parameters) => Send(eventName, parameters);

    /// <summary>
    /// Notes the keys alone, which is enough to show what was taken out of the parameters and what
    /// was left in.
    /// </summary>
    private void Send(string what, Dictionary<string, object?> parameters) =>
        sent.Add($"{what} {string.Join(',', parameters.Keys)}");

    private sealed class Analytics : AnalyticsManager
    {
        public List<string> Log { get; } = [];

        protected override int SessionTimeout => 30;

        protected override string GetPlayerId() => "player";

        protected override void AddCommonParameters(Dictionary<string, object?> eventData) => eventData["Common"] = true;

        protected override void AccumulateAdvertRevenue(AdvertType advertType, string currency, double amount) =>
            Log.Add("accumulated");
    }

    private sealed class Controller : IAnalyticsController
    {
        /// <summary>
        /// Replaced by the manager's list in SetupController; anything received earlier would land
        /// here and be missing from the test's log.
        /// </summary>
        private List<string> log = [];

        public void SetupController(AnalyticsManager ownerManager, int sessionTimeout) => log = ((Analytics)ownerManager).Log;

        public void SetPlayerId(string id) => log.Add(id);

        public void SetExperiment(string experiment) => log.Add(experiment);

        public void LogAdvertRevenue(AnalyticsManager.RevenueData revenueData) => log.Add("revenue");

        public void LogCustomEvent(string eventName, Dictionary<string, object?> eventData) =>
            log.Add($"{eventName} {eventData.Count}");
    }
}
