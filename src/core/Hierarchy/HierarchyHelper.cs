using System.Diagnostics.CodeAnalysis;

namespace Vantorel.Hierarchy;

/// <summary>Finds and creates the framework's root, its children and named scene objects.</summary>
public static class HierarchyHelper
{
    public const string gameObjectsName = "Game Objects";

    /// <summary>Created on first use, and again should it be destroyed.</summary>
    public static VantorelRoot vantorelRoot
    {
        get
        {
            if (VantorelRoot.Instance is { IsAlive: true } instance)
                return instance;

            var root = new SceneObject("Vantorel").AddComponent<VantorelRoot>();
            root.SceneObject.KeepAcrossScenes();
            return root;
        }
    }

    /// <summary>The component anywhere below the root, or a new one on a child named after its type.</summary>
    public static TComponent GetChildOfVantorelRoot<TComponent>() where TComponent : Component
    {
        var root = vantorelRoot;
        return root.GetComponentInChildren<TComponent>()
            ?? CreateGameObjectWithComponent<TComponent>(typeof(TComponent).Name, root.Transform);
    }

    public static bool TryGetRootGameObject(EngineScene scene, string name, [NotNullWhen(true)] out SceneObject? gameObject) =>
        (gameObject = Array.Find(scene.GetRoots(), root => root.Name == name)) is not null;

    /// <summary>The scene's root object of that name, or a new one in the active scene.</summary>
    public static SceneObject AcquireRootGameObject(EngineScene scene, string name) =>
        TryGetRootGameObject(scene, name, out var gameObject) ? gameObject : new SceneObject(name);

    public static Transform AcquireRootTransformInCurrentScene(string name) =>
        AcquireRootGameObject(Scenes.Active, name).Transform;

    /// <summary>Creates an object under the active scene's "Game Objects".</summary>
    public static SceneObject CreateGameObject(string name) =>
        CreateGameObject(name, AcquireRootTransformInCurrentScene(gameObjectsName));

    public static SceneObject CreateGameObject(string name, Transform? parent)
    {
        var gameObject = new SceneObject(name);
        gameObject.Transform.SetParent(parent);
        return gameObject;
    }

    public static SceneObject CreateGameObject(string name, Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        var gameObject = new SceneObject(name);
        Place(gameObject.Transform, position, rotation, parent);
        return gameObject;
    }

    public static TComponent CreateGameObjectWithComponent<TComponent>(string name) where TComponent : Component =>
        CreateGameObject(name).AddComponent<TComponent>();

    /// <remarks>The component's creation hook runs before the object has its parent.</remarks>
    public static TComponent CreateGameObjectWithComponent<TComponent>(string name, Transform? parent)
        where TComponent : Component =>
        CreateGameObjectWithComponent<TComponent>(name, Vector3.Zero, Quaternion.Identity, parent);

    /// <remarks>The component's creation hook runs before the object is placed.</remarks>
    public static TComponent CreateGameObjectWithComponent<TComponent>(
        string name, Vector3 position, Quaternion rotation, Transform? parent = null) where TComponent : Component
    {
        var component = new SceneObject(name).AddComponent<TComponent>();
        Place(component.Transform, position, rotation, parent);
        return component;
    }

    /// <summary>Destroys an object, a component or an asset at the end of the frame, unless it is gone already.</summary>
    public static void Destroy(EngineObject? target)
    {
        if (target is { IsAlive: true })
            target.Destroy();
    }

    private static void Place(Transform transform, Vector3 position, Quaternion rotation, Transform? parent)
    {
        transform.Position = position;
        transform.Rotation = rotation;
        transform.SetParent(parent);
    }
}
