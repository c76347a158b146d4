using Vantorel.Analytics;

namespace Vantorel.Utilities.Adverts;

/// <summary>The kinds of advert. Numbered differently from <see cref="AnalyticsManager.AdvertType"/>: convert by name.</summary>
public enum AdType { Interstitial, OfferWall, VideoReward, Banner }

/// <summary>Where on the screen the banner sits.</summary>
public enum BannerPosition { Bottom, Top, BottomLeft, BottomRight, TopLeft, TopRight, Center }

/// <summary>The advert networks that know test devices.</summary>
public enum AdTestDeviceType { AdMob, Facebook }

/// <summary>An advert-mediation platform. Every callback but the consent completion may be made on any thread.</summary>
public interface IAdvertPlatform
{
    /// <summary>Gives the type and the placement.</summary>
    event Action<AdType, string>? ClickedEvent;

    event Action<AdType, bool>? AvailabilityEvent;

    event Action<AnalyticsManager.RevenueData>? RevenueEvent;

    bool Initialised { get; }

    /// <summary>The platform's own verdict, when it has one.</summary>
    bool? GdprApplicable { get; }

    bool GdprAgeConfirmed { get; set; }

    bool GdprConsentGiven { get; set; }

    bool CcpaDoNotSell { get; set; }

    BannerPosition BannerPosition { get; set; }

    string BannerPlacement { set; }

    float BannerHeight { get; }

    bool Initialise(
        AdvertManager advertManager,
        string appId,
        string securityToken,
        string bannerId,
        string interstitialId,
        string rewardedId,
        Action<bool> onInitialised);

    void Update();

    void OnApplicationPause(bool paused);

    void ShowDebugger();

    void SetUserId(string userId);

    void SetSegment(bool paying, double value, string customSegment);

    /// <summary>Shows the consent dialogue, and completes on the main thread.</summary>
    void RequestGdprConsent(Action onComplete);

    void AddTestDevice(AdTestDeviceType type, string deviceId);

    bool IsAdOfTypeSupported(AdType adType);

    bool IsAdOfTypeRequested(AdType adType);

    bool HasAdOfType(AdType adType);

    /// <summary>Whether the frequency cap holds; <paramref name="uncappedAction"/> runs when it lifts.</summary>
    bool IsAdOfTypeCapped(AdType adType, string? placement, Action? uncappedAction);

    bool DisplayingAdOfType(AdType adType);

    bool HidingAdOfType(AdType adType);

    /// <summary>Loads an advert. Exactly one of the callbacks follows.</summary>
    void RequestAd(AdType adType, Action complete, Action<string> failed);

    /// <summary>
    /// Shows an advert: <paramref name="visible"/> any number of times, then it is watched, cancelled or fails.
    /// </summary>
    void DisplayAd(
        AdType adType,
        Action<bool> visible,
        Action adFullyWatched,
        Action userCancelled,
        Action<string> completionError,
        Action<string, double> rewardGiven,
        string? placement);

    void HideAd(AdType adType, bool hidden);

    void CloseAd(AdType adType);
}
