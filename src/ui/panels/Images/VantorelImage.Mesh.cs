/*
 * Builds the image's mesh according to its type. PopulateMesh hands tiled and filled images to
 * their own methods, slices bordered ones, and draws the rest as one rectangle with the UVs from
 * GetUv, which a subclass can replace. A filled image starts as a full rectangle that PartialFill
 * then cuts down. GetAdjustedBorders is shared with the tiling and the hit test, which keeps the
 * three in agreement.
 */
namespace Vantorel.Ui;

public partial class VantorelImage
{
    private const float SmallestFill = 0.001f;

    /// <summary>The UVs that the simple type draws.</summary>
    protected virtual Rect GetUv() => activeSprite?.OuterUv ?? default;

    protected virtual Rect GetInnerUv() => activeSprite?.InnerUv ?? default;

    protected override void PopulateMesh(Geometry<UiVertex> mesh)
    {
        if (RectTransform.Rect is not { Width: > 0, Height: > 0 } rect)
            return;

        // Without a sprite the type is ignored. A sliced image whose sprite has no border reaches
        // the last branch and is stretched over the whole rectangle, without regard to the aspect
        // setting.
        if (activeSprite is not { } shown)
            base.PopulateMesh(mesh);
        else if (m_Type == Type.Tiled)
            AddTiled(mesh, shown);
        else if (m_Type == Type.Filled)
            AddFilled(mesh, shown);
        else if (m_Type == Type.Sliced && shown.HasBorder)
        {
            var (outer, inner) = GetAdjustedBorders(shown);
            mesh.AddSliced(outer, inner, shown, Colour, m_FillCenter);
        }
        else
            mesh.AddRect(shown.DrawnIn(m_Type == Type.Simple ? FrameFor(shown) : rect), GetUv(), Colour);
    }

    private Rect FrameFor(Sprite shown) => m_PreserveAspect ? shown.FitInside(RectTransform) : RectTransform.Rect;

    /// <summary>The outer and inner edges of the border. On an axis where it has no room, it is squeezed.</summary>
    private (Rect Outer, Rect Inner) GetAdjustedBorders(Sprite shown)
    {
        var rect = RectTransform.Rect;
        // A border totalling 40 pixels in a width of 30, at one pixel per unit, gets the scale
        // 0.75 and leaves an inner width of 0. Without a border the division gives infinity, or
        // NaN for an empty rectangle, and MinNumber then picks the normal scale.
        var scale = Vector2.MinNumber(new Vector2(1 / pixelsPerUnit), rect.Size / shown.Border.Total);
        return ((shown.Padding * scale).Shrink(rect), (shown.Border * scale).Shrink(rect));
    }

    private void AddFilled(Geometry<UiVertex> mesh, Sprite shown)
    {
        if (m_FillAmount < SmallestFill)
            return;

        var frame = FrameFor(shown);
        var drawn = shown.DrawnIn(frame);
        mesh.AddRect(drawn, shown.OuterUv, Colour);
        if (m_FillAmount >= 1)
            return;

        // A soft edge that reaches beyond the frame takes no share of the fill.
        var area = drawn.Intersect(frame);
        var origin = m_FillOrigin & 3;
        switch (m_FillMethod)
        {
            case FillMethod.Horizontal:
                var across = origin == (int)OriginHorizontal.Right ? FillDirection.Left : FillDirection.Right;
                PartialFill.Apply(mesh, area, across, m_FillAmount);
                break;
            case FillMethod.Vertical:
                var upright = origin == (int)OriginVertical.Top ? FillDirection.Down : FillDirection.Up;
                PartialFill.Apply(mesh, area, upright, m_FillAmount);
                break;
            case FillMethod.Radial90:
                // Clockwise from the bottom left at half fill, the wedge starts at the top and
                // turns an eighth of a circle. Counter-clockwise it starts a quarter further on
                // and turns back by as much.
                Sweep(Corner(origin), firstQuarter: origin, quarters: 1);
                break;
            case FillMethod.Radial180:
                // The hub is the middle of a side, halfway between two neighbouring corners: for
                // Bottom, (0, 0) and (1, 0) give (0.5, 0). The sweep starts one quarter earlier,
                // at the left.
                Sweep((Corner(origin) + Corner(origin + 3)) / 2, firstQuarter: origin - 1, quarters: 2);
                break;
            default:
                // Origin360 runs counter-clockwise from the bottom while quarters run clockwise
                // from the top, hence the subtraction: Bottom gives 2, Right 1, Top 0 and Left -1.
                Sweep(new Vector2(0.5f), firstQuarter: 2 - origin, quarters: 4);
                break;
        }

        static Vector2 Corner(int index) => new((index & 3) >= 2 ? 1 : 0, (index & 3) is 1 or 2 ? 1 : 0);

        // The hub is a fraction of the area, and the quarters count clockwise from the top.
        void Sweep(Vector2 hub, int firstQuarter, int quarters) => PartialFill.KeepWedge(
            mesh,
            area.Min + area.Size * hub,
            area.Size * Vector2.Max(hub, Vector2.One - hub),
            (firstQuarter + (m_FillClockwise ? 0 : quarters)) / 4f,
            (m_FillClockwise ? m_FillAmount : -m_FillAmount) * quarters / 4);
    }
}
