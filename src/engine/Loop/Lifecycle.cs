namespace Engine;

/// <summary>The starts and destructions that wait for their point in the frame.</summary>
internal static class Lifecycle
{
    private static readonly Queue<Component> Starts = [];
    private static readonly List<(EngineObject Target, double Due)> Destructions = [];

    public static void QueueStart(Component component) => Starts.Enqueue(component);

    public static void ScheduleDestruction(EngineObject target, float delay) => Destructions.Add((target, FrameClock.Time + delay));

    public static void RunStarts()
    {
        while (Starts.TryDequeue(out var component))
            component.RunStart();
    }

    public static void RunDestructions()
    {
        // A destruction hook may schedule more, which this walk then reaches too.
        var waiting = 0;
        for (var i = 0; i < Destructions.Count; i++)
        {
            if (Destructions[i].Due <= FrameClock.Time)
                Faults.Guard(Destructions[i].Target, static target => target.DestroyNow());
            else if (Destructions[i].Target.IsAlive)
                Destructions[waiting++] = Destructions[i];
        }

        Destructions.RemoveRange(waiting, Destructions.Count - waiting);
    }

    public static void Reset()
    {
        Starts.Clear();
        Destructions.Clear();
    }
}
