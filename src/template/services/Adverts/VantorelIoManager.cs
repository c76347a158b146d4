using System.Diagnostics.CodeAnalysis;
using Vantorel;

namespace Template;

/// <summary>Where a service of videos that promote other games would attach. Without one, there is never a video.</summary>
public abstract class VantorelIoManager : Manager
{
#pragma warning disable CS0067 // Only a service would raise them.
    public event Action<Video>? CrossPromotionIsAvailable;

    public event Action<Video>? CrossPromotionHasFinished;
#pragma warning restore CS0067

    public new BaseTemplateInitialiser Initialiser => (BaseTemplateInitialiser)base.Initialiser;

    public BaseTemplateExperimentManager ExperimentManager => Initialiser.BaseExperimentManager;

    public Video? CurrentVideo => null;

    public float DisplayTime => 0;

    /// <summary>When the last advert was shown, in seconds since the application started.</summary>
    public abstract float AdvertShownTime { get; }

    public abstract bool CrossPromotionEnabled { get; }

    public bool GetNextCrossPromotion([NotNullWhen(true)] out Video? video)
    {
        video = null;
        return false;
    }

    public void ShowCrossPromotion(Video video) { }

    public void HideCrossPromotion() { }

    public virtual void OnSessionStart() { }

    /// <summary>A video that promotes another game.</summary>
    public sealed record Video(
        int CreativeId, string Url, string LinkUrl, string ApplicationIdentifier, string DestinationId,
        Action? ImpressionAction, Action? ClickedAction);
}

/// <summary>The cross-promotion hook of a multiplayer game.</summary>
public sealed class TemplateVantorelIoManager : VantorelIoManager
{
    public new TemplateInitialiser Initialiser => (TemplateInitialiser)base.Initialiser;

    public TemplateGameManager GameManager => Initialiser.GameManager;

    public override float AdvertShownTime => GameManager.AdvertShownTime;

    public override bool CrossPromotionEnabled => true;

    public bool ShowNextCrossPromotion([NotNullWhen(true)] out Video? video)
    {
        if (!GetNextCrossPromotion(out video))
            return false;

        ShowCrossPromotion(video);
        return true;
    }
}
