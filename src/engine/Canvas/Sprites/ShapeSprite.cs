namespace Engine;

/// <summary>A white shape, for an image to colour. It is kept as a distance field, so its edge is crisp at any size.</summary>
public abstract class ShapeSprite : Sprite
{
    /// <summary>The texels round a crisp shape that leave room for anti-aliasing.</summary>
    protected const int Fringe = 4;

    private const float DistanceRange = 16;

    /// <summary>How far the edge fades out to either side, for shadows and glows; 0 keeps it crisp.</summary>
    [Stored] public float Softness { get; init; }

    public sealed override Insets Padding => new(-Margin / Density);

    /// <summary>Texels for each of the sprite's pixels.</summary>
    protected virtual float Density => 1;

    private float Margin => MathF.Max(Fringe, MathF.Ceiling(Softness * Density) + 1);

    /// <summary>From a point, in pixels from the bottom left, to the shape's edge; negative inside.</summary>
    protected abstract float DistanceTo(Vector2 point);

    /// <summary>The distance to a line of a width just inside a shape's edge; for no width, to the shape itself.</summary>
    protected static float Hollow(float distance, float width) => width > 0 ? MathF.Max(distance, -distance - width) : distance;

    protected sealed override Texture Paint()
    {
        var drawn = Padding.Shrink(new Rect(default, Size));
        var (density, texels) = (Density, Vector2.Round(drawn.Size * Density));
        var range = Softness > 0 ? 0 : DistanceRange;
        var texture = new Texture((int)texels.X, (int)texels.Y, TextureFormat.Alpha) { DistanceRange = range };
        var pixels = texture.Edit();
        for (var i = 0; i < pixels.Length; i++)
        {
            var (y, x) = Math.DivRem(i, texture.Width);
            var distance = DistanceTo(drawn.Min + drawn.Size * new Vector2(x + 0.5f, y + 0.5f) / texels);
            var alpha = Softness > 0 ? Ease(0.5f - distance / (2 * Softness)) : 0.5f - distance * density / DistanceRange;
            pixels[i] = (byte)(Scalars.Clamp01(alpha) * byte.MaxValue + 0.5f);
        }

        return texture;
    }

    private static float Ease(float t) => t <= 0 ? 0 : t >= 1 ? 1 : t * t * (3 - 2 * t);
}
