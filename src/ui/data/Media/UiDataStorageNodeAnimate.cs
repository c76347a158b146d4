using Vantorel.Execution;

namespace Vantorel.Ui;

/// <summary>The clock of one animation, in UI time. A populator gives it the length and shows its position.</summary>
public sealed class UiDataStorageNodeAnimate : UiDataStorageNode
{
    [Stored] public readonly BooleanValue allowDisableGameObjectState = new();

    /// <summary>Played when playback goes forward from a rest that it reached going backward.</summary>
    [Stored] public UiDataStorageNodeAudioClip? forwardAudio;

    /// <summary>Played when playback goes backward from a rest that it reached going forward.</summary>
    [Stored] public UiDataStorageNodeAudioClip? backwardAudio;

    [Stored] public bool looping;

    [Stored, Shorthand] private State animateState;
    [Stored] private float animationSpeedScale = 1;

    private readonly List<UiDataStorageNode> affectedNodeList = [];
    private State previousState;
    private bool hasHadEssentialValuesSet;
    private bool startedAnimators;
    private float normalizedPlaybackTime;
    private float exteriorSetAnimationLength;
    private float playbackSpeed;

    public event Action? reachedEndOfPlaybackEvent;

    public event Action? reachedStartOfPlaybackEvent;

    /// <summary>The argument is true when playback heads on past the end that it has already reached.</summary>
    public event Action<bool>? stateHasChangedEvent;

    public enum State { Start, Forward, End, Backward }

    public State AnimateState
    {
        get => animateState;
        set
        {
            if (value is State.Start or State.End)
                normalizedPlaybackTime = value == State.End ? 1 : 0;
            else if (value == State.Forward && previousState == State.Backward)
                forwardAudio?.PlayFlat(ActiveManager);
            else if (value == State.Backward && previousState == State.Forward)
                backwardAudio?.PlayFlat(ActiveManager);

            (previousState, animateState) = (animateState, value);
            var overshoots = (previousState, value) is (State.End, State.Forward) or (State.Start, State.Backward);
            if (value != previousState)
                stateHasChangedEvent?.Invoke(overshoots);
        }
    }

    /// <summary>From 0 at the start to 1 at the end.</summary>
    public float NormalizedPlaybackTime
    {
        get => animateState switch { State.Start => 0, State.End => 1, _ => normalizedPlaybackTime };
        set => normalizedPlaybackTime = value;
    }

    public float AnimationLength => exteriorSetAnimationLength;

    public float animationTimeScale
    {
        get => animationSpeedScale;
        set => animationSpeedScale = value;
    }

    /// <summary>Gives the length in seconds. Until then the node does not advance.</summary>
    public void SetAnimationTimeValues(float animationLength) =>
        (exteriorSetAnimationLength, playbackSpeed, hasHadEssentialValuesSet) = (animationLength, 1 / animationLength, true);

    public void RegisterAffectedNode(UiDataStorageNode node)
    {
        affectedNodeList.Add(node);
        if (startedAnimators)
            node.StartAnimator();
    }

    public void UnregisterAffectedNode(UiDataStorageNode node)
    {
        if (affectedNodeList.Remove(node) && startedAnimators)
            node.StopAnimator();
    }

    /// <summary>Stops marking the affected nodes as animated, until the next frame of playback.</summary>
    public void StopAnimators()
    {
        if (Flag.Take(ref startedAnimators))
            affectedNodeList.ForEach(static node => node.StopAnimator());
    }

    public void ReachedEndOfPlayback()
    {
        AnimateState = State.End;
        reachedEndOfPlaybackEvent?.Invoke();
    }

    public void ReachedStartOfPlayback()
    {
        AnimateState = State.Start;
        reachedStartOfPlaybackEvent?.Invoke();
    }

    public override void OnInitialise(UiDataStorageNode? original)
    {
        base.OnInitialise(original);
        SetUpdating(true);
    }

    // The list is emptied here and not on initialising, so that it does not matter which node initialises first.
    public override void OnShutdown()
    {
        StopAnimators();
        affectedNodeList.Clear();
        (reachedEndOfPlaybackEvent, reachedStartOfPlaybackEvent, stateHasChangedEvent) = (null, null, null);
        base.OnShutdown();
    }

    public override UpdateState OnUpdate()
    {
        StopAnimators();
        if (hasHadEssentialValuesSet && animateState is State.Forward or State.Backward)
        {
            startedAnimators = true;
            affectedNodeList.ForEach(static node => node.StartAnimator());
            Advance(animateState == State.Forward);
        }

        return UpdateState.Updating;
    }

    private void Advance(bool forward)
    {
        var instant = float.IsInfinity(playbackSpeed);
        normalizedPlaybackTime += (forward ? 1 : -1) * ActiveManager.DeltaTime * playbackSpeed * animationSpeedScale;
        if (!instant && (forward ? normalizedPlaybackTime < 1 : normalizedPlaybackTime > 0))
            return;

        if (looping)
            normalizedPlaybackTime = instant ? 0 : normalizedPlaybackTime - MathF.Floor(normalizedPlaybackTime);
        else if (forward)
            ReachedEndOfPlayback();
        else
            ReachedStartOfPlayback();
    }
}
