using System.Runtime.InteropServices;

namespace Engine;

/// <summary>Indexed triangles. The renderer uploads them when they change, and lets go when they are not drawn.</summary>
public abstract class Geometry
{
    private protected readonly List<int> indices = [];

    private protected Geometry()
    {
    }

    /// <summary>Differs from its last reading whenever the contents may have changed.</summary>
    public int Version { get; private protected set; }

    public ReadOnlySpan<int> Indices => CollectionsMarshal.AsSpan(indices);

    public abstract ReadOnlySpan<byte> VertexBytes { get; }

    /// <summary>Seen from its front, a triangle's corners run clockwise.</summary>
    public void AddTriangle(int a, int b, int c)
    {
        indices.AddRange(a, b, c);
        Version++;
    }

    /// <summary>Lets go of the room that was kept for more, for geometry that is built once.</summary>
    public virtual void TrimExcess() => indices.TrimExcess();
}

/// <summary>Geometry of <see cref="UiVertex"/>es or <see cref="MeshVertex"/>es. Refilling it allocates nothing.</summary>
public sealed class Geometry<TVertex> : Geometry where TVertex : unmanaged
{
    private readonly List<TVertex> vertices = [];

    public ReadOnlySpan<TVertex> Vertices => CollectionsMarshal.AsSpan(vertices);

    public override ReadOnlySpan<byte> VertexBytes => MemoryMarshal.AsBytes(Vertices);

    /// <summary>The vertices, to change in place.</summary>
    public Span<TVertex> Edit()
    {
        Version++;
        return CollectionsMarshal.AsSpan(vertices);
    }

    public override void TrimExcess()
    {
        base.TrimExcess();
        vertices.TrimExcess();
    }

    public void Clear()
    {
        vertices.Clear();
        indices.Clear();
        Version++;
    }

    /// <summary>Returns the new vertex's index.</summary>
    public int AddVertex(in TVertex vertex)
    {
        vertices.Add(vertex);
        Version++;
        return vertices.Count - 1;
    }

    /// <summary>Adds four corners, clockwise, and their two triangles.</summary>
    public void AddQuad(in TVertex a, in TVertex b, in TVertex c, in TVertex d) => Append([a, b, c, d], [0, 1, 2, 2, 3, 0]);

    /// <summary>Adds vertices, and indices that count from the first of them. Returns the copies, to edit.</summary>
    public Span<TVertex> Append(scoped ReadOnlySpan<TVertex> newVertices, scoped ReadOnlySpan<int> newIndices)
    {
        var first = vertices.Count;
        vertices.AddRange(newVertices);
        foreach (var index in newIndices)
            indices.Add(first + index);
        return Edit()[first..];
    }
}
