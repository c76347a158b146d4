/*
 * Carries the life cycle that executors share. A collection starts one through Manipulator, which
 * stores the pump and marks it as executing. Completion, failure, exception and cancellation all
 * go through End, which lets only the first of them report to the callbacks and then detaches the
 * executor from the pump.
 */
namespace Vantorel.Execution;

/// <summary>
/// Work that an <see cref="AsyncExecutorCollection"/> starts on the pump, and that ends with exactly one outcome.
/// </summary>
public abstract class BaseExecutor<TExecutor> : EngineScriptableObject, IAsyncExecutor where TExecutor : BaseExecutor<TExecutor>
{
    /// <summary>
    /// Set by CreateWith. The collection adds its own handler here when it starts the executor, to
    /// take it off its list at the end.
    /// </summary>
    public Callbacks callbacks { get; private set; } = null!;

    /// <summary>Already false while the outcome's callbacks run.</summary>
    public bool IsExecuting { get; private set; }

    /// <summary>
    /// Null before the start and after the end, but still set while the outcome's callbacks run.
    /// </summary>
    protected EngineAsyncExecution? executionHandler { get; private set; }

    protected abstract string debugInfo { get; }

    /// <summary>
    /// Holds only if a subclass names itself as TExecutor, which the constraint alone does not
    /// enforce.
    /// </summary>
    private TExecutor Self => (TExecutor)this;

    /// <summary>
    /// Hides the inherited factory, which would leave the callbacks null.
    /// </summary>
    public static new T Create<T>() where T : DataAsset =>
        throw new InvalidOperationException("Cannot instantiate using this method.");

    public abstract bool Cancel();

    public virtual void OnComplete() => End(() => callbacks.HandleComplete(Self));

    public virtual void OnFailed(IError error) => End(() => callbacks.HandleFailed(Self, error));

    public virtual void OnException(Exception exception) => End(() => callbacks.HandleException(Self, exception));

    public virtual void OnCancel() => End(() => callbacks.HandleCancel(Self));

    public override void Dispose()
    {
        // Reports a cancellation only if the executor is running; otherwise End returns at once.
        OnCancel();
        base.Dispose();
    }

    protected static TExecutor CreateWith(Callbacks callbacks)
    {
        var executor = DataAsset.Create<TExecutor>();
        executor.callbacks = callbacks;
        return executor;
    }

    protected bool CancelOrThrow(string notExecutingMessage)
    {
        if (!IsExecuting)
            throw new InvalidOperationException(notExecutingMessage);
        OnCancel();
        return true;
    }

    /// <summary>
    /// Overrides call this before starting their work, because work that ends in its first step can
    /// report only while IsExecuting is true.
    /// </summary>
    protected virtual void BeginExecution(EngineAsyncExecution handler) => (executionHandler, IsExecuting) = (handler, true);

    /// <summary>
    /// Overrides that need the pump use it before calling this.
    /// </summary>
    protected virtual void EndExecution() => executionHandler = null;

    private void End(Action report)
    {
        if (!IsExecuting)
            return;

        // Cleared before reporting, so a completion handler that disposes the executor does not
        // cause a cancellation report as well.
        IsExecuting = false;
        try
        {
            report();
        }
        finally
        {
            // Runs even if a handler throws, so that the work does not stay on the pump.
            EndExecution();
        }
    }

    /// <summary>Who hears of an executor's outcome.</summary>
    public class Callbacks : IAsyncExecutorCallbacks<TExecutor>
    {
        public event Action<TExecutor>? onCancel;
        public event Action<TExecutor>? onComplete;
        public event Action<TExecutor, IError>? onFailed;
        public event Action<TExecutor, Exception>? onException;

        public void OnAnyOutcome(Action<TExecutor> handler)
        {
            onCancel += handler;
            onComplete += handler;
            // The lambda drops the error to fit the handler, which therefore cannot be
            // unsubscribed from this event by itself.
            onFailed += (executor, _) => handler(executor);
            onException += (executor, _) => handler(executor);
        }

        public void HandleComplete(TExecutor executor) => onComplete?.Invoke(executor);

        public void HandleCancel(TExecutor executor) => onCancel?.Invoke(executor);

        public void HandleFailed(TExecutor executor, IError error) => onFailed?.Invoke(executor, error);

        public void HandleException(TExecutor executor, Exception exception) => onException?.Invoke(executor, exception);
    }

    /// <summary>Lets a collection start an executor.</summary>
    public readonly struct Manipulator(BaseExecutor<TExecutor> executor)
    {
        public void BeginExecution(EngineAsyncExecution handler) => executor.BeginExecution(handler);
    }

    /// <summary>A live view for diagnostics.</summary>
    public sealed class DebugInfo(BaseExecutor<TExecutor> executor)
    {
        public string info => executor.debugInfo;
    }
}
