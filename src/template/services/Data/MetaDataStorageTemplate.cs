using Vantorel.DataManagement;

namespace Template;

/// <summary>Holds the template's meta data: the rules that put players in segments.</summary>
public sealed class MetaDataStorageTemplate : MetaDataStorage
{
    public override Type AssetType => typeof(MetaDataStorageTemplateAsset);
}

/// <summary>A sheet of the template's meta data.</summary>
public sealed class MetaDataStorageTemplateAsset : MetaDataStorageAsset
{
    public override Type BaseNodeType => typeof(MetaDataStorageNodeTemplate);

    public override string[] NamePrefixList => ["DataStorage", "MetaDataStorageTemplate"];
}

/// <summary>A row of the template's meta data.</summary>
public abstract class MetaDataStorageNodeTemplate : MetaDataStorageNode;

/// <summary>Puts a region, such as "US", in a tier.</summary>
public sealed class MetaDataStorageTemplateSegmentTier : MetaDataStorageNodeTemplate
{
    [Stored] public string region = "";
    [Stored] public string tier = "";

    public override string GetDisplayName(int index, IReadOnlyList<DataStorageNode> nodeList) => $"{region} ({tier})";
}

/// <summary>What a player must meet to be in a segment. The counts are the fewest rewarded videos in so many days.</summary>
public sealed class MetaDataStorageTemplateSegment : MetaDataStorageNodeTemplate
{
    public const string ExperimentSegment = "experiment";

    [Stored] public string id = "";

    /// <summary>Empty for the regions that are in no tier.</summary>
    [Stored] public string tier = "";

    /// <summary>A label for authors.</summary>
    [Stored] public string variant = "";

    [Stored] public bool day1;
    [Stored] public int oneDayAdverts;
    [Stored] public int threeDayAdverts;
    [Stored] public int sevenDayAdverts;

    /// <summary>If positive, the most seconds since the last rewarded video.</summary>
    [Stored] public int timeSinceAdvert;

    /// <param name="day">1 on the day of the first launch.</param>
    /// <param name="dailyCounts">Rewarded videos by whole days ago.</param>
    public bool CheckRequirements(string playerTier, int day, IReadOnlyDictionary<int, int> dailyCounts, int secondsSinceAdvert)
    {
        return playerTier == tier
            && (!day1 || day == 1)
            && Watched(1) >= oneDayAdverts && Watched(3) >= threeDayAdverts && Watched(7) >= sevenDayAdverts
            && (timeSinceAdvert <= 0 || secondsSinceAdvert <= timeSinceAdvert);

        int Watched(int days) => Enumerable.Range(0, days).Sum(dailyCounts.GetValueOrDefault);
    }

    public override string GetDisplayName(int index, IReadOnlyList<DataStorageNode> nodeList) => id;
}
