namespace Vantorel.Helper;

/// <summary>Scalar helpers, chiefly in double precision. Given a NaN, Max and Min answer their second argument.</summary>
public static class MathfHelper
{
    public static float Max(float a, float b) => a > b ? a : b;

    public static float Min(float a, float b) => a < b ? a : b;

    public static double Max(double a, double b) => a > b ? a : b;

    public static double Min(double a, double b) => a < b ? a : b;

    public static double Abs(double value) => Math.Abs(value);

    public static double Clamp01(double value) => Math.Clamp(value, 0, 1);

    /// <summary>Interpolates with <paramref name="t"/> clamped to 0..1.</summary>
    public static double Lerp(double a, double b, double t) => (b - a) * Clamp01(t) + a;
}
