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

    /// <summary>From this distance between the camera and the mesh's nearest corner on, its far geometry is drawn; 0 draws it never.</summary>
    [Stored] public float FarFrom { get; set; }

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

        if (FarFrom > 0 && list.DistanceTo(bounds) > FarFrom * FarFrom)
        {
            Submit(list, Mesh.FarGeometry, bounds, ..);
            return;
        }

        var sections = Mesh.Sections;
        if (sections.IsEmpty)
        {
            Submit(list, Mesh.Geometry, bounds, ..);
            return;
        }

        // Each unbroken run of sections in view is one item.
        var (toWorld, first, end, run) = (Transform.LocalToWorld, 0, 0, default(Bounds));
        foreach (var section in sections)
        {
            var seen = section.Bounds.Transformed(toWorld);
            if (!list.Sees(seen))
                continue;
            if (section.First == end && end > first)
            {
                (end, run) = (section.End, run.Including(seen));
                continue;
            }

            if (end > first)
                Submit(list, Mesh.Geometry, run, first..end);
            (first, end, run) = (section.First, section.End, seen);
        }

        if (end > first)
            Submit(list, Mesh.Geometry, run, first..end);
    }

    private void Submit(DrawList list, Geometry geometry, in Bounds bounds, Range indices) =>
        Submit(list, new DrawItem(geometry, Material ?? Material.DefaultLit, Transform.LocalToWorld)
        {
            Indices = indices,
            Tint = Tint,
            SortingPoint = bounds.Centre,
        });
}
