namespace Engine;

/// <summary>A direction on a canvas.</summary>
public enum LayoutAxis { Horizontal, Vertical }

/// <summary>A choice among a rectangle's two lengths.</summary>
[Flags]
public enum Dimensions { None = 0, Width = 1, Height = 2, Both = Width | Height }

/// <summary>Lets one piece of code serve both axes.</summary>
public static class LayoutAxes
{
    public static float Along(this Vector2 vector, LayoutAxis axis) => axis == LayoutAxis.Horizontal ? vector.X : vector.Y;

    public static Vector2 With(this Vector2 vector, LayoutAxis axis, float value) =>
        axis == LayoutAxis.Horizontal ? vector with { X = value } : vector with { Y = value };

    public static bool Includes(this Dimensions dimensions, LayoutAxis axis) => ((int)dimensions & 1 << (int)axis) != 0;
}
