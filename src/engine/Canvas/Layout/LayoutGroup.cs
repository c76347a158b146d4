namespace Engine;

/// <summary>Places its object's children, and tells outer layouts how much room they need.</summary>
public abstract class LayoutGroup : LayoutComponent, ILayoutElement, ILayoutController
{
    [Stored] private Insets padding;
    [Stored] private TextAnchor childAlignment = TextAnchor.TopLeft;

    private LayoutSizes width, height;

    public Insets Padding
    {
        get => padding;
        set => ChangeLayout(ref padding, value);
    }

    /// <summary>Where the children gather when they do not fill the rectangle.</summary>
    public TextAnchor ChildAlignment
    {
        get => childAlignment;
        set => ChangeLayout(ref childAlignment, value);
    }

    public float MinWidth => width.Min;

    public float PreferredWidth => width.Preferred;

    public float FlexibleWidth => width.Flexible;

    public float MinHeight => height.Min;

    public float PreferredHeight => height.Preferred;

    public float FlexibleHeight => height.Flexible;

    public virtual int LayoutPriority => 0;

    /// <summary>The active children that do not ignore the layout, as of the last horizontal measuring.</summary>
    protected List<RectTransform> Members { get; } = [];

    public virtual void Measure(LayoutAxis axis)
    {
        if (axis == LayoutAxis.Horizontal)
            FindMembers();

        var (content, edges) = (MeasureContent(axis), padding.Total.Along(axis));
        (axis == LayoutAxis.Horizontal ? ref width : ref height) =
            content with { Min = content.Min + edges, Preferred = content.Preferred + edges };
    }

    public abstract void Arrange(LayoutAxis axis);

    /// <summary>The room that the members need, without the padding.</summary>
    protected virtual LayoutSizes MeasureContent(LayoutAxis axis) => default;

    protected override void OnChildrenChanged() => MarkLayoutDirty();

    /// <summary>The length inside the padding.</summary>
    protected float Room(LayoutAxis axis) => (RectTransform.Rect.Size - padding.Total).Along(axis);

    /// <summary>How far from the left or top edge something of a length begins, by the padding and the alignment.</summary>
    protected float StartOf(LayoutAxis axis, float length) => axis == LayoutAxis.Horizontal
        ? padding.Left + (Room(axis) - length) * childAlignment.Fraction.X
        : padding.Top + (Room(axis) - length) * (1 - childAlignment.Fraction.Y);

    /// <summary>Puts a child at a distance from the left or top edge.</summary>
    protected static void Place(RectTransform child, LayoutAxis axis, float start, float length) =>
        child.PlaceAgainst(axis == LayoutAxis.Horizontal ? RectEdge.Left : RectEdge.Top, start, length);

    private void FindMembers()
    {
        Members.Clear();
        foreach (var child in Transform.ChildSpan)
        {
            if (child is RectTransform { SceneObject.IsActive: true, IsEnding: false } rect
                && child.GetComponent<LayoutElement>() is not { IsEnabled: true, IgnoresLayout: true })
                Members.Add(rect);
        }
    }
}
