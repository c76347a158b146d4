namespace Vantorel.Timeline;

/// <summary>A timeline clip that jumps animators to the ends of states.</summary>
public sealed class SetAnimatorStatePlayableAsset : TimelineClip
{
    [Stored] public List<AnimatorStateReference> animatorStates = [];
    [Stored] public bool initialised;

    /// <summary>The length that the list had when it was first loaded.</summary>
    [Stored] public int arraySize;

    public override TimelineBehaviour CreateBehaviour(TimelineDirector director) => new SetAnimatorStatePlayable().Setup(
    [
        .. animatorStates.Select(entry => new SetAnimatorStatePlayable.AnimatorState(
            entry.animator.Resolve(director), entry.layer, entry.stateName, entry.setAndDisable)),
    ]);

    protected override void OnAfterLoad()
    {
        if (!initialised)
            (initialised, arraySize) = (true, animatorStates.Count);
    }

    /// <summary>An animator of the scene and the state to put it in.</summary>
    public sealed class AnimatorStateReference
    {
        /// <summary>A mark for the author; playing ignores it.</summary>
        [Stored] public bool error;

        [Stored] public SceneReference<Animator> animator = new();
        [Stored] public int layer;
        [Stored] public string stateName = "";

        /// <summary>Disables the animator afterwards, which leaves the pose as it is.</summary>
        [Stored] public bool setAndDisable;
    }
}

/// <summary>Plays a <see cref="SetAnimatorStatePlayableAsset"/>.</summary>
public sealed class SetAnimatorStatePlayable : TimelineBehaviour
{
    private AnimatorState[] states = [];

    public SetAnimatorStatePlayable Setup(AnimatorState[] states)
    {
        this.states = states;
        return this;
    }

    protected override void OnPlay()
    {
        foreach (var (animator, layer, stateName, setAndDisable) in states)
        {
            if (animator is not { IsAlive: true })
                continue;

            animator.SceneObject.SetActive(true);
            animator.Play(stateName, layer, normalisedTime: 1);
            animator.Advance(1);
            if (setAndDisable)
                animator.IsEnabled = false;
        }
    }

    /// <summary>An animator and the state to put it in.</summary>
    public readonly record struct AnimatorState(Animator? animator, int layer, string stateName, bool setAndDisable);
}
