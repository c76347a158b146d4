namespace Engine;

public abstract partial class Component
{
    private List<Routine>? routines;

    /// <summary>Runs a routine up to its first wait, and from then on as its waits end.</summary>
    /// <remarks>
    /// It stops when the object is deactivated or the component destroyed, but not when the component is disabled.
    /// On an inactive object nothing runs and the routine is over at once.
    /// </remarks>
    public Routine StartRoutine(IEnumerator<Wait> steps) => Begin(new Routine(this, steps, needsActiveObject: true));

    /// <summary>Calls an action after a scaled time, also if the object is inactive by then.</summary>
    public Routine CallAfter(float seconds, Action action) => Begin(new Routine(this, Calls(seconds, null, action), false));

    /// <summary>Calls an action after a scaled time and then at every interval, also while the object is inactive.</summary>
    public Routine CallRepeatedly(float firstAfter, float interval, Action action) =>
        Begin(new Routine(this, Calls(firstAfter, interval, action), false));

    /// <summary>Stops the component's routines and its delayed and repeating calls.</summary>
    public void StopAllRoutines()
    {
        while (routines is [.., var last])
            last.Stop();
    }

    internal void StopRoutinesOfInactiveObject()
    {
        while (!SceneObject.IsActiveInHierarchy && routines?.Find(static routine => routine.NeedsActiveObject) is { } routine)
            routine.Stop();
    }

    internal void Forget(Routine routine) => routines?.Remove(routine);

    private Routine Begin(Routine routine)
    {
        if (IsEnding || routine.NeedsActiveObject && !SceneObject.IsActiveInHierarchy)
            routine.Stop();
        else
        {
            (routines ??= []).Add(routine);
            routine.Begin();
        }

        return routine;
    }

    private static IEnumerator<Wait> Calls(float firstAfter, float? interval, Action action)
    {
        yield return Wait.Seconds(firstAfter);
        action();
        while (interval is { } seconds)
        {
            yield return Wait.Seconds(seconds);
            Faults.Guard(action, static call => call());
        }
    }
}
