namespace Engine;

/// <summary>Whatever the engine can load, refer to from content and destroy: a scene object, a component or a data asset.</summary>
public abstract class EngineObject
{
    private protected EngineObject()
    {
    }

    /// <summary>False once destroyed. The members of a destroyed object stay callable.</summary>
    public bool IsAlive { get; private protected set; } = true;

    /// <summary>The content file that holds the object; null for clones, scene contents and what code has made.</summary>
    internal LoadedFile? Origin { get; set; }

    /// <summary>True from the moment destruction begins, while the hooks still see the object alive.</summary>
    internal bool IsEnding { get; private protected set; }

    /// <summary>Destroys the object at the end of the frame in which the delay, in scaled seconds, has passed.</summary>
    public void Destroy(float delay = 0) => Lifecycle.ScheduleDestruction(this, delay);

    public abstract void DestroyNow();

    /// <summary>The stored fields have been filled, by loading or cloning. Runs before every other hook, also in templates.</summary>
    protected virtual void OnAfterLoad()
    {
    }

    internal void RaiseAfterLoad() => Faults.Guard(this, static self => self.OnAfterLoad());
}
