namespace Vantorel.Ui;

/// <summary>Makes its active children spokes from its centre, clockwise from the top, round a circle or over an arc.</summary>
public sealed class RadialLayoutGroup : LayoutGroup
{
    /// <summary>The arc in degrees. Short of a circle, the first and last spokes are at its ends.</summary>
    [Stored] public float angle = 360;

    [Stored] public float angleOffset;

    /// <summary>A spoke's width, where 1 is half the group's.</summary>
    [Stored] public float segmentRatio = 1;

    public bool Complete => angle >= 360;

    public override void Measure(LayoutAxis axis) => PlaceSpokes();

    public override void Arrange(LayoutAxis axis)
    {
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        PlaceSpokes();
    }

    private void PlaceSpokes()
    {
        using var spokes = Scratch<RectTransform>.Borrow();
        foreach (var child in Transform.ChildSpan)
        {
            if (child is RectTransform { SceneObject.IsActive: true } rect)
                spokes.List.Add(rect);
        }

        var step = angle / Math.Max(1, spokes.List.Count - (Complete ? 0 : 1));
        for (var i = 0; i < spokes.List.Count; i++)
        {
            var spoke = spokes.List[i];
            spoke.AnchorMin = new Vector2(0.5f - segmentRatio / 4, 0.5f);
            spoke.AnchorMax = new Vector2(0.5f + segmentRatio / 4, 1);
            (spoke.Pivot, spoke.AnchoredPosition) = (new Vector2(0.5f, 0), Vector2.Zero);
            spoke.LocalRotation = Rotations.About(Vector3.Forward, -(angleOffset + step * i));
        }
    }
}
