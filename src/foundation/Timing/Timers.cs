/*
 * Supplies the concrete timers that a driver starts and expires through the base class's
 * Manipulator. On expiry each runs its onExpiry callbacks first, then answers whether it has
 * finished or begun another period. The one-shot and repeating timers run on the steady clock,
 * while UpdateDependentTimer derives its remaining time from frame time and its own pauses.
 */
namespace Vantorel.Timing.Timer;

/// <summary>Expires once.</summary>
public sealed class OneShotTimer(TimeSpan duration, OneShotTimer.Callbacks callbacks)
    : BaseTimer<OneShotTimer>(duration, callbacks);

/// <summary>Expires again and again.</summary>
public sealed class InfiniteRepeatTimer(TimeSpan duration, InfiniteRepeatTimer.Callbacks callbacks)
    : BaseTimer<InfiniteRepeatTimer>(duration, callbacks)
{
    protected override TimerState HandleExpiry()
    {
        base.HandleExpiry();
        // Restart comes after the callbacks, so they still see the expiryTime that has just
        // passed.
        return Restart();
    }
}

/// <summary>Expires once and then repeats: n repeats are n + 1 expiries.</summary>
public sealed class FiniteRepeatTimer(TimeSpan duration, int numRepeats, FiniteRepeatTimer.Callbacks callbacks)
    : BaseTimer<FiniteRepeatTimer>(duration, callbacks)
{
    public int numRepeats { get; } = numRepeats;
    public int repeatsRemaining { get; private set; } = numRepeats;
    public new Callbacks callbacks => (Callbacks)base.callbacks;

    protected override TimerState HandleExpiry()
    {
        base.HandleExpiry();
        // With numRepeats 2, two expiries count down to 1 and 0 and restart; the third completes.
        // The onExpiry callbacks see the count before it drops.
        if (repeatsRemaining > 0)
        {
            repeatsRemaining--;
            return Restart();
        }

        callbacks.HandleComplete(this);
        return TimerState.Finished;
    }

    /// <summary>Adds a report that follows the last expiry.</summary>
    public new sealed class Callbacks(
        Action<FiniteRepeatTimer>? onExpiry = null, Action<FiniteRepeatTimer>? onComplete = null,
        Action<FiniteRepeatTimer>? onCancel = null) : BaseTimer<FiniteRepeatTimer>.Callbacks(onExpiry, onCancel)
    {
        public event Action<FiniteRepeatTimer>? onComplete = onComplete;

        internal void HandleComplete(FiniteRepeatTimer timer) => onComplete?.Invoke(timer);
    }
}

/// <summary>Expires once, in game time counted from its construction. It can be paused.</summary>
public sealed class UpdateDependentTimer(TimeSpan duration, UpdateDependentTimer.Callbacks callbacks)
    : BaseTimer<UpdateDependentTimer>(duration, callbacks)
{
    private readonly double timeStarted = FrameClock.Time;
    private TimeSpan timeRemainingOnPause;
    private double timeOnPause;
    private double totalTimePaused;

    public bool IsPaused { get; private set; }

    /// <summary>
    /// Derived afresh on each read, so the expiry that Start stores in the base is not used, and
    /// while paused this moves on with the clock.
    /// </summary>
    public override MonotonicTime expiryTime => MonotonicTime.now.Add(timeRemaining);

    /// <summary>
    /// Started at 10 with a duration of 5 and 2 seconds paused, it has 10 + 2 + 5 - 14 = 3 seconds
    /// left at 14.
    /// </summary>
    public override TimeSpan timeRemaining => IsPaused
        ? timeRemainingOnPause
        : TimeSpanExtensions.FromRoundedSeconds(timeStarted + totalTimePaused + duration.TotalSeconds - FrameClock.Time);

    public void PauseTimer(bool pause)
    {
        // Resuming twice would otherwise add the same pause to totalTimePaused again.
        if (pause == IsPaused)
            return;

        if (pause)
            (timeRemainingOnPause, timeOnPause) = (timeRemaining, FrameClock.Time);
        else
            totalTimePaused += FrameClock.Time - timeOnPause;
        // Set last because timeRemaining reads it: pausing must capture the running value, not the
        // one kept from an earlier pause.
        IsPaused = pause;
    }
}
