using Vantorel.Collections.Generic;
using Vantorel.Hierarchy;

namespace Vantorel.Execution;

/// <summary>The running executors of one owner, which are cancelled together when it is reset or ends.</summary>
public sealed class AsyncExecutorCollection : IDisposable
{
    private readonly DeferredHashSet<IAsyncExecutor> executors = [];
    private EngineAsyncExecution? executionHandler = HierarchyHelper.GetChildOfVantorelRoot<EngineAsyncExecution>();

    public void StartExecutor<TExecutor>(TExecutor executor) where TExecutor : BaseExecutor<TExecutor>
    {
        ObjectDisposedException.ThrowIf(executionHandler is null, this);
        AddExecutor(executor);
        new BaseExecutor<TExecutor>.Manipulator(executor).BeginExecution(executionHandler);
    }

    public void CancelExecutor(IAsyncExecutor executor) => executor.Cancel();

    /// <summary>Runs an action once, in the next pass of a type.</summary>
    public IAsyncExecutor DeferExecution(Action action, UpdateType updateType)
    {
        var executor = UpdateExecutor.Create(RunOnce, updateType);
        StartExecutor(executor);
        return executor;

        UpdateState RunOnce()
        {
            action();
            return UpdateState.Finished;
        }
    }

    public void Reset()
    {
        foreach (var executor in executors)
        {
            // One that is in the middle of reporting its outcome is still listed.
            if (executor.IsExecuting)
                CancelExecutor(executor);
        }
    }

    public void Dispose()
    {
        Reset();
        executionHandler = null;
    }

    private void AddExecutor<TExecutor>(TExecutor executor) where TExecutor : BaseExecutor<TExecutor>
    {
        executor.callbacks.OnAnyOutcome(ended => executors.Remove(ended));
        executors.Add(executor);
    }
}
