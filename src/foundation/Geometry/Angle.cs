/*
 * Holds an angle as a single float in radians, with degrees converted only on the way in and out.
 * The constructor is private, so a caller has to name the unit through a factory. Arithmetic,
 * comparison and clamping work on the stored radians directly, and equality is exact, so 0° and
 * 360° are different angles. Angles between directions come from Normal, whose unit length lets
 * the arc cosine of a dot product serve.
 */
namespace Vantorel.Maths;

/// <summary>An angle that cannot be mistaken for its other unit. It never wraps round the circle.</summary>
public readonly record struct Angle
{
    private const float RadiansPerDegree = 0.017453292f;
    private const float DegreesPerRadian = 57.29578f;

    public static readonly Angle zero = new(0), degrees0 = zero, radians0 = zero;
    public static readonly Angle degrees90 = new(1.5707964f), radiansPiOver2 = degrees90;
    public static readonly Angle degrees180 = new(3.1415927f), radiansPi = degrees180;
    public static readonly Angle degrees270 = new(4.712389f), radians3PiOver2 = degrees270;
    public static readonly Angle degrees360 = new(6.2831855f), radians2Pi = degrees360;

    private readonly float radians;

    private Angle(float radians) => this.radians = radians;

    public static bool operator <(Angle left, Angle right) => left.radians < right.radians;
    public static bool operator >(Angle left, Angle right) => left.radians > right.radians;
    public static bool operator <=(Angle left, Angle right) => left.radians <= right.radians;
    public static bool operator >=(Angle left, Angle right) => left.radians >= right.radians;
    public static Angle operator +(Angle left, Angle right) => new(left.radians + right.radians);
    public static Angle operator -(Angle left, Angle right) => new(left.radians - right.radians);
    public static Angle operator -(Angle angle) => new(-angle.radians);
    public static Angle operator *(Angle angle, float factor) => new(angle.radians * factor);
    public static Angle operator /(Angle angle, float divisor) => new(angle.radians / divisor);
    /// <summary>
    /// The unit cancels out, leaving a plain ratio: 90° / 360° is 0.25. Normalise relies on this.
    /// </summary>
    public static float operator /(Angle left, Angle right) => left.radians / right.radians;

    public static Angle FromRadians(float radians) => new(radians);

    public static Angle FromDegrees(float degrees) => new(degrees * RadiansPerDegree);

    public static Angle Acos(float value) => new(MathF.Acos(value));

    public static Angle Asin(float value) => new(MathF.Asin(value));

    public static Angle Atan(float value) => new(MathF.Atan(value));

    /// <summary>
    /// The signs of both arguments fix the quadrant, so the result runs from -180° to 180°, and an
    /// x of 0 is accepted: y = 1, x = 0 gives 90°.
    /// </summary>
    public static Angle Atan(float y, float x) => new(MathF.Atan2(y, x));

    /// <summary>Does not take the short way: from 350° to 10° passes through 180°.</summary>
    public static Angle Lerp(Angle from, Angle to, float t) => LerpUnclamped(from, to, Scalars.Clamp01(t));

    /// <summary>
    /// A t outside 0..1 goes past the ends: from 0° to 90° with 1.5 gives 135°.
    /// </summary>
    public static Angle LerpUnclamped(Angle from, Angle to, float t) => from + (to - from) * t;

    // The dot product of two unit vectors can round to just beyond 1, where the arc cosine is not a number.
    public static Angle CalculateAngleBetween(Normal normal1, Normal normal2) =>
        Acos(Scalars.Clamp(Normal.Dot(normal1, normal2), -1, 1));

    /// <summary>
    /// The 2D vector is placed in the plane z = 0. Lengths do not matter, since both are
    /// normalised, but a zero vector becomes a zero normal, whose dot product is 0, and so gives
    /// 90°.
    /// </summary>
    public static Angle CalculateAngleBetween(Vector3 vector1, Vector2 vector2) =>
        CalculateAngleBetween(Normal.FromNonNormalisedVector(vector1), Normal.FromNonNormalisedVector(new Vector3(vector2, 0)));

    public float ToRadians() => radians;

    public float ToDegrees() => radians * DegreesPerRadian;

    public Angle Abs() => new(MathF.Abs(radians));

    public Angle Clamp(Angle min, Angle max) => new(Scalars.Clamp(radians, min.radians, max.radians));

    /// <summary>The angle as a multiple of a unit; with <paramref name="clamp"/>, no more than one either way.</summary>
    public float Normalise(Angle unit, bool clamp) => clamp ? Scalars.Clamp(this / unit, -1, 1) : this / unit;

    public float Cos() => MathF.Cos(radians);

    public float Sin() => MathF.Sin(radians);

    public float Tan() => MathF.Tan(radians);

    /// <summary>
    /// Formatted by the current culture, to one decimal place.
    /// </summary>
    public override string ToString() => $"{ToDegrees():N1}°";
}
