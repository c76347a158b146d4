namespace Engine;

/// <summary>A distance inwards from each edge of a rectangle.</summary>
public readonly record struct Insets(float Left, float Top, float Right, float Bottom)
{
    public Insets(float all) : this(all, all, all, all)
    {
    }

    public Insets(float horizontal, float vertical) : this(horizontal, vertical, horizontal, vertical)
    {
    }

    /// <summary>Left and bottom.</summary>
    public Vector2 Min => new(Left, Bottom);

    /// <summary>Right and top.</summary>
    public Vector2 Max => new(Right, Top);

    public Vector2 Total => Min + Max;

    public static Insets operator *(Insets insets, float factor) => insets * new Vector2(factor);

    public static Insets operator *(Insets insets, Vector2 factor) =>
        new(insets.Left * factor.X, insets.Top * factor.Y, insets.Right * factor.X, insets.Bottom * factor.Y);

    /// <summary>What is left of a rectangle inside the insets. Negative ones enlarge it.</summary>
    public Rect Shrink(Rect rect) => Rect.FromCorners(rect.Min + Min, rect.Max - Max);
}
