namespace Vantorel;

/// <summary>Hears of the ways in which an operation can end without completing.</summary>
public interface IAsynchronousOperationFailure
{
    void OnFailed(IError error);

    void OnException(Exception exception);

    void OnCancel();
}

/// <summary>Hears the one outcome of an operation.</summary>
public interface IAsynchronousOperation : IAsynchronousOperationFailure
{
    void OnComplete();
}

/// <summary>Hears the one outcome of an operation that has a result.</summary>
public interface IAsynchronousOperation<in TData> : IAsynchronousOperationFailure
{
    void OnComplete(TData data);
}

/// <summary>Why an operation failed.</summary>
public interface IError
{
    /// <summary>Called for a failure that nobody handles.</summary>
    void Log();
}

/// <summary>The log category of asynchronous operations.</summary>
public static class OperationLog
{
    [DebugLogging.Category] public static readonly string Category = "Vantorel.AsynchronousOperation";
}
