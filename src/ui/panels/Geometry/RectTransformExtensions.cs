namespace Vantorel.Ui;

/// <summary>Reads and places rectangles in screen pixels, whatever their anchors and parents.</summary>
/// <remarks>On a canvas in camera space the "screen" values are world units, so panels use overlay canvases.</remarks>
public static class RectTransformExtensions
{
    private static readonly Vector2 Centre = new(0.5f);

    public enum Alignment { BottomLeft, TopLeft, TopRight, BottomRight, Centre }

    /// <summary>The camera of a canvas in the world; null for any other.</summary>
    public static Camera? GetWorldCamera(Canvas? canvas) => canvas is { Mode: CanvasMode.World } ? canvas.Camera : null;

    /// <summary>Bottom-left, top-left, top-right and bottom-right.</summary>
    public static Vector2[] GetScreenCorners(this RectTransform transform, Canvas? canvas)
    {
        var corners = new Vector2[4];
        transform.ProjectCorners(GetWorldCamera(canvas), corners);
        return corners;
    }

    /// <summary>The smallest screen rectangle that holds the four corners.</summary>
    public static Rect GetScreenRectangle(this RectTransform transform, Canvas? canvas) =>
        transform.GetScreenRectangleThrough(GetWorldCamera(canvas));

    /// <summary>A point of the screen rectangle, as fractions of its size.</summary>
    public static Vector2 GetScreenPosition(this RectTransform transform, Canvas? canvas, Vector2 pivot)
    {
        var rectangle = transform.GetScreenRectangle(canvas);
        return rectangle.Min + rectangle.Size * Vector2.Clamp(pivot, Vector2.Zero, Vector2.One);
    }

    public static Vector2 GetScreenPosition(this RectTransform transform, Canvas? canvas) =>
        transform.GetScreenPosition(canvas, transform.Pivot);

    /// <summary>Centres the anchors and the pivot, and covers a screen rectangle.</summary>
    public static void SetScreenRectangle(this RectTransform transform, Canvas? canvas, Rect rectangle)
    {
        transform.AnchorMin = transform.AnchorMax = transform.Pivot = Centre;
        var camera = GetWorldCamera(canvas);
        if (transform.TryScreenToLocal(rectangle.Min, camera, out var min)
            && transform.TryScreenToLocal(rectangle.Max, camera, out var max))
        {
            transform.MoveToOwnPoint((min + max) / 2);
            transform.SizeDelta = max - min;
        }
    }

    /// <summary>Centres the anchors, and puts a new pivot at a screen position.</summary>
    public static void SetScreenPosition(this RectTransform transform, Canvas? canvas, Vector2 position, Vector2 pivot)
    {
        transform.AnchorMin = transform.AnchorMax = Centre;
        transform.Pivot = pivot;
        if (transform.TryScreenToLocal(position, GetWorldCamera(canvas), out var point))
            transform.MoveToOwnPoint(point);
    }

    public static void SetScreenPosition(this RectTransform transform, Canvas? canvas, Vector2 position) =>
        transform.SetScreenPosition(canvas, position, transform.Pivot);

    public static void SetScreenPosition(this RectTransform transform, Canvas? canvas, Vector2 position, Alignment alignment) =>
        transform.SetScreenPosition(canvas, position, alignment switch
        {
            Alignment.BottomLeft => Vector2.Zero,
            Alignment.TopLeft => new Vector2(0, 1),
            Alignment.TopRight => Vector2.One,
            Alignment.BottomRight => new Vector2(1, 0),
            Alignment.Centre => Centre,
            _ => throw new NotImplementedException(),
        });

    internal static Rect GetScreenRectangleThrough(this RectTransform transform, Camera? camera)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        transform.ProjectCorners(camera, corners);
        return new Rect(corners[0], default).AddPoint(corners[1]).AddPoint(corners[2]).AddPoint(corners[3]);
    }

    private static void ProjectCorners(this RectTransform transform, Camera? camera, Span<Vector2> corners)
    {
        Span<Vector3> world = stackalloc Vector3[4];
        transform.GetWorldCorners(world);
        for (var i = 0; i < 4; i++)
            corners[i] = RectTransform.WorldToScreen(world[i], camera);
    }

    // The point is in the transform's own space and the position in its parent's, so scale and rotation lie between them.
    private static void MoveToOwnPoint(this RectTransform transform, Vector2 point) =>
        transform.LocalPosition += transform.LocalRotation.Rotate(new Vector3(point, 0) * transform.LocalScale) with { Z = 0 };
}
