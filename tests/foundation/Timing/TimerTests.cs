/*
 * Runs timers on a hosted clock that moves only when a test advances or steps it. Drive starts a
 * timer, polls it and hands each due expiry to the manipulator, while the callbacks made by Report
 * note the timer's own expiry time. The reports therefore show when an expiry was scheduled, not
 * when it was handled.
 */
using Vantorel.Timing;
using Vantorel.Timing.Timer;

namespace Vantorel.Tests;

public sealed class TimerTests : IDisposable
{
    private static readonly TimeSpan Second = TimeSpan.FromSeconds(1);

    private readonly HeadlessHost host = new();
    private readonly List<string> reports = [];
    private readonly MonotonicTime start;

    /// <summary>
    /// Runs after the field initialisers, so the host already exists when the start time is read.
    /// </summary>
    public TimerTests() => start = MonotonicTime.now;

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_one_shot_timer_expires_once()
    {
        Drive(new OneShotTimer(Second, new(Report("expiry"))));
        Assert.Equal(["expiry 1"], reports);
    }

    [Fact]
    public void Repeats_keep_to_their_schedule_though_handled_late()
    {
        // The polls that find it due come at 1.2, 2.1, 3.0 and 4.2 seconds; counting from the
        // handling would give 2.2 as the second expiry.
        Drive(new InfiniteRepeatTimer(Second, new(Report("expiry"))));
        Assert.Equal(["expiry 1", "expiry 2", "expiry 3", "expiry 4"], reports);
    }

    [Fact]
    public void Two_repeats_are_three_expiries_and_a_completion()
    {
        Drive(new FiniteRepeatTimer(Second, 2, new(Report("expiry"), Report("complete"))));
        Assert.Equal(["expiry 1", "expiry 2", "expiry 3", "complete 3"], reports);
    }

    [Fact]
    public void Progress_runs_past_the_expiry_and_every_cancellation_is_reported()
    {
        var timer = new OneShotTimer(Second, new(onCancel: Report("cancel")));
        BaseTimer.Manipulator.StartTimer(timer);
        Assert.Equal(0, timer.NormalizedTime);

        host.Clock.Advance(Second * 1.5);

        // Nobody handles the expiry here, so 1.5 s of a 1 s timer reads 1.5 instead of stopping at
        // 1.
        Assert.Equal(1.5f, timer.NormalizedTime);
        Assert.True(timer.Cancel() && timer.Cancel());
        Assert.Equal(["cancel 1", "cancel 1"], reports);
    }

    [Fact]
    public void A_game_time_timer_stands_still_while_it_or_the_game_is_paused()
    {
        var timer = new UpdateDependentTimer(Second * 10, new());
        host.Step(12, 0.25);
        timer.PauseTimer(true);
        host.Step(10, 0.25);
        // Pauses do not add up: a single PauseTimer(false) ends both.
        timer.PauseTimer(true);
        host.Step(10, 0.25);
        Assert.Equal(Second * 7, timer.timeRemaining);

        timer.PauseTimer(false);
        host.Step(8, 0.25);
        FrameClock.TimeScale = 0;
        host.Step(8, 0.25);

        // 3 s ran before the pause and 2 s after it, which leaves 5 of 10.
        Assert.Equal(MonotonicTime.now.Add(Second * 5), timer.expiryTime);
    }

    private Action<BaseTimer> Report(string what) => timer => reports.Add($"{what} {(timer.expiryTime - start).TotalSeconds}");

    private void Drive(BaseTimer timer)
    {
        BaseTimer.Manipulator.StartTimer(timer);
        // Fifteen steps of 0.3 s end at 4.5 s, which bounds the endless timer to four expiries.
        for (var i = 0; i < 15; i++)
        {
            host.Clock.Advance(Second * 0.3);
            if (timer.timeRemaining <= TimeSpan.Zero && BaseTimer.Manipulator.HandleTimerExpiry(timer) == TimerState.Finished)
                return;
        }
    }
}
