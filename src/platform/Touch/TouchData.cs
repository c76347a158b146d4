using Vantorel.Helper;

namespace Vantorel;

/// <summary>What is known of one finger over its life on the screen. The touch manager reuses the record.</summary>
public sealed class TouchData
{
    private const float IntentionalMovementThresholdInInches = 0.05f;

    private Vector2 positionUnaffectedByOffset;
    private Vector2 startPosition;
    private bool wasOverUiLastFrame;

    public TouchData(Touch touch, Vector2 touchOffset, bool isOverUi) => UpdateTouchData(touch, touchOffset, isOverUi);

    /// <summary>Radians from the screen's surface, π/2 for an upright finger or a device that does not tell.</summary>
    public float AltitudeAngle { get; private set; }

    /// <summary>Radians round the screen's normal, from its x axis; 0 where the device does not tell.</summary>
    public float AzimuthAngle { get; private set; }

    public int FingerId { get; private set; }

    public int PointerId => FingerId;

    public TouchPhase Phase { get; private set; }

    /// <summary>In pixels, with the touch manager's offset.</summary>
    public Vector2 Position { get; private set; }

    /// <summary>In pixels, as the device reports it.</summary>
    public Vector2 RawPosition => positionUnaffectedByOffset;

    public Vector2 DeltaPosition { get; private set; }

    /// <summary>Unscaled seconds since the touch last began or moved before this frame; 0 in the frame it begins.</summary>
    public float DeltaTime { get; private set; }

    /// <summary>1 where the device does not tell.</summary>
    public float MaximumPossiblePressure { get; private set; }

    /// <summary>Up to <see cref="MaximumPossiblePressure"/>; a device that does not tell presses fully.</summary>
    public float Pressure { get; private set; }

    /// <summary>The pressure at the update before this one.</summary>
    public float PreviousPressure { get; private set; }

    /// <summary>In pixels; 0 where the device does not tell.</summary>
    public float Radius { get; private set; }

    public float RadiusVariance { get; private set; }

    /// <summary>How many quick taps in one place this touch completes: a mouse tells, a finger counts 1.</summary>
    public int TapCount { get; private set; }

    public TouchType TypeOfTouch { get; private set; }

    public Vector2 DeltaPositionFromTouchStart => positionUnaffectedByOffset - startPosition;

    public bool IsActive => Phase is not (TouchPhase.Ended or TouchPhase.Cancelled);

    public bool IsPersistent => Phase is TouchPhase.Moved or TouchPhase.Stationary;

    public bool IsOverUi { get; private set; }

    public bool HasAlwaysBeenOverUi { get; private set; }

    public bool DidBeginOverUi { get; private set; }

    /// <summary>Whether the finger has ever strayed further from its start than a tap does.</summary>
    public bool HasBeenIntentionallyMovedDuringLifespan { get; private set; }

    /// <summary>Always false: pressure is not detected.</summary>
    public bool WasPressureExceeded(float pressureThreshold) => false;

    /// <inheritdoc cref="WasPressureExceeded"/>
    public bool WasPressureReleased(float pressureThreshold) => false;

    public void UpdateTouchData(Touch touch, Vector2 touchOffset, bool isOverUi)
    {
        (FingerId, Phase, DeltaPosition, DeltaTime) = (touch.FingerId, touch.Phase, touch.Delta, touch.DeltaTime);
        var reading = touch.Reading;
        (AltitudeAngle, AzimuthAngle, MaximumPossiblePressure) =
            (reading.AltitudeAngle, reading.AzimuthAngle, reading.MaximumPossiblePressure);
        (PreviousPressure, Pressure) = (Pressure, reading.Pressure);
        (Radius, RadiusVariance, TapCount, TypeOfTouch) = (reading.Radius, reading.RadiusVariance, reading.TapCount, reading.Type);
        positionUnaffectedByOffset = touch.Position;
        Position = touch.Position + touchOffset;
        if (Phase == TouchPhase.Began)
        {
            HasAlwaysBeenOverUi = DidBeginOverUi = isOverUi;
            startPosition = touch.Position;
            HasBeenIntentionallyMovedDuringLifespan = false;
        }

        // The UI has already forgotten a lifted pointer, so the last answer stands.
        wasOverUiLastFrame = IsActive ? isOverUi : wasOverUiLastFrame;
        OverUiUpdate(wasOverUiLastFrame);
        CheckForIntentionalMovement();
    }

    public void OverUiUpdate(bool isOverUi)
    {
        HasAlwaysBeenOverUi &= isOverUi;
        IsOverUi = isOverUi;
    }

    public override string ToString() => TypeHelper.GetDebugString(this);

    private void CheckForIntentionalMovement() => HasBeenIntentionallyMovedDuringLifespan |=
        ScreenSizeHelper.ConvertPixelsToInches(DeltaPositionFromTouchStart.Length()) > IntentionalMovementThresholdInInches;
}
