namespace Engine;

/// <summary>Draws a mesh at its transform.</summary>
public sealed class MeshRenderer : WorldRenderer
{
    private Material? ownMaterial;

    [Stored] public Mesh? Mesh { get; set; }

    /// <summary>Usually shared with other renderers; see <see cref="OwnMaterial"/>.</summary>
    [Stored] public Material? Material { get; set; }

    /// <summary>Multiplies the material's colour, for this renderer alone.</summary>
    [Stored] public Colour Tint { get; set; } = Colour.White;

    /// <summary>Where baked light would be found. The engine bakes none, so this and the next are only kept.</summary>
    public int LightmapIndex { get; set; } = -1;

    public Vector4 LightmapScaleOffset { get; set; }

    /// <summary>The material, after making it a copy that no other renderer has.</summary>
    public Material OwnMaterial => ownMaterial is not null && ownMaterial == Material
        ? ownMaterial
        : Material = ownMaterial = DataAsset.Instantiate(Material ?? Material.DefaultLit);

    /// <summary>In the world.</summary>
    public Bounds Bounds => (Mesh?.Bounds ?? default).Transformed(Transform.LocalToWorld);

    protected override void Draw(DrawList list)
    {
        if (Mesh is null || Bounds is var bounds && !list.Sees(bounds))
            return;

        Submit(list, new DrawItem(Mesh.Geometry, Material ?? Material.DefaultLit, Transform.LocalToWorld)
        {
            Tint = Tint,
            SortingPoint = bounds.Centre,
        });
    }
}
