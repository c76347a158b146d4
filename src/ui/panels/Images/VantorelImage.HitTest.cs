/*
 * Decides whether a pointer hits the image by reading the sprite's alpha under it. AcceptsRaycast
 * turns the screen point into a local one, MapCoordinate turns that into a sprite pixel on each
 * axis, and the texture is sampled there. The mapping relies on the same borders and scale as the
 * mesh, so a change to how slices or tiles are drawn must be matched here.
 */
namespace Vantorel.Ui;

public partial class VantorelImage
{
    /// <summary>Pointers pass through where the sprite's alpha is below this.</summary>
    public float alphaHitTestMinimumThreshold
    {
        get => m_AlphaHitTestMinimumThreshold;
        set => m_AlphaHitTestMinimumThreshold = value;
    }

    public float eventAlphaThreshold
    {
        get => 1 - m_AlphaHitTestMinimumThreshold;
        set => m_AlphaHitTestMinimumThreshold = 1 - value;
    }

    public bool AcceptsRaycast(Vector2 screenPoint, Camera? camera)
    {
        var threshold = m_AlphaHitTestMinimumThreshold;
        // These cases need no sample: a threshold of 0 or less accepts any point, one above 1
        // accepts none, and without a sprite the whole rectangle counts.
        if (threshold is <= 0 or > 1 || activeSprite is not { } shown)
            return threshold <= 1;
        if (!RectTransform.TryScreenToLocal(screenPoint, camera, out var local))
            return false;

        var pixel = new Vector2(MapCoordinate(shown, local, LayoutAxis.Horizontal), MapCoordinate(shown, local, LayoutAxis.Vertical));
        var sample = shown.Texture.Sample(shown.UvAt(pixel)).A;

        // A distance field is drawn opaque from half a pixel inside its edge.
        var range = shown.Texture.DistanceRange;
        return (range > 0 ? 0.5f + (sample - 0.5f) * range : sample) >= threshold;
    }

    /// <summary>The sprite's pixel that is drawn at a local point.</summary>
    private float MapCoordinate(Sprite shown, Vector2 local, LayoutAxis axis)
    {
        var (rect, size) = (RectTransform.Rect, shown.Size.Along(axis));
        var (point, min, max) = (local.Along(axis), rect.Min.Along(axis), rect.Max.Along(axis));
        if (!UsesBorder)
            return Map(min, max, 0, size);

        var inner = GetAdjustedBorders(shown).Inner;
        var (innerMin, innerMax) = (inner.Min.Along(axis), inner.Max.Along(axis));
        var (near, far) = (shown.Border.Min.Along(axis), size - shown.Border.Max.Along(axis));
        // Take a sprite 30 wide with borders of 10, drawn 100 wide at one pixel per unit. Point 95
        // lies in the far border and maps to 25. Point 53 maps to 15.375 when sliced, but to 13
        // when tiled, as 43 wraps to 3 in a tile of 10. With no middle between the borders there
        // is nothing to wrap in, so it is stretched.
        return point <= innerMin ? Map(min, innerMin, 0, near)
            : point >= innerMax ? Map(innerMax, max, far, size)
            : m_Type == Type.Tiled && far > near ? near + Scalars.Wrap((point - innerMin) * pixelsPerUnit, far - near)
            : Map(innerMin, innerMax, near, far);

        float Map(float from, float to, float first, float last) => Scalars.Lerp(first, last, Scalars.InverseLerp(from, to, point));
    }
}
