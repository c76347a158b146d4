namespace Engine;

/// <summary>Thin lines in the world for a developer to look at. Every camera shows them.</summary>
public static class DebugLines
{
    private const float HalfWidthInPixels = 0.75f;

    private static readonly List<Line> Lines = [];

    /// <summary>The lines that the next frame shows.</summary>
    public static IReadOnlyList<Line> Pending => Lines;

    /// <summary>Shows a line, white by default, for one frame or for a span of scaled time.</summary>
    public static void Add(Vector3 start, Vector3 end, Colour? colour = null, float duration = 0, bool depthTest = true) =>
        Lines.Add(new Line(start, end, colour ?? Colour.White, FrameClock.Time + duration, depthTest));

    internal static void Draw(DrawList list)
    {
        if (Lines.Count == 0 || list.Camera is not { } camera)
            return;

        var quads = camera.DebugGeometry;
        quads.Clear();
        foreach (var line in Lines)
        {
            var (start, end) = (camera.WorldToScreen(line.Start), camera.WorldToScreen(line.End));
            if (start.Z < camera.Near && end.Z < camera.Near)
                continue;

            // An end behind the camera has no place on the screen, so the line is cut at the near plane.
            var cut = camera.WorldToScreen(Vector3.Lerp(line.Start, line.End, Scalars.InverseLerp(start.Z, end.Z, camera.Near)));
            (start, end) = (start.Z < camera.Near ? cut : start, end.Z < camera.Near ? cut : end);

            var side = new Vector3(start.Y - end.Y, end.X - start.X, 0).Normalised() * HalfWidthInPixels;
            quads.AddQuad(Corner(start - side), Corner(start + side), Corner(end + side), Corner(end - side));

            UiVertex Corner(Vector3 point) =>
                new(camera.ScreenToWorld(line.DepthTest ? point : point with { Z = camera.Near * 1.01f }), default, line.Colour);
        }

        list.Add(new DrawItem(quads, Material.DefaultUi, Matrix4x4.Identity) { SortingOrder = int.MaxValue });
    }

    internal static void Expire() => Lines.RemoveAll(static line => line.Until <= FrameClock.Time);

    internal static void Reset() => Lines.Clear();

    /// <summary>A line that is shown until a time on the frame clock.</summary>
    public readonly record struct Line(Vector3 Start, Vector3 End, Colour Colour, double Until, bool DepthTest);
}
