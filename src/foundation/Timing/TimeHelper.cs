namespace Vantorel.Helper;

/// <summary>Frame time for motion that must not leap after a stall.</summary>
public static class TimeHelper
{
    public const float maximumDeltaTime = 1f / 15;

    public static float CappedUnscaledDeltaTime => MathF.Min(FrameClock.UnscaledDelta, maximumDeltaTime);
}
