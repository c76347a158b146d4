namespace Vantorel.Ui;

/// <summary>The offsets of a rectangle's corners from its anchors.</summary>
/// <remarks>Despite their names, <see cref="top"/> is the lower corner's and <see cref="bottom"/> the upper one's.</remarks>
public sealed class RectTransformInset()
{
    [Stored] public float left;
    [Stored] public float top;
    [Stored] public float right;
    [Stored] public float bottom;

    public RectTransformInset(RectTransform rectTransform) : this() =>
        (OffsetMinimum, OffsetMaximum) = (rectTransform.OffsetMin, rectTransform.OffsetMax);

    public Vector2 OffsetMinimum
    {
        get => new(left, top);
        set => (left, top) = (value.X, value.Y);
    }

    public Vector2 OffsetMaximum
    {
        get => new(right, bottom);
        set => (right, bottom) = (value.X, value.Y);
    }
}
