/*
 * Holds the queue and the transition steps that the state machines share. Create makes a machine
 * with its parameterless constructor and then calls Setup, which enters the initial state at once;
 * later requests only join pendingStates. The Update of a subclass calls UpdatePendingStates,
 * which works through that queue and returns the state to act on. Dispose releases the current and
 * the queued states without exiting them.
 */
using Vantorel.Timing;

namespace Vantorel.StateManagement;

/// <summary>What all state machines share. Their log operations write nothing in this product.</summary>
public abstract class BaseStateMachine : IStateMachine
{
    [DebugLogging.Category] public static readonly string logCategory = typeof(BaseStateMachine).FullName!;

    public LogCategories ownerLogCategories { get; private set; }

    public static TStateMachine Create<TStateMachine>(LogCategories ownerLogCategories = default)
        where TStateMachine : BaseStateMachine, new()
    {
        var machine = new TStateMachine();
        machine.Setup(ownerLogCategories);
        return machine;
    }

    public static void DebugLog(LogCategories ownerLogCategories, string message) { }
    public static void DebugLogWarning(LogCategories ownerLogCategories, string message) { }
    public static void DebugLogError(LogCategories ownerLogCategories, string message) { }

    public void DebugLog(string message) => DebugLog(ownerLogCategories, message);
    public void DebugLogWarning(string message) => DebugLogWarning(ownerLogCategories, message);
    public void DebugLogError(string message) => DebugLogError(ownerLogCategories, message);

    public virtual void Dispose() { }

    protected virtual void Setup(LogCategories ownerLogCategories) => this.ownerLogCategories = ownerLogCategories;

    /// <summary>The categories under which a machine's owner logs, given as a list or as a single one.</summary>
    public readonly record struct LogCategories(IReadOnlyList<string>? Names)
    {
        public static implicit operator LogCategories(List<string> names) => new(names);

        public static implicit operator LogCategories(string name) => new([name]);
    }
}

/// <inheritdoc cref="IStateMachine{TState}"/>
public abstract class BaseStateMachine<TState> : BaseStateMachine, IStateMachine<TState>
{
    private readonly List<TState> pendingStates = [];

    /// <summary>Given the previous and the new state, after the new one's entry and before it becomes current.</summary>
    public event Action<TState, TState>? onStateChanged;

    /// <summary>
    /// Still the previous state while ExitState, EnterState and the onStateChanged handlers run,
    /// and the default value while Setup enters the initial state.
    /// </summary>
    public TState currentState { get; private set; } = default!;
    public MonotonicTime stateStartTime { get; private set; }
    public int numFramesInState { get; private set; }
    public TimeSpan timeCurrentInState => MonotonicTime.TimeUntilNow(stateStartTime);
    public bool hasPendingState => pendingStates.Count > 0;
    /// <summary>
    /// Throws on an empty queue, as does lastPendingState, so check hasPendingState first.
    /// </summary>
    public TState firstPendingState => pendingStates[0];
    public TState lastPendingState => pendingStates[^1];

    public static TStateMachine Create<TStateMachine>(
        LogCategories ownerLogCategories, TState initialState, Action<TState, TState>? onStateChanged = null)
        where TStateMachine : BaseStateMachine<TState>, new()
    {
        var machine = new TStateMachine();
        machine.Setup(ownerLogCategories, initialState, onStateChanged);
        return machine;
    }

    /// <summary>
    /// Subclasses may override this to refuse a request, as ClassStateMachine does;
    /// ForceStateChange skips any such check.
    /// </summary>
    public virtual void RequestState(TState newState) => ForceStateChange(newState);

    public void ForceStateChange(TState newState) => pendingStates.Add(newState);

    public abstract TState Update();

    public abstract void RenderGui();

    public override void Dispose()
    {
        // A state can be queued twice, or be both queued and current, and Distinct keeps it from
        // being disposed twice. The list is taken before the fields are cleared, so a state that
        // looks at the machine from its own Dispose finds it already empty.
        TState[] states = [.. pendingStates.Append(currentState).Distinct()];
        pendingStates.Clear();
        currentState = default!;
        Array.ForEach(states, DisposeOfState);
        base.Dispose();
    }

    protected virtual void Setup(LogCategories ownerLogCategories, TState initialState, Action<TState, TState>? onStateChanged)
    {
        Setup(ownerLogCategories);
        // The initial state is entered before the handler is attached, so onStateChanged does not
        // report it.
        EnterState(initialState);
        currentState = initialState;
        this.onStateChanged += onStateChanged;
    }

    protected virtual void EnterState(TState state) => (numFramesInState, stateStartTime) = (0, MonotonicTime.now);

    protected virtual void ExitState(TState state) { }

    protected abstract void DisposeOfState(TState state);

    protected TState UpdatePendingStates()
    {
        // Only an update that starts with an empty queue counts as a frame. A state entered in one
        // update has 0 there, and 1 after the next update if nothing was requested in between.
        if (!hasPendingState)
            numFramesInState++;

        // What is requested during these transitions waits for the next update; one that throws stays queued.
        for (var due = pendingStates.Count; due > 0; due--)
        {
            // With A current and B and C queued, one update goes from A to B, disposes A, goes
            // from B to C and disposes B. If entering B requests D, D waits, because the number
            // due was fixed at 2.
            var (previous, next) = (currentState, firstPendingState);
            ExitState(previous);
            EnterState(next);
            onStateChanged?.Invoke(previous, next);
            currentState = next;
            pendingStates.RemoveAt(0);
            // A request for the state that is already current exits and enters it again, but must
            // not dispose it, as it stays in use.
            if (!EqualityComparer<TState>.Default.Equals(previous, next))
                DisposeOfState(previous);
        }

        return currentState;
    }
}
