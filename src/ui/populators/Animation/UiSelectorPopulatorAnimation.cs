namespace Vantorel.Ui;

/// <summary>Plays the clip of the state, or hands it to a single-clip populator for its animate node to play.</summary>
public sealed class UiSelectorPopulatorAnimation : UiSelectorPopulator<UiSelectorPopulatorAnimation.State>
{
    [Stored] private ClipAnimation? animationObject;
    [Stored] private UiAnimatePopulatorSingleClip? animateSingleClip;

    /// <summary>Whether a state that follows none is played. A single-clip populator always gets its clip.</summary>
    [Stored] private bool animateAtStartup = true;

    private State? currentState;
    private bool playing;
    private int pendingCompletions;

    public override void Refresh()
    {
        if (currentState is null || currentState.state != selectorData.CurrentStateString)
            ChangeState();
        if (playing && !animationObject!.IsPlaying)
        {
            playing = false;
            ReportComplete();
        }
    }

    protected override bool Setup()
    {
        if (animationObject is null && !Resolve(ref animateSingleClip) && !Resolve(ref animationObject)
            || animateSingleClip is { Node: null })
            return false;

        foreach (var clip in stateList.Select(static entry => entry.animation).OfType<AnimationClip>())
        {
            if (animationObject is not null)
                animationObject.AddClip(clip);
            else
                animateSingleClip!.AddClip(clip, clip.Name);
        }

        animateSingleClip?.AnimationDataStorageNode.stateHasChangedEvent += OnAnimateStateChanged;
        return true;
    }

    protected override void Shutdown() =>
        animateSingleClip?.AnimationDataStorageNode.stateHasChangedEvent -= OnAnimateStateChanged;

    private void ChangeState()
    {
        var skipped = currentState is null && !animateAtStartup;
        if ((currentState = MatchedState) is null)
            return;

        selectorData.OnStateStarted(currentState.state);
        if (currentState.animation is not { } clip)
            return;

        if (animateSingleClip is not null)
        {
            animateSingleClip.SetClip(clip);
            pendingCompletions++;
        }
        else if (!skipped)
        {
            animationObject!.Clip = clip;
            animationObject.Play();
            playing = true;
        }
    }

    // Each clip that was handed over counts as complete at the node's next change of state, whichever that is.
    private void OnAnimateStateChanged(bool inconsequential)
    {
        while (pendingCompletions > 0)
        {
            pendingCompletions--;
            ReportComplete();
        }
    }

    private void ReportComplete()
    {
        if (currentState is not null)
            selectorData.OnStateComplete(currentState.state);
    }

    /// <summary>The clip of a state.</summary>
    public sealed class State : BaseState
    {
        [Stored] public AnimationClip? animation;
    }
}
