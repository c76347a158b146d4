namespace Vantorel.Timeline;

/// <summary>A timeline clip that fades an image between two colours, and shows the image's parent only meanwhile.</summary>
public sealed class FadeToBlackPlayableAsset : TimelineClip
{
    [Stored] public SceneReference<Image> fadeUi = new();
    [Stored] public Colour sourceColor = Colour.Black;
    [Stored] public Colour destinationColor = Colour.Black;
    [Stored] public Colour resetColor = Colour.Black;
    [Stored] public FadeType fadeType;

    /// <summary>For a custom fade: from the source colour, 0, to the destination, 1, over a time from 0 to 1.</summary>
    [Stored] public Curve fadeCurve = new();

    /// <summary>Which way the fade goes; "black" is the destination colour.</summary>
    public enum FadeType { FadeToBlack, FadeFromBlack, FadeToFrom, FadeFromTo, Custom }

    public override TimelineBehaviour CreateBehaviour(TimelineDirector director)
    {
        fadeCurve = fadeType switch
        {
            FadeType.FadeToBlack => new Curve(new(0, 0), new(1, 1)),
            FadeType.FadeFromBlack => new Curve(new(0, 1), new(1, 0)),
            FadeType.FadeToFrom => new Curve(new(0, 0, 0), new(0.5f, 1, 0), new(1, 0, 0)),
            FadeType.FadeFromTo => new Curve(new(0, 1, 0), new(0.5f, 0, 0), new(1, 1, 0)),
            _ => fadeCurve,
        };
        return new FadeToBlackPlayable().Setup(fadeCurve, fadeUi.Resolve(director), sourceColor, destinationColor, resetColor);
    }
}

/// <summary>Plays a <see cref="FadeToBlackPlayableAsset"/>.</summary>
public sealed class FadeToBlackPlayable : TimelineBehaviour
{
    private Curve fadeCurve = new();
    private Image? fadeUi;
    private Colour sourceColor, destinationColor, resetColor;

    public FadeToBlackPlayable Setup(
        Curve fadeCurve, Image? fadeUi, Colour sourceColor, Colour destinationColor, Colour resetColor)
    {
        (this.fadeCurve, this.fadeUi) = (fadeCurve, fadeUi);
        (this.sourceColor, this.destinationColor, this.resetColor) = (sourceColor, destinationColor, resetColor);
        return this;
    }

    protected override void OnPlay() => fadeUi?.Transform.Parent?.SceneObject.SetActive(true);

    protected override void OnFrame(float time, float length) =>
        fadeUi?.Colour = Colour.Lerp(sourceColor, destinationColor, fadeCurve.Evaluate(Phase.Progress(time, length)));

    protected override void OnPause(bool isScrubbing)
    {
        fadeUi?.Colour = resetColor;
        fadeUi?.Transform.Parent?.SceneObject.SetActive(false);
    }
}
