namespace Vantorel.Helper;

/// <summary>Messages for the pass of the immediate-mode GUI.</summary>
public static class GuiHelper
{
    /// <summary>The screen as it was when this class was first used.</summary>
    public static readonly Rect screenRect = new(default, Screen.Size);

    public static void RenderGuiFullscreenMessage(string message, int fontSize) => ImmediateGui.Box(
        screenRect, message, ImmediateGui.Skin.Box with { FontSize = fontSize, Alignment = TextAnchor.Centre, TextColour = Colour.White });

    /// <summary>Draws a box that stands on a point of the world, as the main camera sees it; without that camera, nothing.</summary>
    public static void RenderGuiMessageAboveObject(string text, Vector3 objectWorldPosition)
    {
        if (Camera.Main?.WorldToScreen(objectWorldPosition) is not { } point)
            return;

        var style = ImmediateGui.Skin.Box with { Alignment = TextAnchor.TopLeft, TextColour = Colour.White };
        var size = style.Measure(text);
        ImmediateGui.Box(new Rect(new Vector2(point.X - size.X / 2, Screen.Height - point.Y - size.Y), size), text, style);
    }
}
