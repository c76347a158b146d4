/*
 * Setup finds the text component and Initialise pairs the node's settings with it. Refresh then
 * reads those values, sets look and size, and hands the formatted string to SetText. Subclasses
 * hook in at Initialise, SetsFontSize and SetText, and an overriding Initialise must call this
 * one, as it creates the values that Refresh reads.
 */
namespace Vantorel.Ui;

/// <summary>Shows a text node, translated or raw, with its colour, font and size.</summary>
public abstract class UiTextPopulatorCommon<TNodeText, TText> : UiPopulator<TNodeText>
    where TNodeText : UiDataStorageNodeTextCommon
    where TText : TextGraphic
{
    [Stored] protected TNodeText textData = null!;
    [Stored] protected TText text = null!;
    [Stored] private DisplayMode mode;

    private TextTarget target = null!;
    private ElementValue textValue = null!;
    private ColourValue colourValue = null!;
    private FontValue fontValue = null!;
    private FloatValue fontSize = null!, fontScale = null!;

    protected sealed override ref TNodeText Data => ref textData;

    /// <summary>Whether the size is the populator's to set.</summary>
    protected virtual bool SetsFontSize => true;

    /// <summary>
    /// The cast holds because Initialise makes a StringValue whenever it does not make a
    /// LocalisationValue.
    /// </summary>
    private string? UnformattedText => textValue is LocalisationValue key ? key.Value?.Value : ((StringValue)textValue).Value;

    public override void Refresh()
    {
        (text.Colour, text.Font) = (colourValue.Value, fontValue.Value);
        // Fractions are cut off: size 15 at scale 1.5 gives 22, not 22.5.
        if (SetsFontSize)
            target.FontSize = MathF.Truncate(fontSize.Value * fontScale.Value);
        SetText(ModeFormat(textData.Format(UnformattedText)));
    }

    protected sealed override bool Setup()
    {
        if (!Resolve(ref text!))
            return false;

        Initialise();
        return true;
    }

    protected virtual void Initialise()
    {
        // The target comes first, since the font slot and the starting size are read through it.
        target = new(text);
        textValue = textData is UiDataStorageNodeRawText raw
            ? new StringValue(raw.text, text.Text)
            : new LocalisationValue((textData as UiDataStorageNodeText)?.text, text.Text);
        colourValue = new(textData.colour, text.Colour);
        fontValue = new(target.FontSlot(textData), text.Font);
        fontSize = new(textData.fontSize, target.FontSize);
        fontScale = new(textData.fontScale, 1);
    }

    /// <summary>Receives the finished text in every refresh, changed or not.</summary>
    protected virtual void SetText(string newText) => text.Text = newText;

    private string ModeFormat(string formatted) => target.ModeFormat(formatted, mode);
}
