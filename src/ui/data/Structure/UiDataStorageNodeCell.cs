namespace Vantorel.Ui;

/// <summary>The nodes of one row, which are cloned and removed with it.</summary>
public sealed class UiDataStorageNodeCell : UiDataStorageNode
{
    [Stored, Shorthand] public UiDataStorageNode[] components = [];

    public UiDataStorageNodeButton? FirstButton => FirstComponent<UiDataStorageNodeButton>();

    public UiDataStorageNodeText? FirstText => FirstComponent<UiDataStorageNodeText>();

    public UiDataStorageNodeImage? FirstImage => FirstComponent<UiDataStorageNodeImage>();

    public TNode? FirstComponent<TNode>() where TNode : UiDataStorageNode => components.OfType<TNode>().FirstOrDefault();

    /// <summary>This row's clone of one of the template's components.</summary>
    public TNode? FindNode<TNode>(TNode? matching) where TNode : UiDataStorageNode =>
        matching is null ? null : components.OfType<TNode>().FirstOrDefault(matching.Matches);

    public List<TNode> FindNodes<TNode>(TNode? matching = null) where TNode : UiDataStorageNode =>
        [.. components.OfType<TNode>().Where(component => matching?.Matches(component) ?? true)];

    public override void OnAddNode(ReferenceMap referenceMap)
    {
        base.OnAddNode(referenceMap);
        foreach (ref var component in components.AsSpan())
        {
            var clone = DataStorageAsset.AddNode(referenceMap, component.GetType(), component, customIdentifier);
            referenceMap.AddMapping(component, clone);
            component = clone;
        }

        foreach (var clone in referenceMap.RemappedNodes)
            clone.RemapReferences(referenceMap);
    }

    public override void OnRemoveNode()
    {
        base.OnRemoveNode();
        foreach (var component in components)
            DataStorageAsset.RemoveNode(component.GetType(), component);
    }
}
