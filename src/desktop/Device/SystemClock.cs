/*
 * Reads the time since boot, the current UTC time and the local time zone. Off Windows the first
 * comes from a call into the C library, and the runtime's tick count serves on Windows or when
 * that call returns an error.
 */
using System.Runtime.InteropServices;

namespace Desktop;

/// <summary>The operating system's clocks.</summary>
internal sealed partial class SystemClock : IDeviceClock
{
    // The runtime's own clocks stand still during suspend on these two systems.
    private const int LinuxBootClock = 7, MacMonotonicClock = 6;

    public TimeSpan SinceBoot =>
        !OperatingSystem.IsWindows()
        && ReadClock(OperatingSystem.IsMacOS() ? MacMonotonicClock : LinuxBootClock, out var time) == 0
            ? TimeSpan.FromSeconds(time.Seconds, microseconds: time.Nanoseconds / 1000)
            : TimeSpan.FromMilliseconds(Environment.TickCount64);

    public DateTime UtcNow => DateTime.UtcNow;

    public TimeZoneInfo TimeZone => TimeZoneInfo.Local;

    [LibraryImport("libc", EntryPoint = "clock_gettime")]
    private static partial int ReadClock(int clock, out NativeTime time);

    /// <summary>
    /// C code fills this in through a pointer, so the seconds must stay first.
    /// </summary>
    private readonly record struct NativeTime(nint Seconds, nint Nanoseconds);
}
