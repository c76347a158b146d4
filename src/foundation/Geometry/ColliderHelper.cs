namespace Vantorel;

/// <summary>Tests turned boxes against each other, whether or not their colliders are enabled.</summary>
public static class ColliderHelper
{
    private static readonly Vector3[] CornerSigns =
    [
        new(1, 1, 1), new(-1, 1, 1), new(-1, -1, 1), new(1, -1, 1),
        new(1, 1, -1), new(-1, 1, -1), new(-1, -1, -1), new(1, -1, -1),
    ];

    public static Vector3[] GetBoxColliderWorldCorners(BoxCollider boxCollider) => Array.ConvertAll(
        CornerSigns, signs => boxCollider.Transform.TransformPoint(boxCollider.Centre + signs * boxCollider.Size / 2));

    public static Vector3[] GetBoxColliderRelativeCorners(BoxCollider boxCollider, Transform relativeTransform) =>
        Array.ConvertAll(GetBoxColliderWorldCorners(boxCollider), relativeTransform.InverseTransformPoint);

    /// <summary>Boxes that touch do intersect. Only six edges of each are tested, so a graze can be missed.</summary>
    public static bool BoxCollidersIntersect(BoxCollider boxCollider, BoxCollider otherBoxCollider)
    {
        Bounds box = new(boxCollider.Centre, boxCollider.Size), otherBox = new(otherBoxCollider.Centre, otherBoxCollider.Size);
        var (pose, otherPose) = (boxCollider.Transform, otherBoxCollider.Transform);
        return Overlap(box.Transformed(pose.LocalToWorld), otherBox.Transformed(otherPose.LocalToWorld))
            && (CheckBoundsIntersection(box, GetBoxColliderRelativeCorners(otherBoxCollider, pose))
                || CheckBoundsIntersection(otherBox, GetBoxColliderRelativeCorners(boxCollider, otherPose)));
    }

    private static bool Overlap(Bounds a, Bounds b) =>
        Vector3.LessThanOrEqualAll(a.Min, b.Max) && Vector3.LessThanOrEqualAll(b.Min, a.Max);

    private static bool CheckBoundsIntersection(Bounds bounds, Vector3[] corners) =>
        corners.Any(corner => Overlap(bounds, new Bounds(corner, Vector3.Zero)))
        || GetBoxColliderRays(corners).Any(edge => edge.Hits(bounds));

    /// <summary>The edges that meet at two opposite corners.</summary>
    private static EdgeRay[] GetBoxColliderRays(Vector3[] corners) =>
        [new(corners, 0, 1), new(corners, 0, 4), new(corners, 0, 3), new(corners, 6, 2), new(corners, 6, 7), new(corners, 6, 5)];

    /// <summary>An edge, as a ray and a length.</summary>
    public sealed record EdgeRay(Ray Ray, float Distance)
    {
        public EdgeRay(IReadOnlyList<Vector3> corners, int start, int end)
            : this(new Ray(corners[start], corners[end] - corners[start]), Vector3.Distance(corners[start], corners[end])) { }

        // Each axis narrows the stretch of the edge that can be inside the box.
        internal bool Hits(Bounds bounds)
        {
            var (enter, leave) = (0f, Distance);
            for (var axis = 0; axis < 3; axis++)
            {
                var (toMin, toMax) = (bounds.Min[axis] - Ray.Origin[axis], bounds.Max[axis] - Ray.Origin[axis]);
                var direction = Ray.Direction[axis];
                if (direction != 0)
                {
                    enter = MathF.Max(enter, MathF.Min(toMin / direction, toMax / direction));
                    leave = MathF.Min(leave, MathF.Max(toMin / direction, toMax / direction));
                }
                else if (toMin > 0 || toMax < 0)
                    return false;
            }
            return enter <= leave;
        }
    }
}
