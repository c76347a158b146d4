/*
 * Does the arithmetic of element sizes: GuiPadding adds room round the content, and GuiAlignment
 * holds a length between a minimum and a maximum.
 */
namespace Vantorel.Gui;

/// <summary>The room round an element's content.</summary>
public readonly record struct GuiPadding(float top, float left, float bottom, float right)
{
    public static GuiPadding zero => default;

    public Vector2 topLeft => new(left, top);

    public Vector2 bottomRight => new(right, bottom);

    public Vector2 size => topLeft + bottomRight;

    /// <summary>
    /// With 1 at the top and bottom and 0 at the sides, content of 50 by 16 becomes 50 by 18.
    /// </summary>
    public Vector2 CalculatePaddedSize(Vector2 contentSize) => contentSize + size;
}

/// <summary>Limits on an element's size. A length of 0 is no limit.</summary>
public sealed class GuiAlignment(Vector2 minimum, Vector2 maximum)
{
    public Vector2 minSize = minimum;
    public Vector2 maxSize = maximum;

    /// <summary>
    /// The 0 leaves the height free: FixedWidth(50) turns a width of 80 into 50, while a height of
    /// 16 stays 16.
    /// </summary>
    public static GuiAlignment FixedWidth(float width) => FixedSize(width, 0);

    public static GuiAlignment FixedHeight(float height) => FixedSize(0, height);

    public static GuiAlignment FixedSize(float size) => FixedSize(size, size);

    public static GuiAlignment FixedSize(float horizontal, float vertical) => FixedSize(new Vector2(horizontal, vertical));

    public static GuiAlignment FixedSize(Vector2 size) => new(size, size);

    public float AlignWidth(float width) => Limit(width, minSize.X, maxSize.X);

    public float AlignHeight(float height) => Limit(height, minSize.Y, maxSize.Y);

    /// <summary>
    /// The maximum is applied last, so it wins over a larger minimum: 5 with limits of 10 and 8
    /// gives 8.
    /// </summary>
    private static float Limit(float length, float min, float max)
    {
        if (min > 0)
            length = MathF.Max(length, min);
        return max > 0 ? MathF.Min(length, max) : length;
    }
}
