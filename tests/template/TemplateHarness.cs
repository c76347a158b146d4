/*
 * Runs a small game on a headless host, so that tests can drive the template and look at its
 * managers. A test constructs the harness, adjusts content or the static switches, calls Launch or
 * SetUp, and then steps the host. The initialiser named in the scene acquires the plain managers
 * below, whose overrides give fixed or settable answers. Logged events gather in a static list
 * until TakeEvents empties it. The switches and that list are shared by the whole process, so two
 * harnesses in use at once would disturb each other.
 */
using Vantorel;
using Vantorel.Analytics;
using Vantorel.AssetManagement;

namespace Template.Tests;

/// <summary>A small game on the template and the shipped configuration. Content can be replaced before the launch.</summary>
internal sealed class TemplateHarness : IDisposable
{
    /// <summary>
    /// Clears what an earlier harness left in static state, so switches have to be set after
    /// construction. The empty scene is the asset scene that Launch names.
    /// </summary>
    public TemplateHarness(MemoryPreferences? preferences = null, Func<DeviceFacts, DeviceFacts>? facts = null)
    {
        Host = new(preferences, facts);
        AnalyticsManager.RegisterController<EventRecorder>();
        EventRecorder.Events.Clear();
        PlainGameManager.Reminders = Reminders.Off;
        PlainGameManager.FailsOnAssetScene = false;
        Host.AddContent("empty", "scene: []");
    }

    public HeadlessHost Host { get; }
    public MemoryPreferences Preferences => Host.Preferences;
    /// <summary>
    /// Looked up at each read, so after a restart it gives the new initialiser, and the managers
    /// reached through it are new too.
    /// </summary>
    public BaseTemplateInitialiser Initialiser => Scenes.FindComponent<BaseTemplateInitialiser>()!;
    public TemplateSaveGameManager Save => Initialiser.TemplateSaveGameManager;
    public TemplateAnalyticsManager Analytics => Initialiser.AnalyticsManager;
    public PlainGameManager Manager => (PlainGameManager)Initialiser.BaseGameManager;
    public LogoSplash? Splash => Scenes.FindComponent<LogoSplash>();

    /// <summary>The preferences of an installation that has been launched before.</summary>
    public static MemoryPreferences Launched(params (string Key, object Value)[] values)
    {
        // The launch mark is set first, so a caller's value under the same key replaces it.
        var preferences = new MemoryPreferences { ["BaseTemplateInitialiser_Launched"] = 1 };
        foreach (var (key, value) in values)
            preferences[key] = value;
        return preferences;
    }

    /// <summary>Runs the set-up phase of an initialiser, given as content.</summary>
    public TemplateHarness SetUp(string initialiser)
    {
        // Doubled braces produce single ones: "!A {}" becomes "scene: [{ components: [!A {}] }]".
        // Loading alone does not run the set-up phase; the one step after it does.
        Host.LoadScene($"scene: [{{ components: [{initialiser}] }}]");
        Host.Step();
        return this;
    }

    /// <summary>Starts the game without rooms, and steps until the splash has gone.</summary>
    public TemplateHarness Launch()
    {
        SetUp("!PlainInitialiser { assetSceneName: empty, templateMetaData: metadata_template }");
        Host.StepUntil(() => Splash is null);
        return this;
    }

    public void Restart()
    {
        // The old initialiser is kept because the property would soon find its successor. Waiting
        // for its end comes first: until then, the old one could itself pass as activated with no
        // splash showing.
        var previous = Initialiser;
        previous.Restart();
        Host.StepUntil(() => !previous.IsAlive && Initialiser is { Activated: true } && Splash is null);
    }

    public void Pause(double seconds)
    {
        // The pause is one long step, not many short ones: Pause(30) makes a single step of 30
        // seconds. No step follows the resumption, so the test runs the next frame itself.
        EngineLoop.SetPaused(true);
        Host.Step(seconds: seconds);
        EngineLoop.SetPaused(false);
    }

    /// <summary>The analytics events since the last call, each as its name and its parameters in order of name.</summary>
    public string[] TakeEvents()
    {
        // Copied before the clearing, which would otherwise empty the result as well.
        string[] taken = [.. EventRecorder.Events];
        EventRecorder.Events.Clear();
        return taken;
    }

    public void Dispose() => Host.Dispose();

    private sealed class EventRecorder : IAnalyticsController
    {
        /// <summary>
        /// Static because registration names only the type, which leaves the harness no instance to
        /// ask.
        /// </summary>
        public static List<string> Events { get; } = [];

        /// <summary>
        /// Event "buy" with price 100 and id "hat" becomes "buy id=hat price=100". The name is
        /// prepended after the sort, so it stays in front. Invariant formatting keeps numbers alike
        /// under every culture, and a null value leaves nothing after the equals sign.
        /// </summary>
        public void LogCustomEvent(string eventName, Dictionary<string, object?> eventData) => Events.Add(string.Join(
            ' ',
            eventData.Select(pair => FormattableString.Invariant($"{pair.Key}={pair.Value}"))
                .Order(StringComparer.Ordinal).Prepend(eventName)));
    }
}

/// <summary>
/// Off turns reminders off but keeps the base scene set-up; WithoutChannel turns them on and skips
/// that set-up; On has both.
/// </summary>
internal enum Reminders { Off, On, WithoutChannel }

internal sealed class PlainInitialiser : StandaloneTemplateInitialiser
{
    protected override IGameExperimentManager AcquireGameExperimentManager() => AcquireManager<PlainExperiments>();

    protected override TemplateStoreManager AcquireStoreManager() => AcquireManager<PlainStore>();

    protected override StandaloneTemplateGameManager AcquireGameManager() => AcquireManager<PlainGameManager>();
}

internal sealed class PlainExperiments : Manager, IGameExperimentManager
{
    public void Initialise() { }
}

internal sealed class PlainGameManager : StandaloneTemplateGameManager
{
    public static Reminders Reminders { get; set; }

    /// <summary>Throws when the asset scene arrives, as a manager does that finds the scene's content broken.</summary>
    public static bool FailsOnAssetScene { get; set; }

    /// <summary>
    /// Holds the title of each request in order, in place of showing it; body and button text are
    /// dropped.
    /// </summary>
    public List<string> EnableRequests { get; } = [];

    public override bool SoundEnabled { get; set; }

    protected override bool ShowReminderNotifications => Reminders != Reminders.Off;

    protected override void SetupScene(SceneManager.IScene scene)
    {
        if (Reminders != Reminders.WithoutChannel)
            base.SetupScene(scene);
    }

    protected override void OnAssetSceneLoaded(SceneManager.IScene scene, AssetManager.IHandle parentHandle)
    {
        // The base handles the scene first, so a test's failure strikes after that work is done.
        base.OnAssetSceneLoaded(scene, parentHandle);
        if (FailsOnAssetScene)
            throw new InvalidOperationException($"The scene {scene.Name} is broken");
    }

    protected override void ShowEnableNotificationsRequest(string title, string body, string button) => EnableRequests.Add(title);
}

/// <summary>Basic costs 100 and premium 300, one in use at a time; special products have their own prices.</summary>
internal sealed class PlainStore : TemplateStoreManager
{
    /// <summary>
    /// Handed over as it is when the store activates, null included, so a test sets it before then.
    /// </summary>
    public List<Product>? Stock { get; set; }

    public override string CombinedMenuSubtitle => "";
    /// <summary>
    /// Enough for one premium product with 50 left, or three basic ones with 50 left, but not for a
    /// premium and a basic together, which cost 400.
    /// </summary>
    public override int DefaultCurrency => 350;
    public override int RewardCurrency => 0;

    /// <summary>
    /// Any class besides basic and premium gets IndividualCost, which leaves the price to the
    /// product.
    /// </summary>
    public override int GetProductClassCost(ProductClass productClass) =>
        productClass switch { ProductClass.Basic => 100, ProductClass.Premium => 300, _ => IndividualCost };

    public override SelectMode GetProductClassSelectMode(ProductClass productClass) =>
        productClass == ProductClass.Special ? SelectMode.Multiple : SelectMode.Single;

    public override bool IsProductClassAvailable(ProductClass productClass) => productClass != ProductClass.Environment;
    public override bool UseCombinedButtonForProductClass(ProductClass productClass) => true;
    public override string GetProductClassTitle(ProductClass productClass) => "";
    public override string GetProductClassSubtitle(ProductClass productClass) => "";
    public override string GetProductClassMenuSubtitle(ProductClass productClass) => "";
    public override PageMode GetProductClassPageMode(ProductClass productClass) => PageMode.Nine;
    public override SceneObject? GetPurchaseEffectObject(ProductClass productClass) => null;
    public override bool ShowPurchaseEffect(ProductClass productClass) => false;

    protected override List<Product>? Activate() => Stock;
}
