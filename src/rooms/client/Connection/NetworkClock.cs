using System.Diagnostics;

namespace Rooms;

/// <summary>The server's clock, estimated from the quickest of the last few round trips. Safe on any thread.</summary>
internal sealed class NetworkClock
{
    private const int Kept = 8;

    private readonly Queue<(double RoundTrip, double Offset)> samples = [];
    private readonly Lock gate = new();
    private double offset;
    private double latest;

    /// <summary>Real time in seconds, whatever clock the engine is stepped with.</summary>
    public static double Local => (double)Stopwatch.GetTimestamp() / Stopwatch.Frequency;

    public int SampleCount { get; private set; }

    /// <summary>0 until the first sample. Never goes back: after a correction it waits instead.</summary>
    public double Now
    {
        get
        {
            lock (gate)
                return SampleCount == 0 ? 0 : latest = Math.Max(latest, Local + offset);
        }
    }

    public void AddSample(double sentAt, double serverTime)
    {
        var now = Local;
        lock (gate)
        {
            if (samples.Count == Kept)
                samples.Dequeue();
            samples.Enqueue((now - sentAt, serverTime - (sentAt + now) / 2));
            offset = samples.Min().Offset;
            SampleCount++;
        }
    }
}
