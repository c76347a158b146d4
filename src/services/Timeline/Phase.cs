namespace Vantorel.Timeline;

/// <summary>A stretch of a clip's time.</summary>
internal static class Phase
{
    /// <summary>From 0 to 1. A phase of no length is complete from its start.</summary>
    public static float Progress(float elapsed, float length) => length > 0 ? Scalars.Clamp01(elapsed / length) : 1;
}
