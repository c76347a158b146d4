using Vantorel.Helper;

namespace Vantorel.Maths;

/// <summary>Motion under constant acceleration.</summary>
public static class NewtonianMotion
{
    private const float StepSeconds = 0.1f;

    // Beyond this, single precision cannot tell a time from the same time less one step.
    private const float LongestTime = 1 << 21;

    /// <summary>Only for motion without acceleration.</summary>
    public static float CalculateTime(float initialVelocity, float distance, float acceleration) =>
        acceleration == 0 ? distance / initialVelocity : throw new NotImplementedException();

    public static float CalculateInitialVelocity(float distance, float acceleration, float time) =>
        distance / time - 0.5f * acceleration * time;

    public static Vector3 CalculateInitialVelocity(Vector3 distance, Vector3 acceleration, float time) =>
        distance / time - 0.5f * acceleration * time;

    /// <summary>Simulates whole steps of 0.1 s, at least one, until they cover the time.</summary>
    public static Vector3 CalculateFinalPosition(
        Vector3 initialPosition, Vector3 initialVelocity, Vector3 acceleration, float time)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThan(time, LongestTime);

        var (position, velocity) = (initialPosition, initialVelocity);
        for (var remaining = time; remaining > StepSeconds; remaining -= StepSeconds)
        {
            position += velocity * StepSeconds;
            velocity += acceleration * StepSeconds;
        }
        return position + velocity * StepSeconds;
    }

    public static void DebugRender(Vector3 initialPosition, Vector3 initialVelocity, Vector3 acceleration, float time) =>
        DebugHelper.DrawLine(initialPosition, CalculateFinalPosition(initialPosition, initialVelocity, acceleration, time));
}
