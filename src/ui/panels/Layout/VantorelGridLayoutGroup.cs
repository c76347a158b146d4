namespace Vantorel.Ui;

/// <summary>A grid that can take its cells from the orientation that the screen has when it is enabled.</summary>
public sealed class VantorelGridLayoutGroup : GridGroup
{
    [Stored] public Mode mode;
    [Stored] public Vector2 portraitCellSize = new(100);
    [Stored] public Vector2 landscapeCellSize = new(100);
    [Stored] public Vector2 portraitSpacing;
    [Stored] public Vector2 landscapeSpacing;

    public enum Mode { Default, Orientation }

    protected override void OnEnable()
    {
        if (mode == Mode.Orientation)
            (CellSize, Spacing) = Screen.IsLandscape ? (landscapeCellSize, landscapeSpacing) : (portraitCellSize, portraitSpacing);
        base.OnEnable();
    }
}
