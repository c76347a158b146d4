/*
 * Checks stepwise simulation of motion under constant acceleration, and the launch velocity needed
 * to cover a displacement in a given time.
 */
using static Vantorel.Maths.NewtonianMotion;
using static Vantorel.Tests.Approximately;

namespace Vantorel.Tests;

public sealed class NewtonianMotionTests
{
    /// <summary>
    /// Steps last 0.1 and at least one is taken. Position moves before velocity changes, so y falls
    /// by 0, then 0.1, then 0.2.
    /// </summary>
    [Theory]
    [InlineData(0, 0.1, 0)]
    [InlineData(0.2, 0.2, -0.1)]
    [InlineData(0.25, 0.3, -0.3)]
    public void Motion_is_simulated_in_whole_steps(float time, float x, float y) =>
        AssertNear(new Vector3(x, y, 0), CalculateFinalPosition(Vector3.Zero, Vector3.Right, Vector3.Down * 10, time));

    /// <summary>
    /// Above 2,097,152 neighbouring floats are 0.25 apart, so adding 0.1 changes nothing.
    /// </summary>
    [Theory]
    [InlineData(2_097_153)]
    [InlineData(float.PositiveInfinity)]
    public void A_time_that_steps_could_never_cover_is_refused(float time) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => CalculateFinalPosition(default, default, default, time));

    [Fact]
    public void The_launch_velocity_allows_for_the_acceleration()
    {
        // 10 / 2 + 10 × 2 / 2 = 15.
        Assert.Equal(15, CalculateInitialVelocity(10, -10, 2));
        AssertNear(new Vector3(2, 15, 0), CalculateInitialVelocity(new Vector3(4, 10, 0), Vector3.Down * 10, 2));
    }
}
