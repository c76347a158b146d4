using Vantorel.Helper;

namespace Vantorel.Timing.Timer;

/// <summary>What a timer's driver should do with it.</summary>
public enum TimerState
{
    Updating,
    Restarting,
    Finished,
}

/// <summary>
/// A timer does not watch the clock. Its driver starts it through the <see cref="Manipulator"/>, has it handle the expiry
/// when no time remains, and goes on watching it if it answers <see cref="TimerState.Restarting"/>.
/// </summary>
public abstract class BaseTimer(TimeSpan duration) : ITimer
{
    protected MonotonicTime startTime;

    public virtual MonotonicTime expiryTime { get; protected set; }
    public TimeSpan duration { get; protected set; } = duration;
    public virtual TimeSpan timeRemaining => expiryTime - MonotonicTime.now;

    /// <summary>0 at the start of a period and 1 at its end; it goes on rising after that.</summary>
    public float NormalizedTime => duration - timeRemaining is { Ticks: > 0 } elapsed ? (float)(elapsed / duration) : 0;

    /// <summary>Only reports the cancellation, and always answers true: it is for the driver to drop the timer.</summary>
    public abstract bool Cancel();

    public override string ToString() => TypeHelper.GetStringForSerialisableData(this);

    protected virtual void Start() => BeginPeriod(MonotonicTime.now);

    protected abstract TimerState HandleExpiry();

    /// <summary>Follows on from the last expiry, so that late handling does not shift the schedule.</summary>
    protected TimerState Restart()
    {
        BeginPeriod(expiryTime);
        return TimerState.Restarting;
    }

    private void BeginPeriod(MonotonicTime time)
    {
        startTime = time;
        expiryTime = startTime.Add(duration);
    }

    /// <summary>The driver's access to a timer.</summary>
    public static class Manipulator
    {
        public static void StartTimer(BaseTimer timer) => timer.Start();

        public static TimerState HandleTimerExpiry(BaseTimer timer) => timer.HandleExpiry();
    }
}

/// <summary>A timer that hands itself to its callbacks.</summary>
public abstract class BaseTimer<TTimer>(TimeSpan duration, BaseTimer<TTimer>.Callbacks callbacks) : BaseTimer(duration)
    where TTimer : BaseTimer<TTimer>
{
    public Callbacks callbacks { get; } = callbacks;

    public override bool Cancel()
    {
        callbacks.HandleCancel((TTimer)this);
        return true;
    }

    protected override TimerState HandleExpiry()
    {
        callbacks.HandleExpiry((TTimer)this);
        return TimerState.Finished;
    }

    /// <inheritdoc cref="ITimerCallbacks{TTimer}"/>
    public class Callbacks(Action<TTimer>? onExpiry = null, Action<TTimer>? onCancel = null) : ITimerCallbacks<TTimer>
    {
        public event Action<TTimer>? onExpiry = onExpiry;
        public event Action<TTimer>? onCancel = onCancel;

        internal void HandleExpiry(TTimer timer) => onExpiry?.Invoke(timer);

        internal void HandleCancel(TTimer timer) => onCancel?.Invoke(timer);
    }
}
