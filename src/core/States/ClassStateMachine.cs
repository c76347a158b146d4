namespace Vantorel.StateManagement;

/// <summary>A machine whose states are objects that choose their own successors. It may be in no state.</summary>
public sealed class ClassStateMachine : BaseStateMachine<IState?>
{
    public static ClassStateMachine Create(
        LogCategories ownerLogCategories, IState? initialState, Action<IState?, IState?>? onStateChanged = null) =>
        Create<ClassStateMachine>(ownerLogCategories, initialState, onStateChanged);

    public static ClassStateMachine Create(
        IDebugLogType owner, IState? initialState, Action<IState?, IState?>? onStateChanged = null) =>
        Create(DebugLogging.GetLogCategory(owner), initialState, onStateChanged);

    /// <summary>Ignored when the current state, or the last one queued, cannot be interrupted.</summary>
    public override void RequestState(IState? newState)
    {
        if (CanInterrupt(currentState) && (!hasPendingState || CanInterrupt(lastPendingState)))
            base.RequestState(newState);
    }

    public override IState? Update()
    {
        if (UpdatePendingStates()?.Update() is { } successor)
            ForceStateChange(successor);
        return currentState;
    }

    public override void RenderGui() => currentState?.RenderGui();

    protected override void EnterState(IState? state)
    {
        base.EnterState(state);
        state?.Enter();
    }

    protected override void ExitState(IState? state) => state?.Exit();

    protected override void DisposeOfState(IState? state) => state?.Dispose();

    private static bool CanInterrupt(IState? state) => state?.canBeInterruptedExternally ?? true;
}
