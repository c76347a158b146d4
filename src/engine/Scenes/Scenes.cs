namespace Engine;

/// <summary>The loaded scenes. Every load is additive.</summary>
public static class Scenes
{
    private static readonly List<EngineScene> LoadedScenes = [];
    private static EngineScene? active;

    /// <summary>A scene has been loaded from content, and its creation hooks have run.</summary>
    public static event Action<EngineScene>? SceneLoaded;

    /// <summary>In the order of loading, without the scene of the kept objects.</summary>
    public static IReadOnlyList<EngineScene> Loaded => LoadedScenes;

    /// <summary>Where new root objects go: the first loaded scene unless another is chosen.</summary>
    public static EngineScene Active
    {
        get => active ?? (LoadedScenes is [var first, ..] ? first : Kept);
        set => active = value.IsLoaded ? value : throw new ArgumentException($"The scene \"{value.Name}\" has been unloaded.");
    }

    /// <summary>Holds the objects that are kept across scenes.</summary>
    internal static EngineScene Kept { get; } = new("Kept");

    private static IEnumerable<SceneObject> AllRoots => LoadedScenes.Append(Kept).SelectMany(scene => scene.GetRoots());

    public static bool Exists(string name) => ContentLibrary.Main.HasScene(name);

    /// <summary>Loads a scene at once. All its objects are in place before the first creation hook runs.</summary>
    /// <exception cref="ContentException">There is no such scene, or its file has an error.</exception>
    public static EngineScene Load(string name)
    {
        var (sceneName, roots) = ContentLibrary.Main.BuildScene(name);
        var scene = CreateEmpty(sceneName);
        foreach (var root in roots)
            root.Transform.Link(null, scene);
        SceneObject.SyncActivation(roots);
        Faults.Guard(scene, static loaded => SceneLoaded?.Invoke(loaded));
        return scene;
    }

    /// <summary>Loads a scene as the next frame begins. The result is null when there is no such scene or it is faulty.</summary>
    public static AsyncOperation<EngineScene> LoadAsync(string name) => new(() => Exists(name) ? Load(name) : null);

    /// <summary>Destroys a scene's objects and removes it as the next frame begins.</summary>
    public static AsyncOperation UnloadAsync(EngineScene scene) => new(() => Unload(scene));

    public static EngineScene CreateEmpty(string name)
    {
        var scene = new EngineScene(name);
        LoadedScenes.Add(scene);
        return scene;
    }

    /// <summary>The first active object at a path that starts with the name of a root object.</summary>
    public static SceneObject? Find(string path)
    {
        var steps = path.Split('/', 2);
        return AllRoots
            .Where(root => root.Name == steps[0])
            .Select(root => steps.Length == 1 ? root : root.Transform.Find(steps[1])?.SceneObject)
            .FirstOrDefault(found => found is { IsActiveInHierarchy: true });
    }

    /// <summary>The first such component on an active object. This walks every scene: keep the result.</summary>
    public static T? FindComponent<T>() where T : class =>
        AllRoots.Where(root => root.IsActive).Select(root => root.GetComponentInChildren<T>()).FirstOrDefault(found => found is not null);

    /// <summary>All such components, in scene and hierarchy order. This walks every scene: keep the result.</summary>
    public static List<T> FindComponents<T>(bool includeInactive = false) where T : class
    {
        List<T> found = [];
        foreach (var root in AllRoots.Where(root => includeInactive || root.IsActive))
            root.GetComponentsInChildren(found, includeInactive);
        return found;
    }

    internal static void NotifyAll(Action<Component> hook)
    {
        foreach (var component in FindComponents<Component>())
        {
            if (component.IsListening)
                Faults.Guard(component, hook);
        }
    }

    internal static void Reset()
    {
        while (LoadedScenes is [.., var last])
            Unload(last);
        Kept.DestroyRoots();
        SceneLoaded = null;
    }

    private static void Unload(EngineScene scene)
    {
        scene.Close();
        LoadedScenes.Remove(scene);
        if (active == scene)
            active = null;
    }
}
