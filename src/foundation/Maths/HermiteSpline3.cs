using System.Collections;

namespace Vantorel.Maths;

/// <summary>A cubic curve through nodes placed on a time from 0 to 1. Beyond its first and last node it extrapolates.</summary>
public sealed class HermiteSpline3 : IEnumerable<HermiteSpline3.Node>
{
    private static readonly NodeComparerByNormalisedTime comparer;

    private readonly Node[] nodesSortedByTime;

    /// <param name="nodes">At least two, each at a time of its own.</param>
    public HermiteSpline3(IEnumerable<Node> nodes)
    {
        nodesSortedByTime = [.. nodes];
        if (nodesSortedByTime.Length < 2)
            throw new ArgumentException("A spline needs at least two nodes.", nameof(nodes));

        Length = nodesSortedByTime.Zip(nodesSortedByTime.Skip(1), (from, to) => Vector3.Distance(from.Value, to.Value)).Sum();
        Array.Sort(nodesSortedByTime, comparer);
    }

    /// <summary>The straight distances from node to node, in the order in which they were given.</summary>
    public float Length { get; }

    public Vector3 CalculateValue(float normalisedTime)
    {
        CalculateValueAndGradient(normalisedTime, out var value, out _);
        return value;
    }

    public Vector3 CalculateGradient(float normalisedTime)
    {
        CalculateValueAndGradient(normalisedTime, out _, out var gradient);
        return gradient;
    }

    public void CalculateValueAndGradient(float normalisedTime, out Vector3 value, out Vector3 gradient)
    {
        FindNodesForNormalisedTime(normalisedTime, out var node1, out var node2);
        var t = CalculateRenormalisedTime(normalisedTime, node1, node2);
        value = SplineHelper.Hermite.CalculateValue(node1.Value, node1.Gradient, node2.Value, node2.Gradient, t);
        gradient = SplineHelper.Hermite.CalculateGradient(node1.Value, node1.Gradient, node2.Value, node2.Gradient, t);
    }

    public IEnumerator<Node> GetEnumerator() => nodesSortedByTime.AsEnumerable().GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private static float CalculateRenormalisedTime(float normalisedTime, Node node1, Node node2) =>
        (normalisedTime - node1.NormalisedTime) / (node2.NormalisedTime - node1.NormalisedTime);

    private void FindNodesForNormalisedTime(float normalisedTime, out Node node1, out Node node2)
    {
        var last = nodesSortedByTime.Length - 1;
        var index = normalisedTime <= 0 ? 1 : normalisedTime >= 1 ? last : Math.Clamp(FindNodeIndex(normalisedTime), 1, last);
        (node1, node2) = (nodesSortedByTime[index - 1], nodesSortedByTime[index]);
    }

    /// <summary>The first node at or after a time.</summary>
    private int FindNodeIndex(float normalisedTime)
    {
        var index = nodesSortedByTime.BinarySearch(new TimeProbe(normalisedTime));
        return index >= 0 ? index : ~index;
    }

    /// <summary>A point of the curve. Its gradient is per segment, however long the segment lasts.</summary>
    public sealed record Node(Vector3 Value, Vector3 Gradient, float NormalisedTime);

    /// <summary>Orders nodes by time.</summary>
    public readonly struct NodeComparerByNormalisedTime : IComparer<Node>
    {
        public int Compare(Node? x, Node? y) => new TimeProbe(x!.NormalisedTime).CompareTo(y);
    }

    private readonly struct TimeProbe(float time) : IComparable<Node>
    {
        public int CompareTo(Node? other) => time < other!.NormalisedTime ? -1 : time > other.NormalisedTime ? 1 : 0;
    }
}
