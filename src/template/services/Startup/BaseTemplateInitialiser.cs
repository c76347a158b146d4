/*
 * Brings up the game and holds the managers through which the rest of it works. OnStartRoutine
 * loads the runtime configuration, shows the splash and settles FirstSession before it hands over
 * to the base routine. OnInitialise relies on that, and acquires the save game manager ahead of
 * the others, since the launch time and player id are kept through it. PrepareLoadAssets holds
 * asset loading back until InitialiseTracking calls back. A fault on the way is printed and, while
 * the splash is alive and a support address is configured, offered as a crash report.
 */
using System.Globalization;
using Vantorel;
using Vantorel.Cache;
using Vantorel.Helper;
using Vantorel.Hierarchy;
using Vantorel.LocalNotifications;
using Vantorel.Social;
using Vantorel.Ui;

namespace Template;

/// <summary>Starts the template behind the logo splash, and is the hub through which its managers reach each other.</summary>
public abstract partial class BaseTemplateInitialiser : SceneInitialiser
{
    private const string AnalyticsLoaderName = "Quorix/prefab_quorixpellacruloader";
    private const string TrackingRequestName = "Tracking/prefab_trackingrequest";

    /// <summary>
    /// Static, so that it outlives the scene that Restart replaces. Only the end of the engine loop
    /// sets it again.
    /// </summary>
    private static bool firstStart = true;

    private LogoSplash? logoSplash;
    private Exception? printedException;

    static BaseTemplateInitialiser() => EngineLoop.Stopped += () => firstStart = true;

    /// <summary>
    /// Null until OnStartRoutine has loaded it. The managers below are null until OnInitialise
    /// reaches their line.
    /// </summary>
    public RuntimeConfiguration RuntimeConfiguration { get; private set; } = null!;
    public TemplateSaveGameManager TemplateSaveGameManager { get; private set; } = null!;
    public CacheManager CacheManager { get; private set; } = null!;
    public TemplateDataManager DataManager { get; private set; } = null!;
    public TemplateUiManager UiManager { get; private set; } = null!;
    public TemplateAnalyticsManager AnalyticsManager { get; private set; } = null!;
    public IGameExperimentManager GameExperimentManager { get; private set; } = null!;
    public SocialManager SocialManager { get; private set; } = null!;
    public ScreenCaptureManager ScreenCaptureManager { get; private set; } = null!;
    public LocalNotificationManager LocalNotificationManager { get; private set; } = null!;
    public TemplateStoreManager StoreManager { get; private set; } = null!;
    public KeyboardManager KeyboardManager { get; private set; } = null!;
    public UiRenderTextureManager RenderTextureManager { get; private set; } = null!;
    public TouchManager TouchManager { get; private set; } = null!;
    public TemplateAdvertManager AdvertManager { get; private set; } = null!;
    public UiSoundManager UiSoundManager { get; private set; } = null!;

    /// <summary>
    /// PlayerId, FirstLaunchTime and DebugOffsetDays go through this, so they cannot be read before
    /// OnInitialise has acquired the manager.
    /// </summary>
    public override SaveGameManager SaveGameManager => TemplateSaveGameManager;

    public abstract BaseTemplateGameManager BaseGameManager { get; }

    public abstract BaseTemplateExperimentManager BaseExperimentManager { get; }

    public virtual string VersionText => ApplicationVersionText;

    public virtual string? DebugManagerCollapseRootPath => null;

    public bool DebugRestart
    {
        set => Restart();
    }

    private static string ApplicationVersionText => $"v{ApplicationHelper.BundleVersion}{ApplicationInfo.BuildNumberSuffix}";

    /// <summary>Starts the first scene over. Of the template, only the save game and the adverts live through it.</summary>
    public void Restart()
    {
        // ReplaceGame stores the accepted game without flushing and then comes here, so this is
        // what makes it durable before the scene goes.
        Device.Preferences.Flush();
        SceneManager.LoadScene(RestartInitialiser.SceneName);
    }

    public void LoadLogoSplash() =>
        logoSplash = Instantiate(RuntimeConfiguration.logoSplashPrefab).RequireComponent<LogoSplash>();

    public void UnloadLogoSplash()
    {
        logoSplash?.SceneObject.Destroy();
        // Cleared so that OnActivate and OnInitialisationException pass over a splash that is
        // gone.
        logoSplash = null;
        ContentLibrary.Main.ReleaseUnusedAsync();
    }

    /// <summary>Explains the system's tracking request and puts it up, if the adverts want that at launch.</summary>
    public void InitialiseTracking(Action onComplete)
    {
        // Without a request at launch, onComplete runs before this method returns. Otherwise it
        // waits for the identifier, and perhaps for the player.
        if (AdvertManager.RequestTrackingOnLaunch)
            AdvertManager.RegisterIdentifierReadyAction(OnIdentifierReady);
        else
            onComplete();

        void OnIdentifierReady()
        {
            // Unregistered first, so that a further identifier event cannot run onComplete a
            // second time.
            AdvertManager.UnregisterIdentifierReadyAction(OnIdentifierReady);
            if (AdvertManager.IdentifierSupported || AdvertManager.TrackingEnabled)
            {
                onComplete();
                return;
            }

            var request = Instantiate(TrackingRequestName).RequireComponent<TrackingRequest>();
            request.Initialise(AdvertManager);
            // The request now holds the callback, and loading goes on only when it calls that.
            request.Activate(onComplete);
        }
    }

    /// <summary>
    /// Called from OnInitialise, when the save game, cache, data, UI and analytics managers exist
    /// but the later ones are still null.
    /// </summary>
    protected abstract IGameExperimentManager AcquireGameExperimentManager();

    protected abstract TemplateStoreManager AcquireStoreManager();

    /// <summary>The runtime configuration has loaded, and nothing has read it yet.</summary>
    protected virtual void Configure() { }

    // Places for a game to start further services from. The template starts none of them.
    protected virtual void InitialiseOrvanta() { }

    protected virtual void InitialiseInstallReferrer() { }

    protected virtual void InitialiseMixpanel() { }

    protected virtual void InitialiseAppsFlyer() { }

    protected override IEnumerator<Wait> OnStartRoutine()
    {
        RuntimeConfiguration = RuntimeConfiguration.GetInstance() ?? throw Missing(RuntimeConfiguration.RuntimeConfigurationName);
        Configure();
        // Follows Configure, which may still change the prefab's name, and precedes the remaining
        // steps so that a fault in them has a splash to appear on.
        LoadLogoSplash();
        // Must come before the save game manager loads, which uses FirstSession to choose between
        // a new game and the recovery of old preferences.
        CheckFirstSession();
        // The exchange reads and clears the flag in one step: the first start gets true and sets
        // the culture, and a Restart gets false and leaves it alone.
        if (Interlocked.Exchange(ref firstStart, false))
            CultureInfo.CurrentCulture = Locale.CultureInfo;
        yield return Wait.For(base.OnStartRoutine());
    }

    protected override void OnInitialise()
    {
        base.OnInitialise();
        TemplateSaveGameManager = AcquireManager<TemplateSaveGameManager>();
        // Needs the manager from the line above, since it writes the launch time into the save
        // game.
        RecordFirstLaunchTime();
        StartDeepLinks();
        InitialiseQuorixPellacru();

        CacheManager = AcquireManager<CacheManager>();
        DataManager = AcquireManager<TemplateDataManager>();
        UiManager = AcquireManager<TemplateUiManager>();
        AnalyticsManager = AcquireManager<TemplateAnalyticsManager>();
        GameExperimentManager = AcquireGameExperimentManager();
        SocialManager = AcquireManager<SocialManager>();
        ScreenCaptureManager = AcquireManager<ScreenCaptureManager>();
        LocalNotificationManager = AcquireManager<LocalNotificationManager>();
        StoreManager = AcquireStoreManager();
        KeyboardManager = AcquireManager<KeyboardManager>();
        RenderTextureManager = AcquireManager<UiRenderTextureManager>();
        TouchManager = AcquireManager<TouchManager>();
        // Segment reads its video counts from this manager when it has rules to check, so managers
        // acquired earlier cannot ask for it while they initialise.
        AdvertManager = AcquireManager<TemplateAdvertManager>();
        UiSoundManager = AcquireManager<UiSoundManager>();

        // Passes the method itself rather than calling it, so the experiment manager decides when
        // it runs. Both sides must exist by now.
        BaseExperimentManager.Initialise(GameExperimentManager.Initialise);
        UiManager.SetDataMananger(DataManager);
    }

    protected override void OnActivate()
    {
        base.OnActivate();
        logoSplash?.VersionText = VersionText;
    }

    protected override void OnShutdown()
    {
        // Undoes the subscription of StartDeepLinks, so that links arriving later no longer reach
        // this initialiser.
        StopDeepLinks();
        base.OnShutdown();
    }

    protected override void PrepareLoadAssets(Action<bool> completionAction) =>
        InitialiseTracking(() => base.PrepareLoadAssets(completionAction));

    protected override void OnInitialisationException(Exception exception, string? marker)
    {
        base.OnInitialisationException(exception, marker);

        // Each step that an exception passes through reports it, and the last may be one that drops it.
        if (Interlocked.Exchange(ref printedException, exception) != exception)
            Console.Error.WriteLine($"The game could not start: {exception}");

        // The splash is tested first because a missing configuration leaves both null, and reading
        // the address would then throw. IsAlive covers a splash destroyed without
        // UnloadLogoSplash.
        if (logoSplash is { IsAlive: true } && !string.IsNullOrEmpty(RuntimeConfiguration.supportEmail))
            logoSplash.BootError(() => SendCrashReport(exception, marker));
    }

    private static void InitialiseQuorixPellacru() => Instantiate(AnalyticsLoaderName);

    private static SceneObject Instantiate(string templateName) =>
        (ContentLibrary.Main.Load<SceneObject>(templateName) ?? throw Missing(templateName)).Instantiate();

    /// <summary>
    /// Returns the exception instead of throwing it, so that callers can use it after ?? in a
    /// single expression.
    /// </summary>
    private static InvalidOperationException Missing(string name) => new($"The game cannot start without \"{name}\"");

    private void SendCrashReport(Exception exception, string? marker) => EmailHelper.SendEmail(
        RuntimeConfiguration.supportEmail,
        $"Crash report for {Device.Facts.ApplicationName} on {ApplicationHelper.CurrentPlatform} ({ApplicationVersionText})",
        TemplateSaveGameManager.Export(exception, marker));
}
