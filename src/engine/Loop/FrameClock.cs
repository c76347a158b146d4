namespace Engine;

/// <summary>The time of the present frame, in seconds. It stands still during a frame.</summary>
public static class FrameClock
{
    /// <summary>The scaled time between fixed steps.</summary>
    public const float FixedDelta = 0.02f;

    // After a stall, game time slips rather than leaps.
    private const double LongestStep = 0.25;

    private static double unsteppedTime;

    /// <summary>Starts at 1, the frame in which the engine starts.</summary>
    public static int Frame { get; private set; } = 1;

    /// <summary>Scaled time since the engine started.</summary>
    public static double Time { get; private set; }

    /// <summary>Unscaled time since the engine started.</summary>
    public static double RealTime { get; private set; }

    /// <summary>Scaled time since the last frame.</summary>
    public static float Delta { get; private set; }

    public static float UnscaledDelta { get; private set; }

    /// <summary>How fast game time runs, from the next frame on; 0 holds it.</summary>
    public static float TimeScale { get; set; } = 1;

    /// <summary>How far the frame is from the last fixed step to the next, for drawing smoothly what those steps move.</summary>
    public static float FixedStepFraction => (float)(unsteppedTime / FixedDelta);

    internal static void Advance(double seconds)
    {
        var scaled = Math.Min(seconds, LongestStep) * TimeScale;
        Frame++;
        (UnscaledDelta, Delta) = ((float)seconds, (float)scaled);
        RealTime += seconds;
        Time += scaled;
        unsteppedTime += scaled;
    }

    internal static bool TakeFixedStep()
    {
        if (unsteppedTime < FixedDelta)
            return false;

        unsteppedTime -= FixedDelta;
        return true;
    }

    internal static void Reset() => (Frame, Time, RealTime, Delta, UnscaledDelta, TimeScale, unsteppedTime) = (1, 0, 0, 0, 0, 1, 0);
}
