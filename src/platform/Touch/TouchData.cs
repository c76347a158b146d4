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

    public int FingerId { get; private set; }

    public int PointerId => FingerId;

    public TouchPhase Phase { get; private set; }

    /// <summary>In pixels, with the touch manager's offset.</summary>
    public Vector2 Position { get; private set; }

    /// <summary>In pixels, as the device reports it.</summary>
    public Vector2 RawPosition => positionUnaffectedByOffset;

    public Vector2 DeltaPosition { get; private set; }

    /// <summary>The time over which <see cref="DeltaPosition"/> was covered.</summary>
    public float DeltaTime { get; private set; }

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
        (FingerId, Phase, DeltaPosition, DeltaTime) = (touch.FingerId, touch.Phase, touch.Delta, FrameClock.UnscaledDelta);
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
