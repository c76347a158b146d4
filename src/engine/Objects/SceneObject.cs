namespace Engine;

/// <summary>A named node of a scene or of a template: a transform and the components on it.</summary>
/// <remarks>A template belongs to no scene, so it is never active and only its after-load hooks run.</remarks>
public sealed partial class SceneObject : EngineObject
{
    private readonly List<Component> components = [];

    /// <summary>Creates an active, empty root object in the active scene.</summary>
    public SceneObject(string name) : this(name, new Transform()) => Scenes.Active.Add(this);

    /// <summary>Creates a dormant object, outside every scene.</summary>
    internal SceneObject(string name, Transform transform)
    {
        Name = name;
        Transform = transform;
        Attach(transform);
    }

    public string Name { get; set; }

    public string Tag { get; set; } = "";

    /// <summary>From 0 to 31; cameras and ray casts select layers by a bit mask.</summary>
    public int Layer { get; set; }

    public Transform Transform { get; private set; }

    /// <summary>Null for a template.</summary>
    public EngineScene? Scene { get; private set; }

    /// <summary>The object's own switch.</summary>
    public bool IsActive { get; private set; } = true;

    /// <summary>Whether the object is in a scene, and it and all its ancestors are active.</summary>
    public bool IsActiveInHierarchy { get; private set; }

    /// <summary>The transform first, then the others in the order of adding.</summary>
    public IReadOnlyList<Component> Components => components;

    /// <summary>Clones this object and all below it, with its local pose, under a parent or into the active scene.</summary>
    /// <param name="parent">The clone's parent.</param>
    /// <param name="prepare">Sees the clone before its creation hooks run.</param>
    public SceneObject Instantiate(Transform? parent = null, Action<SceneObject>? prepare = null)
    {
        var clone = Cloner.Clone(this);
        prepare?.Invoke(clone);
        if (parent is null)
            Scenes.Active.Add(clone);
        else
            clone.Transform.SetParent(parent, keepWorldPose: false);
        return clone;
    }

    /// <summary>Clones this object and all below it to a place in the world.</summary>
    public SceneObject Instantiate(Vector3 position, Quaternion rotation, Transform? parent = null) => Instantiate(parent, clone =>
    {
        clone.Transform.LocalPosition = parent?.InverseTransformPoint(position) ?? position;
        clone.Transform.LocalRotation = parent is null ? rotation : Quaternion.Inverse(parent.Rotation) * rotation;
    });

    /// <summary>On an active object, the component's creation and enable hooks run inside this call.</summary>
    public T AddComponent<T>() where T : Component => (T)AddComponent(typeof(T));

    /// <inheritdoc cref="AddComponent{T}"/>
    /// <remarks>A kind of transform replaces the object's transform, and takes over its pose and children.</remarks>
    public Component AddComponent(Type type)
    {
        var component = (Component)StoredType.Of(type).Construct();
        Attach(component);
        component.Create();
        component.SyncRunning();
        return component;
    }

    public T GetOrAddComponent<T>() where T : Component => GetComponent<T>() ?? AddComponent<T>();

    /// <summary>Moves this root object out of its scene, so that no unload destroys it.</summary>
    public void KeepAcrossScenes() => Scenes.Kept.Add(this);

    public override string ToString() => Name;

    internal void Attach(Component component)
    {
        component.SceneObject = this;
        if (component is Transform replacement && replacement != Transform)
        {
            var previous = Transform;
            components[0] = Transform = replacement;
            replacement.TakeOver(previous);
            previous.BeginEnding();
            previous.End();
        }
        else
            components.Add(component);
    }

    internal void Detach(Component component) => components.Remove(component);
}
