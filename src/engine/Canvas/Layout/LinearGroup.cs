namespace Engine;

/// <summary>Lines its children up, left to right or top to bottom.</summary>
public abstract class LinearGroup : LayoutGroup
{
    [Stored] private float spacing;
    [Stored] private Dimensions resize;
    [Stored] private Dimensions expand;

    public float Spacing
    {
        get => spacing;
        set => ChangeLayout(ref spacing, value);
    }

    /// <summary>The lengths that the group sets from what each child asks for. The children keep the others.</summary>
    public Dimensions Resize
    {
        get => resize;
        set => ChangeLayout(ref resize, value);
    }

    /// <summary>The lengths in which every child takes a share of the spare room, as a larger size or else as a gap.</summary>
    public Dimensions Expand
    {
        get => expand;
        set => ChangeLayout(ref expand, value);
    }

    /// <summary>The direction of the line. Asked anew in every pass.</summary>
    protected abstract LayoutAxis LineAxis { get; }

    public override void Arrange(LayoutAxis axis)
    {
        if (axis == LineAxis)
            ArrangeAlong(axis);
        else
            ArrangeAcross(axis);
    }

    protected override LayoutSizes MeasureContent(LayoutAxis axis)
    {
        var along = axis == LineAxis;
        var total = along ? new Vector3(1, 1, 0) * spacing * Math.Max(0, Members.Count - 1) : Vector3.Zero;
        foreach (var member in Members)
        {
            var (min, preferred, flexible) = SizesOf(member, axis);
            var sizes = new Vector3(min, preferred, flexible);
            total = along ? total + sizes : Vector3.Max(total, sizes);
        }

        return new LayoutSizes(total.X, total.Y, total.Z);
    }

    private void ArrangeAlong(LayoutAxis axis)
    {
        // Room goes first to the minimum sizes, then evenly towards the preferred ones, and the rest to the flexible children.
        var (total, room) = (MeasureContent(axis), Room(axis));
        var comfort = Scalars.InverseLerp(total.Min, total.Preferred, room);
        var share = total.Flexible > 0 ? MathF.Max(0, room - total.Preferred) / total.Flexible : 0;
        var start = StartOf(axis, Scalars.Lerp(total.Min, total.Preferred, comfort) + share * total.Flexible);
        var lean = axis == LayoutAxis.Horizontal ? ChildAlignment.Fraction.X : 1 - ChildAlignment.Fraction.Y;
        foreach (var member in Members)
        {
            var sizes = SizesOf(member, axis);
            var slot = Scalars.Lerp(sizes.Min, sizes.Preferred, comfort) + share * sizes.Flexible;
            var length = resize.Includes(axis) ? slot : sizes.Preferred;
            Place(member, axis, start + (slot - length) * lean, length);
            start += slot + spacing;
        }
    }

    private void ArrangeAcross(LayoutAxis axis)
    {
        foreach (var member in Members)
        {
            var sizes = SizesOf(member, axis);
            var most = sizes.Flexible > 0 && resize.Includes(axis) ? float.MaxValue : sizes.Preferred;
            var length = Scalars.Clamp(Room(axis), sizes.Min, most);
            Place(member, axis, StartOf(axis, length), length);
        }
    }

    private LayoutSizes SizesOf(RectTransform member, LayoutAxis axis)
    {
        var own = member.Rect.Size.Along(axis);
        var sizes = resize.Includes(axis) ? AutoLayout.SizesOf(member, axis) : new LayoutSizes(own, own);
        return expand.Includes(axis) ? sizes with { Flexible = MathF.Max(1, sizes.Flexible) } : sizes;
    }
}

/// <summary>Lines its children up from left to right.</summary>
public class HorizontalGroup : LinearGroup
{
    protected sealed override LayoutAxis LineAxis => LayoutAxis.Horizontal;
}

/// <summary>Lines its children up from top to bottom.</summary>
public class VerticalGroup : LinearGroup
{
    protected sealed override LayoutAxis LineAxis => LayoutAxis.Vertical;
}
