namespace Vantorel.Ui;

/// <summary>The order in which a list's rows are shown.</summary>
public sealed class UiDataStorageNodeListOrder : UiDataStorageNode
{
    private readonly List<UiDataStorageNode> nodeList = [];
    private bool modified;

    public void AddNode(UiDataStorageNode node)
    {
        nodeList.Add(node);
        modified = true;
    }

    public void RemoveNode(UiDataStorageNode node)
    {
        nodeList.Remove(node);
        modified = true;
    }

    /// <summary>A row's place, or -1.</summary>
    public int GetIndex(UiDataStorageNode node) => nodeList.IndexOf(node);

    /// <summary>Rows that compare equal may change places.</summary>
    public void Sort(Comparison<UiDataStorageNode> compare)
    {
        nodeList.Sort(new Comparer(compare));
        modified = true;
    }

    /// <summary>Whether the order has changed since the last call.</summary>
    public bool AcquireModified() => Flag.Take(ref modified);

    private sealed record Comparer(Comparison<UiDataStorageNode> CompareFunction) : IComparer<UiDataStorageNode>
    {
        public int Compare(UiDataStorageNode? x, UiDataStorageNode? y) => CompareFunction(x!, y!);
    }
}
