/*
 * Refresh starts the instance's particle systems once activeValue is true, watches them until none
 * is playing, and starts them again on a later call. Spawn gathers the systems into
 * particleSystemList and Destroy empties it, while isActive records that a round is under way.
 * Stop ends a round early, when the value turns false or the component is disabled.
 */
namespace Vantorel.Ui;

/// <summary>Plays the particle systems of an object template, again and again while the node is active.</summary>
public sealed class UiParticlePrefabPopulator : UiPrefabPopulator<UiDataStorageNodeParticlePrefab>
{
    /// <summary>Once placed under its parent, the instance moves under this one without moving in the world.</summary>
    [Stored] private Transform? reattachTransform;

    private readonly List<ParticleSystem> particleSystemList = [];
    private BooleanValue activeValue = null!;
    private bool isActive;

    public override void Refresh()
    {
        base.Refresh();
        if (!activeValue.Value)
        {
            if (isActive)
                Stop();
        }
        else if (isActive)
            isActive = particleSystemList.Exists(static system => system.IsPlaying);
        else if (prefabInstance is { IsAlive: true })
        {
            // Each round places the instance afresh, since the last one may have left it under
            // reattachTransform.
            Attach();
            particleSystemList.ForEach(static system => system.Play());
            isActive = true;
        }
    }

    protected override void Initialise()
    {
        base.Initialise();
        activeValue = new(prefabData.active, false);
    }

    protected override void Spawn()
    {
        base.Spawn();
        prefabInstance!.GetComponentsInChildren(particleSystemList);
    }

    protected override void Destroy()
    {
        particleSystemList.Clear();
        base.Destroy();
    }

    protected override void Attach()
    {
        base.Attach();
        if (reattachTransform is { IsAlive: true })
            prefabInstance!.Transform.SetParent(reattachTransform);
    }

    protected override void Shutdown()
    {
        // An instance moved under reattachTransform no longer goes with its former parent, so it
        // is destroyed here.
        if (reattachTransform is not null)
            Destroy();
    }

    protected override void OnDisable()
    {
        Stop();
        base.OnDisable();
    }

    private void Stop()
    {
        particleSystemList.ForEach(static system => system.Stop());
        isActive = false;
    }
}
