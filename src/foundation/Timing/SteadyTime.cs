using Vantorel.Timing;

namespace Vantorel;

/// <summary>Seconds since the device started, sleep included. The player cannot set it; a restart resets it.</summary>
public static class SteadyTime
{
    public static double Now => Device.Clock.SinceBoot.TotalSeconds;

    /// <summary>The same seconds in another type: they still count from the device's start, not from 1970.</summary>
    public static UnixTime UnixNow => ToUnixTime(Now);

    public static UnixTime ToUnixTime(double steadyTime) => UnixTime.FromSeconds(steadyTime);

    public static double FromUnixTime(UnixTime unixTime) => unixTime.TotalSeconds;
}
