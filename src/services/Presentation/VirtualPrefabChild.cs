using Vantorel.Hierarchy;

namespace Vantorel.VirtualPrefabManagement;

/// <summary>A placeholder that replaces its children with a fresh instance of a template when it is created.</summary>
public sealed class VirtualPrefabChild : EngineBehaviour, IVirtualChild
{
    private const string VirtualPrefix = "Virtual_";

    [Stored] public SceneObject? ChildPrefab { get; private set; }

    // Stored, so that a clone of a filled placeholder keeps the copy that comes with it.
    [Stored] public SceneObject? InstantiatedObject { get; set; }

    public bool HasInstantiatedObject => InstantiatedObject is { IsAlive: true };

    public bool HasReferenceToInstantiate => ChildPrefab is { IsAlive: true };

    public void SetChildPrefab(SceneObject? template) => ChildPrefab = template;

    public void InstantiateVirtualChild()
    {
        foreach (var child in Transform.ChildSpan)
            HierarchyHelper.Destroy(child.SceneObject);

        SceneObject.Name = VirtualPrefix + (HasReferenceToInstantiate ? ChildPrefab!.Name : "NoChildAssigned");
        if (!HasReferenceToInstantiate)
            return;

        var instance = ChildPrefab!.Instantiate(Vector3.Zero, Quaternion.Identity);
        SetObjectAsChild(instance);
        instance.AddComponent<SceneNestedObject>();
    }

    /// <summary>Makes a root object the instance: it sits at this object's origin, and keeps its own local scale.</summary>
    public void SetObjectAsChild(SceneObject go)
    {
        var scale = go.Transform.WorldScale;
        go.Transform.SetParent(Transform, keepWorldPose: false);
        (go.Transform.LocalPosition, go.Transform.LocalRotation, go.Transform.LocalScale) =
            (Vector3.Zero, Quaternion.Identity, scale);
        InstantiatedObject = go;
    }

    public void DestroyInstantiatedObject()
    {
        InstantiatedObject?.DestroyNow();
        InstantiatedObject = null;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (!HasInstantiatedObject)
            InstantiateVirtualChild();
    }
}
