namespace Vantorel.Timeline;

/// <summary>A timeline clip that types a text out as it fades in, leaves it to be read, and fades it out.</summary>
public sealed class FadeTypewritePlayableAsset : TimelineClip
{
    [Stored] public SceneReference<TextGraphic> textUi = new();

    /// <summary>For the author alone: what is typed is <see cref="localisedText"/>.</summary>
    [Stored] public string? text, sampleText;

    [Stored] public string? localisedText;
    [Stored] public FadeTypewritePlayable.AnimationParameters parameters;

    public void SetLocalisedText(string? text) => localisedText = text;

    public override TimelineBehaviour CreateBehaviour(TimelineDirector director) =>
        new FadeTypewritePlayable().Setup(textUi.Resolve(director), localisedText, parameters);
}

/// <summary>Plays a <see cref="FadeTypewritePlayableAsset"/>.</summary>
public sealed class FadeTypewritePlayable : TimelineBehaviour
{
    private TextGraphic? textUi;
    private string? text;
    private AnimationParameters animParams;
    private AnimationTypewrite? typewrite;

    public FadeTypewritePlayable Setup(TextGraphic? textUi, string? text, AnimationParameters animParams)
    {
        (this.textUi, this.text, this.animParams) = (textUi, text, animParams);
        return this;
    }

    protected override void OnPlay()
    {
        typewrite = text is null ? null : new AnimationTypewrite(text, animParams.letterPause);
        typewrite?.Play();
    }

    protected override void OnFrame(float time, float length)
    {
        if (typewrite is null || textUi is null)
            return;

        typewrite.Update(FrameClock.Delta);
        textUi.Text = typewrite.Text;

        var fadingFor = time - MathF.Max(typewrite.TotalDuration, animParams.fadeInTime) - animParams.readDelay;
        SetAlpha(animParams.targetAlpha * (typewrite.Complete && fadingFor > 0
            ? 1 - Phase.Progress(fadingFor, animParams.fadeOutTime)
            : Phase.Progress(time, animParams.fadeInTime)));
    }

    protected override void OnPause(bool isScrubbing)
    {
        typewrite?.Stop();
        if (isScrubbing)
            SetAlpha(0);
    }

    protected override void OnDestroy() => typewrite = null;

    private void SetAlpha(float alpha) => textUi?.Colour = textUi.Colour with { A = alpha };

    /// <summary>The timing, in seconds, and the opacity of the fully shown text.</summary>
    public struct AnimationParameters
    {
        [Stored] public float letterPause, fadeInTime, readDelay, fadeOutTime, targetAlpha;
    }
}
