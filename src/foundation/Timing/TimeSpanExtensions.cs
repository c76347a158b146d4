namespace Vantorel;

/// <summary>Makes and compares durations.</summary>
public static class TimeSpanExtensions
{
    /// <summary>Unlike <see cref="TimeSpan.FromSeconds(double)"/>, rounds to whole milliseconds, halves away from zero.</summary>
    public static TimeSpan FromRoundedSeconds(double seconds) => double.IsNaN(seconds)
        ? throw new ArgumentException("The seconds are not a number.", nameof(seconds))
        : new TimeSpan(checked((long)Math.Round(seconds * 1000, MidpointRounding.AwayFromZero) * TimeSpan.TicksPerMillisecond));

    /// <summary>The duration as a fraction of another. Not clamped.</summary>
    public static float CalculateParametric(this TimeSpan duration, TimeSpan maxDuration) => maxDuration != TimeSpan.Zero
        ? (float)duration.TotalSeconds / (float)maxDuration.TotalSeconds
        : throw new DivideByZeroException("maxDurationInSeconds is zero");
}
