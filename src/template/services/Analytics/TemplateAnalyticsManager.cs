/*
 * Gives the template and its games one set of methods for logging, built on the LogCustomEvent of
 * the base class. Game events ask for the common parameters, which add the session count; design
 * and progression events do not. Private helpers build the event data, leaving out empty texts and
 * formatting numbers the same in every culture. While the manager is active, LogDeepLink is
 * registered with the initialiser, so deep links are logged as they are reported there. The
 * EventData alias is global and serves the whole project.
 */
global using EventData = System.Collections.Generic.Dictionary<string, object?>;
using System.Globalization;
using Vantorel;
using Vantorel.Analytics;

namespace Template;

/// <summary>The one place where the template and the game log analytics events.</summary>
public sealed partial class TemplateAnalyticsManager : AnalyticsManager
{
    private const int MaximumValueLength = 100;

    /// <summary>
    /// The cast throws if the manager is run by an initialiser of another type. The save game,
    /// device id and deep links are all reached through it.
    /// </summary>
    private BaseTemplateInitialiser TemplateInitialiser => (BaseTemplateInitialiser)Initialiser;

    private SaveGameManager SaveGameManager => TemplateInitialiser.SaveGameManager;

    /// <summary>
    /// Cuts after 100 characters and returns shorter texts whole. Math.Min keeps the range within
    /// the text, and null becomes an empty string.
    /// </summary>
    public static string LimitValueLength(string? text) => text?[..Math.Min(text.Length, MaximumValueLength)] ?? "";

    /// <summary>A coarse id for a number of seconds, such as "2hours".</summary>
    public static string GetDurationId(double duration) => SignOf(duration) + (int)Math.Abs(duration) switch
    {
        <= 60 and var n => $"{n}seconds",
        <= 3600 and var n => $"{n / 60}minutes",
        <= 86400 and var n => $"{n / 3600}hours",
        <= 604800 and var n => $"{n / 86400}days",
        var n => $"{n / 604800}weeks",
    };

    /// <summary>A coarse id for a number, such as "12k".</summary>
    public static string GetNumericId(double value) => SignOf(value) + (int)Math.Abs(value) switch
    {
        < 10 and var n => $"{n}",
        < 100 and var n => $"{n / 10}da",
        < 1000 and var n => $"{n / 100}h",
        < 1000000 and var n => $"{n / 1000}k",
        var n => $"{n / 1000000}M",
    };

    public void LogGameEvent(string eventKey, EventData? eventData = null) =>
        LogCustomEvent(eventKey, eventData, addCommonParameters: true);

    /// <summary>The parameters that are not empty are numbered from 0.</summary>
    public void LogDesignEvent(params ReadOnlySpan<string?> parameters) => LogDesignEvent(new EventData(), parameters);

    /// <summary>
    /// The number goes under its own key and takes no position, so the texts are still numbered
    /// from 0.
    /// </summary>
    public void LogDesignEvent(float value, params ReadOnlySpan<string?> parameters) =>
        LogDesignEvent(new EventData { [ValueParameterKey] = value }, parameters);

    /// <summary>
    /// Writes the numbered texts into the dictionary it is given, so the caller's data changes.
    /// </summary>
    public void LogDesignEvent(EventData eventData, params ReadOnlySpan<string?> parameters)
    {
        var index = 0;
        foreach (var parameter in parameters)
        {
            // The index rises only for texts that are kept, so no gaps appear: "World", "", "3"
            // becomes 0: "World", 1: "3".
            if (!string.IsNullOrEmpty(parameter))
                eventData[Text(index++)] = parameter;
        }
        LogCustomEvent(DesignEventName, eventData, addCommonParameters: false);
    }

    /// <summary>
    /// The level is reported as given, without the one that the idle events add.
    /// </summary>
    public void LogProgressionStartGame(int level) =>
        LogCustomEvent(ProgressionEventName, Progression("Start", level), addCommonParameters: false);

    public void LogProgressionStopGame(bool completed, int level, int score, string? levelName = null)
    {
        // The level name is left out when null or empty, whereas the score is set even when it is
        // 0.
        var data = With(Progression(completed ? "Complete" : "Fail", level), SecondParameterKey, levelName);
        data[ScoreParameterKey] = score;
        LogCustomEvent(ProgressionEventName, data, addCommonParameters: false);
    }

    public void LogMonetisationEvent(string eventName, string? eventValue = null) =>
        LogGameEvent(MonetisationEventName, With(new() { [FirstParameterKey] = eventName }, SecondParameterKey, eventValue));

    /// <summary>
    /// The null selects the overload with four parameters, where With then leaves out the second
    /// parameter.
    /// </summary>
    public void LogMonetisationEvent(float value, string eventName, string currency) =>
        LogMonetisationEvent(value, eventName, null, currency);

    public void LogMonetisationEvent(float value, string eventName, string? eventValue, string currency) => LogGameEvent(
        MonetisationEventName,
        With(
            new() { [FirstParameterKey] = eventName, [ValueParameterKey] = value, [CurrencyParameterKey] = currency },
            SecondParameterKey, eventValue));

    public void LogDebugEvent(string message) => LogGameEvent(DebugEventName, new() { [ValueParameterKey] = message });

    /// <summary>
    /// Logs each link twice, as a game event with named data and as a design event with numbered
    /// texts. The flag is a bool in the first and "True" or "False" in the second.
    /// </summary>
    public void LogDeepLink(Uri uri, bool first)
    {
        LogGameEvent("Deep_Link", new() { ["URL"] = uri.AbsoluteUri, [FirstParameterKey] = first });
        LogDesignEvent("DeepLink", uri.AbsoluteUri, first.ToString());
    }

    /// <summary>For a back end that learns of a link by itself.</summary>
    public void OnDeepLink(string deepLink) => TemplateInitialiser.RegisterDeepLink(deepLink);

    protected override string GetPlayerId() => TemplateInitialiser.DeviceId;

    /// <summary>
    /// Assigns with the indexer, so an entry already named "Session_Count" is replaced rather than
    /// causing an exception.
    /// </summary>
    protected override void AddCommonParameters(EventData eventData) => eventData["Session_Count"] = SessionCount;

    protected override void OnActivate(bool firstActivation)
    {
        base.OnActivate(firstActivation);
        TemplateInitialiser.RegisterDeepLinkAction(LogDeepLink);
    }

    /// <summary>
    /// Undoes OnActivate in reverse order. Both must name the same method, because the delegate
    /// passed here has to equal the registered one.
    /// </summary>
    protected override void OnDeactivate()
    {
        TemplateInitialiser.UnregisterDeepLinkAction(LogDeepLink);
        base.OnDeactivate();
    }

    /// <summary>
    /// Pads the level to four digits so that texts sort in numeric order: 7 becomes "0007". Longer
    /// numbers are not cut, so 12345 stays "12345".
    /// </summary>
    private static EventData Progression(string status, int level) =>
        new() { [StatusParameterKey] = status, [FirstParameterKey] = "game", [LevelParameterKey] = Text(level, "0000") };

    /// <summary>Adds a text unless it is empty.</summary>
    private static EventData With(EventData data, string key, string? text)
    {
        // Changes and returns the same dictionary, which lets callers wrap a new one in a single
        // expression.
        if (!string.IsNullOrEmpty(text))
            data[key] = text;
        return data;
    }

    /// <summary>
    /// The invariant culture keeps the minus sign the same whatever the device's language.
    /// </summary>
    private static string Text(int number, string? format = null) => number.ToString(format, CultureInfo.InvariantCulture);

    /// <summary>
    /// Lets the id methods choose a unit from the absolute value and put the sign back in front:
    /// -7200 seconds become "-2hours".
    /// </summary>
    private static string SignOf(double value) => value < 0 ? "-" : "";
}
