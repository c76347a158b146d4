namespace Engine;

/// <summary>A corner of a graphic, a glyph or a particle.</summary>
/// <remarks>
/// A distance field has the glyph's edge at 0.5 and grows inwards; the three widths are in those units. They are
/// here and not in the material so that texts of every style share a draw call.
/// </remarks>
public record struct UiVertex(Vector3 Position, Vector2 Uv, Colour Colour)
{
    /// <summary>For <see cref="Shader.UiGradient"/>: where the vertex is in the gradient, from (0, 0) to (1, 1).</summary>
    public Vector2 GradientUv { get; set; }

    /// <summary>Its alpha is multiplied by that of <see cref="Colour"/>, so a fading text needs only the one changed.</summary>
    public Colour OutlineColour { get; set; }

    /// <summary>How far the glyph's face is grown, for bold text.</summary>
    public float Weight { get; set; }

    /// <summary>How far the outline reaches beyond the face.</summary>
    public float OutlineWidth { get; set; }

    /// <summary>How far the outer edge is blurred.</summary>
    public float Softness { get; set; }
}

/// <summary>A corner of a mesh.</summary>
public record struct MeshVertex(Vector3 Position, Vector3 Normal, Vector2 Uv = default)
{
    public Colour Colour { get; set; } = Colour.White;
}
