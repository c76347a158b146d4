/*
 * Passes two vectors less than 0.0001 apart and otherwise fails with both values in the message.
 */
namespace Vantorel.Tests;

/// <summary>Assertions that allow for rounding.</summary>
internal static class Approximately
{
    public static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"Expected {expected}, but was {actual}.");
}
