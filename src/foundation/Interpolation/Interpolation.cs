using Vantorel.Helper;

namespace Vantorel.Maths;

/// <summary>Takes snapshots as they arrive, and publishes a smooth value whenever it is asked to calculate one.</summary>
public interface IInterpolation<TTime, TData>
{
    event Action<TTime, TData>? onUpdate;

    TData currentData { get; }

    void Reset(TTime time, TData data);

    void AddDataPoint(TTime time, TData data);

    /// <summary>Call after adding a point, to fade out from this time the jump that the point would cause.</summary>
    void ResetErrorCorrection(TTime errorCorrectionTime);

    void CalculateInterpolatedData(TTime time);
}

/// <summary>Ties an interpolator to an optional error correction.</summary>
public sealed class Interpolation<TTime, TData> : IInterpolation<TTime, TData>
{
    private readonly IInterpolator<TTime, TData> interpolator;
    private readonly IInterpolatorErrorCorrection<TTime, TData>? errorCorrection;
    private TTime lastCalculatedTime = default!;
    private TData lastCalculatedData = default!;

    private Interpolation(
        IInterpolator<TTime, TData> interpolator, IInterpolatorErrorCorrection<TTime, TData>? errorCorrection,
        TTime initialTime, TData initialData)
    {
        (this.interpolator, this.errorCorrection) = (interpolator, errorCorrection);
        Reset(initialTime, initialData);
    }

    public event Action<TTime, TData>? onUpdate;

    public TData currentData => lastCalculatedData;

    /// <typeparam name="TInterpolator">Must have a public constructor that takes a time and a value.</typeparam>
    public static Interpolation<TTime, TData> Create<TInterpolator>(
        TTime initialTime, TData initialData, IInterpolatorErrorCorrection<TTime, TData>? errorCorrection = null)
        where TInterpolator : IInterpolator<TTime, TData> =>
        new(TypeHelper.InvokeConstructor<TInterpolator>([initialTime, initialData]), errorCorrection, initialTime, initialData);

    /// <summary>A correction in progress runs on.</summary>
    public void Reset(TTime time, TData data)
    {
        (lastCalculatedTime, lastCalculatedData) = (time, data);
        interpolator.Reset(time, data);
    }

    public void AddDataPoint(TTime time, TData data) => interpolator.AddDataPoint(time, data);

    public void ResetErrorCorrection(TTime errorCorrectionTime) =>
        errorCorrection?.Reset(errorCorrectionTime, lastCalculatedData, interpolator.Interpolate(lastCalculatedTime));

    public void CalculateInterpolatedData(TTime time)
    {
        var data = interpolator.Interpolate(time);
        if (errorCorrection is { isEnabled: true })
            data = errorCorrection.Apply(time, data);
        (lastCalculatedTime, lastCalculatedData) = (time, data);
        onUpdate?.Invoke(time, data);
    }
}
