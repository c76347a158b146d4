using System.Runtime.CompilerServices;
using Jitter2.LinearMath;

namespace Engine;

/// <summary>A mesh's faces in small patches, each with a box round it. Every collider of that mesh shares it.</summary>
/// <remarks>Meshes list neighbouring faces together, so runs of them make tight patches with nothing to sort.</remarks>
internal sealed class CollisionMesh
{
    private const int FacesPerPatch = 12;
    private const float Margin = 1e-3f;

    private static readonly ConditionalWeakTable<Mesh, CollisionMesh> Shared = [];

    private readonly int version;

    private CollisionMesh(Geometry<MeshVertex> geometry)
    {
        version = geometry.Version;
        Patches = new Patch[(geometry.Indices.Length / 3 + FacesPerPatch - 1) / FacesPerPatch];
        for (int patch = 0, next = 0; patch < Patches.Length; patch++)
        {
            var faces = new Triangle[Math.Min(FacesPerPatch, (geometry.Indices.Length - next) / 3)];
            var box = new Bounds(Corner(next), Vector3.Zero);
            foreach (ref var face in faces.AsSpan())
            {
                face = new Triangle(Corner(next++), Corner(next++), Corner(next++));
                box = box.Including(face.Bounds);
            }

            Patches[patch] = new Patch(new JBoundingBox(box.Min - new Vector3(Margin), box.Max + new Vector3(Margin)), faces);
        }

        Vector3 Corner(int index) => geometry.Vertices[geometry.Indices[index]].Position;
    }

    public Patch[] Patches { get; }

    public static CollisionMesh Of(Mesh mesh)
    {
        if (!Shared.TryGetValue(mesh, out var built) || built.version != mesh.Geometry.Version)
            Shared.AddOrUpdate(mesh, built = new CollisionMesh(mesh.Geometry));
        return built;
    }

    public sealed record Patch(JBoundingBox Box, Triangle[] Faces);
}
