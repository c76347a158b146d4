namespace Engine;

/// <summary>Draws the <see cref="ParticleSystem"/> of its object on a canvas, among the graphics and in their units.</summary>
public sealed class ParticleGraphic : Graphic
{
    public ParticleGraphic() => IsRaycastTarget = false;

    public ParticleSystem Particles => field ??= RequireComponent<ParticleSystem>();

    public override Material DefaultMaterial => Particles.Material;

    public override Texture? MainTexture => Particles.Texture;

    protected override void OnLateStep()
    {
        if (Particles.ParticleCount > 0 || !Mesh.Vertices.IsEmpty)
            MarkVerticesDirty();
    }

    protected override void PopulateMesh(Geometry<UiVertex> mesh) =>
        Particles.AddFaces(mesh, Matrix4x4.Identity, Matrix4x4.CreateScale(1, 1, 0), Colour);
}
