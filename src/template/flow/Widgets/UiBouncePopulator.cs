using Vantorel.Ui;
using Animation = Template.UiDataStorageNodeBounce.Animation;

namespace Template;

/// <summary>Plays a bounce node's animation on its object, in UI time.</summary>
public sealed class UiBouncePopulator : UiPopulator<UiDataStorageNodeBounce>
{
    [Stored] private UiDataStorageNodeBounce bounceData = null!;

    private readonly Dictionary<Animation, AnimationClip?> animationMap = [];
    private ClipAnimation animationBehaviour = null!;
    private Animation? currentAnimation;

    /// <summary>A clip has begun, and its end has not been reported.</summary>
    private bool startedPlaying;

    private bool wasPlaying;

    protected override ref UiDataStorageNodeBounce Data => ref bounceData;

    public override void Refresh()
    {
        Animation? wanted = bounceData.animation.Assigned ? bounceData.animation.Value : null;
        if (wanted != currentAnimation || bounceData.Restart)
            Play(currentAnimation = wanted);

        wasPlaying = animationBehaviour.IsPlaying;
        if (startedPlaying && !wasPlaying)
        {
            startedPlaying = false;
            bounceData.OnFinished();
        }

        if (FrameClock.Delta > float.Epsilon && bounceData.Manager is { } manager)
            animationBehaviour.Playing?.Speed = manager.DeltaTime / FrameClock.Delta;
    }

    protected override bool Setup()
    {
        animationBehaviour = SceneObject.AddComponent<ClipAnimation>();
        foreach (var kind in Enum.GetValues<Animation>())
            animationMap[kind] = ContentLibrary.Main.Load<AnimationClip>($"Animation/animation_bounce_{kind}");
        return true;
    }

    protected override void OnEnable()
    {
        if (wasPlaying)
            animationBehaviour.Play();
        base.OnEnable();
    }

    private void Play(Animation? kind)
    {
        // Back to the first pose, which is the rest.
        animationBehaviour.Rewind();
        animationBehaviour.Sample();
        animationBehaviour.Stop();
        if (kind is not { } known || (animationBehaviour.Clip = animationMap.GetValueOrDefault(known)) is null)
            return;

        animationBehaviour.Play();
        startedPlaying = true;
    }
}
