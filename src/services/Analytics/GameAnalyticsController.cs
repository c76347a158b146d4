using System.Globalization;
using static Vantorel.Analytics.AnalyticsManager;

namespace Vantorel.Analytics;

/// <summary>Passes game progression and design events to the light analytics, and drops everything else.</summary>
public sealed class GameAnalyticsController : IAnalyticsController, IDebugLogType
{
    public void LogCustomEvent(string eventName, Dictionary<string, object?> eventData)
    {
        if (eventName == ProgressionEventName)
            LogProgressionEvent(eventData);
        else if (eventName == DesignEventName)
            LogDesignEvent(eventData);
    }

    private static void LogProgressionEvent(Dictionary<string, object?> eventData)
    {
        if (eventData.GetValueOrDefault(FirstParameterKey) is not "game")
            return;

        var level = eventData.GetValueOrDefault(LevelParameterKey) as string;
        var score = eventData.GetValueOrDefault(ScoreParameterKey) as int? ?? 0;
        var status = eventData.GetValueOrDefault(StatusParameterKey);
        var others = FilterEventData(
            eventData, [ProgressionEventName, StatusParameterKey, FirstParameterKey, LevelParameterKey, ScoreParameterKey]);
        if (status is "Start")
            LightAnalytics.Sink?.GameStarted(level, others);
        else if (status is "Complete" or "Fail")
            LightAnalytics.Sink?.GameFinished(status is "Complete", score, level, others);
    }

    // The keys "0", "1" and so on spell out the event's name; a number among them stays a parameter.
    private static void LogDesignEvent(Dictionary<string, object?> eventData)
    {
        var parts = Enumerable.Range(0, eventData.Count)
            .Select(index => index.ToString(CultureInfo.InvariantCulture))
            .TakeWhile(eventData.ContainsKey)
            .Where(key => !eventData[key].IsNumber())
            .ToArray();
        if (parts.Length > 0)
        {
            LightAnalytics.Sink?.CustomEvent(
                string.Join(':', parts.Select(key => eventData[key] as string)),
                FilterEventData(eventData, [DesignEventName, .. parts]));
        }
    }

    private static Dictionary<string, object?> FilterEventData(Dictionary<string, object?> eventData, string[] usedKeys) =>
        eventData.Where(entry => !usedKeys.Contains(entry.Key)).ToDictionary();
}
