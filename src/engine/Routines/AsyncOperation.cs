namespace Engine;

/// <summary>Something whose end a routine can wait for.</summary>
public interface IWaitable
{
    bool IsDone { get; }
}

/// <summary>Work of the engine that ends in a later frame, never inside the call that began it.</summary>
public class AsyncOperation : IWaitable
{
    /// <summary>Ends as the next frame begins, also when the work throws.</summary>
    internal AsyncOperation(Action work) : this() => Schedule(work);

    private protected AsyncOperation()
    {
    }

    /// <summary>Raised straight after the work, and so before anything that it loaded has started. A routine resumes later.</summary>
    public event Action? Ended;

    public bool IsDone { get; private set; }

    private protected void Schedule(Action work) => EngineLoop.Post(() =>
    {
        IsDone = true;
        Faults.Guard(work, static call => call());
        Ended?.Invoke();
    });
}

/// <summary>An <see cref="AsyncOperation"/> that gives an object, or null when there is none or the work failed.</summary>
public sealed class AsyncOperation<T> : AsyncOperation where T : class
{
    internal AsyncOperation(Func<T?> work) => Schedule(() => Result = work());

    public T? Result { get; private set; }
}
