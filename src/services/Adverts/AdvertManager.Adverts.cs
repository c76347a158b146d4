/*
 * Loads, shows and hides adverts through the platform, and keeps the state that goes with them. An
 * advert is first loaded by RequestAdvert and then shown by DisplayAdvert; each returns false at
 * once if it cannot start, and otherwise reports through callbacks. While there is no
 * ReadyPlatform, the queries about adverts answer false and the banner calls do nothing. The
 * manager keeps its own set of types on show beside the platform's answer, and either one marks a
 * type as displaying.
 */
namespace Vantorel.Utilities.Adverts;

public abstract partial class AdvertManager
{
    private const float DefaultBannerHeight = 50;

    private readonly HashSet<AdType> advertHasBecomeAvailableSet = [];
    /// <summary>
    /// A type is in here from the call to DisplayAdvert until the advert is completed, cancelled or
    /// failed.
    /// </summary>
    private readonly HashSet<AdType> displayingAdvertSet = [];

    /// <summary>Raised when a type's availability changes, with its new value.</summary>
    public event Action<AdType, bool>? AdvertHasBecomeAvailable;

    /// <summary>Tells whether the banner is now shown.</summary>
    public event Action<bool>? BannerAdvertHasToggled;

    /// <summary>An advert has been watched to its end.</summary>
    public event Action<AdType>? AdvertHasCompleted;

    public event Action<bool>? AdvertVisiblityHasChanged;

    /// <summary>The requests that the platform has not answered yet.</summary>
    public int RequestCount { get; private set; }

    public bool BannerAdvertHidden { get; private set; }

    public float BannerHeight => ReadyPlatform?.BannerHeight ?? DefaultBannerHeight;

    /// <summary>
    /// A type is requested only from rest: supported, and neither loading, loaded, on show nor
    /// hidden. This keeps a second request from starting while the first is unanswered.
    /// </summary>
    public bool CanRequestAdvert(AdType type) =>
        Supporting(type) is { } source
        && !source.IsAdOfTypeRequested(type)
        && !source.HasAdOfType(type)
        && !source.DisplayingAdOfType(type)
        && !source.HidingAdOfType(type);

    public bool HasAdvert(AdType adType) => Supporting(adType)?.HasAdOfType(adType) ?? false;

    public bool RequestingAdvert(AdType adType) => Supporting(adType)?.IsAdOfTypeRequested(adType) ?? false;

    public bool DisplayingAdvert(AdType type) =>
        ReadyPlatform is { } source && (displayingAdvertSet.Contains(type) || source.DisplayingAdOfType(type));

    /// <summary>Whether a full-screen advert keeps one of this type from showing.</summary>
    public bool DisplayingConflictingAdvert(AdType adType) =>
        adType is AdType.Interstitial or AdType.VideoReward
        && (DisplayingAdvert(AdType.Interstitial) || DisplayingAdvert(AdType.VideoReward));

    public bool AdvertCapped(AdType adType, string? placement, Action? onUncapped) =>
        ReadyPlatform is { } source && SafeIsAdvertOfTypeCapped(source, adType, placement, onUncapped);

    /// <summary>Loads an advert. False, with no callback, when one cannot be requested now.</summary>
    public bool RequestAdvert(AdType type, Action? onComplete = null, Action<string>? onFailed = null)
    {
        if (!CanRequestAdvert(type))
            return false;

        // Counted before the platform is called, so that an answer given during the call still
        // brings the count back to where it was.
        RequestCount++;
        SafeRequestAdvert(type, Loaded, Refused);
        return true;

        void Loaded()
        {
            RequestCount--;
            // The flag is read when the answer comes, not when the request was made, so a banner
            // hidden while it was loading is not brought up.
            if (type == AdType.Banner && !BannerAdvertHidden)
                platform!.HideAd(AdType.Banner, hidden: false);
            onComplete?.Invoke();
        }

        void Refused(string error)
        {
            RequestCount--;
            onFailed?.Invoke(error);
        }
    }

    /// <summary>Shows a loaded advert. False, with no callback, when there is none or another is in its way.</summary>
    public bool DisplayAdvert(
        AdType adType,
        Action? completeAction,
        Action? cancelledAction,
        Action<string>? failedAction,
        Action<string, double>? rewardGiven,
        string? placement)
    {
        if (!HasAdvert(adType) || DisplayingConflictingAdvert(adType))
            return false;

        // Marked before the call: if the platform failed during it, End would otherwise run first
        // and the type would stay marked as on show.
        displayingAdvertSet.Add(adType);
        platform!.DisplayAd(
            adType,
            new SafeAction<bool>(this, visible => AdvertVisiblityHasChanged?.Invoke(visible)).Invoke,
            new SafeAction(this, () => End(Watched)).Invoke,
            new SafeAction(this, () => End(cancelledAction)).Invoke,
            new SafeAction<string>(this, error => End(() => failedAction?.Invoke(error))).Invoke,
            new SafeAction<string, double>(this, (name, amount) => rewardGiven?.Invoke(name, amount)).Invoke,
            placement);
        return true;

        void End(Action? report)
        {
            // Removed before the report, so that a callback which shows the next advert is not
            // blocked by this entry.
            displayingAdvertSet.Remove(adType);
            report?.Invoke();
        }

        void Watched()
        {
            // Only a rewarded video is counted and timed, and that is done before the callbacks,
            // which can then read the new values. Cancelled and failed adverts do not come here,
            // so they raise no AdvertHasCompleted.
            if (adType == AdType.VideoReward)
            {
                CountRewardedVideo();
                VideoRewardCompleteTime = RealEpochSeconds;
            }

            completeAction?.Invoke();
            AdvertHasCompleted?.Invoke(adType);
        }
    }

    public void HideBannerAdvert(bool hide)
    {
        // Without a ready platform the wish is not remembered, and repeating the present state
        // raises no event.
        if (ReadyPlatform is not { } source || hide == BannerAdvertHidden)
            return;

        // The result can be ignored: false may just mean that a banner is already loading, loaded
        // or on show.
        if (!hide)
            RequestAdvert(AdType.Banner);
        if (source.DisplayingAdOfType(AdType.Banner))
            source.HideAd(AdType.Banner, hide);
        BannerAdvertHidden = hide;
        BannerAdvertHasToggled?.Invoke(!hide);
    }

    public void SetBannerPosition(BannerPosition bannerPosition) => ReadyPlatform?.BannerPosition = bannerPosition;

    private bool SafeIsAdvertOfTypeCapped(IAdvertPlatform source, AdType adType, string? placement, Action? onUncapped) =>
        source.IsAdOfTypeCapped(adType, placement, onUncapped is null ? null : new SafeAction(this, onUncapped).Invoke);

    /// <summary>
    /// Relies on CanRequestAdvert having passed, which proves that the platform is there.
    /// </summary>
    private void SafeRequestAdvert(AdType type, Action onComplete, Action<string> onFailed) =>
        platform!.RequestAd(type, new SafeAction(this, onComplete).Invoke, new SafeAction<string>(this, onFailed).Invoke);

    private IAdvertPlatform? Supporting(AdType type) => ReadyPlatform?.IsAdOfTypeSupported(type) == true ? platform : null;

    private void OnAvailablityEvent(AdType type, bool available)
    {
        // Add and Remove return true only if the set changed, so a repeated report raises nothing:
        // true, true, false raises two events, and a first report of false none.
        if (available ? advertHasBecomeAvailableSet.Add(type) : advertHasBecomeAvailableSet.Remove(type))
            AdvertHasBecomeAvailable?.Invoke(type, available);
    }
}
