namespace Engine;

/// <summary>Rotations in degrees. Euler angles apply about z, then x, then y; a yaw of 90 turns forward to right.</summary>
public static class Rotations
{
    public static Quaternion FromEuler(float x, float y, float z) => FromEuler(new Vector3(x, y, z));

    /// <remarks>
    /// Worked out with scalar sines here: the framework's own version runs generic vector code that no ahead-of-time image
    /// holds, so that every animated turn went through unoptimised code until the runtime got round to compiling it.
    /// </remarks>
    public static Quaternion FromEuler(Vector3 degrees)
    {
        var half = degrees * (Scalars.DegreesToRadians / 2);
        var ((sinX, cosX), (sinY, cosY), (sinZ, cosZ)) = (MathF.SinCos(half.X), MathF.SinCos(half.Y), MathF.SinCos(half.Z));
        return new Quaternion(
            cosY * sinX * cosZ + sinY * cosX * sinZ,
            sinY * cosX * cosZ - cosY * sinX * sinZ,
            cosY * cosX * sinZ - sinY * sinX * cosZ,
            cosY * cosX * cosZ + sinY * sinX * sinZ);
    }

    /// <summary>The Euler angles, each from 0 to below 360.</summary>
    public static Vector3 ToEuler(this Quaternion rotation)
    {
        var m = Matrix4x4.CreateFromQuaternion(rotation);
        var level = float.Hypot(m.M31, m.M33);
        var pitch = MathF.Atan2(-m.M32, level);

        // Looking straight up or down, yaw and roll share an axis; the yaw takes the whole turn.
        return level < 1e-4f
            ? new Vector3(Degrees(pitch), Degrees(MathF.Atan2(-m.M13, m.M11)), 0)
            : new Vector3(Degrees(pitch), Degrees(MathF.Atan2(m.M31, m.M33)), Degrees(MathF.Atan2(m.M12, m.M22)));

        static float Degrees(float radians) => Scalars.Wrap(radians * Scalars.RadiansToDegrees, 360) % 360;
    }

    public static Quaternion About(Vector3 axis, float degrees) =>
        Quaternion.Normalize(Quaternion.CreateFromAxisAngle(axis.Normalised(), degrees * Scalars.DegreesToRadians));

    /// <summary>The rotation that faces <paramref name="forward"/> with its top towards <paramref name="up"/>.</summary>
    public static Quaternion Facing(Vector3 forward, Vector3 up)
    {
        var z = forward.Normalised();
        if (z == Vector3.Zero)
            return Quaternion.Identity;

        var x = Vector3.Cross(up, z).Normalised();
        if (x == Vector3.Zero)
            x = Vector3.Cross(z, Vector3.Cross(MathF.Abs(z.X) < 0.9f ? Vector3.Right : Vector3.Back, z)).Normalised();
        var y = Vector3.Cross(z, x);
        return Quaternion.CreateFromRotationMatrix(
            new Matrix4x4(x.X, x.Y, x.Z, 0, y.X, y.Y, y.Z, 0, z.X, z.Y, z.Z, 0, 0, 0, 0, 1));
    }

    public static Vector3 Rotate(this Quaternion rotation, Vector3 vector) => Vector3.Transform(vector, rotation);

    /// <summary>Interpolates along the shorter arc, with <paramref name="t"/> clamped to 0..1.</summary>
    public static Quaternion Slerp(Quaternion from, Quaternion to, float t) => SlerpUnclamped(from, to, Scalars.Clamp01(t));

    public static Quaternion SlerpUnclamped(Quaternion from, Quaternion to, float t) =>
        Quaternion.Normalize(Quaternion.Slerp(from, to, t));
}
