namespace Vantorel.Timing;

/// <summary>Estimates a remote clock from the sample with the shortest round trip. Samples may complete on any thread.</summary>
public sealed class TrustedTime : IMonotonicTimeSynchronisation, IDebugLogType
{
    /// <summary>How far the two clocks may drift apart: a quarter of a second an hour.</summary>
    public const double MaximumDriftRate = 1.0 / 14400;

    /// <summary>The longest round trip that counts, in seconds.</summary>
    public const double MaximumAcquistionDuration = 30;

    private readonly Lock gate = new();
    private readonly MonotonicTimeSynchronisation monotonicTimeSynchronisation = new();
    private double minimumAcquisitionOffset = double.PositiveInfinity;
    private double minimumAcquisitionOffsetSteadyTime;

    /// <summary>A question to the remote clock that awaits its answer.</summary>
    public interface IAcquisition
    {
        /// <param name="endTime">The remote clock's answer, in seconds.</param>
        void Complete(double endTime);
    }

    /// <summary>Remote time minus steady time, in seconds.</summary>
    public double SteadyDifference { get; private set; }

    public MonotonicTime synchronisedMonotonicNow => monotonicTimeSynchronisation.now;

    private bool HasSample => minimumAcquisitionOffsetSteadyTime > 0;

    /// <summary>Call this just before asking the remote clock.</summary>
    public IAcquisition StartAcquisition() => new AcquisitionHandle(this, SteadyTime.Now);

    public bool TryGetRealTime(out double realTime)
    {
        var hasSample = HasSample;
        realTime = hasSample ? SteadyTime.Now + SteadyDifference : 0;
        return hasSample;
    }

    private void EndAcquisition(double startSteadyTime, double acquiredRemoteTime)
    {
        lock (gate)
        {
            var now = SteadyTime.Now;
            var roundTrip = now - startSteadyTime;
            var offset = roundTrip / 2;

            // The best sample grows less certain as it ages, until a slower but newer one is the better.
            var drift = (now - minimumAcquisitionOffsetSteadyTime) * MaximumDriftRate;
            if (roundTrip <= MaximumAcquistionDuration && offset < minimumAcquisitionOffset + drift)
            {
                SteadyDifference = offset + acquiredRemoteTime - now;
                minimumAcquisitionOffset = offset;
                minimumAcquisitionOffsetSteadyTime = now;
            }

            if (TryGetRealTime(out var realTime))
                monotonicTimeSynchronisation.ResynchroniseMonotonicNow(MonotonicTime.FromUnix(UnixTime.FromSeconds(realTime)));
        }
    }

    private sealed record AcquisitionHandle(TrustedTime Owner, double Time) : IAcquisition
    {
        public void Complete(double endTime) => Owner.EndAcquisition(Time, endTime);
    }
}
