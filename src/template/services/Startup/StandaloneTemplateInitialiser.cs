/*
 * Gives the base initialiser a standalone experiment manager and a game manager, which the derived
 * game acquires in AcquireGameManager.
 */
namespace Template;

/// <summary>The initialiser of a game without rooms or A/B groups.</summary>
public abstract class StandaloneTemplateInitialiser : BaseTemplateInitialiser
{
    public StandaloneExperimentManager ExperimentManager { get; private set; } = null!;

    public StandaloneTemplateGameManager GameManager { get; private set; } = null!;

    public override BaseTemplateGameManager BaseGameManager => GameManager;

    public override BaseTemplateExperimentManager BaseExperimentManager => ExperimentManager;

    protected abstract StandaloneTemplateGameManager AcquireGameManager();

    protected override void OnInitialise()
    {
        // Comes before the base call, so that BaseExperimentManager is already set for whatever
        // the base initialises.
        ExperimentManager = AcquireManager<StandaloneExperimentManager>();
        base.OnInitialise();
        GameManager = AcquireGameManager();
    }
}
