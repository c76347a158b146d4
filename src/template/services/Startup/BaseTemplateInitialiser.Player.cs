using Vantorel;
using Vantorel.Helper;
using Vantorel.Timing;

namespace Template;

// The times here are of the local wall clock, counted from 1970 as if that were UTC.
public abstract partial class BaseTemplateInitialiser
{
    private const string LaunchedKey = "BaseTemplateInitialiser_Launched";
    private const string FirstSessionVersionKey = "BaseTemplateInitialiser_FirstSessionVersion";
    private const string FirstLaunchTimeKey = "BaseTemplateInitialiser_FirstLaunchTime";
    private const string PlayerIdKey = "BaseTemplateInitialiser_PlayerID";
    private const string DeviceIdKey = "BaseTemplateInitialiser_DeviceID";
    private const string DebugOffsetDaysKey = "BaseTemplateInitialiser_DebugOffsetDays";
    private const string DefaultSegment = "default";

    /// <summary>Holds the rules of <see cref="Segment"/>.</summary>
    [Stored] private MetaDataStorageTemplate? templateMetaData;

    /// <summary>This is the game's first launch on the device. A restart ends that.</summary>
    public bool FirstSession { get; private set; }

    /// <summary>Random, and kept outside the save game so that loading another leaves it alone.</summary>
    public string DeviceId => (string)(Device.Preferences[DeviceIdKey] =
        Device.Preferences[DeviceIdKey] as string ?? Guid.NewGuid().ToString("N"));

    /// <summary>The id of the device on which the save game was first asked for one.</summary>
    public string PlayerId => SaveGameManager.GetOrSetString(PlayerIdKey, DeviceId);

    public double FirstLaunchTime
    {
        get => SaveGameManager.GetDouble(FirstLaunchTimeKey, LocalEpochSeconds);
        set => SaveGameManager.SetDouble(FirstLaunchTimeKey, value);
    }

    public int DebugOffsetDays
    {
        get => SaveGameManager.GetInt(DebugOffsetDaysKey);
        set => SaveGameManager.SetInt(DebugOffsetDaysKey, value);
    }

    /// <summary>The start of today.</summary>
    public double LocalDayEpochSeconds =>
        UnixTime.FromDateTime(Device.Clock.LocalNow.Date).TotalSeconds + DebugOffsetDays * TimeSpan.SecondsPerDay;

    /// <summary>The id of the first rule that the player's region, age and rewarded videos meet at this moment.</summary>
    public virtual string Segment
    {
        get
        {
            if (templateMetaData is null)
                return DefaultSegment;

            var tier = templateMetaData.GetDataStorage<MetaDataStorageTemplateSegmentTier>()
                .Find(row => row.region == Locale.Region);
            var day = (int)(Math.Max(LocalEpochSeconds - FirstLaunchTime, 0) / TimeSpan.SecondsPerDay) + 1;
            var counts = AdvertManager.DailyVideoRewardCount;
            var sinceVideo = (int)AdvertManager.TimeSinceVideoRewardComplete;
            return templateMetaData.GetDataStorage<MetaDataStorageTemplateSegment>()
                .Find(rule => rule.CheckRequirements(tier?.tier ?? "", day, counts, sinceVideo))?.id ?? DefaultSegment;
        }
    }

    private static double LocalEpochSeconds => UnixTime.FromDateTime(Device.Clock.LocalNow).TotalSeconds;

    /// <summary>A desktop keeps no register of applications, so only this one is known to be there.</summary>
    public bool ApplicationInstalled(string applicationIdentifier, string? deepLinkIdentifier, string? schemePrefix) =>
        applicationIdentifier == ApplicationHelper.BundleIdentifier;

    private void CheckFirstSession()
    {
        FirstSession = !Device.Preferences.Contains(LaunchedKey);
        PlayerPrefsHelper.SetBoolean(LaunchedKey, true);
        if (FirstSession)
            Device.Preferences[FirstSessionVersionKey] = ApplicationHelper.BundleVersion;
    }

    // Until it is stored, the time reads as now.
    private void RecordFirstLaunchTime() => SaveGameManager.SetDouble(FirstLaunchTimeKey, FirstLaunchTime);
}
