using Vantorel;
using Vantorel.Utilities.Adverts;
using RevenueData = Vantorel.Analytics.AnalyticsManager.RevenueData;

namespace Template;

/// <summary>The template's adverts. It supplies no platform, so without the game's own none is ever available.</summary>
public sealed class TemplateAdvertManager : AdvertManager
{
    public BaseTemplateExperimentManager.IVariable<VersionNumber> AppTransparencyTrackingVersion { get; private set; } = null!;

    public override VersionNumber TransparencyTrackingVersion => AppTransparencyTrackingVersion.Value;

    /// <summary>Not available in the restart scene, which this manager lives through.</summary>
    public BaseTemplateInitialiser TemplateInitialiser => (BaseTemplateInitialiser)Initialiser;

    public RuntimeConfiguration RuntimeConfiguration => TemplateInitialiser.RuntimeConfiguration;
    public TemplateConfiguration? TemplateConfiguration => TemplateConfiguration.GetInstance();
    public TemplateAnalyticsManager AnalyticsManager => TemplateInitialiser.AnalyticsManager;
    public DebugManager DebugManager => Initialiser.DebugManager;
    public BaseTemplateExperimentManager BaseTemplateExperimentManager => TemplateInitialiser.BaseExperimentManager;
    public string CustomSegment => TemplateInitialiser.Segment;

    /// <summary>A game sets this before its assets have loaded. The action is told whether the platform has started.</summary>
    public Func<Action<bool>, IAdvertPlatform>? CreatePlatform { get; set; }

    public bool DebugShowDebugger
    {
        set => ShowDebugger();
    }

    protected override void OnInitialise()
    {
        AppTransparencyTrackingVersion = BaseTemplateExperimentManager.CreateVersionNumberVariable("att_ver", new("14.5"));
        base.OnInitialise();
    }

    protected override bool Activate(Action<bool> onActivated, out IAdvertPlatform? advertPlatform)
    {
        advertPlatform = CreatePlatform?.Invoke(onActivated);
        advertPlatform?.ClickedEvent += OnClicked;
        advertPlatform?.RevenueEvent += OnRevenue;
        return advertPlatform is not null;
    }

    protected override void Deactivate(IAdvertPlatform advertPlatform)
    {
        advertPlatform.ClickedEvent -= OnClicked;
        advertPlatform.RevenueEvent -= OnRevenue;
    }

    // Both are queued, since a platform reports from threads of its own.
    private void OnClicked(AdType type, string placement) =>
        ExecutionManager.EnqueueExecution(() => AnalyticsManager.LogAdvertClicked(type, placement));

    private void OnRevenue(RevenueData revenue) =>
        ExecutionManager.EnqueueExecution(() => AnalyticsManager.LogAdvertRevenue(revenue));
}
