using Vantorel.Execution;
using Vantorel.Helper;

namespace Vantorel.Pattern;

/// <summary>A controller's readiness, which takes effect and is announced in the next update pass.</summary>
public sealed class ControllerInitialisationWrapper<TController>(
    TController controller, AsyncExecutorCollection asyncExecutors, Action<TController> onInitialised) : IDisposable
{
    private IAsyncExecutor? completionHandle;

    /// <summary>How far the controller has come.</summary>
    public enum State { Uninitialised, Initialising, Initialised }

    public State state { get; private set; }

    /// <summary>Set to true when ready, which reads back after the announcement; set to false to start over.</summary>
    public bool isInitialised
    {
        get => state == State.Initialised;
        set
        {
            if (!value)
                Reset();
            else if (state == State.Uninitialised)
            {
                state = State.Initialising;
                completionHandle = asyncExecutors.DeferExecution(HandleInitialisationComplete, UpdateType.Update);
            }
        }
    }

    public void Reset()
    {
        state = State.Uninitialised;

        // The executors are the controller's, which may have cancelled them all already.
        if (completionHandle is { IsExecuting: true })
            HandleHelper.CancelAndMakeDefault(ref completionHandle);
    }

    public void Dispose() => Reset();

    private void HandleInitialisationComplete()
    {
        (state, completionHandle) = (State.Initialised, null);
        onInitialised(controller);
    }
}
