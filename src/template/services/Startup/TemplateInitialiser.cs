namespace Template;

/// <summary>The initialiser of a multiplayer game. It adds the player's A/B group and the game manager with rooms.</summary>
public abstract partial class TemplateInitialiser : BaseTemplateInitialiser
{
    public TemplateExperimentManager ExperimentManager { get; private set; } = null!;

    public TemplateGameManager GameManager { get; private set; } = null!;

    /// <summary>A copy of the game meta data of the player's group, if it has any.</summary>
    public MetaDataStorageGame? MetaDataStorage { get; private set; }

    public override BaseTemplateGameManager BaseGameManager => GameManager;

    public override BaseTemplateExperimentManager BaseExperimentManager => ExperimentManager;

    public override string VersionText =>
        CurrentExperiment is { Mode: not null } group ? $"{base.VersionText}.{group.hash}" : base.VersionText;

    protected abstract TemplateGameManager AcquireGameManager();

    protected override void OnInitialise()
    {
        // First of all, since other managers create variables as they are initialised.
        ExperimentManager = AcquireManager<TemplateExperimentManager>();
        Data.experimentList.ForEach(group => group.ParseMode(ExperimentModeType));
        base.OnInitialise();

        var current = CurrentExperiment;
        MetaDataStorage = (current.metaDataStorage ?? Data.defaultMetaData)?.SceneObject.Instantiate()
            .RequireComponent<MetaDataStorageGame>();
        AnalyticsManager.SetExperiment(current.ModeName!);
        GameManager = AcquireGameManager();
    }

    protected override void PrepareLoadAssets(Action<bool> completionAction) =>
        GameManager.Startup(() => base.PrepareLoadAssets(completionAction));
}
