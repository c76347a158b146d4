/*
 * Breaks arrows, crosshairs, spheres, strips and fans down into single lines, which reach
 * DebugLines through DrawLine. The shape methods work out end points and hand on the caller's
 * attributes unchanged, so null stays null until DrawLine replaces it with one shared default.
 * There the type of the attributes picks the overload of DebugLines.Add. Nothing else is kept
 * between calls, and the properties of the attributes can be set only at construction.
 */
using Vantorel.Maths;

namespace Vantorel.Helper;

/// <summary>Draws lines and shapes in the world for a developer to look at.</summary>
public static class DebugHelper
{
    // Nearer than about 45° to the forward axis, a cross product with that axis is too short to give a side direction.
    private const float NearlyParallel = 0.707f;

    public static readonly LineAttributes defaultAttributes = new();

    public static void DrawLine(Vector3 start, Vector3 end, LineAttributes? attributes = null)
    {
        attributes ??= defaultAttributes;
        // The type alone decides what is passed on: a colour set by an initialiser while the type
        // stays Default is ignored. A value outside the enum, possible through a cast, ends in the
        // throw.
        switch (attributes.type)
        {
            case LineAttributes.Type.Default:
                DebugLines.Add(start, end);
                break;
            case LineAttributes.Type.Colour:
                DebugLines.Add(start, end, attributes.colour);
                break;
            case LineAttributes.Type.ColourDuration:
                DebugLines.Add(start, end, attributes.colour, attributes.duration);
                break;
            case LineAttributes.Type.ColourDurationDepthTest:
                DebugLines.Add(start, end, attributes.colour, attributes.duration, attributes.depthTest);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(attributes), $"Unexpected type {attributes.type}");
        }
    }

    /// <summary>From each point to the next.</summary>
    public static void DrawLineStrip(ReadOnlySpan<Vector3> points, LineAttributes? attributes = null)
    {
        // Starting at 1 pairs each point with the one before it, so four points give three lines,
        // and one or none gives nothing. The strip is not closed.
        for (var i = 1; i < points.Length; i++)
            DrawLine(points[i - 1], points[i], attributes);
    }

    /// <summary>From the first point to each of the others.</summary>
    public static void DrawLineFan(ReadOnlySpan<Vector3> points, LineAttributes? attributes = null)
    {
        for (var i = 1; i < points.Length; i++)
            DrawLine(points[0], points[i], attributes);
    }

    public static void DrawArrow(Vector3 from, Vector3 to, LineAttributes? attributes = null)
    {
        var direction = Normal.FromVectorBetween(from, to);
        // For an arrow from (0, 0, 0) to (0, 0, 10), z is 1, so up is the reference axis; the half
        // width is 1, the neck is at z = 7.5, and the four barbs end 1 unit from the shaft there.
        var side = Normal.Cross(direction, MathF.Abs(direction.z) > NearlyParallel ? Normal.up : Normal.forward);
        var across = Normal.Cross(direction, side);
        var halfWidth = 0.1f * Vector3.Distance(from, to);
        var (first, second) = (Normal.Cross(direction, across) * halfWidth, across * halfWidth);
        var neck = Vector3.Lerp(to, from, 0.25f);
        // The tip comes first because the fan draws from its first point: one line is the shaft,
        // the other four the head. When both ends coincide, the lines shrink to that point.
        DrawLineFan([to, from, neck + first, neck - first, neck + second, neck - second], attributes);
    }

    public static void DrawArrow(Vector3 from, Normal direction, float length = 1, LineAttributes? attributes = null) =>
        DrawArrow(from, from + direction * length, attributes);

    public static void DrawCrosshair(Vector3 position, float size, LineAttributes? attributes = null)
    {
        foreach (var axis in (ReadOnlySpan<Vector3>)[Vector3.Left, Vector3.Up, Vector3.Forward])
            DrawLine(position + axis * size, position - axis * size, attributes);
    }

    /// <summary>A circle round each axis.</summary>
    public static void DrawSphere(Vector3 position, float radius, int numSegments, LineAttributes? attributes = null)
    {
        DrawCircle(Vector3.Up, Vector3.Forward);
        DrawCircle(Vector3.Right, Vector3.Forward);
        DrawCircle(Vector3.Right, Vector3.Up);

        void DrawCircle(Vector3 sineAxis, Vector3 cosineAxis)
        {
            // Point(numSegments) is a full turn, so the last line closes the circle. With 4
            // segments the angles are 0°, 90°, 180°, 270° and 360°; with 0 or fewer nothing is
            // drawn.
            for (var i = 0; i < numSegments; i++)
                DrawLine(Point(i), Point(i + 1), attributes);

            Vector3 Point(int index)
            {
                var (sin, cos) = MathF.SinCos(MathF.Tau * index / numSegments);
                return position + (sineAxis * sin + cosineAxis * cos) * radius;
            }
        }
    }

    /// <summary>How a line is drawn. What a constructor is not given is left to the engine.</summary>
    public sealed class LineAttributes()
    {
        /// <summary>Which of the attributes count.</summary>
        public enum Type
        {
            Default,
            Colour,
            ColourDuration,
            ColourDurationDepthTest,
        }

        public LineAttributes(Colour colour) : this() => (type, this.colour) = (Type.Colour, colour);

        /// <summary>
        /// The shorter constructor runs first and sets its own type, which this body then
        /// overwrites.
        /// </summary>
        public LineAttributes(Colour colour, float duration) : this(colour) =>
            (type, this.duration) = (Type.ColourDuration, duration);

        public LineAttributes(Colour colour, float duration, bool depthTest) : this(colour, duration) =>
            (type, this.depthTest) = (Type.ColourDurationDepthTest, depthTest);

        public Type type { get; init; }
        public Colour colour { get; init; }

        /// <summary>In seconds.</summary>
        public float duration { get; init; }

        public bool depthTest { get; init; }
    }
}
