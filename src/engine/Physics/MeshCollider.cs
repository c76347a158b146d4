/*
 * Tests rays, and triggers against a solid mesh, face by face, skipping the patches of the shared
 * CollisionMesh whose boxes are missed. When it is itself a trigger, overlaps use the hull that
 * Furthest describes, but rays still meet the faces. Without a mesh there are no patches, so no
 * ray hits.
 */
using Jitter2.LinearMath;

namespace Engine;

/// <summary>The surface of a mesh. As a trigger it is the mesh's convex hull.</summary>
public sealed class MeshCollider : Collider
{
    [Stored] private Mesh? mesh;

    /// <summary>Unless one is set, that of the object's mesh renderer.</summary>
    public Mesh? Mesh
    {
        get => mesh ?? GetComponent<MeshRenderer>()?.Mesh;
        set => Reshape(ref mesh, value);
    }

    private protected override Bounds LocalBounds => Mesh?.Bounds ?? default;

    private CollisionMesh.Patch[] Patches => Mesh is { } shape ? CollisionMesh.Of(shape).Patches : [];

    internal override Vector3 Furthest(Vector3 direction)
    {
        // Every vertex is scanned on each call; without a mesh the answer is the local origin.
        var (best, reach) = (Vector3.Zero, float.NegativeInfinity);
        foreach (ref readonly var vertex in Mesh is { } shape ? shape.Geometry.Vertices : [])
        {
            if (Vector3.Dot(vertex.Position, direction) is var along && along > reach)
                (best, reach) = (vertex.Position, along);
        }

        return best;
    }

    internal override bool Overlaps(Collider trigger)
    {
        if (IsTrigger)
            return base.Overlaps(trigger);

        // Patch boxes are local, so the trigger's box is brought to them; faces go to the world
        // instead, where the hull is.
        var (hull, area) = (trigger.Hull(), trigger.Bounds.Transformed(Transform.WorldToLocal));
        var box = new JBoundingBox(area.Min, area.Max);
        foreach (var patch in Patches)
        {
            if (JBoundingBox.Disjoint(patch.Box, box))
                continue;

            foreach (var face in patch.Faces)
            {
                if (hull.Overlaps(face.Transformed(Transform.LocalToWorld)))
                    return true;
            }
        }

        return false;
    }

    private protected override bool Intersect(in Ray ray, float maxDistance, out float distance, out Vector3 normal)
    {
        // The local direction keeps the length that the scale gives it, so distances along it are those of the world.
        var toLocal = Transform.WorldToLocal;
        var (origin, direction) = (Vector3.Transform(ray.Origin, toLocal), Vector3.TransformNormal(ray.Direction, toLocal));
        (distance, normal) = (maxDistance, Vector3.Zero);
        foreach (var patch in Patches)
        {
            if (!patch.Box.RayIntersect(origin, direction))
                continue;

            foreach (ref readonly var face in patch.Faces.AsSpan())
            {
                // The distance starts at the limit and shrinks with each hit, which leaves the
                // nearest face.
                if (face.Intersect(origin, direction) is { } along && along <= distance)
                    (distance, normal) = (along, face.Normal);
            }
        }

        // A face without area has a zero normal but never passes Intersect, so zero here means no
        // hit.
        if (normal == Vector3.Zero)
            return false;

        // The transposed inverse keeps the normal square to a stretched face: with x doubled, (1,
        // 1, 0) turns to (0.5, 1, 0) before normalising.
        normal = Vector3.Normalize(Vector3.TransformNormal(normal, Matrix4x4.Transpose(toLocal)));
        return true;
    }
}
