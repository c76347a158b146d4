namespace Engine;

/// <summary>A picture for images to draw. Its measures are in its own pixels, whatever its texture's resolution.</summary>
public abstract class Sprite : DataAsset
{
    [Stored] public float PixelsPerUnit { get; init; } = Canvas.DefaultPixelsPerUnit;

    /// <summary>Made when it is first asked for.</summary>
    public Texture Texture => field ??= Paint();

    public abstract Vector2 Size { get; }

    /// <summary>The parts that nine-slicing does not stretch.</summary>
    public virtual Insets Border => default;

    /// <summary>From the sprite's edges to what is drawn of it; negative where a soft edge reaches beyond them.</summary>
    public virtual Insets Padding => default;

    public bool HasBorder => Border != default;

    /// <summary>The UVs of what is drawn.</summary>
    public virtual Rect OuterUv => Quads.WholeUv;

    /// <summary>The UVs inside the border.</summary>
    public Rect InnerUv => HasBorder ? Rect.FromCorners(UvAt(Border.Min), UvAt(Size - Border.Max)) : OuterUv;

    /// <summary>The UV of a point in the sprite's pixels, from its bottom left.</summary>
    public Vector2 UvAt(Vector2 point) => OuterUv.Min + OuterUv.Size * (point - Padding.Min) / (Size - Padding.Total);

    /// <summary>The largest frame of the sprite's shape inside a rectangle, about the same pivot.</summary>
    public Rect FitInside(RectTransform rect)
    {
        var size = Size * MathF.Min(rect.Rect.Width / Size.X, rect.Rect.Height / Size.Y);
        return new Rect(-size * rect.Pivot, size);
    }

    /// <summary>What is drawn of the sprite when it is stretched over a frame.</summary>
    public Rect DrawnIn(Rect frame) => (Padding * (frame.Size / Size)).Shrink(frame);

    protected abstract Texture Paint();
}

/// <summary>A sprite that shows a texture, or an area of one in pixels.</summary>
public sealed class TextureSprite(Texture texture, Rect? area = null, Insets border = default) : Sprite
{
    public override Vector2 Size => area?.Size ?? texture.Size;

    public override Insets Border => border;

    public override Rect OuterUv => area is { } part
        ? new Rect(part.Min / texture.Size, part.Size / texture.Size)
        : Quads.WholeUv;

    protected override Texture Paint() => texture;
}
