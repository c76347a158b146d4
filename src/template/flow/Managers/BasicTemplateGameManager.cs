using Vantorel;
using Vantorel.AssetManagement;
using Vantorel.DataManagement;
using Vantorel.Ui;

namespace Template;

/// <summary>The second layer of a game manager: start-up, the busy panel, muting, adverts, sales and reminders.</summary>
public abstract partial class BasicTemplateGameManager : BaseTemplateGameManager
{
    /// <summary>The real time at which start-up found that the game could start.</summary>
    private float gameStartTime;

    /// <summary>The prefix of the game's stored settings.</summary>
    public abstract string GameManagerKey { get; }

    public abstract bool SoundEnabled { get; set; }

    public override UiManager UiManager => TemplateInitialiser.UiManager;

    /// <summary>Seconds for which start-up waits for an advert platform and its first adverts.</summary>
    protected virtual float MaximumAdvertWaitTime => 5;

    /// <summary>Start-up waits for this before <see cref="SetupScene"/>.</summary>
    protected virtual bool CanStartGame => true;

    private static float Now => (float)FrameClock.RealTime;

    public virtual List<T>? GetMetaDataStorage<T>() where T : MetaDataStorageNode => null;

    public override void RestartTemplate()
    {
        busyPanel?.Visible = true;
        base.RestartTemplate();
    }

    public void LogAnalytics(string eventName, Dictionary<string, object?>? eventData) =>
        AnalyticsManager.LogGameEvent(eventName, eventData);

    /// <summary>False, with no callback: this layer has no privacy screen.</summary>
    public bool ShowGdprSettings(Action? onComplete) => false;

    protected virtual void SetupScene(SceneManager.IScene scene) => SetupNotifications();

    /// <summary>Start-up waits for this after <see cref="SetupScene"/>.</summary>
    protected virtual bool GetIsGameReady() => true;

    /// <summary>The last step before the splash goes.</summary>
    protected virtual void OnLoadComplete() { }

    protected override void OnCreate()
    {
        base.OnCreate();
        soundVolume = AudioListener.MasterVolume;
    }

    protected override void OnInitialise()
    {
        base.OnInitialise();
        if (showDebugAdverts)
            debugAdverts = new(this);
        if (TemplateInitialiser.FirstSession)
            SkipChangelog();
        VideoRewardAvailabilityHasChanged += OnVideoRewardAvailabilityChange;
        AdvertManager.AdvertVisiblityHasChanged += OnAdvertVisible;
    }

    protected override void OnActivate(bool firstActivation)
    {
        base.OnActivate(firstActivation);
        AdvertManager.AdvertHasBecomeAvailable += OnAdvertManagerAdvertAvailable;
    }

    protected override void OnDeactivate()
    {
        AdvertManager.AdvertHasBecomeAvailable -= OnAdvertManagerAdvertAvailable;
        requestAdvertDelayedCoroutine?.Stop();
        base.OnDeactivate();
    }

    protected override void OnShutdown()
    {
        VideoRewardAvailabilityHasChanged -= OnVideoRewardAvailabilityChange;
        AdvertManager.AdvertVisiblityHasChanged -= OnAdvertVisible;

        // The next game manager takes the listener's volume for the unmuted one.
        soundMuteSet.Clear();
        ApplySoundVolume();
        base.OnShutdown();
    }

    protected override void OnLoadSceneAssets(AssetManager.IHandle parentHandle)
    {
        base.OnLoadSceneAssets(parentHandle);
        UiManager.Load(
            "uiscene_busy", new DefaultAsynchronousOperation<BusyPanel>(panel => (busyPanel = panel).Setup()), parentHandle);
        LoadSaleMetaData(parentHandle);
    }

    protected override void OnAssetLoadingComplete(SceneManager.IScene? scene)
    {
        base.OnAssetLoadingComplete(scene);

        // The initialiser has reported a missing scene as a boot error, which the splash has to stay to show.
        if (scene is null)
            return;

        InitialiseAdvertManager(RequestAdverts, null);
        StartRoutine(StartUp(scene));
    }

    protected override void OnPause(bool paused)
    {
        base.OnPause(paused);
        if (!paused && NotificationManagerInitialised)
            ScheduleReminderNotifications();
    }

    protected override void OnStep()
    {
        StepAdverts();
        if (HasSaleMetaData && !SaleDisabled && (int)FrameClock.RealTime > saleUpdateTime)
            UpdateSale();
    }

    private IEnumerator<Wait> StartUp(SceneManager.IScene scene)
    {
        var abortTime = Now + MaximumAdvertWaitTime;
        if (AdvertManager.Available)
        {
            while (AdvertManager is { Activated: false, Failed: false } && Now < abortTime)
                yield return Wait.NextFrame;
            AdvertManager.UpdateConsent(ageConfirmed: true, consentGiven: true);
            while (AdvertManager.RequestCount > 0 && Now < abortTime)
                yield return Wait.NextFrame;
        }

        do
            yield return Wait.NextFrame;
        while (!Holds(() => CanStartGame));

        gameStartTime = Now;
        Initialiser.RunStartUpStep(() => SetupScene(scene));
        while (!Holds(GetIsGameReady))
            yield return Wait.NextFrame;

        Initialiser.RunStartUpStep(InitialiseNotificationManager);
        Initialiser.RunStartUpStep(ScheduleReminderNotifications);
        OnLoadComplete();
        TemplateInitialiser.UnloadLogoSplash();

        bool Holds(Func<bool> condition)
        {
            var holds = false;
            Initialiser.RunStartUpStep(() => holds = condition());
            return holds;
        }
    }
}
