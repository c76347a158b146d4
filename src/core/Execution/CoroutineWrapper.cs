namespace Vantorel.Execution;

/// <summary>Steps a routine, and those nested in it, by hand.</summary>
public sealed class CoroutineWrapper(IEnumerator<Wait> routine) : IDisposable
{
    private readonly Stack<IEnumerator<Wait>> currentEnumerators = new([routine]);

    public bool isFinished => currentEnumerators.Count == 0;
    public bool isUpdating => !isFinished;

    /// <summary>Runs to the next wait and returns it; null for the next frame, or when the routine has finished.</summary>
    public Wait? Update()
    {
        while (currentEnumerators.TryPeek(out var steps))
        {
            if (!steps.MoveNext())
                currentEnumerators.Pop().Dispose();
            else if (steps.Current.Nested is { } nested)
                currentEnumerators.Push(nested);
            else
                return steps.Current.IsNextFrame ? null : steps.Current;
        }

        return null;
    }

    public void Dispose()
    {
        while (currentEnumerators.TryPop(out var steps))
            steps.Dispose();
    }
}
