namespace Template;

/// <summary>An effect that returns itself to the pool when its longest particle system has run.</summary>
public sealed class PooledParticleSystem : Component, IPooledObject
{
    private float totalDuration;
    private Routine? timer;

    public int PrefabKey { get; set; }

    public void Reuse(SceneObject prefab) => timer = CallAfter(totalDuration, Disable);

    public void Disable() => Pool.Recycle(this);

    // A timer that was left running would take the effect from its next user.
    public void Recycle()
    {
        timer?.Stop();
        SceneObject.SetActive(false);
    }

    public Transform GetTransform() => Transform;

    protected override void OnCreate()
    {
        foreach (var system in GetComponentsInChildren<ParticleSystem>(includeInactive: true))
            totalDuration = MathF.Max(totalDuration, system.Duration);
    }
}
