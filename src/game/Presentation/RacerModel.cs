namespace Game;

/// <summary>Places what is seen of a character: smoothly, with its feet on the floor and clear of the edges of a gap.</summary>
/// <remarks>The body itself is a point that moves in steps, rests a little above a floor and can be steered into a floor's side.</remarks>
public sealed class RacerModel : RacerPart
{
    private const float TurnRate = 28, LeanRate = 12, LeanPerSpeed = 0.07f, FurthestLean = 24, FurthestLook = 80;
    private const float GapMargin = 10, GapDepth = 2.2f, ShadowReach = 9, ShadowLift = 0.06f;

    /// <summary>Tips into a turn.</summary>
    [Stored] private Transform leaning = null!;

    /// <summary>Lies on whatever is below, which also shows where the character will come down.</summary>
    [Stored] private SceneObject shadow = null!;

    [Stored] private float rivalScale = 1;

    private (float Middle, float Half, float Top)? gap;
    private float lean;

    public float Yaw { get; private set; }

    /// <summary>Units a second downwards.</summary>
    public float FallSpeed { get; private set; }

    protected override void OnStart()
    {
        Yaw = Racer.Yaw;
        if (!Racer.IsOwn)
            Transform.LocalScale *= rivalScale;
    }

    // Not a late step, so that the camera, which has one, always sees this frame's place.
    protected override void OnStep()
    {
        if (FrameClock.Delta <= 0)
            return;

        var body = Racer.Fall.Body;
        var ground = LookDown(body.Position);
        var feet = MathF.Max(Racer.Fall.SmoothHeight - MeasureFloorComponent.LandingDistance, ground ?? float.MinValue);
        FallSpeed = (Transform.Position.Y - feet) / FrameClock.Delta;

        var before = Yaw;
        Yaw = Yaw.FollowAngle(WithinGap(Racer.Yaw, feet), TurnRate);
        lean = lean.Follow(Math.Clamp((before - Yaw) / FrameClock.Delta * LeanPerSpeed, -FurthestLean, FurthestLean), LeanRate);

        Transform.Rotation = Rotations.FromEuler(0, Yaw, 0);
        Transform.Position = Transform.Rotation.Rotate(body.LocalPosition with { Y = feet });
        var towardsCamera = Camera.Main is { } eye ? Scalars.ShortestTurn(Yaw, eye.Transform.EulerAngles.Y + 180) : 0;
        leaning.LocalRotation = Rotations.FromEuler(0, Math.Clamp(towardsCamera * 0.8f, -FurthestLook, FurthestLook) - lean, lean);

        shadow.SetActive(ground is not null);
        if (ground is { } height)
        {
            shadow.Transform.Position = Transform.Position with { Y = height + ShadowLift };
            shadow.Transform.LocalScale = new Vector3(Scalars.Lerp(1, 0.55f, (feet - height) / ShadowReach));
        }
    }

    /// <summary>The height of the solid floor or whole glass below. Notes the gap that the character is about to pass.</summary>
    private float? LookDown(Vector3 from)
    {
        if (!Physics.Cast(new Ray(from, Vector3.Down), out var hit, ShadowReach, FloorLayers.BothMask))
            return null;

        var section = hit.SceneObject.GetComponent<BreakComponent>();
        if (hit.Distance < CheckingForBreakablesComponent.Reach)
        {
            gap = section is { Edges: var edges } && edges.Y - edges.X < 360
                ? (section.Transform.EulerAngles.Y + (edges.X + edges.Y) / 2, (edges.Y - edges.X) / 2 - GapMargin, hit.Point.Y)
                : null;
        }

        return section is { broke: true } ? null : hit.Point.Y;
    }

    private float WithinGap(float yaw, float feet) => gap is var (middle, half, top) && feet > top - GapDepth
        ? middle + Scalars.Clamp(Scalars.ShortestTurn(middle, yaw), -half, half)
        : yaw;
}
