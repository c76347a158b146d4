using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Engine;

/// <summary>A face of a mesh collider.</summary>
internal readonly record struct Triangle(Vector3 A, Vector3 B, Vector3 C) : ISupportMappable
{
    // Faces count as slightly larger than they are, so that no ray slips through the seam between two.
    private const float Overlap = 1e-4f;

    /// <summary>Points out of the front; not of length 1.</summary>
    public Vector3 Normal => Vector3.Cross(B - A, C - A);

    public Bounds Bounds => new Bounds(A, Vector3.Zero).Including(B).Including(C);

    public Triangle Transformed(in Matrix4x4 matrix) =>
        new(Vector3.Transform(A, matrix), Vector3.Transform(B, matrix), Vector3.Transform(C, matrix));

    /// <summary>After how many lengths of its direction a ray meets the front, if it does.</summary>
    public float? Intersect(Vector3 origin, Vector3 direction)
    {
        var normal = Normal;
        var facing = -Vector3.Dot(direction, normal);
        if (facing <= 0)
            return null;

        var offset = origin - A;
        var sweep = Vector3.Cross(offset, direction) / facing;
        var (u, v, distance) = (Vector3.Dot(C - A, sweep), Vector3.Dot(A - B, sweep), Vector3.Dot(offset, normal) / facing);
        return u >= -Overlap && v >= -Overlap && u + v <= 1 + Overlap && distance >= 0 ? distance : null;
    }

    public void SupportMap(in JVector direction, out JVector result)
    {
        var (a, b, c) = (Vector3.Dot(A, direction), Vector3.Dot(B, direction), Vector3.Dot(C, direction));
        result = a >= b && a >= c ? A : b >= c ? B : C;
    }

    public void GetCenter(out JVector point) => point = (A + B + C) / 3;
}
