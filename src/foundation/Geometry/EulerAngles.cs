/*
 * Groups three Angle values and does arithmetic on them through vectors of radians. Sums,
 * differences and scaling treat each angle separately and do not compose rotations; ToQuaternion
 * is the step that turns the angles into a rotation. Equality is also per angle, so 0° and 360°
 * about one axis differ although they turn alike.
 */
namespace Vantorel.Maths;

/// <summary>A rotation as three angles, applied about z, then x, then y.</summary>
public record struct EulerAngles(Angle x, Angle y, Angle z)
{
    /// <summary>
    /// Left at its default, in which each Angle holds 0 radians.
    /// </summary>
    public static readonly EulerAngles zero;

    /// <summary>
    /// 350° + 20° gives 370°, since nothing wraps.
    /// </summary>
    public static EulerAngles operator +(EulerAngles left, EulerAngles right) =>
        FromRadians(left.ToRadians() + right.ToRadians());
    public static EulerAngles operator -(EulerAngles left, EulerAngles right) =>
        FromRadians(left.ToRadians() - right.ToRadians());
    public static EulerAngles operator *(EulerAngles angles, float factor) => FromRadians(angles.ToRadians() * factor);
    public static EulerAngles operator /(EulerAngles angles, float divisor) => FromRadians(angles.ToRadians() / divisor);

    public static EulerAngles FromAngles(Angle x, Angle y, Angle z) => new(x, y, z);

    public static EulerAngles FromRadians(Vector3 radians) => FromRadians(radians.X, radians.Y, radians.Z);

    public static EulerAngles FromRadians(float x, float y, float z) =>
        new(Angle.FromRadians(x), Angle.FromRadians(y), Angle.FromRadians(z));

    public static EulerAngles FromDegrees(Vector3 degrees) => FromDegrees(degrees.X, degrees.Y, degrees.Z);

    public static EulerAngles FromDegrees(float x, float y, float z) =>
        new(Angle.FromDegrees(x), Angle.FromDegrees(y), Angle.FromDegrees(z));

    public readonly Vector3 ToRadians() => new(x.ToRadians(), y.ToRadians(), z.ToRadians());

    public readonly Vector3 ToDegrees() => new(x.ToDegrees(), y.ToDegrees(), z.ToDegrees());

    /// <summary>
    /// Rotations.FromEuler is given degrees, unlike the arithmetic above.
    /// </summary>
    public readonly Quaternion ToQuaternion() => Rotations.FromEuler(ToDegrees());

    public override readonly string ToString() => $"{{{x}, {y}, {z}}}";
}
