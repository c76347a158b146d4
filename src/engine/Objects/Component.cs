using System.Diagnostics.CodeAnalysis;

namespace Engine;

/// <summary>A piece of behaviour or data on a <see cref="Engine.SceneObject"/>.</summary>
/// <remarks>An exception from a hook is reported to <see cref="Faults"/> and never reaches whoever caused the hook to run.</remarks>
public abstract partial class Component : EngineObject
{
    [Stored] private bool enabled = true;

    public SceneObject SceneObject { get; internal set; } = null!;

    public Transform Transform => SceneObject.Transform;

    /// <summary>The component's own switch.</summary>
    public bool IsEnabled
    {
        get => enabled;
        set
        {
            enabled = value;
            SyncRunning();
        }
    }

    /// <summary>True between the enable and the disable hook: the component is enabled and its object active.</summary>
    public bool IsRunning { get; private set; }

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();

    public bool TryGetComponent<T>([NotNullWhen(true)] out T? component) where T : class =>
        SceneObject.TryGetComponent(out component);

    /// <inheritdoc cref="SceneObject.RequireComponent"/>
    public T RequireComponent<T>() where T : class => SceneObject.RequireComponent<T>();

    /// <inheritdoc cref="SceneObject.GetComponentInChildren"/>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        SceneObject.GetComponentInChildren<T>(includeInactive);

    /// <inheritdoc cref="SceneObject.GetComponentsInChildren{T}(bool)"/>
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class =>
        SceneObject.GetComponentsInChildren<T>(includeInactive);

    /// <inheritdoc cref="SceneObject.GetComponentInAncestors"/>
    public T? GetComponentInAncestors<T>(bool includeInactive = false) where T : class =>
        SceneObject.GetComponentInAncestors<T>(includeInactive);

    public override string ToString() => $"{SceneObject?.Name} ({GetType().Name})";

    /// <summary>Once, when the object is first active, whether or not the component is enabled.</summary>
    protected virtual void OnCreate()
    {
    }

    protected virtual void OnEnable()
    {
    }

    /// <summary>Once, before the first step, and after everything that was loaded with the component has been created.</summary>
    protected virtual void OnStart()
    {
    }

    /// <summary>A routine to begin right after <see cref="OnStart"/>.</summary>
    protected virtual IEnumerator<Wait>? OnStartRoutine() => null;

    /// <summary>Every <see cref="FrameClock.FixedDelta"/> of scaled time.</summary>
    protected virtual void OnFixedStep()
    {
    }

    /// <summary>After a fixed step in which a collider of this object came to overlap another, one of them a trigger.</summary>
    protected virtual void OnTriggerEntered(Collider other)
    {
    }

    /// <summary>Every frame.</summary>
    protected virtual void OnStep()
    {
    }

    /// <summary>Every frame, after all steps and routines: where the engine's own components animate.</summary>
    private protected virtual void OnAnimationStep()
    {
    }

    /// <summary>Every frame, after all steps, routines and animation.</summary>
    protected virtual void OnLateStep()
    {
    }

    protected virtual void OnDisable()
    {
    }

    /// <summary>Only for a component whose <see cref="OnCreate"/> has run.</summary>
    protected virtual void OnDestroy()
    {
    }

    /// <summary>The object or one of its ancestors has a new parent.</summary>
    protected virtual void OnParentChanged()
    {
    }

    /// <summary>A direct child was added, removed or moved among its siblings.</summary>
    protected virtual void OnChildrenChanged()
    {
    }

    protected virtual void OnApplicationPause(bool paused)
    {
    }

    protected virtual void OnApplicationQuit()
    {
    }
}
