using System.Globalization;

namespace Vantorel.Ui;

/// <summary>The case that a text is shown in.</summary>
public enum DisplayMode { AsIs, UpperCase, LowerCase }

/// <summary>A text of either kind, plain or distance-field, as populators read and write it.</summary>
public sealed class TextTarget(TextGraphic graphic)
{
    private (string Source, DisplayMode Mode, string Result) cased = ("", DisplayMode.AsIs, "");

    /// <summary>For what both kinds have alike: text, colour and font.</summary>
    public TextGraphic Graphic => graphic;

    /// <summary>The size that is asked for. A scaled text derives its real size from it.</summary>
    public float FontSize
    {
        get => graphic switch
        {
            ScaledText scaled => scaled.targetFontSize,
            ScaledSdfText scaled => scaled.targetFontSize,
            _ => graphic.FontSize,
        };
        set
        {
            // Writing an unchanged size would undo a scaled text's scaling, and have it rebuilt every frame.
            if (FontSize == value)
                return;

            graphic.FontSize = value;
            (graphic as ScaledText)?.targetFontSize = (int)value;
            (graphic as ScaledSdfText)?.targetFontSize = value;
            graphic.MarkAllDirty();
        }
    }

    /// <summary>The one of a node's two font slots that is meant for this kind of text.</summary>
    public UiDataStorageNode.DataValue<Font?> FontSlot(UiDataStorageNodeTextCommon node) =>
        graphic is SdfText ? node.proFont : node.font;

    /// <summary>Converts a text by the current culture's rules. Converting the same one again allocates nothing.</summary>
    public string ModeFormat(string text, DisplayMode mode)
    {
        if (text != cased.Source || mode != cased.Mode)
        {
            cased = (text, mode, mode switch
            {
                DisplayMode.AsIs => text,
                DisplayMode.UpperCase => text.ToUpper(CultureInfo.CurrentCulture),
                DisplayMode.LowerCase => text.ToLower(CultureInfo.CurrentCulture),
                _ => throw new InvalidOperationException($"Unsupported display mode: {mode}"),
            });
        }

        return cased.Result;
    }
}
