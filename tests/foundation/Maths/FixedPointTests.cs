/*
 * Checks how numbers with eight fractional bits are truncated, and what happens when they exceed
 * the storage range.
 */
using Vantorel.Maths;

namespace Vantorel.Tests;

public sealed class FixedPointTests
{
    private readonly struct Eight : ILiteralInteger
    {
        public int value => 8;
    }

    /// <summary>
    /// -1.999 × 256 is -511.744, cut to -511, giving -1.99609375. For 200, the scaled 51200 wraps
    /// in sixteen bits to -14336, which is -56.
    /// </summary>
    [Theory]
    [InlineData(1.5, 1.5, 1.5)]
    [InlineData(-1.999, -1.99609375, -1.99609375)]
    [InlineData(200, -56, 200)]
    [InlineData(1e9, -0.00390625, 8388607.99609375)]
    public void Fixed_point_truncates_and_then_wraps_or_saturates(double number, float narrow, double wide)
    {
        Assert.Equal(narrow, new FixedPoint16<Eight>((float)number).ToFloat());
        Assert.Equal(wide, new FixedPoint32<Eight>(number).ToDouble());
    }
}
