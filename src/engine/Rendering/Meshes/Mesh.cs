namespace Engine;

/// <summary>A shape to draw or to collide with. Code fills a plain one; subclasses build themselves when first used.</summary>
public class Mesh : DataAsset
{
    /// <summary>The share of a shape's segments that its far geometry keeps.</summary>
    private const float FarDetail = 2f / 3;

    private Geometry<MeshVertex>? geometry, farGeometry;
    private int? boundsVersion;
    private MeshSection[] sections = [];

    public Geometry<MeshVertex> Geometry
    {
        get
        {
            if (geometry is null)
            {
                Build(geometry = new Geometry<MeshVertex>());
                geometry.TrimExcess();
            }

            return geometry;
        }
    }

    /// <summary>
    /// The shape with about two thirds of its segments, for a renderer to draw far away; the same as <see cref="Geometry"/>
    /// for a shape with no segments to lose. Built when first asked for.
    /// </summary>
    public Geometry<MeshVertex> FarGeometry
    {
        get
        {
            if (farGeometry is null)
            {
                var far = new Geometry<MeshVertex>();
                Detail = FarDetail;
                try
                {
                    Build(far);
                }
                finally
                {
                    Detail = 1;
                }

                far.TrimExcess();
                farGeometry = far.Indices.Length is > 0 and var count && count < Geometry.Indices.Length ? far : Geometry;
            }

            return farGeometry;
        }
    }

    /// <summary>While <see cref="Build"/> runs: the share of the segments to make, which is 1 but for the far geometry.</summary>
    protected float Detail { get; private set; } = 1;

    /// <summary>The box round the vertices.</summary>
    public Bounds Bounds
    {
        get
        {
            if (boundsVersion != Geometry.Version)
                (boundsVersion, field) = (Geometry.Version, Measure(Geometry.Vertices));
            return field;
        }
    }

    /// <summary>
    /// Consecutive runs of the indices, in order and covering them all, that are culled one by one; empty for a mesh that is
    /// culled whole. A renderer draws each unbroken run of the sections in view with one call.
    /// </summary>
    public ReadOnlySpan<MeshSection> Sections
    {
        get
        {
            _ = Geometry;
            return sections;
        }
    }

    protected virtual void Build(Geometry<MeshVertex> shape)
    {
    }

    /// <summary>For <see cref="Build"/>: the sections of what it built, if they are worth culling apart.</summary>
    protected void SetSections(MeshSection[] built)
    {
        if (Detail == 1)
            sections = built;
    }

    /// <summary>How many of <paramref name="full"/> segments to make at the detail being built, and at least <paramref name="fewest"/>.</summary>
    protected int Segmented(float full, int fewest) => Math.Max(fewest, (int)MathF.Ceiling(full * Detail - 1e-3f));

    internal static Bounds Measure(ReadOnlySpan<MeshVertex> vertices)
    {
        var min = vertices.IsEmpty ? default : vertices[0].Position;
        var max = min;
        foreach (var vertex in vertices)
            (min, max) = (Vector3.Min(min, vertex.Position), Vector3.Max(max, vertex.Position));
        return Bounds.FromCorners(min, max);
    }
}

/// <summary>Indices from <see cref="First"/> up to <see cref="End"/>, and the box round their vertices.</summary>
public readonly record struct MeshSection(int First, int End, Bounds Bounds);
