using Template;

namespace Game;

/// <summary>The initialiser of the game's first scene.</summary>
public sealed class GameTemplateInitialiser : TemplateInitialiser
{
    /// <summary>The modes of play that A/B groups can be given. The race has none.</summary>
    public enum ExperimentMode;

    protected override Type ExperimentModeType => typeof(ExperimentMode);

    protected override IGameExperimentManager AcquireGameExperimentManager() => AcquireManager<GameExperimentManager>();

    protected override TemplateStoreManager AcquireStoreManager() => AcquireManager<GameStoreManager>();

    protected override TemplateGameManager AcquireGameManager() => AcquireManager<GameManager>();
}
