namespace Engine;

/// <summary>What a host provides to turn draw lists into pixels.</summary>
public interface IRenderer
{
    /// <summary>Draws the cameras' lists, in order, and then the overlay, at the size of the <see cref="Screen"/>.</summary>
    void DrawScreen(ReadOnlySpan<DrawList> cameras, DrawList overlay);

    /// <summary>Draws a camera's list and replaces an RGBA texture's pixels with the picture.</summary>
    void DrawInto(Texture target, DrawList list);

    /// <summary>Fills an RGBA texture of the screen's size with what was drawn last.</summary>
    void ReadScreen(Texture target);
}
