namespace Vantorel.Ui;

/// <summary>Holds an animator's boolean of a state's name true while the node names that state, alone or not.</summary>
/// <remarks>A change has ended when every state that it switched has sent an animation event with its name.</remarks>
public sealed class UiSelectorPopulatorAnimator : UiSelectorPopulator<UiSelectorPopulatorAnimator.State>
{
    [Stored] private Animator? defaultAnimator;

    private readonly Dictionary<string, State> stateMap = [];
    private string? previousState;
    private HashSet<string> previousStateSet = [], waitingStateSet = [], previousWaitingStateSet = [];

    public override void Refresh()
    {
        if (selectorData.CurrentStateString is { } current && current != previousState)
            ChangeState(current);
    }

    [Callable]
    public void Trigger(AnimationEvent animationEvent)
    {
        if (waitingStateSet.Remove(animationEvent.Text) && waitingStateSet.Count == 0)
            selectorData.OnStateChangeEnded(string.Join(',', previousWaitingStateSet));
    }

    protected override bool Setup()
    {
        Resolve(ref defaultAnimator);
        foreach (var entry in stateList.Where(static entry => entry.state is { Length: > 0 }))
        {
            entry.owner = this;
            entry.selectorAnimator?.Initialise(this);
            stateMap[entry.state] = entry;
        }

        return true;
    }

    private void ChangeState(string current)
    {
        var names = current.Split(',').Where(stateMap.ContainsKey).ToHashSet();
        List<string> switched = [.. previousStateSet.Except(names), .. names.Except(previousStateSet)];
        foreach (var name in switched)
            stateMap[name].Animator?.SetBool(name, names.Contains(name));

        (previousState, previousStateSet) = (current, names);
        (waitingStateSet, previousWaitingStateSet) = ([.. switched], [.. switched]);
        selectorData.OnStateChangeStarted(string.Join(',', switched));
    }

    /// <summary>A state, and the animator that shows it if that is not the default one.</summary>
    public sealed class State : BaseState
    {
        [Stored] public SelectorAnimator? selectorAnimator;

        internal UiSelectorPopulatorAnimator? owner;

        public Animator? Animator => selectorAnimator?.Animator ?? owner?.defaultAnimator;
    }
}

/// <summary>Beside an animator: relays its animation events to the animator selector that drives it.</summary>
public sealed class SelectorAnimator : EngineBehaviour
{
    [Stored] private Animator? animator;

    private UiSelectorPopulatorAnimator? owner;

    public Animator? Animator => animator;

    public void Initialise(UiSelectorPopulatorAnimator selector) => owner = selector;

    [Callable]
    public void Trigger(AnimationEvent animationEvent) => owner?.Trigger(animationEvent);
}
