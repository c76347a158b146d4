using System.Runtime.InteropServices;

namespace Engine;

/// <summary>The way in which an image appears as its fill amount grows. The turning ones begin at the top.</summary>
public enum FillDirection { None, Right, Left, Up, Down, Clockwise, Anticlockwise }

/// <summary>Cuts a mesh of quads down to a fraction of its rectangle.</summary>
public static class PartialFill
{
    // A cut adds one corner to a quad; there is room to spare for rounding along a cut that is made twice.
    private const int MostCorners = 10;

    public static void Apply(Geometry<UiVertex> mesh, Rect rect, FillDirection direction, float amount)
    {
        if (direction == FillDirection.None || amount >= 1)
            return;

        if (amount <= 0)
            mesh.Clear();
        else if (direction is FillDirection.Clockwise or FillDirection.Anticlockwise)
            KeepWedge(mesh, rect.Centre, Vector2.One, 0, direction == FillDirection.Clockwise ? amount : -amount);
        else
        {
            var back = direction switch
            {
                FillDirection.Right => new Vector2(-1, 0),
                FillDirection.Left => new Vector2(1, 0),
                FillDirection.Up => new Vector2(0, -1),
                _ => new Vector2(0, 1),
            };
            var front = Through(rect.Centre + back * rect.Size * (0.5f - amount), back);
            using var whole = Scratch<UiVertex>.Borrow();
            AddWithin(mesh, MoveOut(mesh, whole.List), front, front);
        }
    }

    /// <summary>Keeps what a spoke sweeps over. Angles are in turns, clockwise from the top.</summary>
    /// <remarks>They are measured on a circle that is then stretched to the <paramref name="radii"/>.</remarks>
    public static void KeepWedge(Geometry<UiVertex> mesh, Vector2 hub, Vector2 radii, float start, float sweep)
    {
        using var whole = Scratch<UiVertex>.Borrow();
        var quads = MoveOut(mesh, whole.List);
        var (from, to) = (MathF.Min(start, start + sweep), MathF.Max(start, start + sweep));

        // A wedge is convex only up to half a turn.
        AddWithin(mesh, quads, Spoke(from), -Spoke(MathF.Min(to, from + 0.5f)));
        if (to > from + 0.5f)
            AddWithin(mesh, quads, Spoke(from + 0.5f), -Spoke(to));

        // The clockwise side of a spoke.
        Vector3 Spoke(float turns)
        {
            var (sin, cos) = float.SinCosPi(2 * turns);
            return Through(hub, new Vector2(cos * radii.Y, -sin * radii.X));
        }
    }

    private static Span<UiVertex> MoveOut(Geometry<UiVertex> mesh, List<UiVertex> vertices)
    {
        vertices.AddRange(mesh.Vertices);
        mesh.Clear();
        return CollectionsMarshal.AsSpan(vertices);
    }

    /// <summary>A half-plane, which holds the points whose dot product with it, as (x, y, 1), is not negative.</summary>
    private static Vector3 Through(Vector2 point, Vector2 inwards) => new(inwards, -Vector2.Dot(point, inwards));

    private static void AddWithin(Geometry<UiVertex> mesh, ReadOnlySpan<UiVertex> quads, Vector3 first, Vector3 second)
    {
        Span<UiVertex> once = stackalloc UiVertex[MostCorners], twice = stackalloc UiVertex[MostCorners];
        for (var i = 0; i < quads.Length; i += 4)
        {
            var (start, count) = (mesh.Vertices.Length, Cut(once[..Cut(quads.Slice(i, 4), first, once)], second, twice));
            mesh.Append(twice[..count], []);
            for (var corner = 2; corner < count; corner++)
                mesh.AddTriangle(start, start + corner - 1, start + corner);
        }
    }

    private static int Cut(ReadOnlySpan<UiVertex> polygon, Vector3 side, Span<UiVertex> result)
    {
        var count = 0;
        for (var i = 0; i < polygon.Length; i++)
        {
            var (from, to) = (polygon[i], polygon[(i + 1) % polygon.Length]);
            var (here, there) = (Vector3.Dot(from.Position with { Z = 1 }, side), Vector3.Dot(to.Position with { Z = 1 }, side));
            if (here >= 0)
                result[count++] = from;
            if (here * there < 0)
            {
                var t = here / (here - there);
                var position = Vector3.Lerp(from.Position, to.Position, t);
                result[count++] = new UiVertex(position, Vector2.Lerp(from.Uv, to.Uv, t), from.Colour);
            }
        }

        return count;
    }
}
