namespace Vantorel.Timing;

/// <summary>A moment on the steady clock. Conversions keep the number of seconds and never shift an epoch.</summary>
public readonly record struct MonotonicTime : IComparable, IComparable<MonotonicTime>
{
    private readonly TimeSpan timespan;

    public MonotonicTime(MonotonicTime other) => timespan = other.timespan;

    private MonotonicTime(TimeSpan timespan) => this.timespan = timespan;

    public static MonotonicTime now => FromUnix(SteadyTime.UnixNow);

    public static TimeSpan operator -(MonotonicTime time1, MonotonicTime time2) => time1.timespan - time2.timespan;
    public static bool operator <(MonotonicTime left, MonotonicTime right) => left.timespan < right.timespan;
    public static bool operator >(MonotonicTime left, MonotonicTime right) => left.timespan > right.timespan;
    public static bool operator <=(MonotonicTime left, MonotonicTime right) => left.timespan <= right.timespan;
    public static bool operator >=(MonotonicTime left, MonotonicTime right) => left.timespan >= right.timespan;

    public static MonotonicTime FromUnix(UnixTime unixTime) => new(TimeSpanExtensions.FromRoundedSeconds(unixTime.TotalSeconds));

    /// <summary>The time that has passed since a moment.</summary>
    public static TimeSpan TimeUntilNow(MonotonicTime sinceTime) => now - sinceTime;

    public UnixTime ToUnix() => UnixTime.FromSeconds(timespan.TotalSeconds);

    public MonotonicTime Add(TimeSpan duration) => new(timespan + duration);

    public MonotonicTime Subtract(TimeSpan duration) => new(timespan - duration);

    public TimeSpan TimeSince(MonotonicTime sinceTime) => this - sinceTime;

    public int CompareTo(MonotonicTime other) => timespan.CompareTo(other.timespan);

    public int CompareTo(object? obj) => CompareTo((MonotonicTime)obj!);

    public override string ToString() => timespan.ToString();

    /// <summary>The way to and from raw ticks, for storing a time.</summary>
    public static class Manipulator
    {
        public static long GetTicks(MonotonicTime time) => time.timespan.Ticks;

        public static MonotonicTime FromTicks(long ticks) => new(new TimeSpan(ticks));
    }

    /// <summary>Shows a stored time in a debugger.</summary>
    public sealed class DebugInfo(MonotonicTime owner)
    {
        public string now => owner.ToString();
    }
}
