namespace Engine;

/// <summary>A rectangle round the origin that faces a camera looking forward.</summary>
public sealed class QuadMesh : Mesh
{
    [Stored] public Vector2 Size { get; init; } = Vector2.One;

    protected override void Build(Geometry<MeshVertex> shape) => shape.AddSheet(2, 2, (row, column) =>
        new MeshVertex(new Vector3(new Vector2(column - 0.5f, row - 0.5f) * Size, 0), Vector3.Back, new Vector2(column, row)));
}

/// <summary>A box round the origin.</summary>
public sealed class BoxMesh : Mesh
{
    [Stored] public Vector3 Size { get; init; } = Vector3.One;

    /// <summary>The radius of the edges.</summary>
    [Stored] public float Bevel { get; init; }

    /// <summary>The flat strips in half of a bevelled edge.</summary>
    [Stored] public int BevelSteps { get; init; } = 2;

    protected override void Build(Geometry<MeshVertex> shape)
    {
        var core = Vector3.Max(Size / 2 - new Vector3(Bevel), Vector3.Zero);
        shape.AddRoundedBox(
            Bevel > 0 ? BevelSteps : 0, 1, (point, normal) => new MeshVertex(point * core + normal * Bevel, normal));
    }
}

/// <summary>A thick slice of a ring round the y axis, between two yaws: 0 is forward and 90 is right.</summary>
public sealed class RingSectorMesh : Mesh
{
    [Stored] public float InnerRadius { get; init; } = 0.5f;

    [Stored] public float OuterRadius { get; init; } = 1;

    /// <summary>Half of it is above the origin.</summary>
    [Stored] public float Height { get; init; } = 0.25f;

    [Stored] public float From { get; init; }

    [Stored] public float To { get; init; } = 90;

    /// <summary>The radius of the edges.</summary>
    [Stored] public float Bevel { get; init; }

    /// <summary>The most degrees that one flat piece spans.</summary>
    [Stored] public float DegreesPerSegment { get; init; } = 7.5f;

    protected override void Build(Geometry<MeshVertex> shape)
    {
        var (middle, half) = ((From + To) / 2, MathF.Abs(To - From) / 2);
        shape.AddRoundedBox(Bevel > 0 ? 1 : 0, Segmented(2 * half / DegreesPerSegment, 1), (point, normal) =>
        {
            var radius = Scalars.Lerp(InnerRadius + Bevel, OuterRadius - Bevel, (point.Z + 1) / 2);
            var inset = Bevel > 0 ? MathF.Asin(Bevel / radius) * Scalars.RadiansToDegrees : 0;
            var turn = Rotations.FromEuler(0, middle + point.X * MathF.Max(0, half - inset), 0);
            var core = new Vector3(0, point.Y * (Height / 2 - Bevel), radius);
            return new MeshVertex(turn.Rotate(core + normal * Bevel), turn.Rotate(normal));
        });
    }
}
