using Vantorel.Helper;

namespace Vantorel.Maths;

/// <summary>Fades out the jump that a new snapshot causes in an interpolated path.</summary>
public interface IInterpolatorErrorCorrection<in TTime, TData>
{
    /// <summary>True from a reset until the correction has run its course.</summary>
    bool isEnabled { get; }

    /// <param name="interpolatedData">What was last shown.</param>
    /// <param name="correctedData">What should have been shown, as is now known.</param>
    void Reset(TTime startTime, TData interpolatedData, TData correctedData);

    TData Apply(TTime currentTime, TData currentData);
}

/// <summary>The debug drawing that all error corrections share.</summary>
public abstract class BaseInterpolatorErrorCorrection : IDebugLogType
{
    protected static readonly DebugHelper.LineAttributes initialErrorDebugLineAttributes = new(new Colour(1, 0, 0), 10);
    protected static readonly DebugHelper.LineAttributes currentErrorDebugLineAttributes = new(new Colour(0, 0, 1), 10);

    /// <summary>Draws the errors in the scene as arrows.</summary>
    public static bool renderDebugLines { get; set; }
}

/// <summary>Keeps the interval over which a correction runs.</summary>
public abstract class BaseInterpolatorErrorCorrection<TTime, TData>
    : BaseInterpolatorErrorCorrection, IInterpolatorErrorCorrection<TTime, TData>
    where TTime : IInterpolationTime
{
    private TTime startTime = default!;
    private TTime endTime = default!;

    public bool isEnabled { get; private set; }

    public virtual void Reset(TTime startTime, TData interpolatedData, TData correctedData) =>
        (this.startTime, endTime, isEnabled) = (startTime, CalculateEndTime(startTime), true);

    /// <summary>Call this only after a reset.</summary>
    public TData Apply(TTime currentTime, TData currentData)
    {
        if (Apply(currentTime, currentData, out var correctedData))
            isEnabled = false;
        return correctedData;
    }

    /// <returns>Whether the correction has run its course.</returns>
    protected abstract bool Apply(TTime currentTime, TData currentData, out TData correctedData);

    protected abstract TTime CalculateEndTime(TTime startTime);

    protected INormalisedTime CalculateNormalisedTime(TTime currentTime) => startTime.CreateNormalisedTime(endTime, currentTime);
}
