using Vantorel.DataManagement;
using Vantorel.Execution;
using Vantorel.Localisation;

namespace Vantorel.Ui;

/// <summary>One piece of a panel's data. Game code writes to nodes, and populators show them and report input to them.</summary>
public abstract partial class UiDataStorageNode : DataStorageNode, ExtendedSerialisationBehaviour.ISerialisationControl
{
    /// <summary>The node's name, which its clones share. Unless content says otherwise, its id in its file.</summary>
    [Stored, DataStorageNodeIdentifier] public string identifier = "";

    /// <summary>The animate nodes that move this one.</summary>
    [Stored] public UiDataStorageNodeAnimate[] animatorList = [];

    /// <summary>For a clone, the row that it belongs to.</summary>
    public string? customIdentifier;

    private bool initialised;

    /// <summary>Raised once, when the node shuts down.</summary>
    public event Action? shutdownEvent;

    /// <summary>Whether a callback wants to be called again.</summary>
    public enum ActionState { Continue, Stop }

    public UiDataStorageAsset DataStorageAsset => (UiDataStorageAsset)asset!;

    /// <summary>Null while the node's asset is not initialised.</summary>
    public UiManager? Manager => (asset as UiDataStorageAsset)?.Manager;

    public ILocalisationConverter? LocalisationConverter => Manager?.LocalisationConverter;

    public override string StorageIdentifier => identifier;

    public virtual bool AllowPrefabReferences => DataStorageAsset.AllowPrefabReferences;

    /// <summary>How many animate nodes are playing on this one.</summary>
    public int AnimatorReferenceCount { get; set; }

    /// <summary>The manager, for what only an initialised node can do.</summary>
    protected UiManager ActiveManager =>
        Manager ?? throw new InvalidOperationException($"The node \"{identifier}\" is not initialised");

    public override string GetDisplayName(int index, IReadOnlyList<DataStorageNode> nodeList) =>
        string.IsNullOrEmpty(customIdentifier) ? StorageIdentifier : $"{StorageIdentifier}[{customIdentifier}]";

    /// <summary>Whether two nodes have one name, as a clone and its source do.</summary>
    public bool Matches(UiDataStorageNode other) => identifier == other.identifier;

    public void StartAnimator() => AnimatorReferenceCount++;

    public void StopAnimator() => AnimatorReferenceCount--;

    /// <summary>The node's asset is being initialised, or the node has been cloned from <paramref name="original"/>.</summary>
    /// <remarks>A clone's references still point where its source's do, until <see cref="RemapReferences"/>.</remarks>
    public virtual void OnInitialise(UiDataStorageNode? original)
    {
        initialised = true;
        foreach (var animate in animatorList)
            animate.RegisterAffectedNode(this);
    }

    /// <summary>The node's asset is shutting down, or the node is being removed.</summary>
    public virtual void OnShutdown()
    {
        initialised = false;
        SetUpdating(false);
        foreach (var animate in animatorList)
            animate.UnregisterAffectedNode(this);
        shutdownEvent?.Invoke();
        shutdownEvent = null;
    }

    /// <summary>The node is a fresh clone, not yet initialised.</summary>
    public virtual void OnAddNode(ReferenceMap referenceMap)
    {
    }

    /// <summary>The node is being removed, and has not yet shut down.</summary>
    public virtual void OnRemoveNode()
    {
    }

    /// <summary>Points the node's references at the clones that were made with it. May be called more than once.</summary>
    public virtual void RemapReferences(ReferenceMap referenceMap)
    {
        foreach (ref var animate in animatorList.AsSpan())
        {
            var source = animate;
            if (referenceMap.TryRemap(ref animate) && initialised)
            {
                source.UnregisterAffectedNode(this);
                animate.RegisterAffectedNode(this);
            }
        }
    }

    protected override void OnAfterLoad()
    {
        base.OnAfterLoad();
        if (identifier == "")
            identifier = Name;
    }

    /// <summary>Joins or leaves the main per-frame pass. Only an initialised node can be in it.</summary>
    protected void SetUpdating(bool updating)
    {
        updating &= initialised;
        if (updating == this.IsRegisteredForUpdate(UpdateType.Update))
            return;

        if (updating)
            this.RegisterForUpdate(UpdateType.Update);
        else
            this.UnregisterForUpdate(UpdateType.Update);
    }
}

/// <summary>The base of a panel's own kind of node, whose stored fields name the nodes that the panel's code uses.</summary>
public abstract class UiDataStorageNodePanel : UiDataStorageNode;

/// <summary>Limits the kinds of node that an editor offers for a list.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class UiDataStorageNodeFilterAttribute(params Type[] typeList) : InspectorAttribute
{
    public Type[] TypeList => typeList;
}
