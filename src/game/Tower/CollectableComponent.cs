namespace Game;

/// <summary>On a child of a doughnut, beside "particle_system_when_collected" and the trigger, "collider".</summary>
public sealed class CollectableComponent : Component
{
    private const float SecondsToVanish = 3;

    private SceneObject ps = null!;
    private GameController gameController = null!;

    /// <summary>All that is seen of it; the piece switches this off while the camera is far away.</summary>
    [Stored] public SceneObject Look { get; private set; } = null!;

    public bool IsTaken { get; private set; }

    private Transform Collectable => Transform.Parent!;

    /// <summary>Takes it without counting it, as when another client has reported it taken.</summary>
    public void Burst()
    {
        if (IsTaken)
            return;

        IsTaken = true;
        ps.SetActive(true);
        Collectable.Find("collider")!.SceneObject.Destroy();
        Collectable.GetComponentInChildren<ClipAnimation>()!.Play();
        Collectable.SceneObject.Destroy(SecondsToVanish);
    }

    /// <summary>Another client's character is only a late picture of the real one, so its owner says what it has taken.</summary>
    internal void Touch(Collider other)
    {
        if (IsTaken || other.SceneObject.Name != Racer.TouchName || other.Transform.Root.GetComponent<Racer>() is not { IsMine: true } racer)
            return;

        Burst();
        gameController.Events.ReportCollection(racer, this);
        if (racer.IsOwn)
            gameController.Collected();
    }

    protected override void OnCreate()
    {
        gameController = GameController.Current!;
        ps = Collectable.Find("particle_system_when_collected")!.SceneObject;
        ps.SetActive(false);
    }
}

/// <summary>Beside a collectable's trigger: passes touches on, since only the trigger's own object hears of them.</summary>
public sealed class CollectableTrigger : Component
{
    [Stored] private CollectableComponent collectable = null!;

    protected override void OnTriggerEntered(Collider other) => collectable.Touch(other);
}
