/*
 * Fills the image with repeats of the sprite's centre, framed by its border. AddTiled works out
 * the tile size and the counts, has LimitTiles reduce them if the mesh would grow too large, and
 * then adds one quad per cell. A borderless sprite on a repeating texture takes a shortcut with a
 * single quad.
 */
namespace Vantorel.Ui;

public partial class VantorelImage
{
    /// <summary>
    /// The cap that LimitTiles keeps to: 16,250 quads of four corners each.
    /// </summary>
    private const int MostQuads = 65_000 / 4;

    private void AddTiled(Geometry<UiVertex> mesh, Sprite shown)
    {
        if (!m_FillCenter && !shown.HasBorder)
            return;

        var (outer, inner) = GetAdjustedBorders(shown);
        var tile = (shown.Size - shown.Border.Total) / pixelsPerUnit;
        // Where the border leaves no centre, one tile spans the whole inner length.
        tile = new Vector2(tile.X > 0 ? tile.X : inner.Width, tile.Y > 0 ? tile.Y : inner.Height);
        if (!shown.HasBorder && shown.OuterUv == Quads.WholeUv && shown.Texture.Repeats)
        {
            // The texture's own wrapping does the repeating: a length of 100 with tiles of 40
            // gives UVs up to 2.5.
            mesh.AddRect(inner, new Rect(default, inner.Size / tile), Colour);
            return;
        }

        // Rounds up so that a partial tile gets its own cell: 2.5 becomes 3. An inner length of 0
        // gives 0 / 0, and MaxNumber turns that NaN into 0.
        var wanted = Vector2.MaxNumber(Vector2.Round(inner.Size / tile, MidpointRounding.ToPositiveInfinity), Vector2.Zero);
        var counts = LimitTiles(wanted, shown.HasBorder ? 2 : 0);
        if (counts != wanted)
        {
            // The tiles grow until the reduced counts cover the same area.
            tile = inner.Size / Vector2.Max(counts, Vector2.One);
            EngineLog.Write(
                LogKind.Error,
                $"Too many sprite tiles on Image \"{SceneObject.Name}\". The tile size will be increased. To remove the limit on "
                + "the number of tiles, convert the Sprite to an Advanced texture, remove the borders, clear the Packing tag and "
                + "set the Wrap mode to Repeat.",
                this);
        }

        // The border is the column or row before the first tile and the one after the last.
        var (columns, rows, rim, colour) = ((int)counts.X, (int)counts.Y, shown.HasBorder ? 1 : 0, Colour);
        var (outerUv, innerUv) = (shown.OuterUv, shown.InnerUv);
        for (var row = -rim; row < rows + rim; row++)
        {
            var (y, v) = Band(LayoutAxis.Vertical, row);
            // With the centre left out, a row between the rims needs just its two border cells:
            // with 3 columns the step of 4 goes from -1 to 3. A border is certain here, because a
            // hollow image without one has already returned.
            var stride = m_FillCenter || row < 0 || row == rows ? 1 : columns + 1;
            for (var column = -rim; column < columns + rim; column += stride)
            {
                var (x, u) = Band(LayoutAxis.Horizontal, column);
                mesh.AddRect(Between(x, y), Between(u, v), colour);
            }
        }

        static Rect Between(Vector2 x, Vector2 y) => Rect.FromCorners(new Vector2(x.X, y.X), new Vector2(x.Y, y.Y));

        // Where a column or row begins and ends, on the canvas and in the texture.
        (Vector2 Place, Vector2 Uv) Band(LayoutAxis axis, int index)
        {
            if (index < 0)
                return (Ends(outer.Min, inner.Min), Ends(outerUv.Min, innerUv.Min));
            if (index >= counts.Along(axis))
                return (Ends(inner.Max, outer.Max), Ends(innerUv.Max, outerUv.Max));

            // The last tile is cut at the inner edge and its UVs by the same share: from 80 to 100
            // with tiles of 40, half the centre is shown.
            var (from, to) = (inner.Min + tile * index, Vector2.Min(inner.Min + tile * (index + 1), inner.Max));
            return (Ends(from, to), Ends(innerUv.Min, innerUv.Min + innerUv.Size * (to - from) / tile));

            Vector2 Ends(Vector2 first, Vector2 last) => new(first.Along(axis), last.Along(axis));
        }
    }

    /// <summary>Reduces the columns and rows in proportion until the mesh, with its border, is small enough.</summary>
    private Vector2 LimitTiles(Vector2 counts, int border)
    {
        if (!m_FillCenter)
        {
            // A hollow frame takes two quads per column and per row plus four corners, so columns
            // and rows may total 8,123. Counts of 20,000 and 1 become 8,122 and 1.
            const int mostAlongTwoSides = (MostQuads - 4) / 2;
            var share = mostAlongTwoSides / (counts.X + counts.Y);
            return share >= 1
                ? counts
                : Vector2.Clamp(Vector2.Truncate(counts * share), Vector2.One, new Vector2(mostAlongTwoSides - 1));
        }

        // The rim cells count towards the cap, so they are added before scaling and taken off
        // again at the end. Without a border, 200 by 200 shrinks to 127 by 127, or 16,129 quads.
        var cells = counts + new Vector2(border);
        if (cells.X * cells.Y <= MostQuads)
            return counts;

        // Where one count cannot shrink any further, the other makes up for it.
        cells = Vector2.Max(Vector2.Truncate(cells * MathF.Sqrt(MostQuads / cells.X / cells.Y)), new Vector2(1 + border));
        // With a border the other axis has at least 3 cells, so this one may have 5,416, which
        // makes 16,248 quads.
        cells = Vector2.Min(cells, new Vector2(MostQuads / (1 + border)));
        return cells - new Vector2(border);
    }
}
