/*
 * Tracks play sessions across launches and pauses and reports them. OnInitialise starts a session
 * at each launch, and OnPause starts another when the game resumes after more than SessionTimeout
 * seconds. Both go through BeginSession, which raises the saved count and logs the length of the
 * session before. That length comes from the saved start and end times, so SessionStartTime may be
 * overwritten only after BeginSession has run.
 */
using Vantorel.Helper;

namespace Template;

public sealed partial class TemplateAnalyticsManager
{
    public const int MaximumSessionLogCount = 250;
    public const int MonetisationSessionLogCount = 10;
    public const int SecondsPerDay = 86400;

    private const string FirstLaunchKey = "Analytics_First_Launch";

    /// <summary>
    /// Must stay in descending order, because the first entry below the average is taken. An
    /// average of 200 gives 180, while exactly 180 gives 120. The final 0 guarantees a match for
    /// every positive average.
    /// </summary>
    private static readonly int[] MonetisationSessionLengthGroupList = [3600, 1800, 600, 300, 180, 120, 90, 60, 45, 30, 15, 0];

    /// <summary>
    /// Taken from FrameClock, not the epoch clock, and compared only with a later reading in
    /// OnPause. Time away across launches uses the saved SessionEndTime instead.
    /// </summary>
    private double applicationPauseTime;

    /// <summary>The game has resumed after a pause long enough to count as a new session.</summary>
    public event Action? sessionEndedEvent;

    /// <summary>The current one included.</summary>
    public int SessionCount
    {
        get => SaveGameManager.GetInt("Analytics_Session_Count");
        set => SaveGameManager.SetInt("Analytics_Session_Count", value);
    }

    /// <summary>The sessions that have ended after more than a second.</summary>
    public int MonetisationSessionCount
    {
        get => SaveGameManager.GetInt("Analytics_Monetisation_Session_Count");
        set => SaveGameManager.SetInt("Analytics_Monetisation_Session_Count", value);
    }

    /// <summary>The last start or resumption, in epoch seconds.</summary>
    public double SessionStartTime
    {
        get => SaveGameManager.GetDouble("SessionStartTime", RealEpochSeconds);
        set => SaveGameManager.SetDouble("SessionStartTime", value);
    }

    /// <summary>The last pause, in epoch seconds.</summary>
    public double SessionEndTime
    {
        get => SaveGameManager.GetDouble("SessionEndTime", RealEpochSeconds);
        set => SaveGameManager.SetDouble("SessionEndTime", value);
    }

    public double SessionTotalDuration
    {
        get => SaveGameManager.GetDouble("SessionTotalDuration");
        set => SaveGameManager.SetDouble("SessionTotalDuration", value);
    }

    public bool FirstSession => SessionCount == 1;

    /// <summary>
    /// Until the first launch is saved, the default is the present time, so the result is 0.
    /// </summary>
    public int SecondsSinceFirstLaunch => EpochSeconds - SaveGameManager.GetInt(FirstLaunchKey, EpochSeconds);

    /// <summary>
    /// Integer division counts full periods of 24 hours, not calendar days: 86399 seconds give 0
    /// and 86400 give 1.
    /// </summary>
    public int DaysSinceFirstLaunch => SecondsSinceFirstLaunch / SecondsPerDay;

    /// <summary>The games started in this session.</summary>
    public int sessionGameCount { get; private set; }

    protected override int SessionTimeout => 60;

    public void LogFirstLaunch() =>
        LogGameEvent("First_Launch", DeviceHelper.Data.ToDictionary(fact => fact.Key, object? (fact) => fact.Value));

    public void LogSession(int session, double timeAway, double previousLength)
    {
        // Session 249 is the last to get this event. The monetisation step below has no such
        // limit.
        if (session < MaximumSessionLogCount)
            LogDesignEvent((float)timeAway, "Session", Text(session));
        LogMonetisationSession(session, previousLength);
    }

    public void LogMonetisationSession(int session, double previousLength)
    {
        // Skips lengths of a second or less, including negative ones, which arise when the last
        // run started but never saved a pause. Skipped sessions add neither to the count nor to
        // the total.
        if (previousLength is not > 1)
            return;

        // The total is that of the nine sessions before this one, which is what the reports are used to.
        if (++MonetisationSessionCount == MonetisationSessionLogCount
            && SessionTotalDuration / MonetisationSessionLogCount is > 0 and var average)
            LogMonetisationEvent($"avgsession_{MonetisationSessionLengthGroupList.First(group => group < average)}");
        SessionTotalDuration += previousLength;
    }

    protected override void OnInitialise()
    {
        base.OnInitialise();
        if (!SaveGameManager.HasKey(FirstLaunchKey))
        {
            // Logged before BeginSession raises SessionCount, so the new session is not yet
            // counted in this event.
            LogFirstLaunch();
            SaveGameManager.SetInt(FirstLaunchKey, EpochSeconds);
            SaveGameManager.Save();
        }

        // Has to precede the next line, since it still needs the previous run's start time. On a
        // first launch the saved times default to now, so both time away and length are close to
        // 0.
        BeginSession(timeAway: RealEpochSeconds - SessionEndTime);
        SessionStartTime = RealEpochSeconds;
    }

    protected override void OnPause(bool paused)
    {
        base.OnPause(paused);
        if (paused)
        {
            applicationPauseTime = FrameClock.RealTime;
            SessionEndTime = RealEpochSeconds;
            return;
        }

        var timeAway = FrameClock.RealTime - applicationPauseTime;
        if (timeAway > SessionTimeout)
        {
            // Raised before BeginSession, so handlers still see the ended session's SessionCount
            // and sessionGameCount.
            sessionEndedEvent?.Invoke();
            BeginSession(timeAway);
        }
        // Also runs after a short pause, so a reported length spans the last resumption to the
        // last pause.
        SessionStartTime = RealEpochSeconds;
    }

    private void BeginSession(double timeAway)
    {
        sessionGameCount = 0;
        LogSession(++SessionCount, timeAway, SessionEndTime - SessionStartTime);
    }
}
