/*
 * Checks a Hermite spline built from nodes that each hold a position, a gradient and a time. The
 * shared Corner curve is sampled at its nodes, between them and outside them.
 */
using Vantorel.Maths;
using static Vantorel.Tests.Approximately;

namespace Vantorel.Tests;

public sealed class SplineTests
{
    // Given out of order: along x to (1, 0), then up to (1, 1).
    private static readonly HermiteSpline3 Corner = new(
    [
        new(new Vector3(1, 1, 0), Vector3.Up, 1),
        new(Vector3.Zero, Vector3.Right, 0),
        new(Vector3.Right, Vector3.Right, 0.5f),
    ]);

    /// <summary>
    /// At 0.75 the second segment is half done: the midpoint (1, 0.5) plus an eighth of the
    /// gradient difference gives (1.125, 0.375). The returned gradient is a blend of the node
    /// gradients, not the curve's derivative. Past the end the cubic carries on, while the gradient
    /// holds at the last node's.
    /// </summary>
    [Theory]
    [InlineData(-0.5, -1, 0, 1, 0)]
    [InlineData(0.25, 0.5, 0, 1, 0)]
    [InlineData(0.5, 1, 0, 1, 0)]
    [InlineData(0.75, 1.125, 0.375, 0.5, 0.5)]
    [InlineData(1, 1, 1, 0, 1)]
    [InlineData(1.2, 1.224, 1.176, 0, 1)]
    public void A_spline_passes_through_its_nodes_and_extrapolates(float time, float x, float y, float gradientX, float gradientY)
    {
        AssertNear(new Vector3(x, y, 0), Corner.CalculateValue(time));
        AssertNear(new Vector3(gradientX, gradientY, 0), Corner.CalculateGradient(time));
    }

    [Fact]
    public void Nodes_are_sorted_but_measured_in_the_order_given()
    {
        Assert.Equal([0, 0.5f, 1], Corner.Select(node => node.NormalisedTime));
        // In the order given, the path runs from (1, 1) to the origin and then to (1, 0), so √2 +
        // 1; in time order it would be 2.
        Assert.Equal(MathF.Sqrt(2) + 1, Corner.Length, 1e-5f);
    }

    [Fact]
    public void A_spline_need_not_span_the_whole_time_but_needs_two_nodes()
    {
        var middle = new HermiteSpline3([new(Vector3.Zero, Vector3.Right, 0.4f), new(Vector3.Right, Vector3.Right, 0.6f)]);

        // 0.2 is one whole segment before the first node, hence one unit to the left.
        AssertNear(Vector3.Left, middle.CalculateValue(0.2f));
        AssertNear(Vector3.Right * 2, middle.CalculateValue(0.8f));
        Assert.Throws<ArgumentException>(() => new HermiteSpline3(middle.Take(1)));
    }
}
