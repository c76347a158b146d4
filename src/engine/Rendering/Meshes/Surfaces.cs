namespace Engine;

/// <summary>The constructions that the stock meshes share.</summary>
internal static class Surfaces
{
    /// <summary>Adds a sheet whose front is on the side of the cross product of its row and its column direction.</summary>
    public static void AddSheet(this Geometry<MeshVertex> shape, int rows, int columns, Func<int, int, MeshVertex> vertexAt)
    {
        var first = shape.Vertices.Length;
        for (var i = 0; i < rows * columns; i++)
            shape.AddVertex(vertexAt(i / columns, i % columns));

        for (var i = 0; i < (rows - 1) * (columns - 1); i++)
        {
            var corner = first + i / (columns - 1) * columns + i % (columns - 1);
            AddUnlessFlat(corner, corner + columns, corner + columns + 1);
            AddUnlessFlat(corner, corner + columns + 1, corner + 1);
        }

        // Corners meet at a pole and along a sharp edge.
        void AddUnlessFlat(int a, int b, int c)
        {
            if (AreApart(a, b) && AreApart(b, c) && AreApart(c, a))
                shape.AddTriangle(a, b, c);
        }

        bool AreApart(int a, int b) =>
            Vector3.Distance(shape.Vertices[a].Position, shape.Vertices[b].Position) > Vectors.ShortestLength;
    }

    /// <summary>Adds a box with rounded edges, which may be bent.</summary>
    /// <param name="shape">What to add to.</param>
    /// <param name="steps">The flat strips in half of an edge; 0 for sharp edges.</param>
    /// <param name="slices">The pieces that the box is cut into along x.</param>
    /// <param name="place">Makes a vertex from a point inside the rounding, -1 to 1 on each axis, and a normal.</param>
    public static void AddRoundedBox(
        this Geometry<MeshVertex> shape, int steps, int slices, Func<Vector3, Vector3, MeshVertex> place)
    {
        for (var face = 0; face < 6; face++)
        {
            var (axis, sign) = (face / 2, face % 2 * 2 - 1);
            var (rowAxis, columnAxis) = sign > 0 ? ((axis + 1) % 3, (axis + 2) % 3) : ((axis + 2) % 3, (axis + 1) % 3);
            var (rows, columns) = (Stops(rowAxis), Stops(columnAxis));
            shape.AddSheet(rows.Length, columns.Length, (row, column) =>
            {
                Vector3 point = default, normal = default;
                (point[axis], normal[axis]) = (sign, sign);
                (point[rowAxis], normal[rowAxis]) = rows[row];
                (point[columnAxis], normal[columnAxis]) = columns[column];
                return place(point, normal.Normalised()) with { Uv = new Vector2(point[columnAxis] + 1, point[rowAxis] + 1) / 2 };
            });
        }

        (float Along, float Lean)[] Stops(int axis)
        {
            var pieces = axis == 0 ? slices : 1;
            var leans = Enumerable.Range(1, steps).Select(step => MathF.Tan(MathF.PI / 4 * step / steps)).ToList();
            return
            [
                .. leans.Select(lean => (-1f, -lean)).Reverse(),
                .. Enumerable.Range(0, pieces + 1).Select(piece => (2f * piece / pieces - 1, 0f)),
                .. leans.Select(lean => (1f, lean)),
            ];
        }
    }
}
