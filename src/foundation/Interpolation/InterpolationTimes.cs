using Vantorel.Timing;

namespace Vantorel.Maths;

/// <summary>A moment on whatever clock stamps the data to be interpolated.</summary>
public interface IInterpolationTime : IComparable
{
    /// <summary>Called on the start time: where the current time lies between it and the end.</summary>
    INormalisedTime CreateNormalisedTime(IInterpolationTime endTime, IInterpolationTime currentTime);
}

/// <summary>A time as a fraction of an interval: below 0 before it, and above 1 after it.</summary>
public interface INormalisedTime
{
    float normalisedValue { get; }
}

/// <summary>A fraction that is simply given.</summary>
public readonly record struct ConstantNormalisedTime(float normalisedValue) : INormalisedTime;

/// <summary>An interpolation time on the steady clock.</summary>
public sealed class MonotonicInterpolationTime(MonotonicTime monotonicTime)
    : IInterpolationTime, IComparable<MonotonicInterpolationTime>
{
    private readonly MonotonicTime monotonicTime = monotonicTime;

    /// <summary>An interval of no length is already over.</summary>
    public INormalisedTime CreateNormalisedTime(IInterpolationTime endTime, IInterpolationTime currentTime) =>
        CompareTo(endTime) == 0
            ? new ConstantNormalisedTime(1)
            : new NormalisedMonotonicTime(this, (MonotonicInterpolationTime)currentTime, (MonotonicInterpolationTime)endTime);

    public TimeSpan TimeSince(MonotonicInterpolationTime startTime) => monotonicTime - startTime.monotonicTime;

    public MonotonicInterpolationTime Add(TimeSpan duration) => new(monotonicTime.Add(duration));

    public int CompareTo(MonotonicInterpolationTime? other) => other is null ? 1 : monotonicTime.CompareTo(other.monotonicTime);

    public int CompareTo(object? obj) => CompareTo((MonotonicInterpolationTime?)obj);

    public override string ToString() => monotonicTime.ToString();
}

/// <summary>A fraction of an interval on the steady clock.</summary>
public readonly struct NormalisedMonotonicTime(
    MonotonicInterpolationTime startTime, MonotonicInterpolationTime currentTime, MonotonicInterpolationTime endTime)
    : INormalisedTime
{
    private readonly MonotonicInterpolationTime startTime = startTime.CompareTo(endTime) < 0
        ? startTime
        : throw new ArgumentException("Start and end-time are identical - cannot create a normalised time from this.");

    public float normalisedValue => currentTime.TimeSince(startTime).CalculateParametric(endTime.TimeSince(startTime));

    public override string ToString() =>
        $"{{startTime={startTime}, currentTime={currentTime}, endTime={endTime}, normalisedValue={normalisedValue}}}";
}
