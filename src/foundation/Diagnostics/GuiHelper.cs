namespace Vantorel.Helper;

/// <summary>Shows diagnostic messages. Call these in each <see cref="ImmediateGui.Pass"/> in which they should be seen.</summary>
public static class GuiHelper
{
    public static Rect screenRect => new(Vector2.Zero, Screen.Size);

    public static void RenderGuiFullscreenMessage(string message, int fontSize) =>
        ImmediateGui.Box(screenRect, message, WhiteBox(TextAnchor.Centre) with { FontSize = fontSize });

    /// <summary>Shows nothing for a point behind the main camera, or without one.</summary>
    public static void RenderGuiMessageAboveObject(string text, Vector3 objectWorldPosition)
    {
        if (Camera.Main?.WorldToScreen(objectWorldPosition) is not { Z: > 0 } point)
            return;

        var style = WhiteBox(TextAnchor.TopLeft);
        var size = style.Measure(text);
        ImmediateGui.Box(new Rect(point.X - size.X / 2, Screen.Height - point.Y - size.Y, size.X, size.Y), text, style);
    }

    private static GuiStyle WhiteBox(TextAnchor alignment) =>
        ImmediateGui.Skin.Box with { Alignment = alignment, TextColour = Colour.White };
}
