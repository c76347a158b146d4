namespace Engine;

/// <summary>Draws a sprite, nine-sliced if it has a border, or without one a plain rectangle.</summary>
public class Image : Graphic, ILayoutElement
{
    [Stored] private Sprite? sprite;
    [Stored] private FillDirection fill;
    [Stored] private float fillAmount = 1;
    [Stored] private float pixelsPerUnitMultiplier = 1;

    public Sprite? Sprite
    {
        get => sprite;
        set => ChangeAll(ref sprite, value);
    }

    public FillDirection Fill
    {
        get => fill;
        set => ChangeVertices(ref fill, value);
    }

    /// <summary>How much of the picture is shown, from 0 to 1, when there is a <see cref="Fill"/> direction.</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => ChangeVertices(ref fillAmount, Scalars.Clamp01(value));
    }

    /// <summary>A larger one makes the borders and the native size smaller.</summary>
    public float PixelsPerUnitMultiplier
    {
        get => pixelsPerUnitMultiplier;
        set => ChangeAll(ref pixelsPerUnitMultiplier, MathF.Max(0.01f, value));
    }

    public override Texture? MainTexture => sprite?.Texture ?? base.MainTexture;

    public virtual float PreferredWidth => PreferredSize.X;

    public virtual float PreferredHeight => PreferredSize.Y;

    float ILayoutElement.MinWidth => 0;

    float ILayoutElement.MinHeight => 0;

    float ILayoutElement.FlexibleWidth => -1;

    float ILayoutElement.FlexibleHeight => -1;

    int ILayoutElement.LayoutPriority => 0;

    private Vector2 PreferredSize =>
        sprite is { } shown ? (shown.HasBorder ? shown.Border.Total : shown.Size) * UnitsPerPixel(shown) : default;

    protected override void PopulateMesh(Geometry<UiVertex> mesh)
    {
        var rect = RectTransform.Rect;
        if (rect.Width <= 0 || rect.Height <= 0)
            return;

        if (sprite is not { } shown)
            base.PopulateMesh(mesh);
        else if (shown.HasBorder)
        {
            // Borders that do not fit shrink alike on both axes, so round corners stay round.
            var room = rect.Size / shown.Border.Total;
            var scale = MathF.Min(UnitsPerPixel(shown), MathF.Min(room.X, room.Y));
            mesh.AddSliced((shown.Padding * scale).Shrink(rect), (shown.Border * scale).Shrink(rect), shown, Colour);
        }
        else
            mesh.AddRect(shown.DrawnIn(rect), shown.OuterUv, Colour);

        PartialFill.Apply(mesh, rect, fill, fillAmount);
    }

    private float UnitsPerPixel(Sprite shown) =>
        (Canvas?.ReferencePixelsPerUnit ?? Canvas.DefaultPixelsPerUnit) / (shown.PixelsPerUnit * pixelsPerUnitMultiplier);
}
