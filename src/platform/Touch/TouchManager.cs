/*
 * Runs the touch system once a frame from OnStep. UpdateTouchDetection first matches the
 * platform's touches to lasting records and counts them, and every later step reads those counts
 * and nonNullTouches. Lifts and contact are announced next, then new touches, then continuing
 * scene touches, and the single-touch handlers come last. Which path a frame takes depends on
 * whether its first touch has stayed over the UI since it began. The three tap flags outlive the
 * frame: a touch that begins alone sets them, and a second finger, among other things, clears
 * them.
 */
namespace Vantorel;

/// <summary>Tracks the touches of each frame, and announces them and their gestures on the notification bus.</summary>
public sealed partial class TouchManager : Manager
{
    private const int MaxTouches = 5;

    private readonly TouchData?[] touches = new TouchData?[MaxTouches];
    private readonly TouchData?[] previousTouches = new TouchData?[MaxTouches];
    /// <summary>
    /// Cleared and refilled in place. Notifications hold this very list, and multiTouchContinues is
    /// built around it once, so it must not be replaced by a new one.
    /// </summary>
    private readonly List<TouchData> nonNullTouches = [];
    private readonly NotificationIsTouchingScreen isTouchingScreen = new();
    private readonly NotificationNoTouches noTouches = new(0);
    private NotificationMultiTouchContinues? multiTouchContinues;
    private NotificationSingleTouchContinues? singleTouchContinues;
    private NotificationSingleTouchContinuesOverUi? singleTouchContinuesOverUi;

    private int touchesCount;
    private int activeTouchesCount;
    private int persistentTouchesCount;
    private bool touchesAdded;
    private bool touchesRemoved;
    private bool validSingleTapAndLift;
    private bool validSingleUiTapAndLift;
    private bool validSingleTapObjectAndLift;
    private float inactivityTime;

    /// <summary>Not raised for a single touch on the UI.</summary>
    public event Action<TouchData>? OnTouchBegin;

    public event Action<TouchData>? OnTouchContinues;

    public event Action<TouchData>? OnTouchEnd;

    /// <summary>Pixels added to the position of every touch.</summary>
    public Vector2 TouchOffset { get; set; }

    /// <summary>
    /// Holds the count of the last step until OnStep runs again.
    /// </summary>
    public bool IsPerformingMultiTouch => persistentTouchesCount > 1;

    public void SetTouchOffset(Vector2 offset) => TouchOffset = offset;

    public void ResetTouchOffset() => TouchOffset = default;

    /// <summary>
    /// Asks the input handlers first and the event system last; without a current event system the
    /// answer is false.
    /// </summary>
    public bool IsUiTouched(int pointerId)
    {
        var handlers = Initialiser.GetManagerImplementerList<IInputHandlerManager>();
        for (var i = 0; i < handlers.Count; i++)
        {
            if (handlers[i].IsHandlingInput(pointerId))
                return true;
        }

        return EventSystem.Current?.IsPointerOverUi(pointerId) ?? false;
    }

    protected override void OnInitialise()
    {
        base.OnInitialise();
        this.Listen<NotificationAssetSceneLoaded>(this, notification => RegisterScene(notification.loadedScene));
        this.Listen<NotificationAssetSceneUnloaded>(this, notification => DeregisterScene(notification.UnloadedScene));
    }

    protected override void OnStep()
    {
        UpdateTouchDetection();
        var uiFirst = nonNullTouches is [{ HasAlwaysBeenOverUi: true }, ..];
        if (uiFirst && nonNullTouches is [var uiTouch])
            AnnounceUiTouch(uiTouch);

        AnnounceLiftsAndContact();
        // A lone touch on the UI was announced by AnnounceUiTouch. Once a second finger is active,
        // new touches are announced even if the first is on the UI.
        if (touchesAdded && (!uiFirst || activeTouchesCount > 1))
            AnnounceNewTouches();
        if (!uiFirst)
            AnnounceSceneTouches();
        // Comes before the wheel, which zooms only when twoFingers is null.
        if (!IsPerformingMultiTouch)
            twoFingers = null;
        UpdateMouseZoom();

        // A lifted touch counts here, so a lone finger's lift reaches its handler, while a frame
        // in which one of two fingers lifts does not.
        if (nonNullTouches is [var single])
        {
            if (uiFirst)
                HandleSingleUiTouch(single);
            else
                HandleSingleSceneTouch(single);
        }

        validSingleTapObjectAndLift &= !uiFirst;
    }

    private void UpdateTouchDetection()
    {
        // Fingers shift between slots as others lift, so records are looked up in a copy of the table.
        touches.CopyTo(previousTouches, 0);
        nonNullTouches.Clear();
        (activeTouchesCount, persistentTouchesCount, touchesAdded, touchesRemoved) = (0, 0, false, false);
        // Touches beyond the fifth are ignored. With 7 fingers down, slots 0 to 4 are filled.
        touchesCount = Math.Min(Input.Touches.Length, MaxTouches);
        for (var slot = 0; slot < touchesCount; slot++)
        {
            var record = touches[slot] = Track(Input.Touches[slot]);
            nonNullTouches.Add(record);
            touchesAdded |= record.Phase == TouchPhase.Began;
            touchesRemoved |= !record.IsActive;
            activeTouchesCount += record.IsActive ? 1 : 0;
            persistentTouchesCount += record.IsPersistent ? 1 : 0;
        }
    }

    private TouchData Track(Touch touch)
    {
        var overUi = IsUiTouched(touch.FingerId);
        // Any touch over the UI, not just the first, spoils a pending tap on an object.
        validSingleTapObjectAndLift &= !overUi;
        foreach (var record in previousTouches)
        {
            if (record?.FingerId != touch.FingerId)
                continue;

            // Slots past the current count keep their old records, so a finger that returns with
            // the same id can get its former record back. It is then a new touch, and must not
            // pass for the one that began the last swipe.
            if (touch.Phase == TouchPhase.Began && record == swipingTouch)
                swipingTouch = null;
            record.UpdateTouchData(touch, TouchOffset, overUi);
            return record;
        }

        return new TouchData(touch, TouchOffset, overUi);
    }

    private void AnnounceUiTouch(TouchData touch)
    {
        if (touch.Phase == TouchPhase.Began)
            this.Trigger(new NotificationFirstTouchBegunOverUi(touch));
        else if (touch.Phase != TouchPhase.Ended)
        {
            (singleTouchContinuesOverUi ??= new(touch)).ContinuedTouch = touch;
            this.Trigger(singleTouchContinuesOverUi);
        }
    }

    private void AnnounceLiftsAndContact()
    {
        if (touchesRemoved)
        {
            this.Trigger(new NotificationTouchedLifted(nonNullTouches));
            HandleTouchEvent(static touch => !touch.IsActive, OnTouchEnd);
        }

        if (activeTouchesCount > 0)
        {
            this.Trigger(isTouchingScreen);
            HandleTouchEvent(static touch => touch.IsPersistent, OnTouchContinues);
            inactivityTime = 0;
        }
        else
        {
            // Reported before it is increased, so frames of 0.02 s give 0, 0.02, 0.04. Unscaled
            // time keeps the count independent of the game's time scale.
            noTouches.InactivityTimeInSeconds = inactivityTime;
            this.Trigger(noTouches);
            inactivityTime += FrameClock.UnscaledDelta;
        }
    }

    private void AnnounceNewTouches()
    {
        HandleTouchEvent(static touch => touch.Phase == TouchPhase.Began, OnTouchBegin);
        if (activeTouchesCount > 1)
        {
            // Cleared for good, not just while two fingers are down: the finger that lifts last is
            // no tap either. A flag returns when a new touch begins alone.
            validSingleTapObjectAndLift = validSingleTapAndLift = validSingleUiTapAndLift = false;
            this.Trigger(new NotificationAdditionalTouchBegun(nonNullTouches));
        }
    }

    private void AnnounceSceneTouches()
    {
        if (activeTouchesCount == 1)
        {
            var touch = nonNullTouches[0];
            if (touch.HasBeenIntentionallyMovedDuringLifespan)
                validSingleTapObjectAndLift = validSingleTapAndLift = false;
            // HandleSingleSceneTouch runs the ray check for a touch that begins or ends. A second
            // check here in the same frame would notify its touchables twice.
            if (touch.Phase is not (TouchPhase.Began or TouchPhase.Ended))
            {
                (singleTouchContinues ??= new(touch, default)).ContinuedTouch = touch;
                singleTouchContinues.TouchedObjectsInfo = CheckForTouchableObjectHit(touch);
                this.Trigger(singleTouchContinues);
            }
        }

        if (persistentTouchesCount > 0)
            this.Trigger(multiTouchContinues ??= new(nonNullTouches));
        if (IsPerformingMultiTouch)
            UpdateTiltZoomRotate();
    }

    /// <summary>
    /// Without subscribers the action is null and nothing happens. A handler must not add to or
    /// remove from the touch list, or the loop throws.
    /// </summary>
    private void HandleTouchEvent(Predicate<TouchData> phasePredicate, Action<TouchData>? action)
    {
        foreach (var touch in nonNullTouches)
        {
            if (phasePredicate(touch))
                action?.Invoke(touch);
        }
    }
}
