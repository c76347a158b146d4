namespace Vantorel.Timing;

/// <summary>A clock that runs with the steady clock but has been set by another.</summary>
public interface IMonotonicTimeSynchronisation
{
    MonotonicTime synchronisedMonotonicNow { get; }
}

/// <summary>The steady clock, moved to agree with a given time.</summary>
public sealed class MonotonicTimeSynchronisation
{
    private TimeSpan synchronisedTimeDifference;

    public MonotonicTime now => MonotonicTime.now.Add(synchronisedTimeDifference);

    public void ResynchroniseMonotonicNow(MonotonicTime syncTime) => synchronisedTimeDifference = syncTime - MonotonicTime.now;
}
