namespace Engine;

// The camera is the one that the rectangle is seen through; null for an overlay canvas, whose world units are pixels.
public sealed partial class RectTransform
{
    public static Vector2 WorldToScreen(Vector3 world, Camera? camera) => (camera?.WorldToScreen(world) ?? world).XY;

    /// <summary>Fills in four corners: bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        corners[0] = TransformPoint(new Vector3(Rect.X, Rect.Y, 0));
        corners[1] = TransformPoint(new Vector3(Rect.X, Rect.YMax, 0));
        corners[2] = TransformPoint(new Vector3(Rect.XMax, Rect.YMax, 0));
        corners[3] = TransformPoint(new Vector3(Rect.XMax, Rect.Y, 0));
    }

    /// <summary>The smallest rectangle in another transform's local space that holds this one.</summary>
    public Rect RectIn(Transform space) => BoundsOf(Rect, LocalToWorld * space.WorldToLocal);

    /// <summary>Where a screen point falls on the rectangle's plane; false if that is edge-on, flattened or behind.</summary>
    public bool TryScreenToLocal(Vector2 screen, Camera? camera, out Vector2 local)
    {
        var ray = camera?.RayThrough(screen) ?? new Ray(new Vector3(screen, 0), Vector3.Forward);
        ref readonly var matrix = ref LocalToWorld;
        var (right, up) = (new Vector3(matrix.M11, matrix.M12, matrix.M13), new Vector3(matrix.M21, matrix.M22, matrix.M23));

        // Solves origin + t * direction = pivot + x * right + y * up.
        var (offset, across) = (ray.Origin - matrix.Translation, Vector3.Cross(ray.Direction, up));
        var (determinant, along) = (Vector3.Dot(right, across), Vector3.Cross(offset, right));
        var found = determinant != 0 && (camera is null || Vector3.Dot(up, along) / determinant >= 0);
        local = found ? new Vector2(Vector3.Dot(offset, across), Vector3.Dot(ray.Direction, along)) / determinant : default;
        return found;
    }

    public bool ContainsScreenPoint(Vector2 screen, Camera? camera) =>
        TryScreenToLocal(screen, camera, out var local) && Rect.Contains(local);

    internal static Rect BoundsOf(Rect rect, in Matrix4x4 matrix)
    {
        var centre = Vector2.Transform(rect.Centre, matrix);
        var extent = Vector2.Abs(new Vector2(matrix.M11, matrix.M12) * rect.Width)
            + Vector2.Abs(new Vector2(matrix.M21, matrix.M22) * rect.Height);
        return new Rect(centre - extent / 2, extent);
    }
}
