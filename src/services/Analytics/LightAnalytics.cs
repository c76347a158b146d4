namespace Vantorel.Analytics;

/// <summary>What the publisher's light analytics takes.</summary>
public interface ILightAnalytics
{
    void GameStarted(string? level, Dictionary<string, object?> parameters);

    void GameFinished(bool completed, int score, string? level, Dictionary<string, object?> parameters);

    void CustomEvent(string eventName, Dictionary<string, object?> parameters);
}

/// <summary>Where <see cref="GameAnalyticsController"/> sends its events.</summary>
public static class LightAnalytics
{
    static LightAnalytics() => EngineLoop.Stopped += () => Sink = null;

    /// <summary>This game installs none, so nothing leaves the machine.</summary>
    public static ILightAnalytics? Sink { get; set; }
}
