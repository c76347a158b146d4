namespace Vantorel.Ui;

/// <summary>An image that leans. Its pivot must be at its centre.</summary>
public sealed class SkewImage : Image
{
    private const float maxSkewAngle = 45;

    [Stored] public SkewMode skewingMode;
    [Stored] public UniformSide uniformSide;

    /// <summary>At 45, one edge passes the opposite one by the length that the image had when it was created.</summary>
    [Stored] public float skewAngle;

    private Vector2 maxDimensions;

    /// <summary>The direction in which the vertices move.</summary>
    public enum SkewMode { Horizontal, Vertical }

    /// <summary>What stays in place: the middle, the top or right edge, or the bottom or left edge.</summary>
    public enum UniformSide { Center, SideOne, SideTwo }

    protected override void OnCreate()
    {
        base.OnCreate();
        maxDimensions = RectTransform.Rect.Size;
    }

    protected override void PopulateMesh(Geometry<UiVertex> mesh)
    {
        base.PopulateMesh(mesh);
        if (skewingMode is not (SkewMode.Horizontal or SkewMode.Vertical))
            return;

        var (moved, across) = skewingMode == SkewMode.Horizontal
            ? (LayoutAxis.Horizontal, LayoutAxis.Vertical)
            : (LayoutAxis.Vertical, LayoutAxis.Horizontal);
        var (min, max) = (float.MaxValue, float.MinValue);
        foreach (var vertex in mesh.Vertices)
            (min, max) = (MathF.Min(min, vertex.Position.XY.Along(across)), MathF.Max(max, vertex.Position.XY.Along(across)));
        if (max <= min)
            return;

        var slope = skewAngle / maxSkewAngle * maxDimensions.Along(moved) / (max - min);
        foreach (ref var vertex in mesh.Edit())
        {
            var place = vertex.Position.XY.Along(across);
            var distance = uniformSide switch
            {
                UniformSide.Center => ((place > 0 ? max : min) + place) / 2,
                UniformSide.SideOne => max - place,
                UniformSide.SideTwo => max + place,
                _ => throw new NotImplementedException($"No such state was found: {uniformSide}"),
            };
            vertex.Position += new Vector3(Vector2.Zero.With(moved, slope * distance), 0);
        }
    }
}
