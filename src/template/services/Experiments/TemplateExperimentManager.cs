/*
 * Extends the template's variables with a pair for each A/B group, an on/off switch and a
 * percentage, and remembers the pairs by group. CreateVariables builds them from the initialiser's
 * data, and the two query methods then read their current values, so a changed setting shows at
 * the next query.
 */
namespace Template;

/// <summary>Adds a switch and a share for each A/B group, and the number of games between interstitials.</summary>
public sealed class TemplateExperimentManager : BaseTemplateExperimentManager
{
    private readonly Dictionary<TemplateInitialiser.Experiment, Experiment> experimentMap = [];

    public new TemplateInitialiser Initialiser => (TemplateInitialiser)base.Initialiser;

    public IVariable<int> AdvertAfterGameCount { get; private set; } = null!;

    /// <summary>
    /// A group without variables counts as not disabled, but its percentage below is 0.
    /// </summary>
    public bool ExperimentDisabled(TemplateInitialiser.Experiment experiment) =>
        experimentMap.GetValueOrDefault(experiment)?.Disabled.Value ?? false;

    public int ExperimentPercentage(TemplateInitialiser.Experiment experiment) =>
        experimentMap.GetValueOrDefault(experiment)?.Percentage.Value ?? 0;

    protected override void CreateVariables(TemplateExperimentDefaults defaults)
    {
        base.CreateVariables(defaults);
        var data = Initialiser.Data;
        // Groups without a Mode are skipped, and of several with the same Mode only the first gets
        // variables.
        foreach (var group in data.experimentList.Where(group => group.Mode is not null).DistinctBy(group => group.Mode))
        {
            var percentage = data.customPercentages ? group.customPercentage : data.individualPercentage;
            // "noex_" takes 5 of the 12 characters allowed, so a hash longer than 7 throws, as
            // does a repeated one.
            experimentMap[group] = new(
                CreateBooleanVariable($"noex_{group.hash}", false), CreateIntegerVariable(group.hash, percentage));
        }
        AdvertAfterGameCount = CreateIntegerVariable("ad_gme_cnt", defaults.templateDefaults.advertAfterGameCount);
    }

    /// <summary>The defaults of the variables that this manager adds.</summary>
    public sealed class Defaults
    {
        [Stored] public int advertAfterGameCount = 5;
    }

    private sealed record Experiment(IVariable<bool> Disabled, IVariable<int> Percentage);
}
