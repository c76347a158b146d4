/*
 * Keeps a direction at unit length by normalising whenever a new vector is stored, so rounding
 * from rotations and cross products does not build up. A vector too short for that becomes the
 * zero normal, which equals default, and the interpolation code tests for it. Conversion to
 * Vector3 is implicit, so a Normal can go straight into vector functions. Slerp turns its first
 * direction by part of the arc that ShortestArc finds.
 */
namespace Vantorel.Maths;

/// <summary>A direction: of unit length, or zero when made from a vector too short to have one.</summary>
public readonly record struct Normal
{
    public static readonly Normal up = new(Vector3.Up), down = new(Vector3.Down);
    public static readonly Normal left = new(Vector3.Left), right = new(Vector3.Right);
    public static readonly Normal forward = new(Vector3.Forward), back = new(Vector3.Back);

    private readonly Vector3 components;

    public Normal(Normal other) => components = other.components;

    private Normal(Vector3 vector) => components = vector.Normalised();

    public float x => components.X;
    public float y => components.Y;
    public float z => components.Z;

    public static implicit operator Vector3(Normal normal) => normal.components;
    /// <summary>
    /// Returns a Vector3, since a scaled direction need no longer have unit length.
    /// </summary>
    public static Vector3 operator *(Normal normal, float scale) => normal.components * scale;
    public static Normal operator *(Quaternion rotation, Normal normal) => new(rotation.Rotate(normal));

    /// <exception cref="ArgumentOutOfRangeException">The squared length is not within 0.001 of 1.</exception>
    public static Normal FromNormalisedVector(Vector3 vector) => new(RequireUnit(vector, vector.LengthSquared()));

    public static Normal FromNormalisedVector(float x, float y, float z) => FromNormalisedVector(new Vector3(x, y, z));

    public static Normal FromNonNormalisedVector(Vector3 vector) => new(vector);

    public static Normal FromNonNormalisedVector(float x, float y, float z) => new(new Vector3(x, y, z));

    public static Normal FromVectorBetween(Vector3 from, Vector3 to) => new(to - from);

    public static float Dot(Normal lhs, Normal rhs) => Vector3.Dot(lhs, rhs);

    public static Normal Cross(Normal lhs, Normal rhs) => new(Vector3.Cross(lhs, rhs));

    /// <summary>
    /// Takes away the part along the plane's normal: (0.6, 0.8, 0) with the normal (0, 1, 0) leaves
    /// (0.6, 0, 0), normalised to (1, 0, 0). A direction along the normal gives zero.
    /// </summary>
    public static Normal ProjectOnPlane(Normal direction, Normal planeNormal) =>
        new(direction.components - planeNormal * Dot(direction, planeNormal));

    public static Normal Slerp(Normal a, Normal b, float t) => SlerpUnclamped(a, b, Scalars.Clamp01(t));

    /// <summary>
    /// A zero normal has no direction to turn from or towards, so the vectors are blended instead
    /// and the result normalised.
    /// </summary>
    public static Normal SlerpUnclamped(Normal a, Normal b, float t) =>
        a == default || b == default ? new(Vector3.Lerp(a, b, t)) : ShortestArc(a, b, t) * a;

    public static Angle AngleBetween(Normal from, Normal to) => Angle.CalculateAngleBetween(from, to);

    public Vector3 ToVector3() => components;

    /// <summary>Directions that differ only by rounding are equal, though their hashes may differ.</summary>
    public bool Equals(Normal other) =>
        Vector3.DistanceSquared(components, other.components) < Vectors.ShortestLength * Vectors.ShortestLength;

    public override int GetHashCode() => components.GetHashCode();

    public override string ToString() => FormattableString.Invariant($"({x:F1}, {y:F1}, {z:F1})");

    /// <summary>A fraction of the smallest rotation that turns one direction into another.</summary>
    internal static Quaternion ShortestArc(Normal from, Normal to, float fraction = 1)
    {
        var cross = Vector3.Cross(from, to);
        // The cross product's length is the sine and the dot product the cosine, so this gives 0
        // to π and stays accurate near both ends, where an arc cosine would not.
        var angle = MathF.Atan2(cross.Length(), Dot(from, to));

        // Between parallel or opposite directions, any perpendicular axis serves.
        var axis = new Normal(cross);
        // Forward serves unless from lies close to it, where their cross product shrinks towards
        // zero; up is used then.
        if (axis == default)
            axis = Cross(from, MathF.Abs(from.z) < 0.9f ? forward : up);
        return Quaternion.CreateFromAxisAngle(axis, angle * fraction);
    }

    /// <summary>
    /// The limits allow a length of about 0.9995 to 1.0005; NaN fails the test and throws.
    /// </summary>
    private static Vector3 RequireUnit(Vector3 vector, float magnitudeSquared) => magnitudeSquared is >= 0.999f and <= 1.001f
        ? vector
        : throw new ArgumentOutOfRangeException(
            nameof(magnitudeSquared), $"vector is non-normalised. magnitudeSquared={magnitudeSquared}");
}
