/*
 * Steps routines through their waits, with the begun ones in one shared list. Begin runs a routine
 * at once up to its first wait; later ResumeDue calls resume those whose wait is over, then drop
 * the ended ones. Nested routines sit on a stack whose top alone is stepped. Finishing, throwing
 * and being stopped all lead to Stop, which disposes what the stack still holds.
 */
namespace Engine;

/// <summary>A frame-stepped routine that a component has started. An exception from it is reported and ends it.</summary>
public sealed class Routine : IWaitable
{
    private static readonly List<Routine> Waiting = [];

    private readonly Component owner;
    private readonly Stack<IEnumerator<Wait>> nesting = [];
    private Wait wait;
    private int waitingSince;
    private bool executing;

    internal Routine(Component owner, IEnumerator<Wait> steps, bool needsActiveObject)
    {
        this.owner = owner;
        NeedsActiveObject = needsActiveObject;
        nesting.Push(steps);
    }

    /// <summary>Whether the routine has ended or been stopped.</summary>
    public bool IsDone { get; private set; }

    internal bool NeedsActiveObject { get; }

    /// <summary>
    /// Even a wait of zero seconds begun in frame 10 is due in frame 11 at the earliest.
    /// End-of-frame waits give false here, since ResumeDue picks them out itself.
    /// </summary>
    private bool IsDue => FrameClock.Frame > waitingSince && wait.Kind switch
    {
        WaitKind.NextFrame => true,
        WaitKind.Time => FrameClock.Time >= wait.Due,
        WaitKind.RealTime => FrameClock.RealTime >= wait.Due,
        WaitKind.Operation => ((IWaitable)wait.Subject!).IsDone,
        _ => false,
    };

    /// <summary>Ends the routine and runs its <c>finally</c> blocks. One that stops itself runs on to its next wait.</summary>
    public void Stop()
    {
        IsDone = true;
        owner.Forget(this);
        // A running iterator can't be disposed, so a routine that stops itself leaves this to
        // Resume, which calls Stop again once the step has returned.
        while (!executing && nesting.TryPop(out var steps))
            Faults.Guard(steps, static abandoned => abandoned.Dispose());
    }

    internal static void ResumeDue(bool endOfFrame)
    {
        // The count is fixed first: routines begun during the loop join the end, having already
        // run to their first wait.
        for (int i = 0, count = Waiting.Count; i < count; i++)
        {
            var routine = Waiting[i];
            if (!routine.IsDone && (endOfFrame ? routine.wait.Kind == WaitKind.EndOfFrame : routine.IsDue))
                routine.Resume();
        }

        Waiting.RemoveAll(static routine => routine.IsDone);
    }

    internal static void Reset() => Waiting.Clear();

    internal void Begin()
    {
        Waiting.Add(this);
        Resume();
    }

    private void Resume()
    {
        executing = true;
        try
        {
            RunToNextWait();
        }
        catch (Exception exception)
        {
            IsDone = true;
            Faults.Report(exception);
        }

        executing = false;
        if (IsDone || nesting.Count == 0)
            Stop();
    }

    private void RunToNextWait()
    {
        // Goes on within the same frame past a finished level, a nested start or an operation that
        // is already done.
        while (!IsDone && nesting.TryPeek(out var steps))
        {
            if (!steps.MoveNext())
                nesting.Pop().Dispose();
            else if (steps.Current.Nested is { } nested)
                nesting.Push(nested);
            else if (steps.Current.Subject is not IWaitable { IsDone: true })
            {
                (wait, waitingSince) = (steps.Current, FrameClock.Frame);
                return;
            }
        }
    }
}
