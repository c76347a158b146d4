namespace Vantorel.Ui;

/// <summary>Holds rows, each a clone of its element. The UI manager clones and removes them.</summary>
public sealed class UiDataStorageNodeList : UiDataStorageNode
{
    [Stored, Shorthand] public UiDataStorageNode element = null!;
    [Stored] public UiDataStorageNodeListOrder? order;

    private readonly LinkedList<UiDataStorageNode> nodeList = [];
    private readonly HashSet<UiDataStorageNode> disabledNodeMap = [];
    private bool dirty;
    private bool disabledDirty;

    public int Count => nodeList.Count;

    public void AddNode(UiDataStorageNode node, bool disabled)
    {
        nodeList.AddLast(node);
        dirty = disabledDirty = true;
        if (disabled)
            DisableNode(node);
        order?.AddNode(node);
    }

    public void RemoveNode(UiDataStorageNode node)
    {
        order?.RemoveNode(node);
        EnableNode(node);
        nodeList.Remove(node);
        dirty = true;
    }

    /// <summary>Empties the list. The rows stay in the asset until the caller removes them there.</summary>
    public void RemoveAll()
    {
        foreach (var node in nodeList)
            order?.RemoveNode(node);
        nodeList.Clear();
        disabledNodeMap.Clear();
        dirty = disabledDirty = true;
    }

    /// <summary>Answers whether the row was enabled.</summary>
    public bool DisableNode(UiDataStorageNode node) => disabledNodeMap.Add(node) && (disabledDirty = true);

    /// <summary>Answers whether the row was disabled.</summary>
    public bool EnableNode(UiDataStorageNode node) => disabledNodeMap.Remove(node) && (disabledDirty = true);

    /// <summary>Gives the live rows, to read only, and whether they have changed since the last call.</summary>
    public bool AcquireModifiedList(out LinkedList<UiDataStorageNode> list)
    {
        list = nodeList;
        return Flag.Take(ref dirty);
    }

    /// <summary>Gives the live disabled rows, to read only, and whether they may have changed since the last call.</summary>
    public bool AcquireModifiedDisableMap(out HashSet<UiDataStorageNode> set)
    {
        set = disabledNodeMap;
        return Flag.Take(ref disabledDirty);
    }
}
