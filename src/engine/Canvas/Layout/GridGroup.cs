/*
 * Lays children out in a grid whose row count follows from its column count. Automatic columns
 * depend on the rectangle's width, so that must be arranged before the height is measured. Both
 * axes index the member list that the horizontal measuring fills.
 */
namespace Engine;

/// <summary>Puts its children in cells of one size, row by row from the top left.</summary>
public class GridGroup : LayoutGroup
{
    // Keeps a row that fits exactly from losing a cell to rounding.
    private const float Tolerance = 0.001f;

    [Stored] private Vector2 cellSize = new(100);
    [Stored] private Vector2 spacing;
    [Stored] private int columns;

    public Vector2 CellSize
    {
        get => cellSize;
        set => ChangeLayout(ref cellSize, value);
    }

    public Vector2 Spacing
    {
        get => spacing;
        set => ChangeLayout(ref spacing, value);
    }

    /// <summary>0 for as many as fit.</summary>
    public int Columns
    {
        get => columns;
        set => ChangeLayout(ref columns, value);
    }

    private Vector2 Pitch => cellSize + spacing;

    /// <summary>
    /// The last cell needs no gap after it, so the room gains one spacing: 320 wide, with cells of
    /// 100 and gaps of 10, gives 330 / 110 = 3.
    /// </summary>
    private int ColumnsThatFit => (int)((Room(LayoutAxis.Horizontal) + spacing.X + Tolerance) / Pitch.X);

    private int ColumnsInUse => Math.Clamp(columns > 0 ? columns : ColumnsThatFit, 1, Math.Max(1, Members.Count));

    private int RowsInUse => (Members.Count + ColumnsInUse - 1) / ColumnsInUse;

    public override void Arrange(LayoutAxis axis)
    {
        var (across, horizontal) = (ColumnsInUse, axis == LayoutAxis.Horizontal);
        var start = StartOf(axis, LengthOf(horizontal ? across : RowsInUse, axis));
        for (var i = 0; i < Members.Count; i++)
            Place(Members[i], axis, start + Pitch.Along(axis) * (horizontal ? i % across : i / across), cellSize.Along(axis));
    }

    protected override LayoutSizes MeasureContent(LayoutAxis axis)
    {
        // The width is still being decided here, so automatic columns ask for one at least and
        // preferably a near-square: 4 columns for 10 members.
        var (least, best) = axis == LayoutAxis.Vertical ? (RowsInUse, RowsInUse)
            : columns > 0 ? (columns, columns)
            : (1, (int)MathF.Ceiling(MathF.Sqrt(Members.Count)));
        return new LayoutSizes(LengthOf(least, axis), LengthOf(best, axis));
    }

    private float LengthOf(int cells, LayoutAxis axis) => cells == 0 ? 0 : (Pitch * cells - spacing).Along(axis);
}
