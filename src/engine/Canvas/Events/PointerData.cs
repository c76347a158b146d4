namespace Engine;

/// <summary>Which button a pointer event is about. A finger, like the left mouse button, is primary.</summary>
public enum PointerButton { Primary, Secondary }

/// <summary>A finger or the mouse, as the UI sees it. The instance is reused, so copy what must outlast the frame.</summary>
public sealed class PointerData
{
    /// <summary>The finger id, or <see cref="Input.MouseId"/>.</summary>
    public int Id { get; set; } = Input.MouseId;

    public PointerButton Button { get; set; }

    /// <summary>In pixels from the bottom left of the screen.</summary>
    public Vector2 Position { get; set; }

    /// <summary>The movement since the last frame.</summary>
    public Vector2 Delta { get; set; }

    public Vector2 PressPosition { get; set; }

    /// <summary>The topmost graphic under the pointer.</summary>
    public PointerHit? Hit { get; set; }

    /// <summary>The object of <see cref="Hit"/>.</summary>
    public SceneObject? Target => Hit?.Target;

    /// <summary>The camera that the pressed graphic is seen through; null for an overlay canvas.</summary>
    public Camera? PressCamera { get; set; }

    public bool IsDragging { get; internal set; }

    /// <summary>The object that heard the pointer go down, and is owed its going up.</summary>
    internal SceneObject? Pressed { get; set; }

    /// <summary>The object that a release over it would click.</summary>
    internal SceneObject? Clickable { get; set; }

    internal SceneObject? Draggable { get; set; }

    /// <summary>The objects that the pointer has entered and not yet left, innermost first.</summary>
    internal List<SceneObject> Hovered { get; } = [];
}

/// <summary>A graphic under a pointer.</summary>
/// <param name="Graphic">The graphic that was hit.</param>
/// <param name="Canvas">The canvas that draws it, which decides its place among other canvases.</param>
/// <param name="Depth">Its place in that canvas; a higher one is drawn later.</param>
public readonly record struct PointerHit(Graphic Graphic, Canvas Canvas, int Depth)
{
    public SceneObject Target => Graphic.SceneObject;
}
