namespace Engine;

/// <summary>Where exceptions go that the frame survives. They are never silenced, whatever the game's logging does.</summary>
public static class Faults
{
    /// <summary>Takes the reports; while nothing listens they go to the standard error stream.</summary>
    public static event Action<Exception>? Reported;

    public static void Report(Exception exception)
    {
        if (Reported is { } listeners)
            listeners(exception);
        else
            Console.Error.WriteLine(exception);
    }

    /// <summary>Calls an action and reports what it throws. Allocates nothing when the action is a static lambda.</summary>
    public static void Guard<T>(T argument, Action<T> action)
    {
        try
        {
            action(argument);
        }
        catch (Exception exception)
        {
            Report(exception);
        }
    }
}
