/*
 * Sets an animator's enabled state when a timeline clip starts, using the animator that the asset
 * resolves through the director.
 */
namespace Vantorel.Timeline;

/// <summary>A timeline clip that enables or disables an animator.</summary>
public sealed class AnimatorEnablePlayableAsset : TimelineClip
{
    [Stored] public SceneReference<Animator> animatorBehaviour = new();
    [Stored] public bool toEnable;

    public override TimelineBehaviour CreateBehaviour(TimelineDirector director) =>
        new AnimatorEnablePlayable().Setup(animatorBehaviour.Resolve(director), toEnable);
}

/// <summary>Plays an <see cref="AnimatorEnablePlayableAsset"/>.</summary>
public sealed class AnimatorEnablePlayable : TimelineBehaviour
{
    private Animator? animatorBehaviour;
    private bool toEnable;

    public AnimatorEnablePlayable Setup(Animator? animatorBehaviour, bool toEnable)
    {
        (this.animatorBehaviour, this.toEnable) = (animatorBehaviour, toEnable);
        return this;
    }

    /// <summary>
    /// Does nothing if the reference did not resolve. The state is set only on play, and remains
    /// after the clip ends.
    /// </summary>
    protected override void OnPlay() => animatorBehaviour?.IsEnabled = toEnable;
}
