namespace Vantorel.StateManagement;

/// <summary>Any state machine.</summary>
public interface IStateMachine : IDisposable;

/// <summary>A machine that its owner steps. Requested states are entered, in order, as the next update begins.</summary>
public interface IStateMachine<TState> : IStateMachine
{
    bool hasPendingState { get; }

    void RequestState(TState newState);

    /// <returns>The current state.</returns>
    TState Update();

    void RenderGui();
}
