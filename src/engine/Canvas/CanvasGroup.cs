/*
 * Holds the settings of one group and combines those of all groups above an object on request.
 * EffectOn stores nothing and walks up the parents at each call. A setting that really changes,
 * like enabling or disabling the group, is announced to the canvas elements on and below the
 * object.
 */
namespace Engine;

/// <summary>Fades everything on and below its object, and decides whether it takes input.</summary>
public sealed class CanvasGroup : CanvasElement
{
    [Stored] private float alpha = 1;
    [Stored] private bool interactable = true;
    [Stored] private bool blocksRaycasts = true;
    [Stored] private bool ignoreParentGroups;

    public float Alpha
    {
        get => alpha;
        // Clamped before it is compared, so setting 1.5 on an alpha of 1 announces nothing.
        set => ChangeGroup(ref alpha, Scalars.Clamp01(value));
    }

    /// <summary>While false, the controls are disabled.</summary>
    public bool IsInteractable
    {
        get => interactable;
        set => ChangeGroup(ref interactable, value);
    }

    /// <summary>While false, pointers pass through.</summary>
    public bool BlocksRaycasts
    {
        get => blocksRaycasts;
        set => ChangeGroup(ref blocksRaycasts, value);
    }

    public bool IgnoresParentGroups
    {
        get => ignoreParentGroups;
        set => ChangeGroup(ref ignoreParentGroups, value);
    }

    /// <summary>What the groups on and above an object amount to.</summary>
    public static (float Alpha, bool IsInteractable, bool BlocksRaycasts) EffectOn(Transform target)
    {
        var (alpha, interactable, blocks) = (1f, true, true);
        for (var node = target; node is not null; node = node.Parent)
        {
            // A group that is disabled or ending is passed over, and its wish to ignore its
            // parents with it.
            if (node.GetComponent<CanvasGroup>() is not { IsEnabled: true, IsEnding: false } group)
                continue;

            // Alphas multiply, so 0.5 inside 0.5 gives 0.25, while a single false settles either
            // flag.
            alpha *= group.alpha;
            interactable &= group.interactable;
            blocks &= group.blocksRaycasts;
            // Comes after the group's own values are counted, so only the groups above it are
            // ignored.
            if (group.ignoreParentGroups)
                break;
        }

        return (alpha, interactable, blocks);
    }

    protected override void OnEnable() => Announce();

    protected override void OnDisable() => Announce();

    private void ChangeGroup<T>(ref T field, T value)
    {
        if (Change(ref field, value))
            Announce();
    }

    private void Announce() =>
        SceneObject.Notify<CanvasElement>(static element => element.RaiseCanvasGroupChanged(), descendants: true);
}
