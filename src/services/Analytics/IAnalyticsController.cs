namespace Vantorel.Analytics;

/// <summary>One analytics back end. Register its type with <see cref="AnalyticsManager.RegisterController"/>.</summary>
/// <remarks>A back end implements what it has a use for; the rest does nothing.</remarks>
public interface IAnalyticsController
{
    void SetupController(AnalyticsManager ownerManager, int sessionTimeout) { }

    void SetPlayerId(string id) { }

    void SetExperiment(string experiment) { }

    void SetSegment(string segment) { }

    void Activate() { }

    void Deactivate() { }

    void LogAdvertRevenue(AnalyticsManager.RevenueData revenueData) { }

    void LogAdvert(AnalyticsManager.AdvertType type, AnalyticsManager.AdvertMode mode, string provider, string? placement) { }

    void LogCustomEvent(string eventName, Dictionary<string, object?> eventData);
}
