/*
 * Keeps every experiment variable in one map by identifier and gives the game typed properties for
 * the template's own. A variable adds itself to the map when it is constructed, so the Create
 * methods both build and register. Changes from outside arrive as text through
 * SetExperimentVariant and ClearExperimentVariant, which find the variable by identifier, while
 * the game reads Value or calls Compare on the properties. Initialise with its callback has to run
 * before any property is read, since they are null until CreateVariables fills them.
 */
using Vantorel;
using Vantorel.Analytics;
using Vantorel.Experiments;

namespace Template;

/// <summary>Owns the experiment variables: tuning values that can be set by identifier, and that remember it.</summary>
public abstract partial class BaseTemplateExperimentManager : ExperimentManager
{
    /// <summary>
    /// Filled by the constructor of Variable, which uses Add, so a second variable with the same
    /// identifier throws instead of replacing the first.
    /// </summary>
    private readonly Dictionary<string, IVariable> variableMap = [];

    public BaseTemplateInitialiser TemplateInitialiser => (BaseTemplateInitialiser)Initialiser;
    public TemplateAnalyticsManager TemplateAnalyticsManager => TemplateInitialiser.AnalyticsManager;
    public override AnalyticsManager AnalyticsManager => TemplateAnalyticsManager;
    public SaveGameManager SaveGameManager => TemplateInitialiser.SaveGameManager;
    /// <summary>
    /// Builds a new set at each read, so a caller that changes it does not touch the map, and one
    /// that keeps it misses variables created later.
    /// </summary>
    public override HashSet<string> ExperimentSet => [.. variableMap.Keys];

    public IVariable<bool> AdvertsDisabled { get; private set; } = null!;
    public IVariable<bool> BannersEnabled { get; private set; } = null!;
    public IVariable<bool> InterstitialsEnabled { get; private set; } = null!;
    public IVariable<bool> RewardedVideosEnabled { get; private set; } = null!;
    public IVariable<bool> BypassRewardedVideos { get; private set; } = null!;
    public IVariable<double> AdvertInterval { get; private set; } = null!;
    public IVariable<double> AdvertBlockTime { get; private set; } = null!;
    public IVariable<double> FirstSessionAdvertBlockTime { get; private set; } = null!;
    public IVariable<double> CrossPromotionDuration { get; private set; } = null!;
    public IVariable<double> CrossPromotionBlockTime { get; private set; } = null!;
    public IVariable<double> CrossPromotionAdvertBlockTime { get; private set; } = null!;
    /// <summary>
    /// The four segment properties hold patterns, so test a segment with Compare; equality with
    /// Value would miss wildcards, as when "a*" is set and the segment is "abc".
    /// </summary>
    public IVariable<string> InterstitalsDisabledSegment { get; private set; } = null!;
    public IVariable<string> BannersDisabledSegment { get; private set; } = null!;
    public IVariable<string> RewardedVideoDisabledSegment { get; private set; } = null!;
    public IVariable<string> RewardedVideoBypassedSegment { get; private set; } = null!;

    /// <summary>Creates the template's variables and then the game's. The save game must have loaded.</summary>
    public void Initialise(Action? createCustomVariables)
    {
        CreateVariables(TemplateInitialiser.RuntimeConfiguration.experimentDefaults);
        // The template's variables exist by now, so the callback can read them, and a game
        // identifier that repeats one of theirs throws here.
        createCustomVariables?.Invoke();
        // Comes last so that ExperimentSet already lists the variables of both the template and
        // the callback.
        Initialise();
    }

    /// <summary>Analytics hears of the variant even when it does not parse.</summary>
    public override void SetExperimentVariant(string experiment, string variant)
    {
        // An identifier with no variable is neither stored nor logged, so a variant has no effect
        // if it comes before its variable is created.
        if (!variableMap.TryGetValue(experiment, out var variable))
            return;

        // The result is dropped on purpose of the rule above: a refused text leaves value and
        // storage as they were, yet is still logged. Listeners to a changed value have run before
        // the logging.
        variable.Set(variant);
        TemplateAnalyticsManager.LogExperiment(experiment, variant);
    }

    /// <summary>
    /// Does nothing for an unknown identifier, and sends nothing to analytics.
    /// </summary>
    public override void ClearExperimentVariant(string experiment) => variableMap.GetValueOrDefault(experiment)?.Clear();

    /// <summary>
    /// With useStoredValue false the variable starts from its default whatever was saved, though a
    /// later Set still saves its text. The same holds for the other Create methods.
    /// </summary>
    public IVariable<bool> CreateBooleanVariable(string key, bool defaultValue, bool useStoredValue = true) =>
        new BooleanVariable(this, key, defaultValue, useStoredValue);

    public IVariable<int> CreateIntegerVariable(string key, int defaultValue, bool useStoredValue = true) =>
        new IntegerVariable(this, key, defaultValue, useStoredValue);

    public IVariable<double> CreateDoubleVariable(string key, double defaultValue, bool useStoredValue = true) =>
        new DoubleVariable(this, key, defaultValue, useStoredValue);

    public IVariable<string> CreateStringVariable(string key, string defaultValue, bool useStoredValue = true) =>
        new StringVariable(this, key, defaultValue, useStoredValue);

    /// <summary>
    /// Parses like a string variable but overrides Compare, so only matching differs between the
    /// two.
    /// </summary>
    public IVariable<string> CreateWildcardVariable(string key, string defaultValue, bool useStoredValue = true) =>
        new WildcardVariable(this, key, defaultValue, useStoredValue);

    public IVariable<VersionNumber> CreateVersionNumberVariable(
        string key, VersionNumber defaultValue, bool useStoredValue = true) =>
        new VersionNumberVariable(this, key, defaultValue, useStoredValue);

    public IVariable<Vector2> CreateVector2Variable(string key, Vector2 defaultValue, bool useStoredValue = true) =>
        new Vector2Variable(this, key, defaultValue, useStoredValue);

    /// <summary>
    /// An override must call this one, or the properties above stay null. A second call on the same
    /// manager would throw on the first repeated identifier.
    /// </summary>
    protected virtual void CreateVariables(TemplateExperimentDefaults defaults)
    {
        // Each identifier is also part of the key its setting is saved under, so renaming one
        // abandons the saved setting. It may have at most 12 characters, which "rvs_bypassed" just
        // reaches.
        AdvertsDisabled = CreateBooleanVariable("ads_disab", defaults.advertsDisabled);
        BannersEnabled = CreateBooleanVariable("bann_enab", defaults.bannersEnabled);
        InterstitialsEnabled = CreateBooleanVariable("inter_enab", defaults.interstitialsEnabled);
        RewardedVideosEnabled = CreateBooleanVariable("rvs_enab", defaults.rewardedVideosEnabled);
        BypassRewardedVideos = CreateBooleanVariable("rvs_bypassed", defaults.bypassRewardedVideos);
        AdvertInterval = CreateDoubleVariable("ad_interval", defaults.advertInterval);
        AdvertBlockTime = CreateDoubleVariable("ad_blktme", defaults.advertBlockTime);
        FirstSessionAdvertBlockTime = CreateDoubleVariable("ad_blktme_1", defaults.firstSessionAdvertBlockTime);
        CrossPromotionDuration = CreateDoubleVariable("promo_durat", defaults.crossPromotionDuration);
        CrossPromotionBlockTime = CreateDoubleVariable("promo_blktme", defaults.crossPromotionBlockTime);
        CrossPromotionAdvertBlockTime = CreateDoubleVariable("pr_ad_blktme", defaults.crossPromotionAdvertBlockTime);

        var segments = defaults.segmentDefaults;
        // An empty default here matches no segment at all, and "*" matches every one.
        InterstitalsDisabledSegment = CreateWildcardVariable("no_inter_seg", segments.interstitialsDisabledSegment);
        BannersDisabledSegment = CreateWildcardVariable("no_bann_seg", segments.bannersDisabledSegment);
        RewardedVideoDisabledSegment = CreateWildcardVariable("no_rvs_seg", segments.rewardedVideosDisabledSegment);
        RewardedVideoBypassedSegment = CreateWildcardVariable("byp_rvs_seg", segments.rewardedVideosBypassedSegment);
    }
}

/// <summary>The experiment variables of a game without rooms or A/B groups.</summary>
public sealed class StandaloneExperimentManager : BaseTemplateExperimentManager;

/// <summary>The game's manager that adds its own experiment variables to the template's.</summary>
public interface IGameExperimentManager
{
    void Initialise();
}
