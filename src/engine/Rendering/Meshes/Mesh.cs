namespace Engine;

/// <summary>A shape to draw or to collide with. Code fills a plain one; subclasses build themselves when first used.</summary>
public class Mesh : DataAsset
{
    private Geometry<MeshVertex>? geometry;
    private int? boundsVersion;

    public Geometry<MeshVertex> Geometry
    {
        get
        {
            if (geometry is null)
                Build(geometry = new Geometry<MeshVertex>());
            return geometry;
        }
    }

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

    protected virtual void Build(Geometry<MeshVertex> shape)
    {
    }

    private static Bounds Measure(ReadOnlySpan<MeshVertex> vertices)
    {
        var min = vertices.IsEmpty ? default : vertices[0].Position;
        var max = min;
        foreach (var vertex in vertices)
            (min, max) = (Vector3.Min(min, vertex.Position), Vector3.Max(max, vertex.Position));
        return Bounds.FromCorners(min, max);
    }
}
