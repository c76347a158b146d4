namespace Vantorel;

/// <summary>A bundle of outcome handlers. It is copied when passed, so subscribe first and hand it over afterwards.</summary>
public struct DefaultAsynchronousOperation : IAsynchronousOperation
{
    public DefaultAsynchronousOperation(Action? onCompletion) => completionAction = onCompletion;

    /// <summary>Relays every outcome.</summary>
    public DefaultAsynchronousOperation(IAsynchronousOperation other) : this(other.OnComplete, other) { }

    /// <summary>Handles completion, and relays the other outcomes.</summary>
    public DefaultAsynchronousOperation(Action? onCompletion, IAsynchronousOperationFailure other) : this(onCompletion) =>
        (failedAction, exceptionAction, cancelAction) = (other.OnFailed, other.OnException, other.OnCancel);

    public event Action? completionAction;
    public event Action<IError>? failedAction;
    public event Action<Exception>? exceptionAction;
    public event Action? cancelAction;

    public readonly void OnComplete() => completionAction?.Invoke();

    public readonly void OnFailed(IError error) => (failedAction ?? LogUnhandled)(error);

    public readonly void OnException(Exception exception) => exceptionAction?.Invoke(exception);

    public readonly void OnCancel() => cancelAction?.Invoke();

    internal static void LogUnhandled(IError error) => error.Log();
}

/// <inheritdoc cref="DefaultAsynchronousOperation"/>
public struct DefaultAsynchronousOperation<TData> : IAsynchronousOperation<TData>
{
    public DefaultAsynchronousOperation(Action<TData>? onCompletion) => completionAction = onCompletion;

    /// <summary>Relays every outcome.</summary>
    public DefaultAsynchronousOperation(IAsynchronousOperation<TData> other) : this(other.OnComplete, other) { }

    /// <summary>Handles the result, and relays the other outcomes.</summary>
    public DefaultAsynchronousOperation(Action<TData>? onCompletion, IAsynchronousOperationFailure other) : this(onCompletion) =>
        (failedAction, exceptionAction, cancelAction) = (other.OnFailed, other.OnException, other.OnCancel);

    public event Action<TData>? completionAction;
    public event Action<IError>? failedAction;
    public event Action<Exception>? exceptionAction;
    public event Action? cancelAction;

    public readonly void OnComplete(TData data) => completionAction?.Invoke(data);

    public readonly void OnFailed(IError error) => (failedAction ?? DefaultAsynchronousOperation.LogUnhandled)(error);

    public readonly void OnException(Exception exception) => exceptionAction?.Invoke(exception);

    public readonly void OnCancel() => cancelAction?.Invoke();
}
