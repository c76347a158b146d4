/*
 * Plays a race by queuing the mouse events that a dragging person would cause. Each late step does
 * nothing until the race has started and the character is alive, then finds the floor to aim at.
 * It presses the mouse first, and in later frames drags towards a gap in that floor. At the last
 * floor it disables itself, which cancels the drag.
 */
using Game;

namespace TestSupport;

/// <summary>Steers one's own character by mouse drags as a person would: a moment after each floor, and only so fast.</summary>
public sealed class ScriptedPlayer : Component
{
    private Vector2 pointer = new(270, 400);
    private int aimedAt;
    private double actsFrom;

    public float ReactionSeconds { get; set; } = 0.25f;

    public float PixelsPerSecond { get; set; } = 900;

    /// <summary>Adds one to the active scene, which must be the race's.</summary>
    public static ScriptedPlayer Join() => new SceneObject("Scripted player").AddComponent<ScriptedPlayer>();

    protected override void OnDisable() => Input.Enqueue(InputEvent.PointerCancel(Input.MouseId, pointer));

    protected override void OnLateStep()
    {
        if (GameController.Current is not { tmpRefPlayer: { IsAlive: true } own, StartLine.HasStarted: true, Tower.Pieces: var floors })
            return;

        // Passes the floors numbered above the character's height; each one passed restarts the
        // reaction delay.
        while (floors[aimedAt].Numbering.floor > own.Height)
            (aimedAt, actsFrom) = (aimedAt + 1, FrameClock.Time + ReactionSeconds);

        if (aimedAt == floors.Count - 1)
            IsEnabled = false;
        else if (!Input.IsMouseHeld)
            Input.Enqueue(InputEvent.PointerDown(Input.MouseId, pointer));
        else if (FrameClock.Time >= actsFrom)
        {
            var angles = floors[aimedAt].Breakables.collapseY;
            var turn = MathF.MinMagnitude(Scalars.ShortestTurn(own.Yaw, angles[0]), Scalars.ShortestTurn(own.Yaw, angles[1]));
            var reach = PixelsPerSecond * FrameClock.Delta;
            // Limits the drag per frame: at 900 pixels per second, a 0.02 s frame moves at most 18
            // pixels either way.
            pointer.X += Math.Clamp(turn / PlayerControlsComponent.DegreesPerPixel, -reach, reach);
            Input.Enqueue(InputEvent.PointerMove(Input.MouseId, pointer));
        }
    }
}
