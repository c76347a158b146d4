namespace Engine;

/// <summary>Where exceptions go that the frame survives. They are never silenced, whatever the game's logging does.</summary>
public static class Faults
{
    /// <summary>Takes the reports; while nothing listens they go to the standard error stream.</summary>
    public static event Action<Exception>? Reported;

    /// <summary>
    /// An exception that was never thrown tells of a condition that the code met, such as damaged data, which a player
    /// may have caused: on the error stream it is its message alone, in one line. One that was thrown is a fault of the
    /// code, and is written whole for its developer.
    /// </summary>
    public static void Report(Exception exception)
    {
        if (Reported is { } listeners)
            listeners(exception);
        else
            Console.Error.WriteLine(exception.StackTrace is null ? OneLine(exception.Message) : exception);
    }

    private static string OneLine(string message) => string.Join(' ', message.Split(['\r', '\n'], StringSplitOptions.RemoveEmptyEntries));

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
