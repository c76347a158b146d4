namespace Vantorel.Execution;

/// <summary>Work to be run on the main thread.</summary>
public interface IExecutable
{
    void Execute();
}

/// <summary>Collects executables from any thread, and runs them in batches in their order of arrival.</summary>
public sealed class ExecutionQueue
{
    private readonly Lock gate = new();
    private Queue<IExecutable>? executionQueue = [];
    private HashSet<IExecutable> removedSet = new(ReferenceEqualityComparer.Instance);

    public void Enqueue(IExecutable execution)
    {
        lock (gate)
        {
            if (executionQueue is null)
                throw new InvalidOperationException("Execution Queue has been shutdown and will no longer process the queue");
            executionQueue.Enqueue(execution);
        }
    }

    /// <summary>Withdraws an executable from the batch being collected, never from one that is already running.</summary>
    public void Remove(IExecutable execution)
    {
        lock (gate)
        {
            if (executionQueue is not null)
                removedSet.Add(execution);
        }
    }

    /// <summary>Runs what has been collected. Main thread only.</summary>
    public void Process()
    {
        Queue<IExecutable> batch;
        HashSet<IExecutable> withdrawn;
        lock (gate)
        {
            if (executionQueue is not { Count: > 0 })
                return;
            (batch, withdrawn) = (executionQueue, removedSet);
            (executionQueue, removedSet) = ([], new(ReferenceEqualityComparer.Instance));
        }

        foreach (var execution in batch)
        {
            try
            {
                if (!withdrawn.Contains(execution))
                    execution.Execute();
            }
            catch (Exception)
            {
                // The executables belong to unrelated callers: one must not cost the others their results.
            }
        }
    }

    /// <summary>What is still waiting never runs.</summary>
    public void Shutdown()
    {
        lock (gate)
            executionQueue = null;
    }
}
