/*
 * Slides two screen bars in at the start of a timeline clip and out at its end. The asset finds
 * the bars and hands them to the behaviour, which shows their parent on play, places them each
 * frame and hides them on pause.
 */
namespace Vantorel.Timeline;

/// <summary>A timeline clip during which two bars cover the top and the bottom of the screen.</summary>
public sealed class CutsceneBarsPlayableAsset : TimelineClip
{
    [Stored] public CutsceneBarsPlayable.EaseType easingType = CutsceneBarsPlayable.EaseType.EaseInOut;
    [Stored] public float easingDuration = 1;

    /// <summary>Its first child is the top bar and its second the bottom one.</summary>
    [Stored] public SceneReference<RectTransform> barsRoot = new();

    [Stored] public bool slideIn = true;
    [Stored] public bool slideOut = true;

    public RectTransform? topBar, bottomBar;

    public override TimelineBehaviour CreateBehaviour(TimelineDirector director)
    {
        // An unresolved root or a missing child gives null bars, which Setup marks as not valid,
        // so the clip plays without effect.
        var bars = barsRoot.Resolve(director)?.Children ?? [];
        (topBar, bottomBar) = (bars.ElementAtOrDefault(0) as RectTransform, bars.ElementAtOrDefault(1) as RectTransform);
        return new CutsceneBarsPlayable().Setup(easingType, topBar, bottomBar, easingDuration, slideIn, slideOut);
    }
}

/// <summary>Plays a <see cref="CutsceneBarsPlayableAsset"/>.</summary>
public sealed class CutsceneBarsPlayable : TimelineBehaviour
{
    private EaseType easeType;
    private RectTransform? topBar, bottomBar;
    private float duration, topHeight, bottomHeight;
    private bool slideIn, slideOut, valid;

    /// <summary>The easing of the bars' distance from their places as they slide in. Sliding out mirrors it.</summary>
    public enum EaseType { Linear, EaseIn, EaseOut, EaseInOut }

    /// <summary>
    /// Measures the bars' heights once, so a later resize does not change how far they slide.
    /// </summary>
    public CutsceneBarsPlayable Setup(
        EaseType easeType, RectTransform? topBar, RectTransform? bottomBar, float duration, bool slideIn, bool slideOut)
    {
        (this.easeType, this.topBar, this.bottomBar, this.duration) = (easeType, topBar, bottomBar, duration);
        (this.slideIn, this.slideOut, valid) = (slideIn, slideOut, topBar is not null && bottomBar is not null);
        (topHeight, bottomHeight) = (topBar?.Rect.Height ?? 0, bottomBar?.Rect.Height ?? 0);
        return this;
    }

    protected override void OnPlay() => Show(true);

    protected override void OnPause(bool isScrubbing) => Show(false);

    protected override void OnFrame(float time, float length)
    {
        // Leaving takes precedence: in a clip no longer than the duration it holds from time 0,
        // and the bars never slide in.
        var isLeaving = length - time <= duration;
        // Zero is in place and one is a full bar height away. With duration 1 and length 5, time
        // 0.25 gives 0.75 on the way in, and time 4.5 gives 0.5 on the way out.
        var away = isLeaving ? Phase.Progress(time - (length - duration), duration) : 1 - Phase.Progress(time, duration);
        Place(!(isLeaving ? slideOut : slideIn) ? 0 : (easeType, isLeaving) switch
        {
            (EaseType.EaseIn, false) or (EaseType.EaseOut, true) => Easing.In.Apply(away),
            (EaseType.EaseIn or EaseType.EaseOut, _) => Easing.Out.Apply(away),
            (EaseType.EaseInOut, _) => away < 0.5f ? 2 * away * away : away * (4 - 2 * away) - 1,
            _ => away,
        });
    }

    private void Show(bool shown)
    {
        if (valid)
            topBar!.Parent?.SceneObject.SetActive(shown);
        Place(0);
    }

    private void Place(float away)
    {
        if (!valid)
            return;

        // Assumes that each bar rests at Y 0. The top bar leaves upwards and the bottom one
        // downwards, each by its own height, and X is kept.
        topBar!.AnchoredPosition = topBar.AnchoredPosition with { Y = topHeight * away };
        bottomBar!.AnchoredPosition = bottomBar.AnchoredPosition with { Y = -bottomHeight * away };
    }
}
