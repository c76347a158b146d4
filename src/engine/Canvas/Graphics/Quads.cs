namespace Engine;

/// <summary>The shapes that graphics build their meshes from.</summary>
public static class Quads
{
    public static Rect WholeUv => new(0, 0, 1, 1);

    /// <summary>Adds four vertices, clockwise from the bottom left, and their two triangles.</summary>
    public static void AddRect(this Geometry<UiVertex> mesh, Rect rect, Rect uv, Colour colour) => mesh.AddQuad(
        new UiVertex(new Vector3(rect.X, rect.Y, 0), uv.Min, colour),
        new UiVertex(new Vector3(rect.X, rect.YMax, 0), new Vector2(uv.X, uv.YMax), colour),
        new UiVertex(new Vector3(rect.XMax, rect.YMax, 0), uv.Max, colour),
        new UiVertex(new Vector3(rect.XMax, rect.Y, 0), new Vector2(uv.XMax, uv.Y), colour));

    /// <summary>Adds the nine cells between an outer and an inner rectangle, row by row from the bottom left.</summary>
    public static void AddSliced(
        this Geometry<UiVertex> mesh, Rect outer, Rect inner, Sprite sprite, Colour colour, bool centre = true)
    {
        ReadOnlySpan<Vector2> stops = [outer.Min, inner.Min, inner.Max, outer.Max];
        ReadOnlySpan<Vector2> uvs = [sprite.OuterUv.Min, sprite.InnerUv.Min, sprite.InnerUv.Max, sprite.OuterUv.Max];
        for (var cell = 0; cell < 9; cell++)
        {
            if (centre || cell != 4)
                mesh.AddRect(Cell(stops, cell % 3, cell / 3), Cell(uvs, cell % 3, cell / 3), colour);
        }
    }

    private static Rect Cell(ReadOnlySpan<Vector2> stops, int x, int y) =>
        Rect.FromCorners(new Vector2(stops[x].X, stops[y].Y), new Vector2(stops[x + 1].X, stops[y + 1].Y));
}
