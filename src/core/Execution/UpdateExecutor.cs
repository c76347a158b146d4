/*
 * Runs a delegate in the update passes of one type, through the execution handler, until the
 * delegate reports that it has finished. Create wraps the delegate in Callbacks and fixes the
 * update type, BeginExecution registers HandleUpdate for passes of that type, and HandleUpdate
 * calls the delegate and signals completion. EndExecution takes the registration back.
 */
namespace Vantorel.Execution;

/// <summary>Calls a delegate in every pass of one type until it has finished. One that throws is called again.</summary>
public sealed class UpdateExecutor : BaseExecutor<UpdateExecutor>
{
    private UpdateExecutor() { }

    public UpdateType updateType { get; private set; }
    public UpdateState currentUpdateState { get; private set; }

    protected override string debugInfo => $"{UpdateCallbacks.onUpdate}";

    private Callbacks UpdateCallbacks => (Callbacks)callbacks;

    public static UpdateExecutor Create(Callbacks callbacks, UpdateType updateType)
    {
        var executor = CreateWith(callbacks);
        // Must be set before execution begins: BeginExecution registers under this type, and
        // EndExecution must remove under the same one.
        executor.updateType = updateType;
        return executor;
    }

    public static UpdateExecutor Create(UpdateDelegate updateDelegate, UpdateType updateType) =>
        Create(new Callbacks(updateDelegate), updateType);

    public override bool Cancel() => CancelOrThrow("Cannot cancel an update-executor that isn't currently executing.");

    protected override void BeginExecution(EngineAsyncExecution handler)
    {
        base.BeginExecution(handler);
        handler.AddUpdateDelegate(HandleUpdate, updateType);
    }

    protected override void EndExecution()
    {
        executionHandler?.RemoveUpdateDelegate(HandleUpdate, updateType);
        base.EndExecution();
    }

    private UpdateState HandleUpdate()
    {
        // If the delegate throws, the assignment is skipped, so the state of the previous pass
        // stays visible and OnComplete isn't reached.
        currentUpdateState = UpdateCallbacks.HandleUpdate();
        if (currentUpdateState == UpdateState.Finished)
            OnComplete();
        return currentUpdateState;
    }

    /// <summary>The delegate to call, and who hears of the outcome.</summary>
    public new sealed class Callbacks(UpdateDelegate onUpdate) : BaseExecutor<UpdateExecutor>.Callbacks
    {
        public UpdateDelegate onUpdate { get; } = onUpdate;

        public UpdateState HandleUpdate() => onUpdate();
    }
}
