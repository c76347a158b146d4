namespace Template;

/// <summary>A component whose object the <see cref="Pool"/> keeps and hands out again.</summary>
public interface IPooledObject
{
    /// <summary>Tells the pool which template the object came from. Only the pool sets it.</summary>
    int PrefabKey { get; set; }

    /// <summary>The object has been handed out, and is active.</summary>
    void Reuse(SceneObject prefab);

    /// <summary>The object is going back, and has to switch itself off.</summary>
    void Recycle();

    Transform GetTransform();
}
