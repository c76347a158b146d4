/*
 * Moves one layer of a graph through its states, holding the current state, the time in it and
 * what is left of its fade. TakeTransition picks a way and switches through Enter, as Restart
 * does. Advance then adds to the time, poses the rig and raises the clip's events.
 */
namespace Engine;

/// <summary>Where one animator is in one layer of its graph.</summary>
internal sealed class LayerPlay
{
    private readonly AnimatorLayer layer;
    private readonly Transform root;
    private readonly AnimationRig rig;
    private readonly string firstState;
    private AnimatorState state;
    private double time;
    private float fadeLength, fadeLeft;

    // A pose that no longer changes is not written again, so the many animators that only wait cost next to nothing.
    private bool isAtRest;

    public LayerPlay(AnimatorLayer layer, Transform root)
    {
        (this.layer, this.root, rig) = (layer, root, new AnimationRig(root));
        (StateName, state) = layer.States.First();
        firstState = StateName;
    }

    public string StateName { get; private set; }

    /// <summary>
    /// Not wrapped, so a looping clip 2.5 lengths in gives 2.5.
    /// </summary>
    public float NormalisedTime => (float)(time / state.Length);

    public void Restart() => Enter(firstState, 0, 0);

    public bool Enter(string name, float fade, float normalisedTime)
    {
        if (!layer.States.TryGetValue(name, out var next))
            return false;

        (StateName, state, time, isAtRest) = (name, next, normalisedTime * next.Length, false);
        fadeLength = fadeLeft = fade;
        if (fade > 0)
            rig.BeginFade(next.Clip);
        return true;
    }

    public void TakeTransition(AnimatorGraph graph, Span<double> values)
    {
        // A transition that applies has spent its triggers, so the state's own are tried only when
        // none from any state did.
        var way = FirstToApply(layer.FromAny, graph, values, fromAny: true)
            ?? FirstToApply(state.To, graph, values, fromAny: false);
        if (way is not null)
            Enter(way.State, way.Fade, 0);
    }

    /// <summary>Whether it has posed the object, which the layers above must then do again.</summary>
    public bool Advance(float seconds, bool mustPose)
    {
        var (clip, from) = (state.Clip, time);
        var to = time += seconds * state.Speed;
        fadeLeft -= MathF.Abs(seconds);

        // Reads isAtRest before it is renewed, so the step that passes the clip's end still writes
        // the last pose.
        var poses = mustPose || !isAtRest || to < from;
        isAtRest = fadeLeft <= 0 && (clip is null || !clip.Loop && to >= clip.Length);
        // With 0.1 of 0.4 seconds left, the weight is Smooth(0.75), about 0.84. No fade skips the
        // division by zero.
        if (poses)
            rig.Pose(clip, to, fadeLeft > 0 ? Easing.Smooth.Apply(1 - fadeLeft / fadeLength) : 1);
        clip?.RaiseEvents(root, from, to);
        return poses;
    }

    private AnimatorTransition? FirstToApply(AnimatorTransition[] ways, AnimatorGraph graph, Span<double> values, bool fromAny)
    {
        foreach (var way in ways)
        {
            // Without a trigger, a condition that stays true would re-enter the state each time.
            if (way.TryTake(graph, values, NormalisedTime, needsTrigger: fromAny && way.State == StateName))
                return way;
        }

        return null;
    }
}
