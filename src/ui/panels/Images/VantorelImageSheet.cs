/*
 * Animates a sprite sheet by choosing which cell the base class draws. OnStep advances the timer
 * and derives the current frame from it, and GetUv turns that frame into a cell when the mesh is
 * built.
 */
namespace Vantorel.Ui;

/// <summary>Plays the cells of its sprite in a loop, in reading order.</summary>
public sealed class VantorelImageSheet : VantorelImage
{
    [Stored] public int gridWidth = 1;
    [Stored] public int gridHeight = 1;

    /// <summary>At 0 the whole sprite is shown.</summary>
    [Stored] public float frameRate = 10;

    [Stored] public bool unscaledTime = true;

    private float timer;
    private int currentFrame;

    private bool Plays => gridWidth > 0 && gridHeight > 0 && frameRate > float.Epsilon;

    protected override void OnEnable()
    {
        base.OnEnable();
        // The simple type draws with GetUv, which tiled and filled images do not use.
        type = Type.Simple;
    }

    protected override void OnStep()
    {
        if (!Plays)
        {
            ChangeVertices(ref currentFrame, 0);
            return;
        }

        var frames = gridWidth * gridHeight;
        timer = Scalars.Wrap(timer + (unscaledTime ? FrameClock.UnscaledDelta : FrameClock.Delta), frames / frameRate);
        // In a 4 by 2 grid at 10 frames a second the loop lasts 0.8 seconds, and 0.35 shows frame
        // 3. The remainder keeps a product rounded up to 8 in range.
        ChangeVertices(ref currentFrame, (int)(timer * frameRate) % frames);
    }

    protected override Rect GetUv()
    {
        if (!Plays)
            return base.GetUv();

        var (sheet, (row, column)) = (GetInnerUv(), Math.DivRem(currentFrame, gridWidth));
        var cell = sheet.Size / new Vector2(gridWidth, gridHeight);
        // Rows count from the top but V from the bottom: frame 5 of that grid is row 1, column 1,
        // at the lower edge.
        return new Rect(sheet.Min + cell * new Vector2(column, gridHeight - row - 1), cell);
    }
}
