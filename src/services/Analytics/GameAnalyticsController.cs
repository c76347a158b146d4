/*
 * Turns two kinds of event into calls on the LightAnalytics sink. LogCustomEvent chooses by event
 * name, and a helper for each kind reads its known keys and passes the remaining entries on as
 * parameters. Without a sink nothing is sent.
 */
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
        // Only progression whose first part is "game" is passed on, and it must have a status that
        // is not a number.
        if (!GetEventDataString(eventData, StatusParameterKey, out var status)
            || !GetEventDataString(eventData, FirstParameterKey, out var first) || first != "game")
            return;

        // Neither of these is required: a missing level gives null and a missing score gives 0.
        GetEventDataString(eventData, LevelParameterKey, out var level);
        GetEventDataInteger(eventData, ScoreParameterKey, out var score);
        var others = FilterEventData(
            eventData, [ProgressionEventName, StatusParameterKey, FirstParameterKey, LevelParameterKey, ScoreParameterKey]);
        // The match is exact, and any other status sends nothing.
        if (status is "Start")
            LightAnalytics.Sink?.GameStarted(level, others);
        else if (status is "Complete" or "Fail")
            LightAnalytics.Sink?.GameFinished(status is "Complete", score, level, others);
    }

    // The keys "0", "1" and so on spell out the event's name; a number among them stays a parameter.
    private static void LogDesignEvent(Dictionary<string, object?> eventData)
    {
        // The search stops at the first missing index. With "0" = "Shop", "1" = 5, "2" = "Open"
        // and "4" = "x", it stops at "3" and drops the number, leaving "0" and "2". The event is
        // then "Shop:Open", with "1" and "4" as parameters.
        var parts = Enumerable.Range(0, eventData.Count)
            .Select(index => index.ToString(CultureInfo.InvariantCulture))
            .TakeWhile(eventData.ContainsKey)
            .Where(key => GetEventDataString(eventData, key, out _))
            .ToArray();
        if (parts.Length > 0)
        {
            LightAnalytics.Sink?.CustomEvent(
                string.Join(':', parts.Select(key => eventData[key] as string)),
                FilterEventData(eventData, [DesignEventName, .. parts]));
        }
    }

    /// <summary>Whether the key holds anything but a number; the text is null when what it holds is no string.</summary>
    private static bool GetEventDataString(Dictionary<string, object?> eventData, string key, out string? text)
    {
        var present = eventData.TryGetValue(key, out var value) && !value.IsNumber();
        text = present ? value as string : null;
        return present;
    }

    /// <summary>Only a 32-bit integer counts.</summary>
    private static bool GetEventDataInteger(Dictionary<string, object?> eventData, string key, out int number)
    {
        // A long or a double gives false and 0, even when its value would fit.
        var present = eventData.TryGetValue(key, out var value) && value is int;
        number = present ? (int)value! : 0;
        return present;
    }

    /// <summary>
    /// Builds a new dictionary, since the manager hands the same event data to each back end in
    /// turn.
    /// </summary>
    private static Dictionary<string, object?> FilterEventData(Dictionary<string, object?> eventData, string[] usedKeys) =>
        eventData.Where(entry => !usedKeys.Contains(entry.Key)).ToDictionary();
}
