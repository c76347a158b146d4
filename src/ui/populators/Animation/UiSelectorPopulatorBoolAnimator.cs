namespace Vantorel.Ui;

/// <summary>Sets the booleans that a state lists on an animator, as the state begins.</summary>
public sealed class UiSelectorPopulatorBoolAnimator : UiSelectorPopulator<UiSelectorPopulatorBoolAnimator.State>
{
    [Stored] private Animator animator = null!;

    private State? currentState;

    public override void Refresh()
    {
        if (MatchedState == currentState || (currentState = MatchedState) is null)
            return;

        selectorData.OnStateStarted(currentState.state);
        foreach (var trigger in currentState.animatorTriggers)
            animator.SetBool(trigger.parameter, trigger.parameterState);
    }

    protected override bool Setup() => Resolve(ref animator!);

    /// <summary>The booleans of a state.</summary>
    public sealed class State : BaseState
    {
        [Stored] public AnimationTrigger[] animatorTriggers = [];
    }

    /// <summary>A boolean parameter and its value.</summary>
    public sealed class AnimationTrigger
    {
        [Stored] public string parameter = "";
        [Stored] public bool parameterState;
    }
}
