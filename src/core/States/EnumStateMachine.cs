/*
 * Runs a machine whose states are plain enumeration values, with the work done by outside
 * handlers. Update first applies the queued transitions through the base class and then raises
 * onUpdate; RenderGui raises onRenderGui without touching the queue.
 */
namespace Vantorel.StateManagement;

/// <summary>A machine whose states are the members of an enumeration, and whose behaviour is in its handlers.</summary>
public sealed class EnumStateMachine<TStateEnum> : BaseStateMachine<TStateEnum> where TStateEnum : struct, Enum
{
    public event Action<TStateEnum>? onUpdate;
    public event Action<TStateEnum>? onRenderGui;

    public static EnumStateMachine<TStateEnum> Create(
        LogCategories ownerLogCategories, TStateEnum initialState, Action<TStateEnum, TStateEnum>? onStateChanged = null) =>
        Create<EnumStateMachine<TStateEnum>>(ownerLogCategories, initialState, onStateChanged);

    public static EnumStateMachine<TStateEnum> Create(
        IDebugLogType owner, TStateEnum initialState, Action<TStateEnum, TStateEnum>? onStateChanged = null) =>
        Create(DebugLogging.GetLogCategory(owner), initialState, onStateChanged);

    public override TStateEnum Update()
    {
        // Transitions come first, so onUpdate already gets the new state in the update that enters
        // it. A state requested by a handler waits for the next update.
        var state = UpdatePendingStates();
        onUpdate?.Invoke(state);
        return state;
    }

    public override void RenderGui() => onRenderGui?.Invoke(currentState);

    protected override void DisposeOfState(TStateEnum state) { }
}
