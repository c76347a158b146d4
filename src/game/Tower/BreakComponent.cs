namespace Game;

/// <summary>A glass section. Its collider outlasts the glass, so that whoever comes later falls through too.</summary>
public sealed class BreakComponent : Component
{
    internal const string FallApart = "fallapart";

    public bool broke;

    /// <summary>All that is seen of it; the piece switches this off while the camera is far away.</summary>
    [Stored] public SceneObject Look { get; private set; } = null!;

    /// <summary>The yaws of its two edges, relative to the piece.</summary>
    [Stored] public Vector2 Edges { get; private set; }

    private Animator Animator => field ??= RequireComponent<Animator>();

    /// <summary>Lets the character with this animator through, breaking the glass if it is whole.</summary>
    public void BreakApart(Animator player)
    {
        if (!Animator.GetBool(FallApart))
        {
            var racer = player.GetComponentInAncestors<Racer>()!;
            racer.RequireComponent<PlayerHapticComponent>().HapticSmashGlass();
            Shatter();
            racer.Race.Events.ReportBreak(racer, this);
            racer.Smashed.Raise();
        }

        if (!broke)
            return;

        player.SetBool(MeasureFloorComponent.Bouncing, false);
        player.Transform.Find("MeasureFloor")!.RequireComponent<MeasureFloorComponent>().fall = true;
    }

    /// <summary>Breaks the glass with nobody on it, as when another client has reported it broken.</summary>
    public void Shatter()
    {
        Animator.SetBool(FallApart, true);
        broke = true;
    }
}
