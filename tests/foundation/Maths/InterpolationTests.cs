/*
 * Checks interpolators that estimate a value at any time from a few timed points, and the
 * corrections that hide jumps when a new point changes the estimate. Points are passed in with a
 * time, then a query before, between or beyond them is compared with a hand-worked result. At and
 * X keep the cases one-dimensional. For the types that carry velocity, a Motion pairs position
 * with velocity, and AssertMotion checks both.
 */
using Vantorel.Maths;
using Vantorel.Timing;
using static Vantorel.Tests.Approximately;
using Motion = Vantorel.Collections.Generic.Tuple<System.Numerics.Vector3, System.Numerics.Vector3>;
using Time = Vantorel.Maths.MonotonicInterpolationTime;

namespace Vantorel.Tests;

public sealed class InterpolationTests
{
    private static Time At(double seconds) => new(MonotonicTime.FromUnix(UnixTime.FromSeconds(seconds)));

    private static Vector3 X(float x) => new(x, 0, 0);

    // Each point is a time and then a position; the first is the initial one.
    [Theory]
    [InlineData(new float[] { 1, 4 }, 9, 4)]
    [InlineData(new float[] { 1, 0, 2, 10 }, 1.5, 5)]
    [InlineData(new float[] { 2, 10, 1, 0 }, 2.5, 15)]
    [InlineData(new float[] { 0, 99, 1, 99, 2, 0, 3, 10 }, 1, -10)]
    [InlineData(new float[] { 1, 99, 2, 0, 3, 10, 0.5f, 99 }, 2.5, 5)]
    [InlineData(new float[] { 1, 7, 1, 99 }, 0, 7)]
    public void The_newest_two_points_decide(float[] points, double time, float expected)
    {
        // The constructor takes the first pair, so the loop skips it. In the third case the points
        // arrive newest first and must still be ordered by time: 10 per second from (1, 0) gives
        // 15 at 2.5. In the last, a second point at the same time is dropped and 7 stands.
        var interpolator = new Vector3LinearInterpolator<Time>(At(points[0]), X(points[1]));
        foreach (var point in points.Chunk(2).Skip(1))
            interpolator.AddDataPoint(At(point[0]), X(point[1]));

        AssertNear(X(expected), interpolator.Interpolate(At(time)));
    }

    [Fact]
    public void Only_three_points_are_kept_and_none_is_an_error()
    {
        // Six points go in, counting the initial one, yet three removals are enough to empty the
        // interpolator. The query then has nothing to work from and throws.
        var interpolator = new Vector3LinearInterpolator<Time>(At(0), X(0));
        for (var i = 1; i < 6; i++)
            interpolator.AddDataPoint(At(i), X(i));
        for (var i = 0; i < 3; i++)
            interpolator.RemoveFirst();

        Assert.Throws<ArgumentOutOfRangeException>(() => interpolator.Interpolate(At(0)));
    }

    [Fact]
    public void Directions_and_rotations_keep_turning_past_the_last_point()
    {
        var direction = new NormalLinearInterpolator<Time>(At(0), Normal.forward);
        var rotation = new QuaternionLinearInterpolator<Time>(At(0), Quaternion.Identity);
        direction.AddDataPoint(At(1), Normal.right);
        rotation.AddDataPoint(At(1), Rotations.FromEuler(0, 90, 0));

        // The turn is 90 degrees in the first second, so continuing at that rate gives 180 degrees
        // at two seconds.
        AssertNear(Vector3.Back, direction.Interpolate(At(2)));
        AssertNear(Vector3.Back, rotation.Interpolate(At(2)).GetForward());
    }

    [Fact]
    public void A_lone_point_travels_at_its_velocity_until_another_arrives()
    {
        var interpolator = new Vector3VelocityLinearMonotonicTimeInterpolator(At(10), new(X(0), X(2)));
        // Alone, the point moves 1.5 seconds at 2 per second, to 3.
        AssertMotion(3, 2, interpolator.Interpolate(At(11.5)));

        interpolator.AddDataPoint(At(12), new(X(8), X(6)));
        // 11.5 is three quarters of the way from 10 to 12. Position is now blended between the
        // points, 0.75 × 8 = 6, and velocity likewise, 2 + 0.75 × 4 = 5.
        AssertMotion(6, 5, interpolator.Interpolate(At(11.5)));
    }

    [Fact]
    public void A_cubic_eases_between_points_at_rest()
    {
        var interpolator = new Vector3CubicHermiteInterpolator<Time>(At(0), new(X(0), X(0)));
        interpolator.AddDataPoint(At(4), new(X(32), X(0)));

        // A quarter of the way along, the cubic weight is 3/16 - 2/64 = 0.15625, and 32 times that
        // is 5. The velocity of 36 is the slope over the whole interval, not divided by its four
        // seconds.
        AssertMotion(5, 36, interpolator.Interpolate(At(1)));
    }

    [Fact]
    public void A_correction_fades_out_the_jump_from_a_new_point()
    {
        var correction = new Vector3InterpolatorErrorCorrection(TimeSpan.FromSeconds(0.5));
        var interpolation = Interpolation<Time, Vector3>.Create<Vector3LinearInterpolator<Time>>(At(9), X(0), correction);
        var shown = new List<float>();
        interpolation.onUpdate += (_, position) => shown.Add(position.X);

        // This first result has to exist before the new point arrives, because the correction
        // starts from what was last shown. The point raises the raw value at 10 from 0 to 4,
        // leaving an error of -4. Half of it remains at 10.25, so 5 - 2 = 3, and none at 10.5.
        interpolation.CalculateInterpolatedData(At(10));
        interpolation.AddDataPoint(At(10), X(4));
        interpolation.ResetErrorCorrection(At(10));
        foreach (var time in new[] { 10, 10.25, 10.5 })
            interpolation.CalculateInterpolatedData(At(time));

        Assert.Equal([0, 0, 3, 6], shown);
        Assert.False(correction.isEnabled);
    }

    [Fact]
    public void A_velocity_correction_fades_both_errors_and_needs_a_forward_duration()
    {
        var forward = new Vector3VelocityInterpolatorErrorCorrection(TimeSpan.FromSeconds(4));
        var backward = new Vector3VelocityInterpolatorErrorCorrection(TimeSpan.FromSeconds(-1));
        Motion shown = new(X(8), X(4)), still = new(X(0), X(0));
        forward.Reset(At(0), shown, still);
        // Resetting accepts the negative duration; the exception comes when the correction is
        // applied.
        backward.Reset(At(0), shown, still);

        // One of four seconds has passed, so three quarters of the errors 8 and 4 remain.
        AssertMotion(6, 3, forward.Apply(At(1), still));
        Assert.Throws<ArgumentException>(() => backward.Apply(At(1), still));
    }

    private static void AssertMotion(float position, float velocity, Motion actual)
    {
        AssertNear(X(position), actual.item1);
        AssertNear(X(velocity), actual.item2);
    }
}
