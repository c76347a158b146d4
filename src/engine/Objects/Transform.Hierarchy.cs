using System.Runtime.InteropServices;

namespace Engine;

public partial class Transform
{
    private readonly List<Transform> children = [];

    public Transform? Parent { get; private set; }

    public Transform Root => Parent?.Root ?? this;

    /// <summary>The live list of children. Index it on per-frame paths: its enumerator allocates.</summary>
    public IReadOnlyList<Transform> Children => children;

    /// <summary>The children, for a walk that does not change them.</summary>
    public ReadOnlySpan<Transform> ChildSpan => CollectionsMarshal.AsSpan(children);

    /// <summary>The place among the parent's children or the scene's roots. A value out of range is clamped.</summary>
    public int SiblingIndex
    {
        get => Siblings?.IndexOf(this) ?? 0;
        set
        {
            if (Siblings is not { Count: > 1 } siblings || !IsAlive)
                return;

            var index = Math.Clamp(value, 0, siblings.Count - 1);
            if (siblings[index] == this)
                return;

            siblings.Remove(this);
            siblings.Insert(index, this);
            Parent?.NotifyChildrenChanged();
        }
    }

    private List<Transform>? Siblings => Parent?.children ?? SceneObject.Scene?.RootTransforms;

    /// <summary>Makes this the last child of a parent, in the parent's scene, or with null a root of its present scene.</summary>
    public void SetParent(Transform? parent, bool keepWorldPose = true)
    {
        if (parent == Parent || SceneObject.IsEnding)
            return;
        if (parent is not null && parent.IsWithin(this))
            throw new InvalidOperationException($"\"{SceneObject.Name}\" cannot become its own descendant.");
        if (parent is { SceneObject.IsEnding: true })
            throw new InvalidOperationException($"\"{SceneObject.Name}\" cannot become a child of a destroyed object.");

        var (previous, worldPosition, worldTurn, worldScale) = (Parent, Position, Rotation, WorldScale);
        Link(parent, parent is null ? SceneObject.Scene : parent.SceneObject.Scene);
        OnLinked();
        if (keepWorldPose)
        {
            Position = worldPosition;
            Rotation = worldTurn;
            LocalScale = worldScale * Reciprocal(parent?.WorldScale ?? Vector3.One);
        }

        SceneObject.Notify<Component>(static component => component.RaiseParentChanged(), descendants: true);
        SceneObject.SyncActivation([SceneObject]);
        previous?.NotifyChildrenChanged();
        parent?.NotifyChildrenChanged();
    }

    /// <summary>Whether this is <paramref name="ancestor"/> or lies anywhere below it.</summary>
    public bool IsWithin(Transform ancestor) => this == ancestor || Parent is not null && Parent.IsWithin(ancestor);

    /// <summary>Follows child names separated by "/", active or not. ".." is the parent; "." and empty steps stay put.</summary>
    public Transform? Find(ReadOnlySpan<char> path)
    {
        var node = this;
        foreach (var step in path.Split('/'))
        {
            node = path[step] switch
            {
                "" or "." => node,
                ".." => node.Parent,
                var name => Named(node.ChildSpan, name),
            };
            if (node is null)
                break;
        }

        return node;
    }

    /// <summary>The transform has a new parent, or has replaced another. No component has heard of it yet.</summary>
    private protected virtual void OnLinked()
    {
    }

    /// <summary>Moves the transform in the hierarchy without running any hook.</summary>
    internal void Link(Transform? parent, EngineScene? scene)
    {
        Siblings?.Remove(this);
        Parent = parent;
        SceneObject.SetScene(scene);
        Siblings?.Add(this);
        MarkStale();
    }

    /// <summary>Takes a destroyed object out of the hierarchy.</summary>
    internal void Unlink()
    {
        var previous = Parent;
        Link(null, null);
        previous?.NotifyChildrenChanged();
    }

    internal void TakeOver(Transform previous)
    {
        if (previous.Siblings is { } siblings)
            siblings[siblings.IndexOf(previous)] = this;
        (Parent, rotation, scale) = (previous.Parent, previous.rotation, previous.scale);
        children.AddRange(previous.children);
        previous.children.Clear();
        foreach (var child in children)
        {
            child.Parent = this;
            child.MarkStale();
            child.OnLinked();
        }

        OnLinked();
        LocalPosition = previous.position;
    }

    private static Transform? Named(ReadOnlySpan<Transform> candidates, ReadOnlySpan<char> name)
    {
        foreach (var candidate in candidates)
        {
            if (name.SequenceEqual(candidate.SceneObject.Name))
                return candidate;
        }

        return null;
    }

    private void NotifyChildrenChanged() => SceneObject.Notify<Component>(static component => component.RaiseChildrenChanged());
}
