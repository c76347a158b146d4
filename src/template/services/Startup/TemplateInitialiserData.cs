namespace Template;

/// <summary>A game's A/B groups, and how new players are shared among them. Modes are given by name.</summary>
public sealed class TemplateInitialiserData : DataAsset
{
    [Stored] public OperationMode operationMode = OperationMode.Both;

    /// <summary>For the groups that have no game meta data of their own.</summary>
    [Stored] public MetaDataStorageGame? defaultMetaData;

    [Stored] public bool forceExperimentOnNewPlayers;
    [Stored] public string modeToForce = "0";

    /// <summary>The share of the second control group, and of each mode group unless they have their own.</summary>
    [Stored] public int individualPercentage = 5;

    [Stored] public bool customPercentages;
    [Stored] public List<TemplateInitialiser.Experiment> experimentList = [];
    [Stored] public bool useDebugExperiment;
    [Stored] public string debugExperimentMode = "0";

    /// <summary>The platforms on which groups are drawn. A desktop counts as Android.</summary>
    public enum OperationMode { AndroidOnly, IosOnly, Both }
}
