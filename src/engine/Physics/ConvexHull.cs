/*
 * Answers the narrow phase's support queries by turning each world direction into local space,
 * asking the collider for its furthest point there and taking that back to the world.
 */
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Engine;

/// <summary>A collider's convex hull in the world, as the narrow phase wants it.</summary>
internal readonly struct ConvexHull(Collider collider, Vector3 localCentre) : ISupportMappable
{
    private readonly Matrix4x4 toWorld = collider.Transform.LocalToWorld;
    private readonly Matrix4x4 transposed = Matrix4x4.Transpose(collider.Transform.LocalToWorld);

    public bool Overlaps<T>(in T other) where T : ISupportMappable =>
        NarrowPhase.Overlap(this, other, JQuaternion.Identity, JVector.Zero);

    /// <summary>
    /// The transpose, not the inverse, finds the right point under uneven scale, since dot(x·M, d)
    /// equals dot(x, d·Mᵀ).
    /// </summary>
    public void SupportMap(in JVector direction, out JVector result) =>
        result = Vector3.Transform(collider.Furthest(Vector3.TransformNormal(direction, transposed)), toWorld);

    public void GetCenter(out JVector point) => point = Vector3.Transform(localCentre, toWorld);
}
