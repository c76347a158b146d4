namespace Vantorel.Execution;

/// <summary>Deferred or repeated work on the pump. Cancelling it when it is not executing is an error.</summary>
public interface IAsyncExecutor : IAsynchronousOperation, IHandle
{
    bool IsExecuting { get; }
}

/// <summary>The four ways in which an executor can end.</summary>
public interface IAsyncExecutorCallbacks<TExecutor>
{
    event Action<TExecutor>? onCancel;
    event Action<TExecutor>? onComplete;
    event Action<TExecutor, IError>? onFailed;
    event Action<TExecutor, Exception>? onException;
}
