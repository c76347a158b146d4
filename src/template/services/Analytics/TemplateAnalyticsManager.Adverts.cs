/*
 * Turns the life of an advert, from request through load and display to click and reward, into
 * analytics events, and keeps saved counts and revenue totals. Each step goes out through
 * LogFunnel; interstitials and video rewards add design, debug or monetisation events at some
 * steps. The request time and the two sets, all held by advert type, link the calls:
 * LogAdvertRequested opens a request, a load or a failure updates its state, and LogAdvertServed
 * may close it. Because RequestTiming reads that state, the order of updating and logging within a
 * method matters.
 */
using System.Diagnostics.CodeAnalysis;
using Vantorel.Utilities.Adverts;
using static Template.BaseTemplateGameManager;

namespace Template;

public sealed partial class TemplateAnalyticsManager
{
    public const double RewardedVideoDelay = 3;
    public const int MonetisationInterstitialTriggerCount = 20;

    /// <summary>
    /// In seconds of real time. An entry outlives a failed request, so that the retry is timed from
    /// it.
    /// </summary>
    private readonly Dictionary<AdType, double> advertRequestTime = [];
    private readonly HashSet<AdType> advertRequestedSet = [];
    private readonly HashSet<AdType> advertFailedSet = [];
    private bool loggedAdvertsEnabledVerbose;

    public int MonetisationInterstitialCount
    {
        get => SaveGameManager.GetInt("Analytics_Interstitial_Count");
        set => SaveGameManager.SetInt("Analytics_Interstitial_Count", value);
    }

    public int MonetisationVideoRewardCount
    {
        get => SaveGameManager.GetInt("Analytics_VideoReward_Count");
        set => SaveGameManager.SetInt("Analytics_VideoReward_Count", value);
    }

    /// <summary>
    /// The lower bound lets a clock set back by less than a day still count as the first day.
    /// </summary>
    private bool IsFirstDay => SecondsSinceFirstLaunch is > -SecondsPerDay and < SecondsPerDay;

    /// <summary>A request after a failure is timed from the one that failed.</summary>
    public void LogAdvertRequested(AdType type)
    {
        LogFunnel(type, "requested");
        advertRequestedSet.Add(type);
        if (!advertFailedSet.Contains(type))
            advertRequestTime[type] = FrameClock.RealTime;
    }

    public void LogAdvertLoaded(AdType type)
    {
        // Cleared before RequestTiming reads the set, or a successful load would carry the failure
        // warning. Requested at 10 s, failed, requested again at 15 s and loaded at 18 s gives
        // 8000 ms.
        advertFailedSet.Remove(type);
        var data = RequestTiming(type);
        LogFunnel(type, "loaded", data);
        // There is no time_taken when no request time is stored, and then no design event either.
        if (data.GetValueOrDefault("time_taken") is int milliseconds && ShortName(type) is { } name)
            LogDesignEvent($"{name}_Loaded", Text(milliseconds));
    }

    public void LogAdvertRequestFailed(AdType type, string? message)
    {
        // Added before the timing is read, so that this event has its warning, and kept until a
        // load succeeds, so that a retry does not reset the time.
        advertFailedSet.Add(type);
        LogFunnel(type, "request_failed", With(RequestTiming(type), "message", message));
        if (ShortName(type) is { } name)
            LogDebugEvent($"{name} request error: {message}");
    }

    public void LogAdvertStarted(AdType type, AdvertServedReason reason, string? placement) =>
        LogFunnel(type, "started", With(RequestTiming(type), "placement", placement));

    public void LogAdvertServed(
        AdType type, AdvertServedReason reason, AdvertServedStatus status, AdvertUnavailableReason unavailableReason,
        string? message, string? placement)
    {
        var step = StatusKey(status, unavailableReason);
        LogAdvert(ToAdvertType(type), status == AdvertServedStatus.Error ? AdvertMode.Failure : AdvertMode.Shown, placement);

        // Exchange returns the earlier value, so only the first such step logs this, even if calls
        // come from several threads.
        if (step is "shown" or "not_loaded" && !Interlocked.Exchange(ref loggedAdvertsEnabledVerbose, true))
            LogGameEvent("ads_enabled", new() { ["parameter"] = "1" });
        LogFunnel(type, step, With(With(RequestTiming(type), "message", message), "placement", placement));
        // Comes after the funnel event, which still needs the request time. An error or a
        // cancellation with no unavailable reason ends the request too.
        if (unavailableReason == AdvertUnavailableReason.None)
            EndRequest(type);
        if (type != AdType.Banner)
            LogGameEvent("vl_full_screen_ad_served");

        // Banners and offer walls have no short name and stop here.
        if (ShortName(type) is not { } name)
            return;
        if (status == AdvertServedStatus.Error)
            LogDebugEvent($"{name} display error: {message}");
        else if (step == "shown")
        {
            LogDesignEvent(name, reason.ToString(), placement);
            LogAdvertMonetisation(type, name);
        }
    }

    public void LogAdvertClicked(AdType type, string? placement)
    {
        LogAdvertClicked(ToAdvertType(type), placement);
        LogFunnel(type, "clicked");
        if (ShortName(type) is not { } name)
            return;

        LogDesignEvent($"{name}_Clicked");
        LogMonetisationEvent($"{name}_Clicked");
        if (IsFirstDay)
            LogMonetisationEvent($"{name}_24_Clicked");
    }

    public void LogAdvertRewardGiven(AdType type, string? reward, double amount, string? placement)
    {
        if (type == AdType.VideoReward)
            LogAdvertReward(placement);
        LogFunnel(type, "reward", With(new() { ["amount"] = amount }, "reward", reward));
    }

    /// <summary>Reports a button that waited long for its video.</summary>
    public void LogRewardedAdvertButtonDelay(string? placement, double delay)
    {
        if (delay > RewardedVideoDelay)
            LogDesignEvent((float)delay, "RV_Delayed", placement);
    }

    public void LogInterstitialBlocker(bool shown) => LogFunnel(AdType.Interstitial, shown ? "blocker_shown" : "blocker_closed");

    /// <summary>The totals so far, by currency.</summary>
    public Dictionary<string, double> GetAdvertRevenue(AdvertType advertType) =>
        SaveGameManager.GetDictionary<string, double>(RevenueKey(advertType));

    /// <summary>The currency with the largest total, if anything has been earned.</summary>
    public bool GetPrimaryAdvertRevenue(AdvertType advertType, [NotNullWhen(true)] out string? currency, out double value)
    {
        (currency, value) = GetAdvertRevenue(advertType)
            .Where(total => total.Value > 0).DefaultIfEmpty().MaxBy(total => total.Value);
        // With no positive total, DefaultIfEmpty supplies a pair with a null key and 0, which
        // makes this false. Amounts are compared as bare numbers, with no conversion: 5 of one
        // currency beats 4 of another.
        return currency is not null;
    }

    protected override void AccumulateAdvertRevenue(AdvertType advertType, string currency, double amount)
    {
        var totals = GetAdvertRevenue(advertType);
        // A currency seen for the first time starts from 0.
        totals[currency] = totals.GetValueOrDefault(currency) + amount;
        SaveGameManager.SetDictionary(RevenueKey(advertType), totals);
    }

    private static string RevenueKey(AdvertType advertType) => $"Analytics_AdvertRevenue_{advertType}";

    /// <summary>
    /// Matched by name, not by number, so a new AdType needs an AdvertType of the same name, or
    /// Parse throws.
    /// </summary>
    private static AdvertType ToAdvertType(AdType type) =>
        Enum.IsDefined(type) ? Enum.Parse<AdvertType>($"{type}") : throw Unknown(type);

    private static string? ShortName(AdType type) =>
        type switch { AdType.Interstitial => "FS", AdType.VideoReward => "RV", _ => null };

    private static string KindKey(AdType type) => type switch
    {
        AdType.Interstitial => "interstitial",
        AdType.OfferWall => "offerwall",
        AdType.VideoReward => "rewarded",
        AdType.Banner => "banner",
        _ => throw Unknown(type),
    };

    /// <summary>
    /// Error and Cancelled win whatever the reason. The arm that lowercases the reason must stay
    /// below the two named ones, which it would otherwise swallow.
    /// </summary>
    private static string StatusKey(AdvertServedStatus status, AdvertUnavailableReason reason) => (status, reason) switch
    {
        (AdvertServedStatus.Error, _) => "failed",
        (AdvertServedStatus.Cancelled, _) => "closed",
        (AdvertServedStatus.Default, AdvertUnavailableReason.None) => "shown",
        (AdvertServedStatus.Default, AdvertUnavailableReason.Unavailable) => "not_loaded",
        (AdvertServedStatus.Default, _) => reason.ToString().ToLowerInvariant(),
        _ => throw Unknown(status),
    };

    private static NotImplementedException Unknown(Enum value) => new($"Unsupported {value.GetType().Name}: {value}");

    /// <summary>
    /// A loaded video reward, for example, becomes vl_ad_rewarded_loaded.
    /// </summary>
    private void LogFunnel(AdType type, string step, EventData? data = null) =>
        LogGameEvent($"vl_ad_{KindKey(type)}_{step}", data);

    /// <summary>
    /// A request at 2.0 s read at 3.5 s gives a time_taken of 1500 ms. The warning tells whether
    /// the calls came in the expected order, and is null only for a request that has not failed.
    /// </summary>
    private EventData RequestTiming(AdType type)
    {
        EventData data = [];
        if (advertRequestTime.TryGetValue(type, out var requested))
            data["time_taken"] = (int)((FrameClock.RealTime - requested) * 1000);

        return With(data, "warning", (advertRequestedSet.Contains(type), advertFailedSet.Contains(type)) switch
        {
            (false, true) => "Advert was not requested after failure",
            (false, false) => "Advert was not requested",
            (true, true) => "Advert request failed",
            (true, false) => null,
        });
    }

    private void EndRequest(AdType type)
    {
        // Remove runs first, so the request mark goes in either case, while the time stays if a
        // failure is still recorded.
        if (advertRequestedSet.Remove(type) && !advertFailedSet.Contains(type))
            advertRequestTime.Remove(type);
    }

    private void LogAdvertMonetisation(AdType type, string name)
    {
        LogMonetisationEvent(name);
        var isInterstitial = type == AdType.Interstitial;
        // The increment goes through the property, so the new count is saved before it is
        // compared.
        var count = isInterstitial ? ++MonetisationInterstitialCount : ++MonetisationVideoRewardCount;
        // Interstitials have a single milestone, at 20, and videos have several. The 20th
        // interstitial logs FS_x20, with the largest revenue total and its currency if there is
        // one.
        if (isInterstitial ? count == MonetisationInterstitialTriggerCount : count is 1 or 5 or 10 or 20 or 25 or 50 or 100)
        {
            if (GetPrimaryAdvertRevenue(ToAdvertType(type), out var currency, out var revenue))
                LogMonetisationEvent((float)revenue, $"{name}_x{count}", currency);
            else
                LogMonetisationEvent($"{name}_x{count}");
        }

        // Logged for each advert shown on the first day, in addition to the plain event and any
        // milestone.
        if (IsFirstDay)
            LogMonetisationEvent($"{name}_24");
    }
}
