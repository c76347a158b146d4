namespace Engine;

/// <summary>Other meshes, placed, coloured and repeated, as one mesh: a whole prop in one draw call.</summary>
public sealed class CompositeMesh : Mesh
{
    [Stored, Shorthand] public MeshPart[] Parts { get; init; } = [];

    protected override void Build(Geometry<MeshVertex> shape)
    {
        // A seed of its own, so that the mesh looks the same every time.
        var rng = new Rng(Parts.Length);
        List<MeshSection> sections = [];
        foreach (var part in Parts)
            part.AddTo(shape, rng, sections, far: Detail < 1);
        if (Parts.Any(part => part.Apart))
            SetSections([.. sections]);
    }
}

/// <summary>One mesh of a <see cref="CompositeMesh"/>, once or many times.</summary>
public sealed class MeshPart
{
    [Stored, Shorthand] public Mesh? Mesh { get; init; }

    [Stored] public Vector3 Position { get; init; }

    [Stored] public Quaternion Rotation { get; init; } = Quaternion.Identity;

    [Stored] public Vector3 Scale { get; init; } = Vector3.One;

    [Stored] public Colour Colour { get; init; } = Colour.White;

    /// <summary>Adds the mirror image across x too, as for a pair of eyes.</summary>
    [Stored] public bool Paired { get; init; }

    /// <summary>Shows only the far side, which draws an outline round a slightly smaller shape.</summary>
    [Stored] public bool InsideOut { get; init; }

    [Stored] public int Copies { get; init; } = 1;

    /// <summary>The copies stand at the middles of equal shares of the turn about the y axis between these two yaws.</summary>
    [Stored] public Vector2 Around { get; init; }

    /// <summary>From each copy to the next.</summary>
    [Stored] public Vector3 Step { get; init; }

    /// <summary>The size of a box in which each copy is moved at random.</summary>
    [Stored] public Vector3 Scatter { get; init; }

    /// <summary>Gives each copy a random yaw of its own.</summary>
    [Stored] public bool Strewn { get; init; }

    /// <summary>The copies take these colours in turn.</summary>
    [Stored] public Colour[] Palette { get; init; } = [];

    /// <summary>
    /// Culls each copy on its own, for copies spread wider than a view, such as clouds round the tower. They still share
    /// one draw call wherever neighbours are in view together.
    /// </summary>
    [Stored] public bool Apart { get; init; }

    /// <summary>Adds the copies, and to <paramref name="sections"/> one section for each or, unless apart, one for all.</summary>
    /// <param name="far">Whether to take the parts' far geometry.</param>
    internal void AddTo(Geometry<MeshVertex> shape, Rng rng, List<MeshSection> sections, bool far)
    {
        var (firstIndex, firstVertex) = (shape.Indices.Length, shape.Vertices.Length);
        for (var copy = 0; copy < Copies; copy++)
        {
            if (Apart)
                (firstIndex, firstVertex) = (shape.Indices.Length, shape.Vertices.Length);

            var stray = Scatter * (new Vector3(rng.NextFloat(), rng.NextFloat(), rng.NextFloat()) - new Vector3(0.5f));
            var place = Matrix4x4.CreateScale(Scale)
                * Matrix4x4.CreateFromQuaternion(Rotation)
                * Yaw(Strewn ? rng.Range(0f, 360) : 0)
                * Matrix4x4.CreateTranslation(Position + stray + Step * copy)
                * Yaw(Scalars.Lerp(Around.X, Around.Y, (copy + 0.5f) / Copies));
            var colour = Palette is [] ? Colour : Palette[copy % Palette.Length];
            AddCopy(shape, place, colour, far);
            if (Paired)
                AddCopy(shape, place * Matrix4x4.CreateScale(-1, 1, 1), colour, far);
            if (Apart || copy == Copies - 1)
                AddSection(shape, firstIndex, firstVertex, sections);
        }

        static Matrix4x4 Yaw(float degrees) => Matrix4x4.CreateRotationY(degrees * Scalars.DegreesToRadians);
    }

    private static void AddSection(Geometry<MeshVertex> shape, int firstIndex, int firstVertex, List<MeshSection> sections)
    {
        if (shape.Indices.Length > firstIndex)
            sections.Add(new MeshSection(firstIndex, shape.Indices.Length, Mesh.Measure(shape.Vertices[firstVertex..])));
    }

    private void AddCopy(Geometry<MeshVertex> shape, Matrix4x4 place, Colour colour, bool far)
    {
        if ((far ? Mesh?.FarGeometry : Mesh?.Geometry) is not { } source || !Matrix4x4.Invert(place, out var inverse))
            return;

        var (first, forNormals) = (shape.Vertices.Length, Matrix4x4.Transpose(inverse));
        foreach (ref var vertex in shape.Append(source.Vertices, []))
        {
            vertex.Position = Vector3.Transform(vertex.Position, place);
            vertex.Normal = Vector3.TransformNormal(vertex.Normal, forNormals).Normalised();
            vertex.Colour *= colour;
        }

        var corners = source.Indices;
        var (second, third) = place.GetDeterminant() < 0 != InsideOut ? (2, 1) : (1, 2);
        for (var i = 0; i < corners.Length; i += 3)
            shape.AddTriangle(first + corners[i], first + corners[i + second], first + corners[i + third]);
    }
}
