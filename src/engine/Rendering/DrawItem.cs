namespace Engine;

/// <summary>One draw call: a run of triangles, a material and a place.</summary>
/// <param name="Geometry">Of the vertex type that the material's shader draws. It is read when the frame is drawn.</param>
/// <param name="Material">The shader and its settings.</param>
/// <param name="Transform">From the vertices' space to the world's, or on the overlay to screen pixels.</param>
public record struct DrawItem(Geometry Geometry, Material Material, Matrix4x4 Transform)
{
    /// <summary>The indices to draw; all by default.</summary>
    public Range Indices { get; init; } = ..;

    /// <summary>The material's by default; null draws as white.</summary>
    public Texture? Texture { get; init; } = Material.Texture;

    /// <summary>Multiplies the material's colour.</summary>
    public Colour Tint { get; init; } = Colour.White;

    /// <summary>For <see cref="UiVertex"/>es: the only area to draw in, in the vertices' space.</summary>
    public Rect? Clip { get; init; }

    /// <summary>Transparent items are drawn by ascending order, then from far to near, then as they were added.</summary>
    public int SortingOrder { get; init; }

    /// <summary>The point whose distance sorts the item; the transform's origin by default.</summary>
    public Vector3 SortingPoint { get; init; } = Transform.Translation;

    public readonly bool IsTransparent => Material.IsTransparent || Tint.A < 1;
}
