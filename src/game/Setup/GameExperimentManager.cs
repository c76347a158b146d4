using Template;
using Vantorel;

namespace Game;

/// <summary>Where the game creates experiment variables of its own, of which it has none.</summary>
public sealed class GameExperimentManager : Manager, IGameExperimentManager
{
    public BaseTemplateInitialiser TemplateInitialiser => (BaseTemplateInitialiser)Initialiser;
    public BaseTemplateExperimentManager ExperimentManager => TemplateInitialiser.BaseExperimentManager;

    public void Initialise() => RuntimeConfiguration.GetInstance();
}
