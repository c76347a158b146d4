namespace Engine;

/// <summary>What a control of the immediate-mode GUI shows: an image as high as a line, then a text.</summary>
public sealed record GuiContent(string Text = "", Texture? Image = null, string Tooltip = "")
{
    public static GuiContent None { get; } = new();

    public static implicit operator GuiContent(string text) => new(text);
}

/// <summary>Limits on a control's size, for callers that lay controls out. A length of 0 is no limit.</summary>
public readonly record struct GuiLayoutOption(Vector2 MinSize, Vector2 MaxSize);

/// <summary>The look of a control of the immediate-mode GUI. Lengths are in pixels.</summary>
public sealed record GuiStyle
{
    public float FontSize { get; init; } = 16;

    public TextAnchor Alignment { get; init; } = TextAnchor.Left;

    public Colour TextColour { get; init; } = new(0.92f, 0.92f, 0.92f);

    public Colour Background { get; init; } = Colour.Clear;

    public Insets Padding { get; init; } = new(4, 2);

    /// <summary>The size of a control that just holds a content.</summary>
    public Vector2 Measure(GuiContent content) => GuiPainter.Measure(content, FontSize) + Padding.Total;
}

/// <summary>The style of each kind of control.</summary>
public sealed record GuiSkin
{
    public GuiStyle Label { get; init; } = new();

    public GuiStyle Box { get; init; } =
        new() { Alignment = TextAnchor.Top, Background = new(0, 0, 0, 0.7f), Padding = new(6, 4) };

    public GuiStyle Button { get; init; } =
        new() { Alignment = TextAnchor.Centre, Background = new(0.25f, 0.3f, 0.42f), Padding = new(12, 5) };

    /// <summary>The tick box stands in the left padding.</summary>
    public GuiStyle Toggle { get; init; } = new() { Padding = new(24, 2, 4, 2) };
}
