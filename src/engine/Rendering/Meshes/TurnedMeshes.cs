namespace Engine;

/// <summary>A shape round the origin, made by turning an outline about the y axis.</summary>
public abstract class TurnedMesh : Mesh
{
    [Stored] public float Radius { get; init; } = 0.5f;

    /// <summary>The flat pieces in a whole turn.</summary>
    [Stored] public int Segments { get; init; } = 24;

    /// <summary>The degrees to turn through, centred on the forward axis. A part of a turn is left open.</summary>
    [Stored] public float Arc { get; init; } = 360;

    /// <summary>The outline on the forward side of the axis, from the top outwards and down.</summary>
    protected abstract MeshVertex[] Outline();

    /// <summary>Points of a circle in the outline's plane, between two angles from straight up.</summary>
    protected static IEnumerable<MeshVertex> Bend(float distance, float height, float radius, float from, float to, int pieces) =>
        Enumerable.Range(0, pieces + 1)
            .Select(piece => Rotations.FromEuler(Scalars.Lerp(from, to, (float)piece / pieces), 0, 0).Rotate(Vector3.Up))
            .Select(normal => new MeshVertex(new Vector3(0, height, distance) + normal * radius, normal));

    protected sealed override void Build(Geometry<MeshVertex> shape)
    {
        var outline = Outline();
        var pieces = Segmented(Segments * Arc / 360, 1);
        shape.AddSheet(outline.Length, pieces + 1, (row, column) =>
        {
            var (point, turn) = (outline[row], Rotations.FromEuler(0, Arc * column / pieces - Arc / 2, 0));
            return point with
            {
                Position = turn.Rotate(point.Position),
                Normal = turn.Rotate(point.Normal),
                Uv = Vector2.One - new Vector2((float)column / pieces, row / (outline.Length - 1f)),
            };
        });
    }
}

/// <summary>A ball.</summary>
public sealed class SphereMesh : TurnedMesh
{
    protected override MeshVertex[] Outline() => [.. Bend(0, 0, Radius, 0, 180, Segmented(Math.Max(2, Segments / 2), 2))];
}

/// <summary>An upright, closed cylinder or cone.</summary>
public sealed class CylinderMesh : TurnedMesh
{
    [Stored] public float Height { get; init; } = 1;

    /// <summary>The same as at the bottom by default; 0 for a cone.</summary>
    [Stored] public float? TopRadius { get; init; }

    /// <summary>The radius of the two rims.</summary>
    [Stored] public float Bevel { get; init; }

    protected override MeshVertex[] Outline()
    {
        var (top, half, pieces) = (TopRadius ?? Radius, Height / 2, Bevel > 0 ? 2 : 1);
        var side = MathF.Atan2(Height, Radius - top) * Scalars.RadiansToDegrees;
        return
        [
            new(Vector3.Up * half, Vector3.Up),
            .. Bend(MathF.Max(0, top - Bevel), half - Bevel, Bevel, 0, side, pieces),
            .. Bend(MathF.Max(0, Radius - Bevel), Bevel - half, Bevel, side, 180, pieces),
            new(Vector3.Down * half, Vector3.Down),
        ];
    }
}

/// <summary>A ring of tube, lying flat. Its radius reaches the middle of the tube.</summary>
public sealed class TorusMesh : TurnedMesh
{
    [Stored] public float TubeRadius { get; init; } = 0.2f;

    /// <summary>The flat pieces round the tube; by default half as many as round the ring.</summary>
    [Stored] public int? TubeSegments { get; init; }

    protected override MeshVertex[] Outline() => [.. Bend(Radius, 0, TubeRadius, 0, 360, Segmented(Math.Max(3, TubeSegments ?? Segments / 2), 3))];
}

/// <summary>A flat disc or ring that faces up.</summary>
public sealed class DiscMesh : TurnedMesh
{
    [Stored] public float InnerRadius { get; init; }

    /// <summary>The width of the rim that fades out under a blended material, as for a shadow.</summary>
    [Stored] public float Fade { get; init; }

    protected override MeshVertex[] Outline() => [At(InnerRadius, 1), At(Radius - Fade, 1), At(Radius, 0)];

    private static MeshVertex At(float radius, float alpha) =>
        new(Vector3.Forward * radius, Vector3.Up) { Colour = Colour.White with { A = alpha } };
}
