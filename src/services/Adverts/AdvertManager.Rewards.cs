using Newtonsoft.Json;
using Vantorel.Helper;
using Vantorel.Json;

namespace Vantorel.Utilities.Adverts;

// A week's record of the rewarded videos that the player has watched, by the hour.
public abstract partial class AdvertManager
{
    public const string TrackingWindowListKey = "AdvertManager_TrackingWindowList";
    public const string RewardedVideoCompleteKey = "AdvertManager_RewardedVideoComplete";
    public const int HoursInDay = 24;
    public const int HoursInWeek = 168;

    private List<TrackingWindow>? cachedTrackingWindowList;

    public int EpochHour => GetEpochHour(RealEpochSeconds);

    /// <summary>Newest first. An unreadable record counts as empty.</summary>
    public List<TrackingWindow> TrackingWindowList => cachedTrackingWindowList ??= ReadTrackingWindowList();

    /// <summary>The window of this hour, which is added if need be but not yet stored.</summary>
    public TrackingWindow CurrentTrackingWindow
    {
        get
        {
            if (TrackingWindowList.FirstOrDefault()?.EpochHour != EpochHour)
                TrackingWindowList.Insert(0, new TrackingWindow(EpochHour));
            return TrackingWindowList[0];
        }
    }

    /// <summary>The counts by their age in whole days.</summary>
    public Dictionary<int, int> DailyVideoRewardCount => TrackingWindowList
        .GroupBy(window => (EpochHour - window.EpochHour) / HoursInDay)
        .ToDictionary(day => day.Key, day => day.Sum(window => window.RewardedCount));

    /// <summary>When the last rewarded video was completed, in seconds since the epoch.</summary>
    public double VideoRewardCompleteTime
    {
        get => SaveGameManager.GetDouble(RewardedVideoCompleteKey, 0);
        set => SaveGameManager.SetDouble(RewardedVideoCompleteKey, value);
    }

    public double TimeSinceVideoRewardComplete => RealEpochSeconds - VideoRewardCompleteTime;

    public static int GetEpochHour(double epochSeconds) => (int)(epochSeconds / 3600);

    /// <summary>The count between two times in seconds since the epoch, with the whole hour of each.</summary>
    public int GetVideoRewardCount(double startTime, double endTime) => TrackingWindowList
        .Where(window => window.EpochHour >= GetEpochHour(startTime) && window.EpochHour <= GetEpochHour(endTime))
        .Sum(window => window.RewardedCount);

    /// <summary>Drops the windows that are a week old, and stores the rest.</summary>
    public void StoreTrackingWindowList()
    {
        TrackingWindowList.RemoveAll(window => window.EpochHour <= EpochHour - HoursInWeek);
        SaveGameManager.SetString(
            TrackingWindowListKey, JsonDotNetHelper.SerialiseObject(TrackingWindowList, typeHandling: JsonTypeHandling.Off));
    }

    /// <summary>Counts an advert that a debug menu has simulated.</summary>
    public void TrackDebugAdvert(AdType type)
    {
        if (type == AdType.VideoReward)
            CountRewardedVideo();
    }

    private void CountRewardedVideo()
    {
        CurrentTrackingWindow.RewardedCount++;
        StoreTrackingWindowList();
    }

    private List<TrackingWindow> ReadTrackingWindowList()
    {
        try
        {
            var text = SaveGameManager.GetString(TrackingWindowListKey, "[]");
            var windows = JsonDotNetHelper.DeserialiseObject<TrackingWindow?[]>(text, typeHandling: JsonTypeHandling.Off);
            return [.. windows?.OfType<TrackingWindow>() ?? []];
        }
        catch (JsonException)
        {
            return [];
        }
    }

    /// <summary>The rewarded videos of one hour since the epoch.</summary>
    public sealed class TrackingWindow(int epochHour)
    {
        public int EpochHour = epochHour;
        public int RewardedCount;
    }
}
