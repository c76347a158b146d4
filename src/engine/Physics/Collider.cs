using Jitter2.Collision;

namespace Engine;

/// <summary>A shape on an object that rays can hit, in the object's layer, and that can set off triggers.</summary>
public abstract class Collider : Component
{
    private ColliderProxy? proxy;

    private protected Collider()
    {
    }

    /// <summary>Whether coming to overlap another collider runs the trigger hook of both objects. Rays hit it too.</summary>
    [Stored]
    public bool IsTrigger
    {
        get;
        set => Reshape(ref field, value);
    }

    /// <summary>The axis-aligned box round it in the world, also while it is disabled.</summary>
    public Bounds Bounds => LocalBounds.Transformed(Transform.LocalToWorld);

    private protected abstract Bounds LocalBounds { get; }

    /// <summary>Casts a ray against this collider alone. Only its outside can be hit.</summary>
    public bool Cast(in Ray ray, out RayHit hit, float maxDistance = float.PositiveInfinity)
    {
        var isHit = Intersect(ray, maxDistance, out var distance, out var normal);
        hit = isHit ? new RayHit(this, ray.PointAt(distance), normal, distance) : default;
        return isHit;
    }

    /// <summary>The point of the shape's convex hull that lies furthest in a direction, both in local space.</summary>
    internal abstract Vector3 Furthest(Vector3 direction);

    /// <summary>Whether this overlaps the convex hull of a trigger.</summary>
    internal virtual bool Overlaps(Collider trigger) => trigger.Hull().Overlaps(Hull());

    internal ConvexHull Hull() => new(this, LocalBounds.Centre);

    protected sealed override void OnEnable() => (proxy ??= new ColliderProxy(this)).Join();

    protected sealed override void OnDisable() => proxy!.Leave();

    private protected virtual bool Intersect(in Ray ray, float maxDistance, out float distance, out Vector3 normal)
    {
        var isHit = NarrowPhase.RayCast(Hull(), ray.Origin, ray.Direction, out distance, out var outward);
        normal = outward;
        return isHit && distance > 0 && distance <= maxDistance;
    }

    private protected void Reshape<T>(ref T setting, T value)
    {
        setting = value;
        proxy?.MarkMoved();
    }
}
