namespace Game;

/// <summary>Breaks the glass under a character.</summary>
public sealed class CheckingForBreakablesComponent : Component
{
    public const float Reach = 1.5f;

    /// <summary>Not read: a section keeps its own state.</summary>
    public bool breakingGlass;

    private readonly List<RayHit> hits = [];

    private Animator Animator => field ??= GetComponentInAncestors<Animator>()!;

    protected override void OnFixedStep()
    {
        Physics.CastAll(new Ray(Transform.Position, -Transform.Up), hits, Reach, 1 << FloorLayers.Breakable);
        foreach (var hit in hits)
            hit.SceneObject.GetComponent<BreakComponent>()?.BreakApart(Animator);
    }
}
