namespace Engine;

/// <summary>What an <see cref="AspectFitter"/> changes to reach its ratio.</summary>
public enum AspectMode { None, HeightFromWidth, WidthFromHeight, InsideParent, AroundParent }

/// <summary>Keeps its rectangle at a ratio of width to height.</summary>
public class AspectFitter : LayoutComponent, ILayoutController
{
    private const float SmallestRatio = 0.001f;

    [Stored] private AspectMode fit = AspectMode.InsideParent;
    [Stored] private float ratio = 1;

    public AspectMode Fit
    {
        get => fit;
        set => ChangeLayout(ref fit, value);
    }

    /// <summary>Width divided by height.</summary>
    public float Ratio
    {
        get => ratio;
        set => ChangeLayout(ref ratio, value);
    }

    public void Arrange(LayoutAxis axis)
    {
        var (rect, shape) = (RectTransform, MathF.Max(ratio, SmallestRatio));
        switch (fit)
        {
            case AspectMode.HeightFromWidth:
                rect.SetLength(LayoutAxis.Vertical, rect.Rect.Width / shape);
                break;
            case AspectMode.WidthFromHeight:
                rect.SetLength(LayoutAxis.Horizontal, rect.Rect.Height * shape);
                break;
            case AspectMode.InsideParent or AspectMode.AroundParent when rect.Parent is RectTransform { Rect.Size: var room }:
                // Stretched anchors make a change in the parent's size show as one in ours.
                (rect.AnchorMin, rect.AnchorMax, rect.AnchoredPosition) = (Vector2.Zero, Vector2.One, Vector2.Zero);
                var width = fit == AspectMode.InsideParent
                    ? MathF.Min(room.X, room.Y * shape)
                    : MathF.Max(room.X, room.Y * shape);
                rect.SizeDelta = new Vector2(width, width / shape) - room;
                break;
        }
    }
}
