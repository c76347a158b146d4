namespace Game;

/// <summary>Follows one's own character round and down the tower, from outside the floors so that none comes between.</summary>
public sealed class RaceCamera : Component
{
    private const float TurnRate = 7, DropRate = 9, RushRate = 1.6f, JoltFade = 9, JoltFrequency = 45;
    private const float FurthestBehind = 32, FurthestAbove = 2.2f, TopSpeed = 18, NarrowestAspect = 9 / 16f;

    /// <summary>From the tower's axis.</summary>
    [Stored] private float distance = 16;

    /// <summary>Above the character's feet.</summary>
    [Stored] private float height = 8;

    [Stored] private float pitch = 36;
    [Stored] private float fieldOfView = 58;

    /// <summary>The degrees that the view widens by in a long fall.</summary>
    [Stored] private float rushWidening = 8;

    /// <summary>Swells in a long fall.</summary>
    [Stored] private AudioSource windSound = null!;

    /// <summary>The distance, height and pitch at the start line and at the finish.</summary>
    [Stored] private Vector3 opening, closing;

    private RacerModel? subject;
    private Vector3 framing;
    private float yaw, rush, jolt;

    /// <summary>The height of the character's feet, as far as the camera has followed them.</summary>
    public float Level { get; private set; }

    private Camera Camera => field ??= RequireComponent<Camera>();

    public void Jolt(float strength) => jolt = strength;

    protected override void OnStart() => framing = opening + new Vector3(6, 4, 0);

    protected override void OnLateStep()
    {
        var race = GameController.Current!;
        if (subject is not { IsAlive: true })
            subject = race.tmpRefPlayer?.GetComponentInChildren<RacerModel>();
        if (subject is not null)
            Follow(subject, race.StartLine.HasStarted);

        var goal = !race.StartLine.HasStarted ? opening
            : subject?.Racer.Check.currentFloorNumber == race.Tower.Pieces.Count ? closing
            : new Vector3(distance, height, pitch);
        framing = new Vector3(framing.X.Follow(goal.X, 2.5f), framing.Y.Follow(goal.Y, 2.5f), framing.Z.Follow(goal.Z, 2.5f));

        jolt = jolt.Follow(0, JoltFade);
        var shake = jolt * (float)Math.Sin(FrameClock.Time * JoltFrequency);
        Transform.Position = Rotations.FromEuler(0, yaw, 0).Rotate(new Vector3(0, Level + framing.Y + shake, framing.X));
        Transform.Rotation = Rotations.FromEuler(framing.Z, yaw + 180, 0);

        // A window narrower than a phone shows more above and below, not less of the tower.
        var half = (fieldOfView + rush * rushWidening) / 2 * Scalars.DegreesToRadians;
        Camera.FieldOfView = 2 * MathF.Atan(MathF.Tan(half) * MathF.Max(1, NarrowestAspect / Camera.Aspect)) * Scalars.RadiansToDegrees;
        windSound.Volume = rush * rush;
    }

    private void Follow(RacerModel model, bool hasStarted)
    {
        // Until the start it shows the whole line-up.
        yaw = yaw.FollowAngle(hasStarted ? model.Yaw : 0, TurnRate);
        if (hasStarted)
            yaw = model.Yaw - Math.Clamp(Scalars.ShortestTurn(yaw, model.Yaw), -FurthestBehind, FurthestBehind);

        var feet = model.Transform.Position.Y;
        Level = MathF.Min(Level.Follow(feet, DropRate), feet + FurthestAbove);
        var isRushing = model.FallSpeed > 0.9f * TopSpeed;
        rush = rush.Follow(isRushing ? 1 : 0, isRushing ? RushRate : 3 * RushRate);
    }
}
