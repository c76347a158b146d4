namespace Game;

/// <summary>Four stripes that wind down a column from the origin and cover half of it. A copy turned by 45 degrees fills the rest.</summary>
public sealed class StripesMesh : Mesh
{
    private const int Stripes = 4;
    private const float Width = 180f / Stripes, Facet = 15;

    [Stored] public float Radius { get; init; } = 1;

    [Stored] public float Length { get; init; } = 1;

    /// <summary>The degrees that a stripe winds through, in steps of 15.</summary>
    [Stored] public float Twist { get; init; } = 180;

    protected override void Build(Geometry<MeshVertex> shape)
    {
        // Far away the facets are wider, where the stripes still wind through whole ones.
        var columns = Segmented(Width / Facet, 1);
        if (Twist % (Width / columns) != 0)
            columns = (int)(Width / Facet);
        var facet = Width / columns;
        var rows = (int)(Twist / facet);
        for (var stripe = 0; stripe < Stripes; stripe++)
        {
            var first = shape.Vertices.Length;
            for (var i = 0; i < (rows + 1) * (columns + 1); i++)
            {
                var (row, column) = Math.DivRem(i, columns + 1);
                var outwards = Rotations.FromEuler(0, stripe * 2 * Width + (row + column) * facet, 0).Rotate(Vector3.Forward);
                shape.AddVertex(new MeshVertex(outwards * Radius + Vector3.Down * Length * row / rows, outwards));
                if (row == 0 || column == 0)
                    continue;

                // Split along the vertical diagonal, so that each half lies flat on one facet of the column.
                var (corner, above) = (first + i, first + i - columns - 1);
                shape.AddTriangle(above - 1, corner - 1, above);
                shape.AddTriangle(above, corner - 1, corner);
            }
        }
    }
}
