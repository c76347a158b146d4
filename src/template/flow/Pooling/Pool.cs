namespace Template;

/// <summary>Spare instances of templates, kept from scene to scene.</summary>
public static class Pool
{
    private static readonly Dictionary<SceneObject, PoolList> Lists = [];
    private static readonly Dictionary<int, PoolList> ListsByKey = [];
    private static SceneObject? poolRoot;
    private static int lastKey;

    /// <summary>Unless there are that many spare already, makes that many more.</summary>
    public static void Precache<T>(SceneObject prefab, int number) where T : class, IPooledObject
    {
        var spares = ListFor(prefab);
        if (spares.Free.Count >= number)
            return;

        for (var i = 0; i < number; i++)
            spares.Free.Add(Make<T>(prefab, spares));
    }

    /// <summary>The instance that has been spare the longest, or else a new one. Position and rotation are the world's.</summary>
    public static T GetObject<T>(SceneObject prefab, Transform? parent, Vector3 position = default, Quaternion? rotation = null)
        where T : class, IPooledObject
    {
        var spares = ListFor(prefab);
        spares.Free.RemoveAll(static spare => !spare.GetTransform().IsAlive);
        var taken = spares.Free is [var first, ..] ? (T)first : Make<T>(prefab, spares);
        spares.Free.Remove(taken);

        var transform = taken.GetTransform();
        transform.SetParent(parent, keepWorldPose: false);
        (transform.Position, transform.Rotation) = (position, rotation ?? Quaternion.Identity);
        transform.SceneObject.SetActive(true);
        taken.Reuse(prefab);
        return taken;
    }

    /// <summary>Takes an instance back. One that is spare already is ignored, so that it is never handed out twice.</summary>
    public static void Recycle(IPooledObject pooled)
    {
        if (!ListsByKey.TryGetValue(pooled.PrefabKey, out var spares))
            throw new ArgumentException($"{pooled} did not come from the pool.", nameof(pooled));
        if (spares.Free.Contains(pooled))
            return;

        pooled.Recycle();
        spares.Free.Add(pooled);
        pooled.GetTransform().SetParent(spares.Root, keepWorldPose: false);
    }

    // Switched off until it has its place, since an effect goes off where it is switched on.
    private static T Make<T>(SceneObject prefab, PoolList spares) where T : class, IPooledObject
    {
        var made = prefab.Instantiate(spares.Root, static clone => clone.SetActive(false)).RequireComponent<T>();
        made.PrefabKey = spares.Key;
        return made;
    }

    private static PoolList ListFor(SceneObject prefab)
    {
        if (poolRoot is not { IsAlive: true })
        {
            Lists.Clear();
            ListsByKey.Clear();
            (poolRoot = new SceneObject("ObjectPool")).KeepAcrossScenes();
        }

        if (Lists.TryGetValue(prefab, out var spares))
            return spares;

        spares = new PoolList(++lastKey, new SceneObject(prefab.Name).Transform, []);
        spares.Root.SetParent(poolRoot.Transform);
        return Lists[prefab] = ListsByKey[spares.Key] = spares;
    }

    private sealed record PoolList(int Key, Transform Root, List<IPooledObject> Free);
}
