using Vantorel.Helper;

namespace Vantorel.Maths;

/// <summary>Gives a value for any time from time-stamped snapshots of it.</summary>
public interface IInterpolator<in TTime, TData>
{
    void Reset(TTime initialTime, TData initialData);

    void AddDataPoint(TTime time, TData data);

    TData Interpolate(TTime time);
}

/// <summary>The debug drawing that all interpolators share.</summary>
public abstract class BaseInterpolator : IDebugLogType
{
    private static readonly DebugHelper.LineAttributes resultDebugLineAttributes = new(new Colour(1, 0, 1), 10);

    /// <summary>Marks every interpolated position in the scene.</summary>
    public static bool renderDebugLines { get; set; }

    protected static Vector3 Marked(Vector3 position)
    {
        if (renderDebugLines)
            DebugHelper.DrawCrosshair(position, 0.05f, resultDebugLineAttributes);
        return position;
    }
}

/// <summary>Keeps the latest snapshots in order of time, and interpolates or extrapolates from the newest two.</summary>
public abstract class BaseInterpolator<TTime, TData>(TTime initialTime, TData initialData)
    : BaseInterpolator, IInterpolator<TTime, TData>
    where TTime : IInterpolationTime
{
    private const int maxDataPoints = 3;

    private readonly List<TimeDataPair> dataToInterpolate = [new(initialTime, initialData)];

    public virtual void Reset(TTime initialTime, TData initialData)
    {
        dataToInterpolate.Clear();
        dataToInterpolate.Add(new(initialTime, initialData));
    }

    /// <summary>A point with the time of one already held goes before it.</summary>
    public virtual void AddDataPoint(TTime time, TData data)
    {
        var pair = new TimeDataPair(time, data);
        var index = dataToInterpolate.BinarySearch(pair);
        dataToInterpolate.Insert(index >= 0 ? index : ~index, pair);
        if (dataToInterpolate.Count > maxDataPoints)
            RemoveFirst();
    }

    public virtual TData Interpolate(TTime time) => dataToInterpolate switch
    {
        [var only] => ExtrapolateFromSinglePoint(only, time),
        [.., var from, var to] => Interpolate(from, to, time),
        _ => throw new ArgumentOutOfRangeException(null, "Unexpected numer of data-points for interpolation."),
    };

    public void RemoveFirst() => dataToInterpolate.RemoveAt(0);

    protected static INormalisedTime CalculateNormalisedTime(TimeDataPair from, TimeDataPair to, TTime currentTime) =>
        from.time.CreateNormalisedTime(to.time, currentTime);

    protected static float CalculateNormalisedTimeValue(TimeDataPair from, TimeDataPair to, TTime currentTime) =>
        CalculateNormalisedTime(from, to, currentTime).normalisedValue;

    protected virtual TData ExtrapolateFromSinglePoint(TimeDataPair singlePoint, TTime currentTime) => singlePoint.data;

    protected abstract TData Interpolate(TimeDataPair from, TimeDataPair to, TTime currentTime);

    /// <summary>For tracing an interpolator under development. The built-in ones write nothing.</summary>
    protected virtual void Log(string message) { }

    protected void LogIfDifferent(TData from, TData to, TTime time)
    {
        if (!Equals(from, to))
            Log($"{time}: {from} to {to}");
    }

    protected void LogIfDifferent(TData from, TData to, TTime time, TData result, float actualT)
    {
        if (!Equals(from, to))
            Log($"{time}: {from} to {to} at {actualT} is {result}");
    }

    /// <summary>A snapshot, ordered by its time.</summary>
    protected sealed record TimeDataPair(TTime time, TData data) : IComparable
    {
        public int CompareTo(object? obj) => time.CompareTo(((TimeDataPair)obj!).time);
    }
}
