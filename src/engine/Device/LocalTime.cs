namespace Engine;

/// <summary>The wall clock, in the time zone of an <see cref="IDeviceClock"/>.</summary>
public static class LocalTime
{
    extension(IDeviceClock clock)
    {
        public DateTime LocalNow => clock.ToLocal(clock.UtcNow);

        public DateTime ToLocal(DateTime utc) => TimeZoneInfo.ConvertTimeFromUtc(utc, clock.TimeZone);

        /// <summary>A time that daylight saving skips or repeats is taken as standard time.</summary>
        public DateTime ToUtc(DateTime local)
        {
            var wallTime = DateTime.SpecifyKind(local, DateTimeKind.Unspecified);
            return DateTime.SpecifyKind(wallTime - clock.TimeZone.GetUtcOffset(wallTime), DateTimeKind.Utc);
        }
    }
}
