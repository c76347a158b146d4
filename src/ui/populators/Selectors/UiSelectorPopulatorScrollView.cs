namespace Vantorel.Ui;

/// <summary>Glides a scroll view to the locator that is named as the state, each time the state is set.</summary>
public sealed class UiSelectorPopulatorScrollView : UiSelectorPopulator
{
    [Stored] private ScrollViewSelector scrollViewSelector = null!;

    private string? previousState;

    public override void Refresh()
    {
        var current = selectorData.CurrentStateString;
        if (current != previousState && scrollViewSelector.Select(ReportedState))
            previousState = current;
    }

    protected override bool Setup()
    {
        if (!Resolve(ref scrollViewSelector!))
            return false;

        selectorData.stateSetAction += OnStateSet;
        return true;
    }

    protected override void Shutdown() => selectorData.stateSetAction -= OnStateSet;

    private void OnStateSet() => previousState = null;
}
