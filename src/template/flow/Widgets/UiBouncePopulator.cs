/*
 * Follows the node's chosen animation and its restart pulse with clips loaded by name. Setup fills
 * the clip component and the map, and must come first; each Refresh then starts or stops a clip,
 * watches for its end and matches its speed to UI time. OnEnable plays again a clip that the last
 * Refresh saw playing.
 */
using Vantorel.Ui;
using Animation = Template.UiDataStorageNodeBounce.Animation;

namespace Template;

/// <summary>Plays a bounce node's animation on its object, in UI time.</summary>
public sealed class UiBouncePopulator : UiPopulator<UiDataStorageNodeBounce>
{
    [Stored] private UiDataStorageNodeBounce bounceData = null!;

    // The clips' resource names, and their names on the animation component.
    private static readonly string[] clipNames =
        [.. Enum.GetValues<Animation>().Select(kind => "animation_bounce_" + kind.ToString().ToLowerInvariant())];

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
        // Stopping for an unassigned value also ends here, since Play leaves startedPlaying set. A
        // clip replaced by another in mid-play is not reported.
        if (startedPlaying && !wasPlaying)
        {
            startedPlaying = false;
            bounceData.OnFinished();
        }

        // UI time of 0.01 s in a frame of 0.02 s gives speed 0.5. A frame of no length would
        // divide by zero.
        if (FrameClock.Delta > float.Epsilon && bounceData.Manager is { } manager)
            animationBehaviour.Playing?.Speed = manager.DeltaTime / FrameClock.Delta;
    }

    protected override bool Setup()
    {
        animationBehaviour = SceneObject.AddComponent<ClipAnimation>();
        foreach (var kind in Enum.GetValues<Animation>())
        {
            var name = ClipName(kind);
            // A clip that is not found stays in the map as null, so Play only stops the current
            // one for that kind.
            if ((animationMap[kind] = ContentLibrary.Main.Load<AnimationClip>("Animation/" + name)) is { } clip)
                animationBehaviour.AddClip(clip, name);
        }

        return true;
    }

    protected override void OnEnable()
    {
        if (wasPlaying && currentAnimation is { } playing)
            animationBehaviour.Play(ClipName(playing));
        base.OnEnable();
    }

    private void Play(Animation? kind)
    {
        // Back to the first pose, which is the rest.
        animationBehaviour.Rewind();
        animationBehaviour.Sample();
        animationBehaviour.Stop();
        if (kind is { } known && animationMap.GetValueOrDefault(known) is not null)
            startedPlaying = animationBehaviour.Play(ClipName(known));
    }

    /// <summary>
    /// The value indexes clipNames, so the enumeration must count up from 0 without gaps.
    /// </summary>
    private static string ClipName(Animation kind) => clipNames[(int)kind];
}
