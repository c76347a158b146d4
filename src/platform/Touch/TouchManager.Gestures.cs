/*
 * Turns the frame's touches into taps, swipes, two-finger tilt, zoom and rotation, and turns the
 * mouse wheel into zoom. OnStep enters here after touch detection: first the two-finger update,
 * then the wheel, then the UI or the scene handler if the frame holds a single touch. A touch that
 * begins sets a tap flag, which a second finger clears, so a lift counts as a tap only while its
 * flag still stands.
 */
namespace Vantorel;

public sealed partial class TouchManager
{
    // Pixels of zoom for each notch of the mouse wheel.
    private const int MouseZoomMultiplier = 100;

    private InputSwipeData swipeData = new();

    // The touch that began the swipe record. One that slides off the UI never began one, and cannot swipe.
    private TouchData? swipingTouch;
    /// <summary>
    /// Null unless a two-finger gesture is running. The three are made together and reused, so they
    /// carry the gesture's data from frame to frame.
    /// </summary>
    private (NotificationInputTilt Tilt, NotificationInputZoom Zoom, NotificationInputRotate Rotate)? twoFingers;

    // One turn of the wheel, frame after frame, is one zoom gesture about the mouse.
    private NotificationInputZoom? mouseZoom;

    private void HandleSingleUiTouch(TouchData touch)
    {
        if (touch.Phase == TouchPhase.Began)
            validSingleUiTapAndLift = true;
        else if (touch is { Phase: TouchPhase.Ended, HasBeenIntentionallyMovedDuringLifespan: false } && validSingleUiTapAndLift)
        {
            this.Trigger(new NotificationSingleUiTouchAndLift(touch));
            validSingleUiTapAndLift = false;
        }
    }

    private void HandleSingleSceneTouch(TouchData touch)
    {
        switch (touch.Phase)
        {
            case TouchPhase.Began:
                (swipeData, swipingTouch) = (new InputSwipeData { touchPositions = { touch.Position } }, touch);
                var touched = CheckForTouchableObjectHit(touch);
                validSingleTapObjectAndLift = touched.hasTouchedObject;
                this.Trigger(new NotificationFirstTouchBegun(touch, touched));
                this.Trigger(new NotificationAdditionalTouchBegun(nonNullTouches));
                validSingleTapAndLift = true;
                break;
            case TouchPhase.Moved when touch == swipingTouch && swipeData.swipeTimer < InputSwipeData.SwipeDuration:
                swipeData.touchPositions.Add(touch.Position);
                break;
            case TouchPhase.Ended:
                // Checked on every lift, tap or not, because the check also calls the touchables
                // that interact on Ended.
                var liftedFromObject = CheckForTouchableObjectHit(touch).hasTouchedObject;
                if (validSingleTapAndLift && !touch.HasBeenIntentionallyMovedDuringLifespan)
                    this.Trigger(new NotificationSingleTouchAndLift(touch, liftedFromObject));
                if (touch == swipingTouch && swipeData.IsSwipe)
                    this.Trigger(new NotificationInputSwipe(swipeData));
                break;
        }

        // Comes after the switch, so with frames of 0.02 s the first move is tested against 0.02,
        // not 0.
        swipeData.swipeTimer += FrameClock.Delta;
    }

    /// <summary>A turn of the mouse wheel zooms as two fingers do, while no two fingers are zooming.</summary>
    private void UpdateMouseZoom()
    {
        var delta = Input.WheelDelta.Y * MouseZoomMultiplier;
        // A frame without a turn ends the gesture: turns of 1, 1, 0, 1 raise one gesture twice and
        // then start another.
        if (delta == 0 || twoFingers is not null)
        {
            mouseZoom = null;
            return;
        }

        if (mouseZoom is null)
            mouseZoom = new(new InputZoomData(delta));
        else
            mouseZoom.ZoomData.UpdateZoom(delta, null, null);
        this.Trigger(mouseZoom);
    }

    private void UpdateTiltZoomRotate()
    {
        // Lifted touches are still listed in their last frame: in lifted, active, active the two
        // fingers are at 1 and 2. With fewer than two active touches FindIndex gives -1 and the
        // indexer throws.
        var firstSlot = nonNullTouches.FindIndex(static touch => touch.IsActive);
        var first = nonNullTouches[firstSlot].Position;
        var second = nonNullTouches[nonNullTouches.FindIndex(firstSlot + 1, static touch => touch.IsActive)].Position;
        var (firstPoint, secondPoint) = (new Vector3(first, 0), new Vector3(second, 0));
        if (twoFingers is var (tilt, zoom, rotate))
        {
            // Order matters: tilt reads last frame's zoom and rotation, zoom reads the new tilt,
            // and rotation reads both new values.
            tilt.TiltData.UpdateTilt(first, second, zoom.ZoomData, rotate.RotateData);
            zoom.ZoomData.UpdateZoom(firstPoint, secondPoint, tilt.TiltData, rotate.RotateData);
            rotate.RotateData.UpdateRotate(first, second, tilt.TiltData, zoom.ZoomData);
        }
        else
        {
            (tilt, zoom, rotate) = (new(new(first, second)), new(new(firstPoint, secondPoint)), new(new(first, second)));
            twoFingers = (tilt, zoom, rotate);
        }

        this.Trigger(tilt);
        this.Trigger(zoom);
        this.Trigger(rotate);
    }
}
