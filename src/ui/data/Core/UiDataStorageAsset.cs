using Vantorel.DataManagement;

namespace Vantorel.Ui;

/// <summary>The nodes of a panel, or nodes that several panels share. It also owns the clones that are made of them.</summary>
public class UiDataStorageAsset : DataStorageAsset, ExtendedSerialisationBehaviour.ISerialisationControl
{
    [Stored] private bool globalData;
    [Stored] private bool persistentData;

    private UiManager? uiManager;

    /// <summary>Null except between <see cref="Initialise"/> and <see cref="Shutdown"/>.</summary>
    public UiManager? Manager => uiManager;

    /// <summary>Whether, as a shared asset, it stays initialised from one scene to the next.</summary>
    public bool Persistent => persistentData;

    public virtual bool AllowPrefabReferences => globalData;

    public bool AllowNodeReferences => globalData;

    /// <summary>A new list of all nodes, group after group.</summary>
    public List<UiDataStorageNode> UiDataStorage => GetDataStorageList<UiDataStorageNode>();

    public override Type BaseNodeType => typeof(UiDataStorageNode);

    public override string[] NamePrefixList => ["DataStorage", "UiDataStorageNode", "UiData"];

    public virtual void Initialise(UiManager ownerManager)
    {
        uiManager = ownerManager;
        foreach (var node in UiDataStorage)
            node.OnInitialise(null);
    }

    public virtual void Shutdown()
    {
        foreach (var node in UiDataStorage)
            node.OnShutdown();
        uiManager = null;
    }

    /// <summary>Clones a node into the group of a type and initialises it. The caller maps and remaps the clone.</summary>
    public UiDataStorageNode AddNode(
        UiDataStorageNode.ReferenceMap referenceMap, Type nodeType, UiDataStorageNode original, string? customIdentifier)
    {
        var clone = Instantiate(original);
        if (!nodeMap.TryGetValue(nodeType.Name, out var group))
            nodeMap[nodeType.Name] = group = [];
        group.Add(clone);

        clone.asset = this;
        clone.customIdentifier = customIdentifier;
        clone.OnAddNode(referenceMap);
        clone.OnInitialise(original);
        return clone;
    }

    /// <inheritdoc cref="AddNode"/>
    public TNode AddNode<TNode>(UiDataStorageNode.ReferenceMap referenceMap, UiDataStorageNode original, string? customIdentifier)
        where TNode : UiDataStorageNode => (TNode)AddNode(referenceMap, typeof(TNode), original, customIdentifier);

    /// <summary>Takes a node out of the group of a type, shuts it down and destroys it.</summary>
    public void RemoveNode(Type nodeType, UiDataStorageNode node)
    {
        var group = nodeMap[nodeType.Name];
        if (group.Remove(node) && group.Count == 0)
            nodeMap.Remove(nodeType.Name);

        node.OnRemoveNode();
        node.OnShutdown();
        node.Destroy();
    }
}
