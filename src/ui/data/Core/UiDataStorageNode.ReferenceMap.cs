using System.Diagnostics.CodeAnalysis;

namespace Vantorel.Ui;

public abstract partial class UiDataStorageNode
{
    /// <summary>The clones of one cloning, by their sources.</summary>
    public sealed class ReferenceMap
    {
        private readonly OrderedDictionary<UiDataStorageNode, UiDataStorageNode> map = [];

        /// <summary>The clones, in the order in which they were mapped.</summary>
        public IReadOnlyList<UiDataStorageNode> RemappedNodes => map.Values;

        public void AddMapping(UiDataStorageNode originalNode, UiDataStorageNode remapNode) => map.Add(originalNode, remapNode);

        /// <summary>A node's clone, or the node itself when it has none.</summary>
        [return: NotNullIfNotNull(nameof(originalNode))]
        public TNode? Remap<TNode>(TNode? originalNode) where TNode : UiDataStorageNode
        {
            TryRemap(ref originalNode);
            return originalNode;
        }

        /// <summary>Replaces a node by its clone, if it has one.</summary>
        public bool TryRemap<TNode>(ref TNode originalNode) where TNode : UiDataStorageNode?
        {
            if (originalNode is null || !map.TryGetValue(originalNode, out var clone))
                return false;

            originalNode = (TNode)clone;
            return true;
        }

        /// <summary>Replaces each node of a list that has a clone.</summary>
        public void RemapAll<TNode>(TNode[] nodes) where TNode : UiDataStorageNode?
        {
            for (var i = 0; i < nodes.Length; i++)
                TryRemap(ref nodes[i]);
        }
    }
}
