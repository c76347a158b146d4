namespace Engine;

/// <summary>A transform with a rectangle, placed against its parent's rectangle by anchors. Y is up.</summary>
public sealed partial class RectTransform : Transform
{
    private static readonly Vector2 Middle = new(0.5f);

    [Stored] private Vector2 anchorMin = Middle;
    [Stored] private Vector2 anchorMax = Middle;
    [Stored] private Vector2 pivot = Middle;
    [Stored] private Offset position;
    [Stored] private Vector2 size = new(100);

    // For content only: folded into the position and the size once everything has been read.
    [Stored] private Insets insets;

    /// <summary><see cref="Rect"/> has changed. For listeners that are no <see cref="CanvasElement"/>.</summary>
    public event Action? SizeChanged;

    /// <summary>The rectangle in local space, where the pivot is the origin.</summary>
    public Rect Rect { get; private set; } = new(-50, -50, 100, 100);

    /// <summary>The lower-left anchor, as a fraction of the parent's rectangle.</summary>
    public Vector2 AnchorMin
    {
        get => anchorMin;
        set => Change(ref anchorMin, value);
    }

    /// <summary>The upper-right anchor, as a fraction of the parent's rectangle.</summary>
    public Vector2 AnchorMax
    {
        get => anchorMax;
        set => Change(ref anchorMax, value);
    }

    /// <summary>The point that is placed, turned and scaled about, as a fraction of the rectangle.</summary>
    public Vector2 Pivot
    {
        get => pivot;
        set => Change(ref pivot, value);
    }

    /// <summary>How much larger the rectangle is than the span of its anchors; with both at one point, simply its size.</summary>
    public Vector2 SizeDelta
    {
        get => size;
        set => Change(ref size, value);
    }

    /// <summary>The pivot's offset from the matching point between the anchors.</summary>
    public Vector2 AnchoredPosition
    {
        get => new(position.X, position.Y);
        set => Change(ref position, new Offset(value.X, value.Y, position.Z));
    }

    /// <summary>The lower-left corner's offset from its anchor. Setting it leaves the opposite corner in place.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - size * pivot;
        set => SetOffsets(value, OffsetMax);
    }

    /// <summary>The upper-right corner's offset from its anchor. Setting it leaves the opposite corner in place.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + size * (Vector2.One - pivot);
        set => SetOffsets(OffsetMin, value);
    }

    public override Vector3 LocalPosition
    {
        get => base.LocalPosition;
        set
        {
            var anchored = value.XY - AnchorPoint;
            position = new Offset(anchored.X, anchored.Y, value.Z);
            base.LocalPosition = value;
        }
    }

    internal bool IsQueuedForLayout { get; set; }

    private Rect ParentRect => (Parent as RectTransform)?.Rect ?? default;

    private Vector2 AnchorSpan => ParentRect.Size * (anchorMax - anchorMin);

    private Vector2 AnchorPoint => ParentRect.Min + ParentRect.Size * anchorMin + AnchorSpan * pivot;

    // For content only. It reads as unset, so that a clone copies the fields instead.
    [Stored]
    private AnchorPreset? Anchor
    {
        get => null;
        set
        {
            if (value is { } preset)
                AnchorTo(preset);
        }
    }

    /// <summary>Sets the anchors and a pivot to match. Along a stretched axis the rectangle then fills its parent.</summary>
    public void AnchorTo(AnchorPreset preset)
    {
        var (row, column) = Math.DivRem((int)preset, 4);
        var (wide, tall) = (column == 3, row == 3);
        pivot = new Vector2(wide ? 0.5f : column / 2f, tall ? 0.5f : 1 - row / 2f);
        anchorMin = new Vector2(wide ? 0 : pivot.X, tall ? 0 : pivot.Y);
        anchorMax = new Vector2(wide ? 1 : pivot.X, tall ? 1 : pivot.Y);
        size = new Vector2(wide ? 0 : size.X, tall ? 0 : size.Y);
        position = position with { X = wide ? 0 : position.X, Y = tall ? 0 : position.Y };
        Recompute();
    }

    /// <summary>Gives the rectangle a length along one axis, whatever its anchors are.</summary>
    public void SetLength(LayoutAxis axis, float length) => SizeDelta = size.With(axis, length - AnchorSpan.Along(axis));

    /// <summary>Anchors the rectangle to an edge of its parent, at a distance from it. The other axis is left alone.</summary>
    public void PlaceAgainst(RectEdge edge, float inset, float length)
    {
        var axis = edge is RectEdge.Left or RectEdge.Right ? LayoutAxis.Horizontal : LayoutAxis.Vertical;
        var far = edge is RectEdge.Right or RectEdge.Top;
        (anchorMin, anchorMax) = (anchorMin.With(axis, far ? 1 : 0), anchorMax.With(axis, far ? 1 : 0));
        size = size.With(axis, length);
        MoveTo(AnchoredPosition.With(axis, (far ? -inset - length : inset) + length * pivot.Along(axis)));
    }

    protected override void OnAfterLoad()
    {
        // A stretched axis keeps both edges clear; any other moves off the edge that it is anchored to.
        var stretched = Vector2.Min(Vector2.Round(anchorMax - anchorMin, MidpointRounding.ToPositiveInfinity), Vector2.One);
        var side = Vector2.Lerp(anchorMin, pivot, stretched);
        var shift = insets.Min - insets.Total * side;
        size -= insets.Total * stretched;
        insets = default;
        MoveTo(AnchoredPosition + shift);
    }

    protected override void OnEnable() => AutoLayout.MarkDirty(this);

    protected override void OnDisable() => AutoLayout.MarkDirty(this);

    protected override void OnChildrenChanged() => GetComponentInAncestors<Canvas>()?.MarkOrderDirty();

    private protected override void OnLinked() => Recompute();

    private void SetOffsets(Vector2 min, Vector2 max)
    {
        size = max - min;
        MoveTo(min + size * pivot);
    }

    private void MoveTo(Vector2 anchored)
    {
        position = position with { X = anchored.X, Y = anchored.Y };
        Recompute();
    }

    private void Change<T>(ref T field, T value) where T : IEquatable<T>
    {
        if (field.Equals(value))
            return;

        field = value;
        Recompute();
    }

    private void Recompute()
    {
        base.LocalPosition = new Vector3(AnchorPoint + AnchoredPosition, position.Z);
        var extent = AnchorSpan + size;
        var rect = new Rect(-extent * pivot, extent);
        if (rect == Rect)
            return;

        Rect = rect;
        AutoLayout.MarkDirty(this);
        for (var i = 0; i < Children.Count; i++)
            (Children[i] as RectTransform)?.Recompute();
        SceneObject.Notify<CanvasElement>(static element => element.RaiseSizeChanged());
        SizeChanged?.Invoke();
    }

    /// <summary>A position that content may write with or without its depth.</summary>
    private readonly record struct Offset(float X, float Y, float Z = 0);
}
