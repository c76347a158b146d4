namespace Vantorel.Ui;

/// <summary>Shows a text node on a plain text.</summary>
public abstract class UiEngineTextPopulatorCommon<TNodeText> : UiTextPopulatorCommon<TNodeText, PlainText>
    where TNodeText : UiDataStorageNodeTextCommon
{
    private EnumerationValue<FontStyle> fontStyle = null!;

    public override void Refresh()
    {
        text.Style = fontStyle.Value;
        base.Refresh();
    }

    protected override void Initialise()
    {
        base.Initialise();
        fontStyle = new(textData.fontStyle, text.Style);
    }
}

/// <summary>Shows a translated text on a plain text.</summary>
public class UiTextPopulator : UiEngineTextPopulatorCommon<UiDataStorageNodeText>;

/// <summary>Shows an untranslated text, a number or a time on a plain text.</summary>
public sealed class UiRawTextPopulator : UiEngineTextPopulatorCommon<UiDataStorageNodeRawText>;
