namespace Vantorel;

/// <summary>Makes colliders touchable: the touch manager calls or announces the linked behaviour when one is hit.</summary>
public sealed class TouchableObject : ManagedBehaviour<TouchManager>
{
    [Stored] private Collider[] colliders = [];
    private List<Collider>? colliderList;

    /// <summary>Pressure is not detected, so objects that need it never interact.</summary>
    public enum TouchMode { NonPressure, Pressure, Both }

    public enum PressureTouchPhase { Began, Ended }

    [Stored] public EngineBehaviour? LinkedBehaviour { get; private set; }

    [Stored] public int TouchLayerMask { get; set; } = ~0;

    /// <summary>The phase in which a hit is an interaction.</summary>
    [Stored] public TouchPhase ValidTouchPhase { get; set; } = TouchPhase.Ended;

    [Stored] public bool RequiresDoubleTap { get; private set; }

    /// <summary>Whether any lift interacts, rather than only that of a clean tap which began on a touchable.</summary>
    [Stored] public bool DoesNotRequireSingleTapAndLift { get; set; }

    [Stored] public TouchMode ValidTouchMode { get; private set; }

    [Stored] public PressureTouchPhase ValidPressureTouchPhase { get; private set; }

    /// <summary>Whether notifications name an ancestor of the behaviour's class rather than the class itself.</summary>
    [Stored] public bool CastEventToParentClass { get; private set; }

    /// <summary>That ancestor's simple name; without one it is the direct base class.</summary>
    [Stored] public string? ParentClassName { get; private set; }

    /// <summary>The game time of the tap that armed a double tap.</summary>
    public float LastValidInteractionTime { get; set; }

    public List<Collider> Colliders => colliderList ??= [.. colliders];

    public bool IsLinkedToCollider(Collider? collider) => collider is { IsAlive: true } && Colliders.Contains(collider);

    public void AddColliderLink(Collider collider)
    {
        if (!IsLinkedToCollider(collider))
            Colliders.Add(collider);
    }

    public void RemoveAllColliderLinks() => colliderList = [];

    public void SetColliders(Collider[] setColliders)
    {
        colliders = setColliders;
        SyncInspectorColliders();
    }

    /// <summary>Goes back to the stored colliders.</summary>
    public void SyncInspectorColliders() => colliderList = null;

    public void EnableColliders(bool enable)
    {
        foreach (var collider in Colliders)
            collider.IsEnabled = enable;
    }

    /// <summary>Links every collider here and below that has no nearer touchable.</summary>
    public void CacheAllChildColliders() => SetColliders(
    [
        .. GetComponentsInChildren<Collider>(includeInactive: true)
            .Where(collider => collider.GetComponentInAncestors<TouchableObject>(includeInactive: true) == this),
    ]);

    public void ChangeValidTouchPhase(TouchPhase phase) => ValidTouchPhase = phase;

    public void SetLinkedBehaviour(EngineBehaviour? behaviour) => LinkedBehaviour = behaviour;

    public void SetLastValidInteractionTime(float time) => LastValidInteractionTime = time;
}
