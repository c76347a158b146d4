namespace Vantorel.Execution;

/// <summary>Runs a routine on the pump. An exception from it is the executor's outcome, and then reaches the engine.</summary>
public sealed class CoroutineExecutor : BaseExecutor<CoroutineExecutor>
{
    private IEnumerator<Wait> initialEnumerator = null!;

    private CoroutineExecutor() { }

    /// <summary>The engine's routine while the executor runs; null before and after.</summary>
    public Routine? engineCoroutine { get; private set; }

    protected override string debugInfo => $"{initialEnumerator}";

    public static CoroutineExecutor Create(IEnumerator<Wait> enumerator, Callbacks callbacks)
    {
        var executor = CreateWith(callbacks);
        executor.initialEnumerator = enumerator;
        return executor;
    }

    public override bool Cancel() => CancelOrThrow("Cannot cancel a coroutine that isn't currently executing.");

    protected override void BeginExecution(EngineAsyncExecution handler)
    {
        base.BeginExecution(handler);
        try
        {
            var routine = handler.CreateCoroutineForExecutor(Run(), this);

            // A routine that ended in its first step has already been let go.
            if (IsExecuting)
                engineCoroutine = routine;
        }
        catch (Exception exception)
        {
            OnException(exception);
        }
    }

    protected override void EndExecution()
    {
        executionHandler?.CancelCoroutineExecutor(this);
        engineCoroutine = null;
        base.EndExecution();
    }

    private IEnumerator<Wait> Run()
    {
        using var routine = new CoroutineWrapper(initialEnumerator);
        for (var wait = Step(routine); routine.isUpdating; wait = Step(routine))
            yield return wait;
        OnComplete();
    }

    private Wait Step(CoroutineWrapper routine)
    {
        try
        {
            return routine.Update() ?? Wait.NextFrame;
        }
        catch (Exception exception)
        {
            OnException(exception);
            throw;
        }
    }

    /// <summary>Who hears of the outcome.</summary>
    public new sealed class Callbacks : BaseExecutor<CoroutineExecutor>.Callbacks;
}
