/*
 * Bundles content, style, padding and optional size limits, so that a caller can pass one
 * argument, or just a text, where a format is wanted. The shorter constructors lead to the full
 * one and fill in the default padding, and the implicit conversions use them with no style.
 * GuiFormatLayout has conversions of its own because the inherited ones yield a plain GuiFormat.
 */
namespace Vantorel.Gui;

/// <summary>What an element shows, and how.</summary>
public class GuiFormat(
    GuiContent content, GuiStyle? style, float top, float left, float bottom, float right, GuiAlignment? alignment)
{
    public static readonly GuiPadding defaultPadding = new(1, 0, 1, 0);

    public GuiContent content = content;
    public GuiStyle? style = style;
    public GuiPadding padding = new(top, left, bottom, right);
    public GuiAlignment? alignment = alignment;

    public GuiFormat(GuiStyle? style) : this(GuiContent.None, style)
    {
    }

    public GuiFormat(GuiContent content, GuiStyle? style)
        : this(content, style, defaultPadding.top, defaultPadding.left, defaultPadding.bottom, defaultPadding.right, null)
    {
    }

    /// <summary>
    /// Builds a new object on each access, as the presets below do, so a caller can change its
    /// fields without affecting another's format.
    /// </summary>
    public static GuiFormat blank => new(null);

    public static GuiFormat box => new(ImmediateGui.Skin.Box);

    public static GuiFormat button => new(ImmediateGui.Skin.Button);

    public static GuiFormat label => new(ImmediateGui.Skin.Label);

    public bool hasStyle => style is not null;

    public bool hasContent => content != GuiContent.None;

    public static implicit operator GuiFormat(string text) => new(text, null);

    public static implicit operator GuiFormat(GuiContent content) => new(content, null);

    public Vector2 CalculatePaddedSize(Vector2 size) => padding.CalculatePaddedSize(size);
}

/// <summary>A format that also carries layout options, for its owner's use.</summary>
public sealed class GuiFormatLayout(GuiContent content, GuiStyle? style = null, params GuiLayoutOption[] options)
    : GuiFormat(content, style)
{
    /// <summary>
    /// An empty array when no options are given, as in both conversions below.
    /// </summary>
    public GuiLayoutOption[] options = options;

    public static implicit operator GuiFormatLayout(string text) => new(text);

    public static implicit operator GuiFormatLayout(GuiContent content) => new(content);
}
