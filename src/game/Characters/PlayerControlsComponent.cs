namespace Game;

/// <summary>Turns a character about the tower: by the drags of its player, or as a bot towards the glass.</summary>
public sealed class PlayerControlsComponent : RacerPart
{
    public const float DegreesPerPixel = 0.3f;

    private const float DegreesPerMouseUnit = 30, MouseUnitsPerPixel = 0.1f;
    private const float SecondsBetweenChoices = 3, FastestFreeSpin = 5, SpeedBehind = 5, SpeedAhead = 2;

    public float turnPC;

    /// <summary>All horizontal dragging so far, in pixels.</summary>
    public float turnMobile = 1;

    /// <summary>A bot's free spin so far, in degrees.</summary>
    public float turnBot;

    public float botSpeed = 1;

    /// <summary>The floor that <see cref="rotateTo"/> is looked up on.</summary>
    public int floorNumberCheck;

    public float rotateTo;

    /// <summary>The bot has given up spinning and aims.</summary>
    public bool rotateToFloor;

    /// <summary>Which of a floor's two sections the bot aims at.</summary>
    public int direction;

    public bool startRace;

    /// <summary>The character's place in the line-up.</summary>
    [Stored] public float StartYaw { get; private set; }

    private GameController gameController = null!;

    public void ChangeDirection() => direction = Rng.Shared.Range(0, 2);

    /// <summary>Steering by the mouse alone. The frame does not call it: a held mouse button is a touch.</summary>
    public void PCControls()
    {
        if (startRace && Input.IsMouseHeld)
            SetYaw((turnPC += Input.MouseDelta.X * MouseUnitsPerPixel) * DegreesPerMouseUnit);
    }

    protected override void OnStart()
    {
        gameController = Racer.Race;
        floorNumberCheck = Racer.Check.currentFloorNumber;
        CallRepeatedly(0, SecondsBetweenChoices, ChangeDirection);

        // A character that arrives after the start has missed its call.
        startRace |= gameController.StartLine.HasStarted;
        turnMobile += StartYaw / DegreesPerPixel;
        SetYaw(turnBot = StartYaw);
        Racer.View.OwnerChanged += () => turnBot = Racer.Yaw;
    }

    protected override void OnStep()
    {
        var check = Racer.Check;
        if (Racer.IsOwn)
            StepTouch();
        else if (Racer.IsMine)
            StepBot();

        if (check.isBot)
            gameController.botFloor = check.currentFloorNumber;
        else
            gameController.playerFloor = check.currentFloorNumber;
    }

    private void StepTouch()
    {
        if (startRace && Input.Touches is [var first, ..])
            SetYaw((turnMobile += first.Delta.X) * DegreesPerPixel);
    }

    private void StepBot()
    {
        botSpeed = gameController.botFloor < gameController.playerFloor ? SpeedBehind : SpeedAhead;
        if (rotateToFloor)
        {
            TurnToBreakable();
            return;
        }

        if (startRace)
            turnBot += Scalars.PingPong((float)FrameClock.Time, FastestFreeSpin);
        SetYaw(turnBot);
        rotateToFloor = gameController.botFloor > 1;
    }

    private void TurnToBreakable()
    {
        if (floorNumberCheck != Racer.Check.currentFloorNumber)
            floorNumberCheck = Racer.Check.currentFloorNumber;
        else if (gameController.Tower.Floor(floorNumberCheck) is { } piece)
            rotateTo = piece.Breakables.collapseY[direction];

        var goal = new Vector3(0, rotateTo, 0);
        if (rotateTo != 0 && Vector3.Distance(Transform.EulerAngles, goal) > 0.01f)
            Transform.Rotation = Rotations.Slerp(Transform.Rotation, Rotations.FromEuler(goal), FrameClock.Delta * botSpeed);
    }

    private void SetYaw(float degrees) => Transform.LocalRotation = Rotations.FromEuler(0, degrees, 0);
}
