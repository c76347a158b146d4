using System.Collections.Concurrent;
using Vantorel;

namespace TestSupport;

/// <summary>The ways in which an asynchronous operation can end.</summary>
public enum Outcome { Completed, Failed, Threw, Cancelled }

/// <summary>Records every outcome reported to it, from any thread, so that a test can insist on exactly one.</summary>
public class OutcomeRecorder : IAsynchronousOperation
{
    private readonly ConcurrentQueue<Outcome> outcomes = [];

    public Outcome[] Outcomes => [.. outcomes];
    public bool HasEnded => !outcomes.IsEmpty;
    public IError? Error { get; private set; }
    public Exception? Exception { get; private set; }

    /// <summary>Lets a test act inside each callback.</summary>
    public Action<Outcome>? During { get; set; }

    public void OnComplete() => Record(Outcome.Completed);

    public void OnFailed(IError error)
    {
        Error = error;
        Record(Outcome.Failed);
    }

    public void OnException(Exception exception)
    {
        Exception = exception;
        Record(Outcome.Threw);
    }

    public void OnCancel() => Record(Outcome.Cancelled);

    private void Record(Outcome outcome)
    {
        outcomes.Enqueue(outcome);
        During?.Invoke(outcome);
    }
}

/// <summary>An <see cref="OutcomeRecorder"/> that also keeps the result.</summary>
public sealed class OutcomeRecorder<TData> : OutcomeRecorder, IAsynchronousOperation<TData>
{
    public TData? Result { get; private set; }

    public void OnComplete(TData data)
    {
        Result = data;
        OnComplete();
    }
}
