using System.Runtime.InteropServices;

namespace Engine;

/// <summary>Changes the mesh of the graphic on its object, each time that it has been populated.</summary>
public interface IMeshEffect
{
    void Modify(Geometry<UiVertex> mesh);
}

/// <summary>Outlines the graphic on its object with copies of it, shifted all round and drawn behind it.</summary>
public sealed class Outline : CanvasElement, IMeshEffect
{
    private const int Copies = 8;

    [Stored] private Colour colour = Colour.Black;
    [Stored] private float width = 2;

    public Colour Colour
    {
        get => colour;
        set
        {
            if (Change(ref colour, value))
                Refresh();
        }
    }

    public void Modify(Geometry<UiVertex> mesh)
    {
        using var vertices = Scratch<UiVertex>.Borrow();
        using var indices = Scratch<int>.Borrow();
        vertices.List.AddRange(mesh.Vertices);
        indices.List.AddRange(mesh.Indices);
        mesh.Clear();
        for (var copy = 0; copy < Copies; copy++)
        {
            var (sin, cos) = float.SinCosPi(2f * copy / Copies);
            foreach (ref var vertex in AddCopy(mesh, vertices.List, indices.List))
            {
                vertex.Position += new Vector3(cos, sin, 0) * width;
                vertex.Colour = colour with { A = colour.A * vertex.Colour.A };
            }
        }

        AddCopy(mesh, vertices.List, indices.List);
    }

    protected override void OnEnable() => Refresh();

    protected override void OnDisable() => Refresh();

    private static Span<UiVertex> AddCopy(Geometry<UiVertex> mesh, List<UiVertex> vertices, List<int> indices) =>
        mesh.Append(CollectionsMarshal.AsSpan(vertices), CollectionsMarshal.AsSpan(indices));

    private void Refresh() => GetComponent<Graphic>()?.MarkVerticesDirty();
}
