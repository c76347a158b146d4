using Vantorel.NotificationManagement;

namespace Vantorel;

// The touch records and lists in these are the touch manager's own, and those raised in every frame are reused:
// a listener copies what it wants to keep.

/// <summary>A single touch has begun on the scene.</summary>
public sealed class NotificationFirstTouchBegun(TouchData newTouch, TouchManager.TouchedObjectsInfo touchedObjectsInfo)
    : BaseNotification
{
    public TouchData NewTouch => newTouch;

    public TouchManager.TouchedObjectsInfo TouchedObjectsInfo => touchedObjectsInfo;
}

/// <summary>A single touch has begun on the UI.</summary>
public sealed class NotificationFirstTouchBegunOverUi(TouchData newTouchOverUi) : BaseNotification
{
    public TouchData NewTouchOverUi => newTouchOverUi;
}

/// <summary>A touch has joined others. It also follows <see cref="NotificationFirstTouchBegun"/>.</summary>
public sealed class NotificationAdditionalTouchBegun(List<TouchData> currentTouches) : BaseNotification
{
    public List<TouchData> CurrentTouches => currentTouches;

    public int ActiveTouchesCount => currentTouches.Count(touch => touch.IsActive);
}

/// <summary>The only active touch goes on over the scene.</summary>
public sealed class NotificationSingleTouchContinues(TouchData continuedTouch, TouchManager.TouchedObjectsInfo touchedObjectsInfo)
    : BaseNotification
{
    public TouchData ContinuedTouch { get; internal set; } = continuedTouch;

    public TouchManager.TouchedObjectsInfo TouchedObjectsInfo { get; internal set; } = touchedObjectsInfo;
}

/// <summary>The only touch goes on, and has never left the UI.</summary>
public sealed class NotificationSingleTouchContinuesOverUi(TouchData continuedTouch) : BaseNotification
{
    public TouchData ContinuedTouch { get; internal set; } = continuedTouch;
}

/// <summary>One or more touches go on over the scene.</summary>
public sealed class NotificationMultiTouchContinues(List<TouchData> touches) : BaseNotification
{
    public List<TouchData> Touches => touches;
}

/// <summary>A tap on the scene has ended.</summary>
public sealed class NotificationSingleTouchAndLift(TouchData tapTouchData, bool touchedObjectOrUi) : BaseNotification
{
    public TouchData TapTouchData => tapTouchData;

    /// <summary>Whether a touchable object was under the finger as it lifted.</summary>
    public bool TouchedObjectOrUi => touchedObjectOrUi;
}

/// <summary>A tap on the UI has ended.</summary>
public sealed class NotificationSingleUiTouchAndLift(TouchData tapTouchData) : BaseNotification
{
    public TouchData TapTouchData => tapTouchData;
}

/// <summary>A touch has ended or been cancelled.</summary>
public sealed class NotificationTouchedLifted(List<TouchData> remainingTouches) : BaseNotification
{
    /// <summary>Still holds the touches that lifted in this frame.</summary>
    public List<TouchData> RemainingTouches => remainingTouches;

    public int RemainingActiveTouchesCount => remainingTouches.Count(touch => touch.IsActive);

    public bool NoTouchesRemain => RemainingActiveTouchesCount == 0;

    public bool WasFingerIdLifted(int fingerId) =>
        remainingTouches.Exists(touch => touch.FingerId == fingerId && !touch.IsActive);
}

/// <summary>Raised in every frame with an active touch.</summary>
public sealed class NotificationIsTouchingScreen : BaseNotification;

/// <summary>Raised in every frame without an active touch.</summary>
public sealed class NotificationNoTouches(float inactivityTimeInSeconds) : BaseNotification
{
    public float InactivityTimeInSeconds { get; internal set; } = inactivityTimeInSeconds;
}

/// <summary>A single touch on the scene has ended as a swipe.</summary>
public sealed class NotificationInputSwipe(InputSwipeData swipeData) : BaseNotification
{
    public InputSwipeData SwipeData => swipeData;
}

/// <summary>Raised in every frame of a two-finger gesture, before the zoom.</summary>
public sealed class NotificationInputTilt(InputTiltData tiltData) : BaseNotification
{
    public InputTiltData TiltData => tiltData;
}

/// <summary>Raised in every frame of a two-finger gesture, before the rotation.</summary>
public sealed class NotificationInputZoom(InputZoomData zoomData) : BaseNotification
{
    public InputZoomData ZoomData => zoomData;
}

/// <summary>Raised in every frame of a two-finger gesture.</summary>
public sealed class NotificationInputRotate(InputRotateData rotateData) : BaseNotification
{
    public InputRotateData RotateData => rotateData;
}

/// <summary>For a game that detects pressure itself; the touch manager never raises it.</summary>
public sealed class NotificationSinglePressureTouch(
    TouchData touchData, NotificationSinglePressureTouch.Mode pressureMode, bool touchedObjectOrUi, float threshold)
    : BaseNotification
{
    public enum Mode { Exceeded, Released }

    public TouchData TouchData => touchData;

    public Mode PressureMode => pressureMode;

    public bool TouchedObjectOrUi => touchedObjectOrUi;

    public float Threshold => threshold;
}
