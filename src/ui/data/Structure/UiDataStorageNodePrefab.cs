/*
 * Holds what a populator needs to make and bind instances: slots for the template and its parent,
 * and tables that pair a name with a node of one type. News travels the other way through the
 * one-line On methods, which raise the matching event and do nothing when nobody listens.
 * Initialising empties the substitution map, and remapping hands the substitution nodes and those
 * in the tables to the reference map.
 */
using System.Diagnostics.CodeAnalysis;

namespace Vantorel.Ui;

/// <summary>An object template for populators to instantiate, and the nodes that its elements are bound to by name.</summary>
public partial class UiDataStorageNodePrefab : UiDataStorageNode
{
    /// <summary>
    /// The subclass that loads by name writes this slot when its load completes and unsets it on
    /// failure, so check Assigned before reading: an empty slot throws.
    /// </summary>
    [Stored, Shorthand] public readonly PrefabValue prefab = new();
    [Stored] public readonly RectTransformChildValue parent = new();

    [Stored] public Progress[] progressList = [];
    [Stored] public Index[] indexList = [];
    [Stored] public Count[] countList = [];
    [Stored] public Button[] buttonList = [];
    [Stored] public Enable[] enableList = [];
    [Stored] public Text[] textList = [];

    public event Action<string?>? PrefabHasChanged;

    public event Action<AnimationEvent>? AnimationEventHasTriggered;

    public event Action<UiPrefabEventHandler.Event>? EventHasTriggered;

    public event Action<UiPrefabInstance>? InstanceWasAdded;

    /// <summary>The argument is null for an instance without the component.</summary>
    public event Action<UiPrefabInstance?>? InstanceWasRemoved;

    /// <summary>Translates a key and makes the substitutions in its text.</summary>
    [return: NotNullIfNotNull(nameof(originalText))]
    public string? Format(string? originalText) =>
        originalText is null
            ? null
            : ProcessSubstitutions(LocalisationConverter?.ConvertLocalisationText(originalText) ?? originalText);

    public void OnPrefabChanged(string? id) => PrefabHasChanged?.Invoke(id);

    public void OnAnimationEvent(AnimationEvent animationEvent) => AnimationEventHasTriggered?.Invoke(animationEvent);

    public void OnEvent(UiPrefabEventHandler.Event eventValue) => EventHasTriggered?.Invoke(eventValue);

    public void OnInstanceAdded(UiPrefabInstance instance) => InstanceWasAdded?.Invoke(instance);

    public void OnInstanceRemoved(UiPrefabInstance? instance) => InstanceWasRemoved?.Invoke(instance);

    public override void OnInitialise(UiDataStorageNode? original)
    {
        base.OnInitialise(original);
        // Cleared so that nothing entered before this call survives it.
        substitutionHashMap.Clear();
    }

    public override void RemapReferences(ReferenceMap referenceMap)
    {
        base.RemapReferences(referenceMap);
        referenceMap.RemapAll(substitutionList);
        // A table left out here would keep its old nodes after a remap, so a new table needs its
        // own line.
        Remap(progressList);
        Remap(indexList);
        Remap(countList);
        Remap(buttonList);
        Remap(enableList);
        Remap(textList);

        void Remap<TNode>(Named<TNode>[] entries) where TNode : UiDataStorageNode
        {
            // Named is a class, so the new reference lands in the entry that the array holds. The
            // array must hold no null entries.
            foreach (var entry in entries)
                referenceMap.TryRemap(ref entry.data);
        }
    }

    /// <summary>A node, and the name by which an element of the instance is bound to it.</summary>
    public abstract class Named<TNode> where TNode : UiDataStorageNode
    {
        [Stored] public string id = "";
        [Stored] public TNode data = null!;
    }

    public sealed class Progress : Named<UiDataStorageNodeProgress>;
    public sealed class Index : Named<UiDataStorageNodeSelectorIndex>;
    public sealed class Count : Named<UiDataStorageNodeCount>;
    public sealed class Button : Named<UiDataStorageNodeButton>;
    public sealed class Enable : Named<UiDataStorageNodeEnable>;
    /// <summary>
    /// Takes keyed and raw texts alike, since both derive from this node type.
    /// </summary>
    public sealed class Text : Named<UiDataStorageNodeTextCommon>;
}
