namespace Engine;

/// <summary>Where a ray has met a collider.</summary>
public readonly record struct RayHit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance)
{
    public SceneObject SceneObject => Collider.SceneObject;
}

/// <summary>Ray casts against the running colliders, where they are at this moment. None allocates.</summary>
public static class Physics
{
    public const int AllLayers = ~0;

    /// <summary>Finds the nearest hit among the layers of a bit mask.</summary>
    public static bool Cast(in Ray ray, out RayHit hit, float maxDistance = float.PositiveInfinity, int layerMask = AllLayers)
    {
        using var hits = Scratch<RayHit>.Borrow();
        CastAll(ray, hits.List, maxDistance, layerMask);
        hit = hits.List is [var nearest, ..] ? nearest : default;
        return hits.List.Count > 0;
    }

    /// <summary>Replaces the contents of a list with one hit for each collider that the ray enters, the nearest first.</summary>
    public static void CastAll(
        in Ray ray, List<RayHit> hits, float maxDistance = float.PositiveInfinity, int layerMask = AllLayers)
    {
        hits.Clear();
        if (ray.Direction == Vector3.Zero)
            return;

        var candidates = maxDistance < float.MaxValue
            ? ColliderProxy.Near(new Bounds(ray.Origin, Vector3.Zero).Including(ray.PointAt(maxDistance)))
            : ColliderProxy.Along(ray);
        foreach (ColliderProxy proxy in candidates)
        {
            if ((layerMask & 1 << proxy.Collider.SceneObject.Layer) != 0 && proxy.Collider.Cast(ray, out var hit, maxDistance))
                hits.Add(hit);
        }

        hits.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
    }
}
