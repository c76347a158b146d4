namespace Vantorel.Ui;

/// <summary>Shows the state's text node, or what the text showed at the start.</summary>
public abstract class UiSelectorPopulatorTextCommon<TNodeText, TText>
    : UiSelectorPopulator<UiSelectorPopulatorTextCommon<TNodeText, TText>.State>
    where TNodeText : UiDataStorageNodeTextCommon
    where TText : TextGraphic
{
    [Stored] protected TText text = null!;

    private TextTarget target = null!;
    private string defaultText = "";
    private Colour defaultColour;
    private Font? defaultFont;

    protected virtual DisplayMode Mode => DisplayMode.AsIs;

    /// <summary>Also takes each state's node from the selector's references, which a cloned selector has remapped.</summary>
    public override void Register(UiDataStorageNode node)
    {
        base.Register(node);
        foreach (var entry in stateList)
        {
            if (entry.textData is { } authored)
                entry.textData = selectorData.referenceList.OfType<TNodeText>().LastOrDefault(authored.Matches) ?? authored;
        }
    }

    public override void Refresh()
    {
        var entry = MatchedState is { textData: not null } matched ? matched : null;
        text.Colour = entry?.colourValue.Value ?? defaultColour;
        text.Text = target.ModeFormat(entry?.textData!.Format(entry.TextValue) ?? defaultText, Mode);
        if (text is SdfText)
            text.Font = entry is null ? defaultFont : entry.fontValue.Value;
    }

    protected override bool Setup()
    {
        if (!Resolve(ref text!))
            return false;

        (target, defaultText, defaultColour, defaultFont) = (new(text), text.Text, text.Colour, text.Font);
        foreach (var entry in stateList)
            entry.Initialise(text);
        return true;
    }

    /// <summary>The text node of a state.</summary>
    public sealed class State : BaseState
    {
        [Stored] public TNodeText? textData;

        internal ColourValue colourValue = null!;
        internal SdfTextFontValue fontValue = null!;

        private LocalisationValue? localisedText;
        private StringValue? rawText;

        public string? TextValue => localisedText?.Value.Value ?? rawText?.Value;

        internal void Initialise(TextGraphic defaults)
        {
            colourValue = new(textData?.colour, defaults.Colour);
            fontValue = new(textData?.proFont, defaults.Font);
            if (textData is UiDataStorageNodeText localised)
                localisedText = new(localised.text, defaults.Text);
            else if (textData is UiDataStorageNodeRawText raw)
                rawText = new(raw.text, defaults.Text);
        }
    }
}

/// <summary>A text selector on a plain text, whose font it leaves alone.</summary>
public abstract class UiEngineSelectorPopulatorTextCommon<TNodeText> : UiSelectorPopulatorTextCommon<TNodeText, PlainText>
    where TNodeText : UiDataStorageNodeTextCommon;

/// <summary>A text selector on a distance-field text, with a display case.</summary>
public abstract class UiSelectorPopulatorSdfTextCommon<TNodeText> : UiSelectorPopulatorTextCommon<TNodeText, SdfText>
    where TNodeText : UiDataStorageNodeTextCommon
{
    [Stored] private DisplayMode mode;

    protected override DisplayMode Mode => mode;
}

public sealed class UiSelectorPopulatorText : UiEngineSelectorPopulatorTextCommon<UiDataStorageNodeText>;
public sealed class UiSelectorPopulatorRawText : UiEngineSelectorPopulatorTextCommon<UiDataStorageNodeRawText>;
public sealed class UiSelectorPopulatorSdfText : UiSelectorPopulatorSdfTextCommon<UiDataStorageNodeText>;
public sealed class UiSelectorPopulatorRawSdfText : UiSelectorPopulatorSdfTextCommon<UiDataStorageNodeRawText>;
