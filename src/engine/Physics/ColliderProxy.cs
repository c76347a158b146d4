using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Engine;

/// <summary>A running collider's entry in the tree of boxes, brought up to date only after the collider has moved.</summary>
internal sealed class ColliderProxy(Collider collider) : IDynamicTreeProxy
{
    // The share of its size by which a moving collider's box is grown on each side.
    private const float MovingRoom = 0.25f;

    private static readonly Queue<ColliderProxy> Misplaced = [];
    private static readonly List<IDynamicTreeProxy> Found = [];
    private static DynamicTree? tree;

    private Action? markMoved;
    private bool isMisplaced, isInTree;

    public Collider Collider => collider;

    /// <summary>The colliders with which it was in a trigger overlap at the last fixed step.</summary>
    public List<ColliderProxy> Touching { get; } = [];

    public bool AwaitsTriggerCheck { get; set; }

    public JBoundingBox WorldBoundingBox { get; private set; }

    public int NodePtr { get; set; }

    public int SetIndex { get; set; } = -1;

    public JVector Velocity => JVector.Zero;

    // Pairs are of no use here: nothing is a rigid body.
    private static DynamicTree Tree => tree ??= new DynamicTree(static (_, _) => false);

    /// <summary>The proxies whose boxes meet a box. The list holds until the next query.</summary>
    public static List<IDynamicTreeProxy> Near(in Bounds bounds)
    {
        BeginQuery().Query(Found, new JBoundingBox(bounds.Min, bounds.Max));
        return Found;
    }

    /// <summary>The proxies whose boxes a ray meets. The list holds until the next query.</summary>
    public static List<IDynamicTreeProxy> Along(in Ray ray)
    {
        BeginQuery().Query(Found, ray.Origin, ray.Direction);
        return Found;
    }

    public static void Reset()
    {
        Misplaced.Clear();
        Found.Clear();
        tree = null;
    }

    public void Join()
    {
        collider.Transform.WentStale += markMoved ??= MarkMoved;
        MarkMoved();
    }

    public void Leave()
    {
        collider.Transform.WentStale -= markMoved;
        if (isInTree)
            Tree.RemoveProxy(this);
        isInTree = false;

        foreach (var other in Touching)
            other.Touching.Remove(this);
        Touching.Clear();
    }

    public void MarkMoved()
    {
        Triggers.Schedule(this);
        if (!isMisplaced)
            Misplaced.Enqueue(this);
        isMisplaced = true;
    }

    private static DynamicTree BeginQuery()
    {
        Found.Clear();
        while (Misplaced.TryDequeue(out var proxy))
            proxy.Place();
        return Tree;
    }

    private void Place()
    {
        isMisplaced = false;
        if (!collider.IsRunning)
            return;

        // The margin keeps a ray along a face of the box from being lost to rounding.
        var bounds = collider.Bounds;
        var box = new JBoundingBox(bounds.Min - new Vector3(1e-3f), bounds.Max + new Vector3(1e-3f));
        if (!isInTree)
        {
            WorldBoundingBox = box;
            Tree.AddProxy(this, active: false);
            isInTree = true;
        }
        else if (!Tree.Nodes[NodePtr].ExpandedBox.Contains(box))
        {
            // A collider that moves once is likely to move again, so it goes back with room to move in, and small moves then
            // leave the tree alone. A query may find it a little early; the exact tests that follow every query decide.
            var room = (bounds.Max - bounds.Min) * MovingRoom;
            WorldBoundingBox = new JBoundingBox(box.Min - room, box.Max + room);
            Tree.Update(this);
        }
    }
}
