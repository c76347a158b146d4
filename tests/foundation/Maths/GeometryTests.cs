/*
 * Checks angles, unit normals, rectangles and interpolation helpers against values worked out by
 * hand. Many cases sit on either side of a tolerance or clamp, so they fix where equality ends and
 * whether a factor beyond one is cut back. Results subject to rounding go through AssertNear,
 * while exact comparisons mark where the result itself must be exact or snapped.
 */
using Vantorel.Helper;
using Vantorel.Maths;
using static Vantorel.Tests.Approximately;

namespace Vantorel.Tests;

public sealed class GeometryTests
{
    [Fact]
    public void Angles_convert_and_interpolate_without_wrapping()
    {
        // The expected texts use a decimal point, so the culture is pinned for the length of the
        // test.
        using var culture = new CultureScope("en-GB");

        Assert.Equal(Angle.degrees180, Angle.FromDegrees(180));
        // Halfway from 350 to 10 is 180, the plain average; the short way round through zero is
        // not taken.
        Assert.Equal("180.0°", Angle.Lerp(Angle.FromDegrees(350), Angle.FromDegrees(10), 0.5f).ToString());
        Assert.Equal("90.0°", Angle.Lerp(Angle.zero, Angle.degrees90, 1.5f).ToString());
        Assert.Equal("135.0°", Angle.LerpUnclamped(Angle.zero, Angle.degrees90, 1.5f).ToString());
        // -270 over 90 is -3, which the clamp raises to -1.
        Assert.Equal(-1, (-Angle.degrees270).Normalise(Angle.degrees90, clamp: true));
        Assert.Equal("{180.0°, 0.0°, 90.0°}", (EulerAngles.FromDegrees(90, 0, 45) * 2).ToString());
        AssertNear(Vector3.Right, EulerAngles.FromDegrees(0, 90, 0).ToQuaternion().GetForward());
    }

    [Fact]
    public void The_angle_between_parallel_normals_is_a_number_whatever_the_rounding()
    {
        var normals = Enumerable.Range(1, 50).Select(z => Normal.FromNonNormalisedVector(1, 1, z)).ToArray();

        // Confirms that the samples include a dot product above 1. The arc cosine of such a value
        // is NaN, which the range check below would reject.
        Assert.Contains(normals, normal => Normal.Dot(normal, normal) > 1);
        Assert.All(normals, normal => Assert.InRange(Normal.AngleBetween(normal, normal).ToDegrees(), 0, 0.1f));
    }

    /// <summary>
    /// The difference must be strictly below the limit, which is the larger of a relative and an
    /// absolute one. Near zero, seven smallest floats pass and eight fail; near 9000000, a gap of 8
    /// passes and 9 fails.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0, true)]
    [InlineData(0f, 7 * float.Epsilon, 1, true)]
    [InlineData(0f, 8 * float.Epsilon, 2, false)]
    [InlineData(-4 * float.Epsilon, 3 * float.Epsilon, 0, true)]
    [InlineData(8999992f, 9000000f, 1, true)]
    [InlineData(8999991f, 9000000f, 2, false)]
    [InlineData(-9000000f, -8999991f, 0, false)]
    [InlineData(1f, 1.0000019f, 1, false)]
    public void Points_are_approximately_equal_within_a_millionth_or_eight_of_the_smallest_float_and_never_at_the_limit(
        float a, float b, int axis, bool expected)
    {
        // 9000000 less 8999991 is exactly a millionth of 9000000 in single precision.
        var (left, right) = (new Vector3(5, -6, 7), new Vector3(5, -6, 7));
        // The other two components stay equal, so the chosen axis alone decides the result.
        left[axis] = a;
        right[axis] = b;

        Assert.Equal(expected, left.Approximately(right));
        Assert.Equal(expected, right.Approximately(left));
    }

    [Fact]
    public void A_normal_is_of_unit_length_or_zero()
    {
        // A length of 1.0004 has a square of about 1.0008 and is accepted as forward, whereas
        // 1.001 gives about 1.002 and is refused.
        Assert.Equal(Normal.forward, Normal.FromNormalisedVector(0, 0, 1.0004f));
        Assert.Throws<ArgumentOutOfRangeException>("magnitudeSquared", () => Normal.FromNormalisedVector(0, 0, 1.001f));
        Assert.Equal("(0.0, 0.6, 0.8)", Normal.FromNonNormalisedVector(0, 3, 4).ToString());
        // A vector this short yields the zero normal instead of being scaled up to unit length.
        Assert.Equal(Vector3.Zero, Normal.FromNonNormalisedVector(0, 0, 0.000005f).ToVector3());
        Assert.Equal(Normal.right, Normal.ProjectOnPlane(Normal.FromNonNormalisedVector(1, 5, 0), Normal.up));
        Assert.True(Normal.up == Normal.FromNormalisedVector(0.000009f, 1, 0));
        Assert.True(Normal.up != Normal.FromNormalisedVector(0.00002f, 1, 0));
    }

    [Fact]
    public void Normals_turn_at_a_steady_rate_even_to_their_opposite()
    {
        // A third of the 90-degree turn is 30 degrees from up, hence sine 0.5 and cosine 0.866.
        AssertNear(new Vector3(0.5f, 0.8660254f, 0), Normal.Slerp(Normal.up, Normal.right, 1f / 3));
        AssertNear(Vector3.Right, Normal.Slerp(Normal.up, Normal.right, 2));
        AssertNear(Vector3.Down, Normal.SlerpUnclamped(Normal.up, Normal.right, 2));
        AssertNear(Vector3.Back, Normal.Slerp(Normal.forward, Normal.back, 1));
        // Opposite normals have no single plane to turn in, so only the height is checked: any
        // sideways direction is a valid halfway point.
        Assert.Equal(0, Normal.Slerp(Normal.up, Normal.down, 0.5f).y, 1e-5f);
    }

    [Theory]
    [InlineData(1, 1, true, 1, 1)]
    [InlineData(2, 0, true, 0, 2)]
    [InlineData(3, 0, false, -1, 2)]
    public void Rectangles_intersect_when_they_overlap_or_touch(float x, float y, bool intersects, float width, float height)
    {
        // The overlap is filled in even when there is none. For x = 3, the first rectangle ends at
        // 2, so the width is 2 - 3 = -1. A width of zero still counts as intersecting.
        Assert.Equal(intersects, new Rect(0, 0, 2, 2).Intersect(new Rect(x, y, 2, 2), out var intersection));
        Assert.Equal(new Rect(x, y, width, height), intersection);
    }

    [Fact]
    public void Rectangles_grow_and_blend()
    {
        var unit = new Rect(0, 0, 1, 1);

        Assert.Equal(new Rect(0, 0, 3, 4), unit.Union(unit.Offset(new Vector2(2, 3))));
        // The point lies below and to the right: the bottom drops to -1 while the top stays at 1,
        // giving a height of 2.
        Assert.Equal(new Rect(0, -1, 3, 2), unit.AddPoint(new Vector2(3, -1)));
        Assert.Equal(unit, new Rect(1, 1, -1, -1).NonInverted());
        Assert.Equal(new Rect(1, 1, 2, 2), RectHelper.Lerp(unit, new Rect(2, 2, 3, 3), 0.5f));
        // The factor 2 is cut to 1; otherwise the width and height would be 2.
        Assert.Equal(unit, RectHelper.Lerp(default, unit, 2));
    }

    [Fact]
    public void Only_the_scalar_interpolation_is_clamped()
    {
        Assert.Equal((10, 15, 20), (MathfHelper.Lerp(10, 20, -1), MathfHelper.Lerp(10, 20, 0.5), MathfHelper.Lerp(10, 20, 2)));
        // The point is projected onto the line, so its y of 7 has no effect, and 3 / 2 = 1.5 is
        // returned unclamped.
        Assert.Equal(1.5f, Vector3Extensions.InverseLerp(Vector3.Zero, new Vector3(2, 0, 0), new Vector3(3, 7, 0)));
    }
}
