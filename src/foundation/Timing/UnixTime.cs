namespace Vantorel.Timing;

/// <summary>Seconds since the start of 1970.</summary>
public readonly record struct UnixTime
{
    public static readonly DateTime UnixStartTime = DateTime.UnixEpoch;

    private readonly double secondsSinceStartTime;

    private UnixTime(double seconds) => secondsSinceStartTime = seconds;

    public double TotalSeconds => secondsSinceStartTime;
    public DateTime DateTime => UnixStartTime + TimeSpanExtensions.FromRoundedSeconds(secondsSinceStartTime);

    public static UnixTime FromSeconds(double seconds) => new(seconds);

    /// <summary>The date's kind is not consulted: a local time counts as if it were UTC.</summary>
    public static UnixTime FromDateTime(DateTime dateTime) => new((dateTime - UnixStartTime).TotalSeconds);
}
