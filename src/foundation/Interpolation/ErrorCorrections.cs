/*
 * Remembers the gap between the value last shown and the right one, and adds a shrinking share of
 * it to new values until the duration is over. A subclass's Reset stores the gap and has the base
 * class store the interval. The base class's public Apply then calls the one here, which asks
 * AddError for the blend while some error remains.
 */
using Vantorel.Helper;

namespace Vantorel.Maths;

/// <summary>Fades an error out evenly over a duration on the steady clock.</summary>
public abstract class LinearInterpolatorErrorCorrection<TData>(TimeSpan errorCorrectionDuration)
    : BaseInterpolatorErrorCorrection<MonotonicInterpolationTime, TData>
{
    protected sealed override MonotonicInterpolationTime CalculateEndTime(MonotonicInterpolationTime startTime) =>
        startTime.Add(errorCorrectionDuration);

    protected sealed override bool Apply(MonotonicInterpolationTime currentTime, TData currentData, out TData correctedData)
    {
        // With a duration of 200 ms, 50 ms after the start gives 1 - 0.25 = 0.75 of the error. A
        // duration of zero counts as over, so it leaves 0 at once.
        var remaining = 1 - CalculateNormalisedTime(currentTime).normalisedValue;
        // Past the end the remainder is negative, and adding it would push the value out on the
        // other side.
        correctedData = remaining <= 0 ? currentData : AddError(currentData, remaining);
        return remaining <= 0;
    }

    protected abstract TData AddError(TData data, float fraction);
}

/// <summary>Corrects a position.</summary>
public sealed class Vector3InterpolatorErrorCorrection(TimeSpan errorCorrectionDuration)
    : LinearInterpolatorErrorCorrection<Vector3>(errorCorrectionDuration)
{
    private Vector3 difference;

    public override void Reset(MonotonicInterpolationTime startTime, Vector3 interpolatedData, Vector3 correctedData)
    {
        base.Reset(startTime, interpolatedData, correctedData);
        // Shown minus right, so the full error gives back what was shown: for 5 shown and 3 right
        // it is 2, and halfway through a steady value comes out as 3 + 1 = 4.
        difference = interpolatedData - correctedData;
    }

    protected override Vector3 AddError(Vector3 data, float fraction) => data + difference * fraction;
}

/// <summary>Corrects a position and its velocity.</summary>
public sealed class Vector3VelocityInterpolatorErrorCorrection(TimeSpan errorCorrectionDuration)
    : LinearInterpolatorErrorCorrection<PositionAndVelocity>(errorCorrectionDuration)
{
    private Vector3 valueDifference;
    private Vector3 velocityDifference;

    public override void Reset(
        MonotonicInterpolationTime startTime, PositionAndVelocity interpolatedData, PositionAndVelocity correctedData)
    {
        base.Reset(startTime, interpolatedData, correctedData);
        valueDifference = interpolatedData.item1 - correctedData.item1;
        velocityDifference = interpolatedData.item2 - correctedData.item2;
        if (renderDebugLines)
            DebugHelper.DrawArrow(interpolatedData.item1, correctedData.item1, initialErrorDebugLineAttributes);
    }

    protected override PositionAndVelocity AddError(PositionAndVelocity data, float fraction)
    {
        var position = data.item1 + valueDifference * fraction;
        if (renderDebugLines)
            DebugHelper.DrawArrow(position, data.item1, currentErrorDebugLineAttributes);
        return new(position, data.item2 + velocityDifference * fraction);
    }
}
