using ReferenceMap = Vantorel.Ui.UiDataStorageNode.ReferenceMap;

namespace Vantorel.Ui;

// A row is filed in the panel's asset under the type that it was cloned as, and must be removed as that type.
public abstract partial class UiManager
{
    /// <summary>Adds a row to a list: a clone of its element, whose nodes refer to each other and carry the identifier.</summary>
    public UiDataStorageNode CloneListElement(
        ref ReferenceMap referenceMap, Type elementType, Panel panel, UiDataStorageNodeList list, string? customIdentifier,
        bool disabled = false)
    {
        var clone = panel.Data.UiAsset.AddNode(referenceMap, elementType, list.element, customIdentifier);
        referenceMap.AddMapping(list.element, clone);
        list.AddNode(clone, disabled);
        clone.RemapReferences(referenceMap);
        return clone;
    }

    public UiDataStorageNode CloneListElement(
        ref ReferenceMap referenceMap, Panel panel, UiDataStorageNodeList list, string? customIdentifier, bool disabled = false)
        => CloneListElement(ref referenceMap, list.element.GetType(), panel, list, customIdentifier, disabled);

    public TElement CloneListElement<TElement>(
        ref ReferenceMap referenceMap, Panel panel, UiDataStorageNodeList list, string? customIdentifier, bool disabled = false)
        where TElement : UiDataStorageNode =>
        (TElement)CloneListElement(ref referenceMap, typeof(TElement), panel, list, customIdentifier, disabled);

    public UiDataStorageNode CloneListElement(
        Type elementType, Panel panel, UiDataStorageNodeList list, string? customIdentifier, bool disabled = false)
    {
        var referenceMap = new ReferenceMap();
        return CloneListElement(ref referenceMap, elementType, panel, list, customIdentifier, disabled);
    }

    public UiDataStorageNode CloneListElement(
        Panel panel, UiDataStorageNodeList list, string? customIdentifier, bool disabled = false) =>
        CloneListElement(list.element.GetType(), panel, list, customIdentifier, disabled);

    public TElement CloneListElement<TElement>(
        Panel panel, UiDataStorageNodeList list, string? customIdentifier, bool disabled = false)
        where TElement : UiDataStorageNode =>
        (TElement)CloneListElement(typeof(TElement), panel, list, customIdentifier, disabled);

    /// <summary>Takes a row out of its list, and shuts down and destroys its nodes.</summary>
    public void RemoveListElement(Type elementType, Panel panel, UiDataStorageNodeList list, UiDataStorageNode node)
    {
        list.RemoveNode(node);
        panel.Data.UiAsset.RemoveNode(elementType, node);
    }

    public void RemoveListElement(Panel panel, UiDataStorageNodeList list, UiDataStorageNode node) =>
        RemoveListElement(node.GetType(), panel, list, node);

    public void RemoveListElement<TElement>(Panel panel, UiDataStorageNodeList list, TElement node)
        where TElement : UiDataStorageNode =>
        RemoveListElement(typeof(TElement), panel, list, node);
}
