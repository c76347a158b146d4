using Vantorel.Hierarchy;

namespace Vantorel.Ui;

/// <summary>Keeps one instance of a node's object template under the node's parent, which by default is this object.</summary>
public abstract class UiPrefabPopulator<TData> : UiPopulator<TData> where TData : UiDataStorageNodePrefab
{
    [Stored] protected TData prefabData = null!;
    [Stored] protected SceneObject? prefabInstance;

    /// <summary>The template in use. One that content gives here counts as instantiated already.</summary>
    [Stored] private SceneObject? prefabReference;

    /// <summary>Unless empty, reported to the node whenever the template changes.</summary>
    [Stored] private string id = "";

    [Stored] private bool firstSibling;

    private PrefabValue prefab = null!;
    private RectTransformChildValue parent = null!;
    private UiDataStorageNode.RectTransformChild parentReference;

    protected sealed override ref TData Data => ref prefabData;

    private Transform ParentTransform => parentReference.RectTransform ?? Transform;

    public override void Refresh()
    {
        if (prefab.Value != prefabReference)
            ChangeTemplate();
        if (parent.Value == parentReference)
            return;

        parentReference = parent.Value;
        if (prefabInstance is { IsAlive: true })
            Attach();
    }

    protected sealed override bool Setup()
    {
        Initialise();
        return true;
    }

    protected virtual void Initialise()
    {
        prefab = new(prefabData.prefab, prefabInstance);
        parent = new(prefabData.parent, Transform as RectTransform);
    }

    /// <summary>Destroys the instance, not the populator.</summary>
    protected virtual void Destroy()
    {
        HierarchyHelper.Destroy(prefabInstance);
        prefabInstance = null;
    }

    protected virtual void Spawn()
    {
        prefabInstance = prefabReference!.Instantiate(ParentTransform);
        Attach();
    }

    /// <summary>Puts the instance under its parent, posed as the template is.</summary>
    protected virtual void Attach()
    {
        var placed = prefabInstance!.Transform;
        placed.SetParent(ParentTransform, keepWorldPose: false);
        if (prefabReference?.Transform is { } template)
        {
            (placed.LocalPosition, placed.LocalRotation) = (template.LocalPosition, template.LocalRotation);
            placed.LocalScale = template.LocalScale;

            // A rectangle is placed from its anchors, which lie elsewhere in every parent.
            if (template is RectTransform rectangle)
                (placed as RectTransform)?.AnchoredPosition = rectangle.AnchoredPosition;
        }

        if (firstSibling)
            placed.SiblingIndex = 0;
    }

    private void ChangeTemplate()
    {
        prefabReference = prefab.Value;
        if (prefabInstance is not null)
            Destroy();
        if (prefabReference is not null)
        {
            parentReference = parent.Value;
            Spawn();
        }

        if (!string.IsNullOrEmpty(id))
            prefabData.OnPrefabChanged(id);
    }
}

/// <summary>Shows an object template, binds its elements to the node's lists, and passes its events on to the node.</summary>
public sealed class UiPrefabPopulator : UiPrefabPopulator<UiDataStorageNodePrefab>
{
    [Stored] private UiPrefabController.Progress? progress;

    private readonly UiPrefabController controller = new();

    public override void Refresh()
    {
        base.Refresh();
        if (prefabInstance is { IsAlive: true })
            controller.Refresh();
    }

    protected override void Initialise()
    {
        base.Initialise();
        controller.OnAnimationEvent += prefabData.OnAnimationEvent;
        controller.OnEvent += prefabData.OnEvent;
    }

    protected override void Destroy()
    {
        controller.ShutdownInstance(prefabData);
        base.Destroy();
    }

    protected override void Spawn()
    {
        base.Spawn();
        controller.SetupInstance(prefabData, prefabInstance!, progress);
    }
}
