namespace Vantorel.Ui;

/// <summary>Shows a text node on a distance-field text, at once or bit by bit.</summary>
public abstract class UiSdfTextPopulatorCommon<TNodeText> : UiTextPopulatorCommon<TNodeText, SdfText>
    where TNodeText : UiDataStorageNodeTextCommon
{
    private const float LongestReveal = 99999;
    private const string Dots = "...";

    [Stored] private DisplayMode displayMode;

    /// <summary>Characters, words or dots in a second of UI time.</summary>
    [Stored] private float displayRate = 20;
    [Stored] private float displayDelay;

    private float displayTimer, displayCount;
    private EnumerationValue<TextStyles> fontStyle = null!;
    private TextMemo<string> dotted;

    /// <summary>How a new text is revealed. <see cref="Ellipses"/> shows it whole, followed by one, two and three dots.</summary>
    public enum DisplayMode { None, Characters, Words, Ellipses }

    protected override bool SetsFontSize => !text.AutoSize;

    // Tags are not among the characters that are revealed.
    private int CharacterCount => text.IsRich ? text.Arrange().CharacterCount : text.Text.Length;

    public override void Refresh()
    {
        text.Style = fontStyle.Value;
        if (displayMode != DisplayMode.None)
            Reveal(textData.Manager?.DeltaTime ?? 0);
        base.Refresh();
    }

    protected override void Initialise()
    {
        base.Initialise();
        fontStyle = new(textData.proFontStyle, text.Style);
    }

    protected override void SetText(string newText)
    {
        if (displayMode == DisplayMode.Ellipses)
            newText = dotted.Get(newText, static bare => bare + Dots);
        if (newText == text.Text)
            return;

        (text.Text, displayTimer, displayCount) = (newText, displayDelay, 0);
        ShowVisiblePart();
    }

    private void Reveal(float seconds)
    {
        if (displayTimer > float.Epsilon)
            displayTimer -= seconds;
        else
            displayCount += seconds * displayRate;
        if (displayCount < LongestReveal)
            ShowVisiblePart();
    }

    private void ShowVisiblePart()
    {
        var count = (int)MathF.Ceiling(displayCount);
        if (displayMode == DisplayMode.Characters)
            text.MaxVisibleCharacters = count;
        else if (displayMode == DisplayMode.Words)
            text.MaxVisibleWords = count;
        else if (displayMode == DisplayMode.Ellipses)
            text.MaxVisibleCharacters = CharacterCount - Dots.Length + 1 + count % Dots.Length;
    }
}

/// <summary>Shows a translated text on a distance-field text.</summary>
public sealed class UiSdfTextPopulator : UiSdfTextPopulatorCommon<UiDataStorageNodeText>;

/// <summary>Shows an untranslated text, a number or a time on a distance-field text.</summary>
public sealed class UiRawSdfTextPopulator : UiSdfTextPopulatorCommon<UiDataStorageNodeRawText>;
