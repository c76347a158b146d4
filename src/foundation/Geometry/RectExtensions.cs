namespace Vantorel;

/// <summary>Combines and moves rectangles.</summary>
public static class RectExtensions
{
    /// <summary>The same area, with a size that is not negative.</summary>
    public static Rect NonInverted(this Rect rectangle) =>
        Rect.FromCorners(Vector2.Min(rectangle.Min, rectangle.Max), Vector2.Max(rectangle.Min, rectangle.Max));

    public static Rect Union(this Rect rectangle, Rect otherRectangle) =>
        Rect.FromCorners(Vector2.Min(rectangle.Min, otherRectangle.Min), Vector2.Max(rectangle.Max, otherRectangle.Max));

    /// <summary>Rectangles that only touch do intersect. For those that do not, the intersection comes out inverted.</summary>
    public static bool Intersect(this Rect rectangle, Rect otherRectangle, out Rect intersection)
    {
        intersection =
            Rect.FromCorners(Vector2.Max(rectangle.Min, otherRectangle.Min), Vector2.Min(rectangle.Max, otherRectangle.Max));
        return intersection is { Width: >= 0, Height: >= 0 };
    }

    public static Rect AddPoint(this Rect rectangle, Vector2 point) => rectangle.Union(new Rect(point, Vector2.Zero));

    public static Rect Offset(this Rect rectangle, Vector2 offset) => new(rectangle.Min + offset, rectangle.Size);
}

/// <summary>Blends rectangles.</summary>
public static class RectHelper
{
    /// <summary>Interpolates the corners with <paramref name="alpha"/> clamped to 0..1.</summary>
    public static Rect Lerp(Rect source, Rect destination, float alpha)
    {
        var t = Scalars.Clamp01(alpha);
        return Rect.FromCorners(Vector2.Lerp(source.Min, destination.Min, t), Vector2.Lerp(source.Max, destination.Max, t));
    }
}
