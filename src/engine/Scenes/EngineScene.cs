namespace Engine;

/// <summary>A loaded scene: an ordered set of root objects that are unloaded together.</summary>
public sealed class EngineScene
{
    internal EngineScene(string name) => Name = name;

    public string Name { get; }

    public bool IsLoaded { get; private set; } = true;

    internal List<Transform> RootTransforms { get; } = [];

    /// <summary>A copy of the root objects, in order.</summary>
    public SceneObject[] GetRoots() => [.. RootTransforms.Select(root => root.SceneObject)];

    /// <summary>Makes an object the last root of this scene, keeping its place in the world.</summary>
    public void Add(SceneObject root)
    {
        if (!IsLoaded)
            throw new InvalidOperationException($"The scene \"{Name}\" has been unloaded.");
        if (root.IsEnding)
            return;

        root.Transform.SetParent(null);
        root.Transform.Link(null, this);
        SceneObject.SyncActivation([root]);
    }

    public override string ToString() => Name;

    internal void DestroyRoots()
    {
        // A destruction hook may create further roots.
        while (RootTransforms.Find(static root => !root.SceneObject.IsEnding) is { } root)
            root.SceneObject.DestroyNow();
    }

    internal void Close()
    {
        DestroyRoots();
        IsLoaded = false;
    }
}
