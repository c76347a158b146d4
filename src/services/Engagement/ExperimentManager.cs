using Vantorel.Analytics;

namespace Vantorel.Experiments;

/// <summary>Knows which experiments the player takes part in.</summary>
public abstract class ExperimentManager : Manager
{
    /// <summary>Where the facts of the experiments are reported.</summary>
    public abstract AnalyticsManager AnalyticsManager { get; }

    public abstract HashSet<string> ExperimentSet { get; }

    /// <summary>The subclass's set-up, once its variables exist.</summary>
    public virtual void Initialise()
    {
    }

    public abstract void SetExperimentVariant(string experiment, string variant);

    public abstract void ClearExperimentVariant(string experiment);
}
