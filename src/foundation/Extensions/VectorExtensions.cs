using Vantorel.Maths;

namespace Vantorel;

/// <summary>Compares and measures points.</summary>
public static class Vector3Extensions
{
    /// <summary>How far along from a to b the point lies when projected on that line. Not clamped.</summary>
    public static float InverseLerp(Vector3 a, Vector3 b, Vector3 value) =>
        Vector3.Dot(value - a, b - a) / (b - a).LengthSquared();

    public static bool Approximately(this Vector3 a, Vector3 b) =>
        Scalars.Approximately(a.X, b.X) && Scalars.Approximately(a.Y, b.Y) && Scalars.Approximately(a.Z, b.Z);
}

/// <summary>The axes of a rotation, as normals.</summary>
public static class QuaternionExtensions
{
    public static Normal GetForward(this Quaternion rotation) => rotation * Normal.forward;

    public static Normal GetRight(this Quaternion rotation) => rotation * Normal.right;
}
