namespace Engine;

/// <summary>The usual ways to attach a rectangle to its parent: at one of nine points, along a line, or all over.</summary>
public enum AnchorPreset
{
    TopLeft, Top, TopRight, StretchTop,
    Left, Centre, Right, StretchWidth,
    BottomLeft, Bottom, BottomRight, StretchBottom,
    StretchLeft, StretchHeight, StretchRight, Stretch,
}

/// <summary>A side of a rectangle.</summary>
public enum RectEdge { Left, Right, Top, Bottom }
