using System.Globalization;

namespace Game;

/// <summary>Drops its parent, the character's body, and lands it on solid floor.</summary>
public sealed class MeasureFloorComponent : RacerPart
{
    /// <summary>A character lands anywhere within this distance above a floor, and stays at that height.</summary>
    public const float LandingDistance = 0.5f;

    internal const string Bouncing = "bouncing";

    private const string StraightToBounce = "straightToBounce";
    private const float LookDistance = 2, SnapDistance = 1, SnapRate = 6, RestingDistance = 0.1f;

    /// <summary>The character has landed and is held on its floor.</summary>
    [Stored] public bool checkFloor;

    [Stored] public bool fall;

    /// <summary>Units a second at a fall factor of 1.</summary>
    [Stored] public float fallingSpeed = 12;

    [Stored] public float incrementFallSpeedOverTime = 0.5f;

    /// <summary>The fall factor.</summary>
    [Stored] public float currentFallSpeed = 1.5f;

    /// <summary>The factor grows only while it is below this, but may step past it.</summary>
    [Stored] public float maximumFallSpeed = 1.2f;

    public int countdownToNextSpeedIncrement;

    /// <summary>The fixed steps between increments.</summary>
    [Stored] public int countdownTotal = 30;

    /// <summary>For tuning; the fall does not read it.</summary>
    [Stored] public float percentageOfTopSpeed;

    /// <summary>The floor number seen at the last snap.</summary>
    public int newFloorNumber;

    /// <summary>For tuning: shows <see cref="sliderValue"/>.</summary>
    [Stored] public TextGraphic? textUI;

    public float sliderValue;

    /// <summary>0 from a landing until its bounce has been set off, otherwise -1.</summary>
    public int bounceCount = -1;

    private readonly List<RayHit> findFloor = [], snapHits = [];
    private float storeFallSpeed, heightBeforeStep;

    public Transform Body => Transform.Parent!;

    /// <summary>The body's height between fixed steps, for drawing.</summary>
    public float SmoothHeight =>
        IsRunning ? Scalars.Lerp(heightBeforeStep, Body.Position.Y, FrameClock.FixedStepFraction) : Body.Position.Y;

    public bool IsBouncing
    {
        get => Animator.GetBool(Bouncing);
        set => Animator.SetBool(Bouncing, value);
    }

    private Animator Animator => field ??= Body.GetComponentInChildren<Animator>()!;

    private int CurrentFloor => Racer.Check.currentFloorNumber;

    [Callable]
    public void TopSpeed() => textUI?.Text = sliderValue.ToString(CultureInfo.InvariantCulture);

    protected override void OnEnable() => heightBeforeStep = Body.Position.Y;

    protected override void OnStart() => storeFallSpeed = currentFallSpeed;

    protected override void OnFixedStep()
    {
        heightBeforeStep = Body.Position.Y;
        if (IsBouncing)
            Animator.SetBool(StraightToBounce, false);

        Physics.CastAll(new Ray(Transform.Position, -Transform.Up), findFloor, LookDistance, 1 << FloorLayers.Solid);
        foreach (var hit in findFloor)
        {
            if (fall)
                Approach(hit.Point);
            else if (hit.Distance < RestingDistance)
                currentFallSpeed = storeFallSpeed;
        }

        if (fall)
            Drop();
    }

    private bool IsWithin(float distance, Vector3 point) => Vector3.Distance(Transform.Position, point) < distance;

    private void Approach(Vector3 ground)
    {
        if (IsWithin(LandingDistance, ground))
        {
            (checkFloor, fall, bounceCount, countdownToNextSpeedIncrement) = (true, false, 0, 0);
            if (currentFallSpeed > 0.4f)
                currentFallSpeed = 0.5f;
        }

        if (IsWithin(SnapDistance, ground))
        {
            LerpPlayerToFloorMore();
            if (currentFallSpeed > 0.9f && !checkFloor)
                currentFallSpeed = 1;
        }

        if (IsWithin(LandingDistance, ground) && newFloorNumber == CurrentFloor && bounceCount == 0)
        {
            bounceCount = -1;
            Animator.SetBool(StraightToBounce, true);
        }
    }

    private void LerpPlayerToFloorMore()
    {
        if (newFloorNumber != CurrentFloor)
        {
            newFloorNumber = CurrentFloor;
            Animator.SetBool(StraightToBounce, false);
        }

        IsBouncing = true;
        Physics.CastAll(new Ray(Transform.Position, Vector3.Down), snapHits, SnapDistance, FloorLayers.BothMask);
        foreach (var hit in snapHits)
        {
            if (Vector3.Distance(Body.Position, hit.Point) < LandingDistance)
                Body.LocalPosition += Vector3.Up * (hit.Point.Y - Body.Position.Y) * (FrameClock.FixedDelta * SnapRate);
            else
                checkFloor = false;
        }
    }

    private void Drop()
    {
        if (++countdownToNextSpeedIncrement > countdownTotal)
        {
            countdownToNextSpeedIncrement = 0;
            if (currentFallSpeed < maximumFallSpeed)
                currentFallSpeed += incrementFallSpeedOverTime;
        }

        Animator.SetBool(StraightToBounce, false);
        Body.LocalPosition += Vector3.Down * (FrameClock.FixedDelta * fallingSpeed * currentFallSpeed);
    }
}
