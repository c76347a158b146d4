using Vantorel;
using Vantorel.Cache;
using OperationMode = Template.TemplateInitialiserData.OperationMode;

namespace Template;

// A player is put in an A/B group once, and the stored name decides from then on.
public abstract partial class TemplateInitialiser
{
    private const string ExperimentKey = "TemplateInitialiser_Experiment";
    private const string ForcedExperimentKey = "TemplateInitialiser_ForcedExperiment";
    private const string DebugExperimentKey = "TemplateInitialiser_DebugExperiment";

    [Stored] private TemplateInitialiserData? embeddedData;

    public TemplateInitialiserData Data => embeddedData ??= DataAsset.Create<TemplateInitialiserData>();

    public int ExperimentPercentage => Data.individualPercentage;

    public OperationMode ExperimentOperationMode => Data.operationMode;

    /// <summary>The two control groups, then the mode groups that were open to this player at the first reading.</summary>
    public IReadOnlyList<Experiment> ExperimentList => field ??=
    [
        new() { Control = true, Name = "Control 1" },
        new() { Control = true, Name = "Control 2" },
        .. Data.experimentList.Where(group => group.EnumValid && IsApplicable(group) && !GetExperimentDisabled(group)),
    ];

    public Experiment DefaultExperiment => ExperimentList[0];

    public int TotalPercentage => ExperimentList.Sum(GetExperimentPercentage);

    public Experiment? ForcedExperiment => Data.forceExperimentOnNewPlayers && ParseMode(Data.modeToForce) is { } forced
        ? ExperimentList.FirstOrDefault(group => forced.Equals(group.Mode))
        : null;

    /// <summary>The player's group, drawn if there is none yet. While it is no longer listed, the default stands in.</summary>
    public Experiment CurrentExperiment
    {
        get
        {
            if (FirstSession && ForcedExperiment is { } forced)
                SaveGameManager.SetString(ForcedExperimentKey, forced.ModeName);
            if (SaveGameManager.HasKey(ForcedExperimentKey))
                return FindStored(ForcedExperimentKey);

            var isDrawn = IsApplicable(ExperimentOperationMode);
            if (SaveGameManager.HasKey(ExperimentKey))
                return isDrawn ? FindStored(ExperimentKey) : DefaultExperiment;

            var group = isDrawn ? SelectExperiment() : DefaultExperiment;
            SaveGameManager.SetString(ExperimentKey, group.ModeName);
            return group;
        }
    }

    /// <summary>The number of the mode that a debug menu has chosen, or -1. It has no say in the player's group.</summary>
    public int DebugExperiment
    {
        get => (ParseMode(SaveGameManager.GetString(DebugExperimentKey)) as IConvertible)?.ToInt32(null) ?? -1;
        set
        {
            DebugManager.CompleteReset();
            SaveGameManager.SetString(DebugExperimentKey, Enum.ToObject(ExperimentModeType, value).ToString());
            SaveGameManager.Save();
            DebugManager.Quit();
        }
    }

    public bool ClearDebugExperiment
    {
        set
        {
            DebugManager.CompleteReset();
            DebugManager.Quit();
        }
    }

    public string DebugExperimentName => SaveGameManager.GetString(
        DebugExperimentKey, Data.useDebugExperiment ? Data.debugExperimentMode : DefaultExperiment.Name);

    /// <summary>The game's enumeration of its experiment modes.</summary>
    protected abstract Type ExperimentModeType { get; }

    public bool GetExperimentDisabled(Experiment group) => !group.Control && ExperimentManager.ExperimentDisabled(group);

    /// <summary>A group's share of new players. The default group takes what the others leave of 100.</summary>
    public int GetExperimentPercentage(Experiment group) => group switch
    {
        { Control: false } => group.deprecated ? 0 : ExperimentManager.ExperimentPercentage(group),
        _ when group != DefaultExperiment => ExperimentPercentage,
        _ => Math.Max(100 - ExperimentList.Skip(1).Sum(GetExperimentPercentage), 0),
    };

    /// <summary>Draws a group by the shares. Only those who play in English take part.</summary>
    public Experiment SelectExperiment()
    {
        if (Locale.Language != "en")
            return DefaultExperiment;

        var draw = Rng.Shared.Range(0, TotalPercentage);
        return ExperimentList.FirstOrDefault(group => (draw -= GetExperimentPercentage(group)) < 0, DefaultExperiment);
    }

    private static bool IsApplicable(OperationMode mode) => mode != OperationMode.IosOnly;

    private static Enum? ParseMode(Type modeType, string name) => Enum.TryParse(modeType, name, out var mode) ? (Enum)mode : null;

    private Enum? ParseMode(string name) => ParseMode(ExperimentModeType, name);

    private bool IsApplicable(Experiment group) =>
        IsApplicable(ExperimentOperationMode == OperationMode.Both ? group.operationMode : ExperimentOperationMode);

    private Experiment FindStored(string key) =>
        ExperimentList.FirstOrDefault(group => group.ModeName == SaveGameManager.GetString(key), DefaultExperiment);

    /// <summary>An A/B group: a control group, or one that plays a mode of the game.</summary>
    public sealed class Experiment
    {
        [Stored, Shorthand] public string modeString = "";

        /// <summary>Counts only while the groups as a whole run on both platforms.</summary>
        [Stored] public OperationMode operationMode = OperationMode.Both;

        [Stored] public int customPercentage;

        /// <summary>The group keeps its players but takes no new ones.</summary>
        [Stored] public bool deprecated;

        [Stored] public MetaDataStorageGame? metaDataStorage;

        private Enum? mode;

        public bool Control { get; init; }

        public string Name { get; init; } = "";

        /// <summary>Stands for the mode in the version text and in the ids of its variables; empty without a mode.</summary>
        public string hash { get; private set; } = "";

        public bool EnumValid => mode is not null;

        public Enum? Mode => Control ? null : mode;

        /// <summary>The name that is stored and reported.</summary>
        public string? ModeName => Control ? Name : EnumValid ? modeString : null;

        /// <summary>The first six digits of the digest that also names cached files.</summary>
        public static string GetHash(string input) => CacheUrl.GetId(input)[..6];

        internal void ParseMode(Type modeType)
        {
            mode = TemplateInitialiser.ParseMode(modeType, modeString);
            hash = Mode is null ? "" : GetHash(Mode.ToString());
        }
    }
}
