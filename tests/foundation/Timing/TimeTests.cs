/*
 * Checks time conversions, the frame-time cap and a clock synchronised from remote samples. The
 * host's clock stands still until a test moves it, so elapsed times are exact. Sample acts out one
 * request by starting it, letting the round trip pass and completing it with a remote time; Pass
 * then ages the result before it is read.
 */
using Vantorel.Helper;
using Vantorel.Timing;

namespace Vantorel.Tests;

public sealed class TimeTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(1.0004, 1000)]
    [InlineData(1.0005, 1001)]
    [InlineData(-1.0005, -1001)]
    public void Seconds_round_to_whole_milliseconds_halves_away_from_zero(double seconds, long milliseconds) =>
        Assert.Equal(
            milliseconds * 10_000, MonotonicTime.Manipulator.GetTicks(MonotonicTime.FromUnix(UnixTime.FromSeconds(seconds))));

    [Fact]
    public void Impossible_spans_are_refused()
    {
        Assert.Throws<ArgumentException>(() => TimeSpanExtensions.FromRoundedSeconds(double.NaN));
        // 1e12 seconds is beyond the roughly 9.2e11 that a TimeSpan can hold.
        Assert.Throws<OverflowException>(() => TimeSpanExtensions.FromRoundedSeconds(1e12));
        Assert.Throws<DivideByZeroException>(() => TimeSpan.FromSeconds(1).CalculateParametric(TimeSpan.Zero));
    }

    [Fact]
    public void Conversions_never_shift_an_epoch()
    {
        // One day since boot must read as 2 January 1970, with no local time offset added.
        host.Clock.SinceBoot = TimeSpan.FromDays(1);

        Assert.Equal(new DateTime(1970, 1, 2), SteadyTime.UnixNow.DateTime);
        Assert.Equal(UnixTime.FromDateTime(new DateTime(1970, 1, 2)), MonotonicTime.now.ToUnix());
    }

    [Theory]
    [InlineData(0.05, 0.05f)]
    [InlineData(0.1, 0.06666667f)]
    public void The_capped_frame_time_ignores_the_time_scale(double frame, float capped)
    {
        // Scaled time would be zero here, so a positive result must come from the unscaled frame,
        // cut to a fifteenth of a second.
        FrameClock.TimeScale = 0;
        host.Step(seconds: frame);

        Assert.Equal(capped, TimeHelper.CappedUnscaledDeltaTime);
    }

    [Theory]
    [InlineData(30, true)]
    [InlineData(30.001, false)]
    public void A_first_sample_counts_unless_it_took_too_long(double roundTrip, bool accepted)
    {
        var time = new TrustedTime();
        Sample(time, roundTrip, remoteTime: 1000);
        Pass(10);

        // Half the 30-second round trip is added to the remote time, then the 10 seconds waited:
        // 1000 + 15 + 10 = 1025. A refused sample leaves 0.
        Assert.Equal((accepted, accepted ? 1025 : 0), (time.TryGetRealTime(out var realTime), realTime));
    }

    /// <summary>
    /// A quicker sample wins at once: 9000 + 0.05. A slower one after 10 seconds is ignored, so the
    /// first still counts: 1000 + 0.1 + 10 + 0.4 = 1010.5. After an hour the slower one is taken:
    /// 9000 + 0.2.
    /// </summary>
    [Theory]
    [InlineData(10, 0.1, 9000.05)]
    [InlineData(10, 0.4, 1010.5)]
    [InlineData(3600, 0.4, 9000.2)]
    public void A_slower_sample_wins_only_once_the_best_has_aged(double wait, double roundTrip, double expected)
    {
        var time = new TrustedTime();
        Sample(time, 0.2, remoteTime: 1000);
        Pass(wait);
        Sample(time, roundTrip, remoteTime: 9000);

        Assert.Equal(expected, time.synchronisedMonotonicNow.ToUnix().TotalSeconds, 0.002);
    }

    private void Pass(double seconds) => host.Clock.Advance(TimeSpan.FromSeconds(seconds));

    private void Sample(TrustedTime time, double roundTrip, double remoteTime)
    {
        var acquisition = time.StartAcquisition();
        Pass(roundTrip);
        acquisition.Complete(remoteTime);
    }
}
