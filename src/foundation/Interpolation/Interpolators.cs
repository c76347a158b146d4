/*
 * Supplies the blending step that the base interpolator leaves open. The base keeps the snapshots
 * and passes the newest two with the wanted time; the classes here turn that time into a fraction
 * of the interval and blend by it. The fraction is not limited to 0 to 1, so a time after the
 * newest snapshot extrapolates. While just one snapshot is held, the base calls
 * ExtrapolateFromSinglePoint instead.
 */
namespace Vantorel.Maths;

/// <summary>Moves a position in a straight line.</summary>
public class Vector3LinearInterpolator<TTime>(TTime initialTime, Vector3 initialData)
    : BaseInterpolator<TTime, Vector3>(initialTime, initialData) where TTime : IInterpolationTime
{
    /// <summary>
    /// Lerp does not clamp: from 10 to 20, a fraction of 1.5 gives 25, so the position keeps moving
    /// when snapshots are late.
    /// </summary>
    protected override Vector3 Interpolate(TimeDataPair from, TimeDataPair to, TTime currentTime) =>
        Marked(Vector3.Lerp(from.data, to.data, CalculateNormalisedTimeValue(from, to, currentTime)));
}

/// <summary>Turns a direction at a steady rate.</summary>
public class NormalLinearInterpolator<TTime>(TTime initialTime, Normal initialData)
    : BaseInterpolator<TTime, Normal>(initialTime, initialData) where TTime : IInterpolationTime
{
    protected override Normal Interpolate(TimeDataPair from, TimeDataPair to, TTime currentTime) =>
        Normal.SlerpUnclamped(from.data, to.data, CalculateNormalisedTimeValue(from, to, currentTime));
}

/// <summary>Turns a rotation at a steady rate.</summary>
public class QuaternionLinearInterpolator<TTime>(TTime initialTime, Quaternion initialData)
    : BaseInterpolator<TTime, Quaternion>(initialTime, initialData) where TTime : IInterpolationTime
{
    protected override Quaternion Interpolate(TimeDataPair from, TimeDataPair to, TTime currentTime) =>
        Rotations.SlerpUnclamped(from.data, to.data, CalculateNormalisedTimeValue(from, to, currentTime));
}

/// <summary>Moves a position and its velocity, each in a straight line.</summary>
public class Vector3VelocityLinearInterpolator<TTime>(TTime initialTime, PositionAndVelocity initialData)
    : BaseInterpolator<TTime, PositionAndVelocity>(initialTime, initialData) where TTime : IInterpolationTime
{
    protected override PositionAndVelocity Interpolate(TimeDataPair from, TimeDataPair to, TTime currentTime)
    {
        // One fraction serves both values, so they describe the same moment. The velocity is
        // blended from the snapshots, not worked out from the movement of the position.
        var t = CalculateNormalisedTimeValue(from, to, currentTime);
        return new(Marked(Vector3.Lerp(from.data.item1, to.data.item1, t)), Vector3.Lerp(from.data.item2, to.data.item2, t));
    }
}

/// <summary>Also carries a lone snapshot along its velocity, in units a second.</summary>
public class Vector3VelocityLinearMonotonicTimeInterpolator(
    MonotonicInterpolationTime initialTime, PositionAndVelocity initialData)
    : Vector3VelocityLinearInterpolator<MonotonicInterpolationTime>(initialTime, initialData)
{
    /// <summary>
    /// Takes the place of the base version, which would hold the snapshot still. Once a second
    /// snapshot arrives, the inherited blend takes over.
    /// </summary>
    protected override PositionAndVelocity ExtrapolateFromSinglePoint(
        TimeDataPair singlePoint, MonotonicInterpolationTime currentTime)
    {
        // Negative for a time before the snapshot, which moves the position backwards. At position
        // 4 and velocity 2, 1.5 seconds later gives 7.
        var seconds = (float)currentTime.TimeSince(singlePoint.time).TotalSeconds;
        return new(singlePoint.data.item1 + singlePoint.data.item2 * seconds, singlePoint.data.item2);
    }
}

/// <summary>Moves a position along a cubic. Velocities are per interval between snapshots, not per second.</summary>
public class Vector3CubicHermiteInterpolator<TTime>(TTime initialTime, PositionAndVelocity initialData)
    : BaseInterpolator<TTime, PositionAndVelocity>(initialTime, initialData) where TTime : IInterpolationTime
{
    protected override PositionAndVelocity Interpolate(TimeDataPair from, TimeDataPair to, TTime currentTime)
    {
        // The curve runs over t from 0 to 1, so velocities must be scaled to the interval
        // beforehand: 6 units a second with snapshots half a second apart is 3.
        var (p0, m0, p1, m1) = (from.data.item1, from.data.item2, to.data.item1, to.data.item2);
        var t = CalculateNormalisedTimeValue(from, to, currentTime);
        return new(
            SplineHelper.Hermite.CalculateValue(p0, m0, p1, m1, t), SplineHelper.Hermite.CalculateVelocity(p0, m0, p1, m1, t));
    }
}
