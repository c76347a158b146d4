namespace Vantorel.Timing;

/// <summary>A timer as its holder sees it.</summary>
public interface ITimer : IHandle
{
    MonotonicTime expiryTime { get; }
    TimeSpan duration { get; }

    /// <summary>Negative once the timer has expired.</summary>
    TimeSpan timeRemaining { get; }
}

/// <summary>What a timer reports.</summary>
public interface ITimerCallbacks<out TTimer>
{
    event Action<TTimer>? onExpiry;
    event Action<TTimer>? onCancel;
}
