namespace Template;

/// <summary>What the experiment variables hold until they are set. Times are in seconds.</summary>
public sealed class TemplateExperimentDefaults
{
    [Stored] public bool advertsDisabled;
    [Stored] public bool bannersEnabled = true;
    [Stored] public bool interstitialsEnabled = true;
    [Stored] public bool rewardedVideosEnabled = true;
    [Stored] public bool bypassRewardedVideos;
    [Stored] public double advertInterval = 120;
    [Stored] public double advertBlockTime = 60;
    [Stored] public double firstSessionAdvertBlockTime = 120;
    [Stored] public double crossPromotionDuration = 60;
    [Stored] public double crossPromotionBlockTime = 60;
    [Stored] public double crossPromotionAdvertBlockTime = 120;
    [Stored] public TemplateExperimentManager.Defaults templateDefaults = new();
    [Stored] public SegmentDefaults segmentDefaults = new();
    [Stored] public GameExperimentDefaults gameDefaults = new();

    /// <summary>Wildcard patterns over the player's segment. An empty one matches nobody.</summary>
    public sealed class SegmentDefaults
    {
        [Stored] public string interstitialsDisabledSegment = "";
        [Stored] public string bannersDisabledSegment = "";
        [Stored] public string rewardedVideosDisabledSegment = "";
        [Stored] public string rewardedVideosBypassedSegment = "";
    }
}

/// <summary>The defaults of the game's own experiment variables, of which it has none.</summary>
public sealed class GameExperimentDefaults;
