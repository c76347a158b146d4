namespace Template;

/// <summary>For the events whose subscribers hear them once.</summary>
internal static class OneShot
{
    /// <summary>Drops the subscribers first, so that one which subscribes again waits for the next time.</summary>
    public static void Raise(ref Action? subscribers) => Interlocked.Exchange(ref subscribers, null)?.Invoke();

    /// <summary>Runs an action now if the event has happened, and otherwise subscribes it.</summary>
    public static void Register(ref Action? subscribers, Action action, bool hasHappened)
    {
        if (hasHappened)
            action();
        else
            subscribers += action;
    }
}
