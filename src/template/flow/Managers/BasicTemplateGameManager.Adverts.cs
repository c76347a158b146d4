/*
 * Requests adverts, decides whether one may be shown, and runs it with the game covered and muted
 * while analytics hears of each stage. StepAdverts renews the requests at a fixed interval, and
 * the two full-screen methods also request before they show. They check blocks, availability and
 * caps, then pass to DisplayAdvert, whose end callbacks release the handles and reach the caller.
 * While debugAdverts is set, CanShowAdvert, RequestAdvert and DisplayAdvert turn to it instead of
 * the advert manager. News of availability enters through OnAdvertManagerAdvertAvailable, which
 * raises the events and applies the banner wish again.
 */
using Vantorel.Utilities.Adverts;

namespace Template;

public abstract partial class BasicTemplateGameManager
{
    public const float AdvertRequestInterval = 10;

    /// <summary>
    /// The text is the key in existing save games, so it has to stay letter for letter or the flag
    /// is lost.
    /// </summary>
    private const string HasSeendInterstitialKey = "BasicTemplateGameManager_HasSeendInterstitial";

    /// <summary>The placements whose buttons were shown without a video, and since when.</summary>
    private readonly Dictionary<string, double> videoRewardButtonMap = [];

    /// <summary>Scratch: the buttons whose video has come, which cannot leave the map while it is walked.</summary>
    private readonly HashSet<string> videoRewardAvailableSet = [];

    private Routine? requestAdvertDelayedCoroutine;
    private float advertRequestTimer;
    /// <summary>
    /// The game's wish, kept apart from what is on screen so that it can be applied again when a
    /// banner arrives. It starts as false, so a banner is wanted until the game says otherwise.
    /// </summary>
    private bool bannerHidden;
    /// <summary>
    /// The visibility last announced, against which the setter checks for a change.
    /// </summary>
    private bool previousBannerVisible;

    public event Action<AdType, bool>? AdvertAvailabilityHasChanged;
    public event Action<bool>? VideoRewardAvailabilityHasChanged;
    public event Action<bool>? BannerAvailabilityHasChanged;
    public event Action<bool>? BannerVisibilityHasChanged;

    /// <summary>The real time at which the last interstitial or rewarded video ended.</summary>
    public float AdvertShownTime { get; private set; }

    public bool HasSeendInterstitial
    {
        get => SaveGameManager.GetBoolean(HasSeendInterstitialKey);
        private set => SaveGameManager.SetBoolean(HasSeendInterstitialKey, value);
    }

    /// <summary>Whether rewards are given without their videos.</summary>
    public virtual bool BypassRewardedVideos =>
        ExperimentManager.BypassRewardedVideos.Value || ExperimentManager.RewardedVideoBypassedSegment.Compare(SegmentId);

    public virtual bool BlockGdprBanner => false;

    /// <summary>Whether start-up and the last advert are both long enough ago.</summary>
    public virtual bool InterstitialApplicable
    {
        get
        {
            var interval = (float)ExperimentManager.AdvertInterval.Value;
            var block = (float)ExperimentManager.AdvertBlockTime.Value;
            // The first session can only lengthen the block, never shorten it.
            if (AnalyticsManager.FirstSession)
                block = Math.Max(block, (float)ExperimentManager.FirstSessionAdvertBlockTime.Value);
            // An interval under 1 makes this false whatever the times, and a block under 1 falls
            // back to the interval. With a game start at 10 and an interval of 60, block 0 opens
            // after 70 and block 120 after 130. AdvertShownTime begins at 0, so before any advert
            // Now itself must also exceed the interval.
            return interval >= 1 && Now - gameStartTime > (block < 1 ? interval : block) && Now - AdvertShownTime > interval;
        }
    }

    /// <summary>Reads whether a banner is showing; writes whether the game wants one.</summary>
    public bool BannerVisible
    {
        get => CanShowAdvert(AdType.Banner) && !AdvertManager.BannerAdvertHidden;
        set
        {
            bannerHidden = !value;
            // Applied before BannerVisible is read back, since the getter asks the advert manager
            // for the real state. A wanted banner can still read as false while it is blocked or
            // not yet loaded.
            AdvertManager.HideBannerAdvert(bannerHidden || IsAdvertBlocked(AdType.Banner));
            if (BannerVisible == previousBannerVisible)
                return;

            previousBannerVisible = !previousBannerVisible;
            BannerVisibilityHasChanged?.Invoke(previousBannerVisible);
        }
    }

    /// <summary>Whether the experiment variables rule a type out.</summary>
    public bool IsAdvertBlocked(AdType type) => AdvertsDisabled || type switch
    {
        AdType.Interstitial => !InterstitialsEnabled,
        AdType.VideoReward => BypassRewardedVideos || !RewardedVideosEnabled,
        AdType.Banner => !BannersEnabled,
        _ => false,
    };

    /// <summary>
    /// Asks the advert manager even while adverts are simulated; CanShowAdvert is the one that
    /// follows the simulation.
    /// </summary>
    public bool HasAdvert(AdType adType) => AdvertManager.HasAdvert(adType);

    public virtual bool CanShowAdvert(AdType type) =>
        debugAdverts?.IsAvailable(type) ?? (HasAdvert(type) && !AdvertManager.DisplayingConflictingAdvert(type));

    public virtual bool IsAdvertCapped(AdType type, string? placement = null, Action? onUncapped = null) =>
        AdvertManager.AdvertCapped(type, placement, onUncapped);

    public virtual bool CanShowInterstitial(AdvertServedReason reason) =>
        CanShowAdvert(AdType.Interstitial) && !IsAdvertCapped(AdType.Interstitial);

    /// <summary>
    /// A bypass skips both availability and cap, since no video will be shown.
    /// </summary>
    public virtual bool CanShowVideoReward(string? placement) =>
        BypassRewardedVideos || CanShowAdvert(AdType.VideoReward) && !IsAdvertCapped(AdType.VideoReward, placement);

    public void ResetAdvertShownTime() => AdvertShownTime = Now;

    /// <summary>False, with no callback, when none is due or there. Skipping the advert completes it too.</summary>
    public bool ShowInterstitial(AdvertServedReason reason, Action? onComplete, Action<string>? onFailed)
    {
        // Comes before the checks, so that even a call that is refused asks for adverts for the
        // next time.
        RequestFullScreenAdverts();
        return !IsAdvertBlocked(AdType.Interstitial) && CanShowInterstitial(reason) && InterstitialApplicable
            && DisplayAdvert(AdType.Interstitial, reason, Finish, Finish, onFailed, null);

        void Finish()
        {
            // Saved before the report, so that the caller's callback already sees the flag. A
            // failed advert does not come here and leaves both the flag and AdvertShownTime alone.
            HasSeendInterstitial = true;
            OnAdvertShown(onComplete);
        }
    }

    /// <summary>False, with no callback, when there is none to show.</summary>
    public virtual bool ShowVideoReward(
        AdvertServedReason reason, Action? onComplete, Action? onCancelled, Action<string>? onFailed, string? placement = null)
    {
        RequestFullScreenAdverts();
        if (BypassRewardedVideos)
        {
            // No video runs, so AdvertShownTime stays as it is and the other two callbacks are not
            // used.
            CallAfter(0, () => onComplete?.Invoke());
            return true;
        }

        return !IsAdvertBlocked(AdType.VideoReward) && CanShowVideoReward(placement) && DisplayAdvert(
            AdType.VideoReward, reason, () => OnAdvertShown(onComplete), () => OnAdvertShown(onCancelled), onFailed, placement);
    }

    /// <summary>Shows an advert whether or not one is due, with the game busy and muted meanwhile.</summary>
    public bool DisplayAdvert(
        AdType adType, AdvertServedReason reason, Action? complete, Action? cancelled, Action<string>? failed, string? placement)
    {
        // The simulation takes its own busy and mute handles and never fails, so the failure
        // callback is not passed on.
        if (debugAdverts is not null)
            return debugAdverts.Display(adType, complete, cancelled, placement);

        // The advert manager never calls back during the call, so the handles are there by then.
        IDisposable? busy = null, mute = null;
        var accepted = AdvertManager.DisplayAdvert(
            adType,
            () => End(AdvertServedStatus.Default, complete),
            () => End(AdvertServedStatus.Cancelled, cancelled),
            error => End(AdvertServedStatus.Error, () => failed?.Invoke(error), error),
            (_, _) => Reward(),
            placement);
        // Leaves before anything is logged or covered: no end callback would come to dispose the
        // handles of a refused advert.
        if (!accepted)
            return false;

        AnalyticsManager.LogAdvertStarted(adType, reason, placement);
        (busy, mute) = (SetBusy(), MuteSound());
        return true;

        void End(AdvertServedStatus status, Action? report, string? error = null)
        {
            // After an error no replacement is queued here, which avoids a quick loop of failures;
            // the periodic round in StepAdverts asks again.
            if (status != AdvertServedStatus.Error)
                RequestAdvert(adType, delay: 1);
            AnalyticsManager.LogAdvertServed(adType, reason, status, AdvertUnavailableReason.None, error, placement);
            // Both handles go before the report, so that the caller's callback runs with this
            // advert's cover and mute already lifted.
            busy?.Dispose();
            mute?.Dispose();
            report?.Invoke();
        }

        void Reward()
        {
            // Only logs. The player's reward is given by the completion callback.
            if (adType == AdType.VideoReward)
                AnalyticsManager.LogAdvertReward(placement);
        }
    }

    public void RequestAdverts()
    {
        RequestAdvert(AdType.Banner);
        RequestAdvert(AdType.VideoReward);
        RequestAdvert(AdType.Interstitial);
    }

    public void RequestAdvert(AdType adType)
    {
        if (IsAdvertBlocked(adType) || !AllowRequestAdvert(adType))
            return;

        if (debugAdverts is not null)
            debugAdverts.Request(adType);
        else if (AdvertManager.CanRequestAdvert(adType))
            RequestFromPlatform(adType);
    }

    /// <summary>Does nothing while an earlier delayed request, of whatever type, is still waiting.</summary>
    public void RequestAdvert(AdType adType, float delay)
    {
        // True when there is no routine or the last one has finished. If an interstitial is
        // waiting, a delayed request for a video is dropped and left to the next direct or
        // periodic request.
        if (requestAdvertDelayedCoroutine is not { IsDone: false })
            requestAdvertDelayedCoroutine = CallAfter(delay, () => RequestAdvert(adType));
    }

    /// <summary>Call it on showing a button, so that analytics hears how long the button had to wait for its video.</summary>
    public void RegisterVideoRewardButton(string placement)
    {
        // A button that already has its video is not measured, and registering a placement again
        // restarts its wait.
        if (!CanShowVideoReward(placement))
            videoRewardButtonMap[placement] = RealEpochSeconds;
    }

    protected virtual bool AllowRequestAdvert(AdType adType) => true;

    protected virtual void OnAdvertVisible(bool visible) { }

    protected virtual void OnAdvertManagerAdvertAvailable(AdType adType, bool available)
    {
        AdvertAvailabilityHasChanged?.Invoke(adType, available);
        if (adType == AdType.VideoReward)
            VideoRewardAvailabilityHasChanged?.Invoke(available);
        else if (adType == AdType.Banner)
        {
            BannerAvailabilityHasChanged?.Invoke(available);
            // Writes the unchanged wish back, so that a banner that has just come or gone is shown
            // or hidden and the visibility event follows.
            BannerVisible = !bannerHidden;
        }
    }

    private void OnVideoRewardAvailabilityChange(bool available)
    {
        videoRewardAvailableSet.Clear();
        foreach (var (placement, since) in videoRewardButtonMap)
        {
            // Asked for each placement instead of trusting the argument, since a cap can hold one
            // placement back while another is free.
            if (!CanShowVideoReward(placement))
                continue;

            AnalyticsManager.LogRewardedAdvertButtonDelay(placement, RealEpochSeconds - since);
            videoRewardAvailableSet.Add(placement);
        }

        foreach (var placement in videoRewardAvailableSet)
            videoRewardButtonMap.Remove(placement);
    }

    private void OnAdvertShown(Action? report)
    {
        // Set before the report, so that a callback which tries an interstitial at once is
        // measured against the advert that just ended.
        ResetAdvertShownTime();
        report?.Invoke();
    }

    private void RequestFullScreenAdverts()
    {
        RequestAdvert(AdType.Interstitial);
        RequestAdvert(AdType.VideoReward);
    }

    private void RequestFromPlatform(AdType adType)
    {
        var accepted = AdvertManager.RequestAdvert(
            adType,
            () => AnalyticsManager.LogAdvertLoaded(adType),
            message => AnalyticsManager.LogAdvertRequestFailed(adType, message));
        // A request that was turned down is not logged as made.
        if (accepted)
            AnalyticsManager.LogAdvertRequested(adType);
    }

    private void StepAdverts()
    {
        // Adds one frame's time, so this has to run once a frame; being unscaled, it goes on when
        // game time is slowed or stopped.
        advertRequestTimer += FrameClock.UnscaledDelta;
        if (advertRequestTimer >= AdvertRequestInterval)
        {
            // Drops any overshoot instead of carrying it over, so rounds are never closer together
            // than the interval.
            advertRequestTimer = 0;
            RequestAdverts();
        }

        debugAdverts?.Step();
    }
}
