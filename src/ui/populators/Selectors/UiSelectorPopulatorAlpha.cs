/*
 * Each Refresh compares the wanted alpha with targetAlpha, reports a start to the node when they
 * differ, then moves the group one step and reports the end on arrival. Setup has to come first,
 * since it records the default and builds the alphaValue of each state.
 */
namespace Vantorel.Ui;

/// <summary>Fades a canvas group to the alpha of the state, or back to its own.</summary>
public sealed class UiSelectorPopulatorAlpha : UiSelectorPopulator<UiSelectorPopulatorAlpha.State>
{
    [Stored] private CanvasGroup canvasGroup = null!;

    /// <summary>The UI seconds that a fade takes, however far it goes.</summary>
    [Stored] private float duration;

    [Stored] private bool disableRaycastAtZero;

    private float defaultAlpha, targetAlpha, rate;

    public override void Refresh()
    {
        var (target, state) = (MatchedState?.alphaValue.Value ?? defaultAlpha, ReportedState);
        if (target != targetAlpha)
        {
            targetAlpha = target;
            selectorData.OnStateChangeStarted(state);
            // The speed comes from the distance left, so a fade turned round midway still takes
            // the full duration: from 0.4 to 1 in 0.5 seconds gives 1.2 a second. With a zero
            // duration this is infinite or NaN, but the step below then jumps without using it.
            rate = MathF.Abs(target - canvasGroup.Alpha) / duration;
        }
        else if (canvasGroup.Alpha == target)
            return;

        if (canvasGroup.Alpha != target)
            SetAlpha(duration <= float.Epsilon ? target : Scalars.MoveTowards(canvasGroup.Alpha, target, rate * DeltaTime));
        if (canvasGroup.Alpha == target)
            selectorData.OnStateChangeEnded(state);
    }

    protected override bool Setup()
    {
        if (!Resolve(ref canvasGroup!))
            return false;

        // Both start equal, so a first state with the group's own alpha reports no transition.
        defaultAlpha = targetAlpha = canvasGroup.Alpha;
        foreach (var entry in stateList)
            entry.alphaValue = new(entry.alphaData, defaultAlpha);
        return true;
    }

    private void SetAlpha(float alpha)
    {
        canvasGroup.Alpha = alpha;
        if (disableRaycastAtZero)
            canvasGroup.BlocksRaycasts = alpha > float.Epsilon;
    }

    /// <summary>The alpha of a state.</summary>
    public sealed class State : BaseState
    {
        [Stored] public readonly UiDataStorageNode.FloatValue alphaData = new();

        internal FloatValue alphaValue = null!;
    }
}
