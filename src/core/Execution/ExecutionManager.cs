namespace Vantorel.Execution;

/// <summary>Brings work from any thread to the main thread's next frame. An exception from that work is dropped.</summary>
public sealed class ExecutionManager : Manager
{
    private readonly ExecutionQueue executionQueue = new();

    /// <exception cref="InvalidOperationException">The manager has been shut down.</exception>
    public void EnqueueExecution(IExecutable execution) => executionQueue.Enqueue(execution);

    public void EnqueueExecution(Action action) => EnqueueExecution(new ExecutableAction(action));

    public void EnqueueExecution<TValue>(TValue value, Action<TValue> action) =>
        EnqueueExecution(new ExecutableAction<TValue>(value, action));

    public void EnqueueExecution<TFirstValue, TSecondValue>(
        TFirstValue firstValue, TSecondValue secondValue, Action<TFirstValue, TSecondValue> action) =>
        EnqueueExecution(new ExecutableAction<TFirstValue, TSecondValue>(firstValue, secondValue, action));

    /// <inheritdoc cref="ExecutionQueue.Remove"/>
    public void RemoveExecution(IExecutable execution) => executionQueue.Remove(execution);

    protected override void OnStep() => executionQueue.Process();

    protected override void OnShutdown()
    {
        executionQueue.Shutdown();
        base.OnShutdown();
    }

    /// <summary>Calls an action.</summary>
    public sealed record ExecutableAction(Action Action) : IExecutable
    {
        public void Execute() => Action();
    }

    /// <summary>Calls an action with a value.</summary>
    public sealed record ExecutableAction<TValue>(TValue Value, Action<TValue> Action) : IExecutable
    {
        public void Execute() => Action(Value);
    }

    /// <summary>Calls an action with two values.</summary>
    public sealed record ExecutableAction<TFirstValue, TSecondValue>(
        TFirstValue FirstValue, TSecondValue SecondValue, Action<TFirstValue, TSecondValue> Action) : IExecutable
    {
        public void Execute() => Action(FirstValue, SecondValue);
    }
}
