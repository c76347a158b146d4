/*
 * Starts a game without rooms from a scene with a single component and lets a test steer it. The
 * initialiser acquires the managers, among them a ProbeManager whose decisions are delegates that
 * the test can replace. The constructor returns once the initialiser is activated, which leaves
 * room to set hooks, platforms and variables before StartUp steps past the splash. The debug
 * advert switch and the recorded events are static, because the objects that use them are created
 * inside the game.
 */
using System.Reflection;
using Template;
using Vantorel;
using Vantorel.Analytics;
using Vantorel.Utilities.Adverts;

namespace Game.Tests.Flow;

/// <summary>The variant without rooms, with a game manager whose hooks the test supplies.</summary>
internal sealed class ProbeGame : IDisposable
{
    private readonly ProbeInitialiser initialiser;

    /// <summary>Acquires the managers. The scene's assets load as the test steps on.</summary>
    public ProbeGame(bool debugAdverts = false, string assetScene = "startup_assets")
    {
        AnalyticsManager.RegisterController<AnalyticsRecorder>();
        ProbeManager.DebugAdverts = debugAdverts;
        // With two dollar signs, single braces are plain text of the scene and doubled ones insert
        // a value.
        Host.LoadScene($$"""
            scene:
              - components: [!ProbeInitialiser { assetSceneName: {{assetScene}}, templateMetaData: metadata_template }]
            """);
        initialiser = Scenes.FindComponent<ProbeInitialiser>()!;
        Host.StepUntil(() => initialiser.Activated);
    }

    public HeadlessHost Host { get; } = new();
    public ProbeManager Manager => (ProbeManager)initialiser.GameManager;
    public BasicTemplateGameManager.BusyPanel BusyPanel =>
        (BasicTemplateGameManager.BusyPanel)Manager.UiManager.GetPanelByName("uiscene_busy");
    public bool ShowsSplash => Scenes.FindComponent<LogoSplash>() is not null;

    /// <summary>Gives the game a platform that starts, fails, or with null never answers.</summary>
    public static FakeAdvertPlatform AddPlatform(BaseTemplateGameManager manager, bool? starts = true)
    {
        var platform = DispatchProxy.Create<IAdvertPlatform, FakeAdvertPlatform>();
        // The factory hands out the one platform made above, which the test holds as well. It
        // reports the outcome before it returns, and with null it never reports.
        manager.AdvertManager.CreatePlatform = onActivated =>
        {
            if (starts is { } succeeds)
                onActivated(succeeds);
            return platform;
        };
        // The proxy class made by DispatchProxy derives from FakeAdvertPlatform and implements the
        // interface, so both casts reach the same object.
        return (FakeAdvertPlatform)platform;
    }

    public ProbeGame StartUp()
    {
        Host.StepUntil(() => !ShowsSplash);
        return this;
    }

    /// <summary>Sets experiment variables, written as "id=value id=value".</summary>
    public void Set(string variables)
    {
        // "a=1 b=2" makes two calls. Neither an id nor a value can hold a space or an equals sign.
        foreach (var pair in variables.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(variable => variable.Split('=')))
            Manager.ExperimentManager.SetExperimentVariant(pair[0], pair[1]);
    }

    public void Dispose() => Host.Dispose();
}

internal sealed class ProbeInitialiser : StandaloneTemplateInitialiser
{
    protected override IGameExperimentManager AcquireGameExperimentManager() => AcquireManager<GameExperimentManager>();

    protected override TemplateStoreManager AcquireStoreManager() => AcquireManager<GameStoreManager>();

    protected override StandaloneTemplateGameManager AcquireGameManager() => AcquireManager<ProbeManager>();
}

internal sealed class ProbeManager : StandaloneTemplateGameManager
{
    public static bool DebugAdverts { get; set; }

    /// <summary>
    /// The hooks are asked anew at each call, and their defaults hold nothing back.
    /// </summary>
    public Func<bool> CanStart { get; set; } = () => true;
    public Func<bool> IsReady { get; set; } = () => true;
    public Action OnSetup { get; set; } = () => { };
    public override bool SoundEnabled { get; set; }

    protected override bool CanStartGame => CanStart();

    protected override bool GetIsGameReady() => IsReady();

    protected override void SetupScene(SceneManager.IScene scene) => OnSetup();

    protected override void OnCreate()
    {
        base.OnCreate();
        // Comes after the base call, so the test's choice has the last word.
        showDebugAdverts = DebugAdverts;
    }
}

/// <summary>Remembers the events of the latest game, each as its name and its values.</summary>
internal sealed class AnalyticsRecorder : IAnalyticsController
{
    public AnalyticsRecorder() => Events.Clear();

    public static List<string> Events { get; } = [];

    /// <summary>
    /// The keys are left out: an event "level" with the values 3 and true becomes "level 3 True".
    /// </summary>
    public void LogCustomEvent(string eventName, Dictionary<string, object?> eventData) =>
        Events.Add(string.Join(' ', eventData.Values.Prepend(eventName)));
}
