namespace Game.Tests;

/// <summary>Steers one's own character by mouse drags as a person would: a moment after each floor, and only so fast.</summary>
public sealed class ScriptedPlayer(float reactionSeconds = 0.25f, float pixelsPerSecond = 900)
{
    private Vector2 pointer = new(270, 300);
    private FloorPiece? aimedAt;
    private double actsFrom;

    /// <summary>Queues the next frame's input.</summary>
    public void Steer()
    {
        if (GameController.Current is not { tmpRefPlayer: { IsAlive: true } own, StartLine.HasStarted: true } race)
            return;

        var floor = race.Tower.Pieces.First(piece => piece.Numbering.floor < own.Height);
        if (floor != aimedAt)
            (aimedAt, actsFrom) = (floor, FrameClock.Time + reactionSeconds);

        if (!Input.IsMouseHeld)
            Input.Enqueue(InputEvent.PointerDown(Input.MouseId, pointer));
        else if (FrameClock.Time >= actsFrom)
        {
            var turn = floor.Breakables.collapseY.Select(angle => Scalars.ShortestTurn(own.Yaw, angle)).MinBy(MathF.Abs);
            var reach = pixelsPerSecond * FrameClock.Delta;
            pointer.X += Math.Clamp(turn / PlayerControlsComponent.DegreesPerPixel, -reach, reach);
            Input.Enqueue(InputEvent.PointerMove(Input.MouseId, pointer));
        }
    }
}
