namespace Game.Tests;

/// <summary>Steers one's own character by mouse drags, as a person would: after a moment's thought, and only so fast.</summary>
public sealed class ScriptedPlayer(GameController race, float reactionSeconds = 0.2f, float pixelsPerSecond = 900)
{
    private Vector2 pointer = new(270, 300);
    private bool isHeld;
    private int floorSeen;
    private double actsFrom;

    /// <summary>The degrees to the middle of the nearer section of the floor that a character is at or coming to.</summary>
    public static float TurnToGlass(Racer racer) =>
        racer.Race.Tower.Floor(racer.Check.currentFloorNumber)?.Breakables.collapseY
            .Select(angle => Scalars.ShortestTurn(racer.Yaw, angle)).MinBy(MathF.Abs) ?? 0;

    /// <summary>Queues the next frame's input.</summary>
    public void Steer()
    {
        if (race.tmpRefPlayer is not { } own || !race.StartLine.HasStarted)
            return;

        if (own.Check.currentFloorNumber != floorSeen)
            (floorSeen, actsFrom) = (own.Check.currentFloorNumber, FrameClock.Time + reactionSeconds);
        if (!isHeld)
            Input.Enqueue(InputEvent.PointerDown(Input.MouseId, pointer));
        else if (FrameClock.Time >= actsFrom && own.Height < own.Race.Tower.Floor(floorSeen)?.Numbering.floor + 5)
        {
            var reach = pixelsPerSecond * FrameClock.Delta;
            pointer.X += Math.Clamp(TurnToGlass(own) / PlayerControlsComponent.DegreesPerPixel, -reach, reach);
            Input.Enqueue(InputEvent.PointerMove(Input.MouseId, pointer));
        }

        isHeld = true;
    }
}
