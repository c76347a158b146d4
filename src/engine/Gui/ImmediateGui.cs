namespace Engine;

/// <summary>Controls for tools and diagnostics, drawn over everything and called for anew in each <see cref="Pass"/>.</summary>
/// <remarks>Its rectangles are in pixels from the top left of the screen, with y down.</remarks>
public static class ImmediateGui
{
    private const float TickBoxSize = 14, TickInset = 3;

    private static readonly Vector2 TooltipOffset = new(12, 16);

    private static GuiPainter? painter;
    private static bool isInPass;
    private static Touch? touch;
    private static Vector2 pressPoint;
    private static string tooltip = "";

    /// <summary>Raised every frame after the late steps. Controls can be called for only from here.</summary>
    public static event Action? Pass;

    public static GuiSkin Skin { get; set; } = new();

    /// <summary>While false, controls are dimmed and take no input. Every pass begins with it on.</summary>
    public static bool IsEnabled { get; set; } = true;

    private static GuiPainter Painter =>
        isInPass ? painter! : throw new InvalidOperationException("GUI controls can only be drawn during the GUI pass.");

    public static void Label(Rect area, GuiContent content, GuiStyle? style = null) => Draw(area, content, style ?? Skin.Label);

    public static void Box(Rect area, GuiContent content, GuiStyle? style = null) => Draw(area, content, style ?? Skin.Box);

    /// <summary>True in the one frame in which a press that began on the button ends on it.</summary>
    public static bool Button(Rect area, GuiContent content, GuiStyle? style = null)
    {
        Draw(area, content, style ?? Skin.Button);
        if (IsHeld(area))
            Painter.Fill(area, Colour.Black with { A = 0.3f });
        return TakeClick(area);
    }

    /// <summary>Returns the value, turned over if the toggle has just been clicked.</summary>
    public static bool Toggle(Rect area, bool value, GuiContent content, GuiStyle? style = null)
    {
        style ??= Skin.Toggle;
        value ^= TakeClick(area);
        Draw(area, content, style);

        var centre = area.Centre with { X = area.X + style.Padding.Left / 2 };
        var tickBox = new Rect(centre - new Vector2(TickBoxSize / 2), new Vector2(TickBoxSize));
        Painter.Fill(tickBox, Dimmed(Skin.Button.Background));
        if (value)
            Painter.Fill(new Insets(TickInset).Shrink(tickBox), Dimmed(style.TextColour));
        return value;
    }

    internal static void RunPass()
    {
        painter?.Clear();
        if (Pass is null)
            return;

        if (painter is null)
            Drawing.Add(painter = new GuiPainter());
        touch = Input.Touches is [var first, ..] ? first : null;
        if (touch is { Phase: TouchPhase.Began, Position: var position })
            pressPoint = FromScreen(position);

        (isInPass, IsEnabled, tooltip) = (true, true, "");
        Faults.Guard(Pass, static listeners => listeners());
        IsEnabled = true;
        if (tooltip != "")
        {
            GuiContent hint = tooltip;
            Box(new Rect(FromScreen(Input.MousePosition) + TooltipOffset, Skin.Box.Measure(hint)), hint);
        }

        isInPass = false;
    }

    internal static void Reset() => (Pass, painter, Skin, IsEnabled) = (null, null, new GuiSkin(), true);

    private static Vector2 FromScreen(Vector2 point) => point with { Y = Screen.Height - point.Y };

    private static Colour Dimmed(Colour colour) => IsEnabled ? colour : colour with { A = colour.A / 2 };

    private static bool IsHeld(Rect area) =>
        IsEnabled && touch is { Position: var position } && area.Contains(pressPoint) && area.Contains(FromScreen(position));

    private static bool TakeClick(Rect area)
    {
        if (touch is not { Phase: TouchPhase.Ended } || !IsHeld(area))
            return false;

        touch = null;
        return true;
    }

    private static void Draw(Rect area, GuiContent content, GuiStyle style)
    {
        Painter.Fill(area, Dimmed(style.Background));
        Painter.Write(area, content, style, Dimmed(style.TextColour));
        if (content.Tooltip != "" && area.Contains(FromScreen(Input.MousePosition)))
            tooltip = content.Tooltip;
    }
}
