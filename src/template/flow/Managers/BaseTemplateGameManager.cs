/*
 * Gives a game manager access to the services its initialiser holds, turns experiment variables
 * and the player's segment into advert switches, and keeps named timers in the save game. The
 * service properties store nothing and read through TemplateInitialiser on each access, so they
 * work only once an initialiser is there. A timer is a pair of saved start times, one from the
 * steady clock and one from the wall clock. StartTimer writes the pair, AddSecondsToTimer moves
 * it, GetRemainingTime measures from one of the two, and ClearTimer deletes both.
 */
using Vantorel;
using Vantorel.Social;
using Vantorel.Ui;

namespace Template;

/// <summary>The first layer of a game manager: the template's services, the advert and privacy switches, and timers.</summary>
public abstract partial class BaseTemplateGameManager : Manager
{
    /// <summary>
    /// Both suffixes end up in save-game keys, as in energy_uptime and energy_now for a timer
    /// "energy", so changing one loses the timers that players already have.
    /// </summary>
    public const string TimerUptimeSuffix = "_uptime";
    public const string TimerNowSuffix = "_now";

    private TemplateConfiguration? cachedTemplateConfiguration;

    public enum AdvertServedReason
    {
        StartGame, Continue, Skip, ExtraLife, Unpaused, StopGame, Bonus, Store, NextTurn, Upgrade, LifeLost, RecoverLife, Boost,
        Fever, CloseMenu, Opportunity, LevelUp, Offline, Ornament, Skin, Collect, Campaign, Spin, Choice, Reward, Credit, Hint,
    }

    public enum AdvertServedStatus { Default, Cancelled, Error }

    public enum AdvertUnavailableReason { None, Purchased, Experiment, Unsupported, Unavailable }

    public enum GdprMode
    {
        None, Welcome, Confirm, Settings, Information, Access, BasicWelcome, BasicConfirm, CcpaSettings, Tracking,
    }

    public enum DebugMenuMode { Disabled, DebugManager, Console, Stats }

    public BaseTemplateInitialiser TemplateInitialiser => (BaseTemplateInitialiser)Initialiser;
    public RuntimeConfiguration RuntimeConfiguration => TemplateInitialiser.RuntimeConfiguration;
    public TemplateAnalyticsManager AnalyticsManager => TemplateInitialiser.AnalyticsManager;
    public TemplateAdvertManager AdvertManager => TemplateInitialiser.AdvertManager;
    public TemplateDataManager DataManager => TemplateInitialiser.DataManager;
    public SaveGameManager SaveGameManager => TemplateInitialiser.SaveGameManager;
    public TemplateSaveGameManager TemplateSaveGameManager => TemplateInitialiser.TemplateSaveGameManager;
    public BaseTemplateExperimentManager ExperimentManager => TemplateInitialiser.BaseExperimentManager;
    public IGameExperimentManager GameExperimentManager => TemplateInitialiser.GameExperimentManager;
    public SocialManager SocialManager => TemplateInitialiser.SocialManager;
    public UiSoundManager UiSoundManager => TemplateInitialiser.UiSoundManager;
    public string PlayerId => TemplateInitialiser.PlayerId;
    public double LocalDayEpochSeconds => TemplateInitialiser.LocalDayEpochSeconds;
    public abstract UiManager UiManager { get; }
    public abstract VantorelIoManager IoManager { get; }

    /// <summary>
    /// Looked up again once the cached one is no longer alive. A lookup that finds nothing leaves
    /// null, so the next read tries again.
    /// </summary>
    public TemplateConfiguration? TemplateConfiguration => cachedTemplateConfiguration is { IsAlive: true }
        ? cachedTemplateConfiguration
        : cachedTemplateConfiguration = TemplateConfiguration.GetInstance();

    public virtual string DebugInfoText => $"{SegmentId}/v{Device.Facts.ApplicationVersion}{ApplicationInfo.BuildNumberSuffix}";

    public virtual bool AdvertsSupported => AdvertManager.Available;
    /// <summary>
    /// IsAdvertBlocked lets this overrule the type switches below, which do not look at it
    /// themselves.
    /// </summary>
    public bool AdvertsDisabled => ExperimentManager.AdvertsDisabled.Value;

    public bool BannersEnabled =>
        ExperimentManager.BannersEnabled.Value && !ExperimentManager.BannersDisabledSegment.Compare(SegmentId);

    public bool InterstitialsEnabled =>
        ExperimentManager.InterstitialsEnabled.Value && !ExperimentManager.InterstitalsDisabledSegment.Compare(SegmentId);

    public bool RewardedVideosEnabled =>
        ExperimentManager.RewardedVideosEnabled.Value && !ExperimentManager.RewardedVideoDisabledSegment.Compare(SegmentId);

    /// <summary>Only where there are adverts; by the device's region until their platform can say.</summary>
    public virtual bool GdprApplicable =>
        AdvertsSupported && (AdvertManager.Activated ? AdvertManager.GdprApplicable : Locale.GdprRegion);

    /// <inheritdoc cref="GdprApplicable"/>
    public virtual bool CcpaApplicable =>
        AdvertsSupported && (AdvertManager.Activated ? AdvertManager.CcpaApplicable : Locale.CcpaRegion);

    protected string SegmentId => TemplateInitialiser.Segment;

    public virtual void RestartTemplate() => TemplateInitialiser.Restart();

    public bool InitialiseAdvertManager(Action? onComplete, Action? onFailed) => AdvertManager.Activate(onComplete, onFailed);

    /// <summary>Starts a timer that is kept in the save game, and runs on while the game or the device is off.</summary>
    public void StartTimer(string timerKey)
    {
        // A second start would overwrite the saved times and lose what has elapsed, so clear a
        // timer before starting it again.
        if (HasTimer(timerKey))
            throw new InvalidOperationException($"Timer {timerKey} already exists");

        SaveGameManager.SetDouble(timerKey + TimerUptimeSuffix, SteadyTime.Now);
        SaveGameManager.SetDouble(timerKey + TimerNowSuffix, RealEpochSeconds);
    }

    public void AddSecondsToTimer(string timerKey, double seconds)
    {
        // Moving the start later lengthens the wait: 20 seconds into a 60 second timer, adding 10
        // leaves 50 instead of 40. Both times move together, so that either clock gives the same
        // answer.
        foreach (var key in (string[])[timerKey + TimerUptimeSuffix, timerKey + TimerNowSuffix])
            SaveGameManager.SetDouble(key, SaveGameManager.GetDouble(key) + seconds);
    }

    public bool HasTimer(string timerKey) => SaveGameManager.HasKey(timerKey + TimerNowSuffix);

    public void ClearTimer(string timerKey)
    {
        SaveGameManager.DeleteKey(timerKey + TimerUptimeSuffix);
        SaveGameManager.DeleteKey(timerKey + TimerNowSuffix);
    }

    public double GetRemainingTime(string timerKey, double duration)
    {
        // The player can set the wall clock, so it counts only when a restart of the device has set the steady one back.
        var elapsed = SteadyTime.Now - SaveGameManager.GetDouble(timerKey + TimerUptimeSuffix);
        // With a start at 1000 steady and 50000 wall, a restart that leaves the steady clock at 40
        // gives -960; at wall time 50100, a duration of 300 then has 200 left.
        if (elapsed <= 0)
            elapsed = RealEpochSeconds - SaveGameManager.GetDouble(timerKey + TimerNowSuffix);
        // Only the lower end is clamped: a timer that is over gives 0 and stays saved until
        // ClearTimer, while a start moved into the future gives more than the duration.
        return Math.Max(duration - elapsed, 0);
    }

    protected override void OnInitialise()
    {
        base.OnInitialise();
        // An override has to call this base method before it uses the list.
        notificationChannelList = [];
    }
}
