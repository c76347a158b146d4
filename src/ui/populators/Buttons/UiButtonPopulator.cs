using static Vantorel.Ui.UiDataStorageNodeButton;

namespace Vantorel.Ui;

/// <summary>Reports a button's presses, holds and back key to its node, in the late pass and in the order they came.</summary>
public partial class UiButtonPopulator : UiInteractablePopulator<UiDataStorageNodeButton>, IPointerDownHandler
{
    [Stored] protected UiDataStorageNodeButton buttonData = null!;
    [Stored] private bool multiTouchCancelsButtonInteraction;

    /// <summary>Whether a release that comes soon after the press, and far from it, is no click.</summary>
    [Stored] private bool preventAccidentalSwipeTouch;
    [Stored] private float accidentalSwipeMaxTime = 0.25f;
    [Stored] private float accidentalSwipeMinDistance = 10;

    /// <summary>The seconds of game time after which a press is a hold, unless the node says otherwise. 0 is never.</summary>
    [Stored] private float holdDownDuration;

    private readonly List<ClickState> clickStates = [], checkClickStates = [];
    private readonly PointerData backButtonPointerData = new();
    private FloatValue holdDuration = null!;
    private bool hasBeenTouchedDown, cancelButtonInteractionsAfterTouchedDown, wasHeld;
    private int pressingFinger;
    private double timeOnTouchDown;

    // Null while no press is being timed for a hold.
    private double? pressedTime;

    private enum ClickState { PressedUp, PressedDown, Clicked }

    public bool HasButtonData => buttonData is not null;

    public Button ButtonComponent => button;

    /// <summary>Whether a press on the middle of the button would reach it, which the back key requires.</summary>
    public bool Accessible
    {
        get
        {
            backButtonPointerData.Position = button.RectTransform.GetScreenRectangle(button.Canvas).Centre;
            var topmost = EventSystem.Current?.Raycast(backButtonPointerData);
            return EventSystem.FindHandler<IPointerDownHandler>(topmost?.Target) == SceneObject;
        }
    }

    protected sealed override ref UiDataStorageNodeButton Data => ref buttonData;

    private bool IsStillPressed
    {
        get
        {
            foreach (var touch in Input.Touches)
            {
                if (touch.FingerId == pressingFinger && !touch.IsLifted)
                    return !cancelButtonInteractionsAfterTouchedDown;
            }

            return false;
        }
    }

    public void SetButtonComponent(Button newButton) => button = newButton;

    public virtual void OnPointerDown(PointerData data)
    {
        Record(ClickState.PressedDown, data);
        (hasBeenTouchedDown, cancelButtonInteractionsAfterTouchedDown) = (true, false);
        (pressingFinger, timeOnTouchDown) = (data.Id, FrameClock.Time);
    }

    public override void OnPointerClick(PointerData data)
    {
        var isSwipe = preventAccidentalSwipeTouch
            && FrameClock.Time - timeOnTouchDown < accidentalSwipeMaxTime
            && Vector2.Distance(data.Position, data.PressPosition) > accidentalSwipeMinDistance;
        if (!cancelButtonInteractionsAfterTouchedDown && !isSwipe)
            Record(ClickState.Clicked, data);
    }

    /// <summary>The event system does not call this; it is there for a control to pass its own event on to.</summary>
    [Callable]
    public void OnPointerUp(PointerData data)
    {
        if (!cancelButtonInteractionsAfterTouchedDown)
            Record(ClickState.PressedUp, data);
    }

    protected override void Initialise()
    {
        base.Initialise();
        holdDuration = new(buttonData.holdDuration, holdDownDuration);
        if (buttonData.UseClickAnimation)
            PrepareAnimations();
    }

    protected override void Feedback()
    {
        try
        {
            if (!button.AcceptsInput || ReportBackKey() || buttonData.backButtonMode == BackButtonMode.BackOnly)
                return;

            ReportPointer();
            ReportHold();
        }
        finally
        {
            // Even after a listener has thrown, or the same press would be reported in every frame.
            EndPass();
        }
    }

    protected override void OnDisable()
    {
        clickStates.Clear();
        pressedTime = null;
        base.OnDisable();
    }

    private void Record(ClickState state, PointerData data)
    {
        pointerData = data;
        clickStates.Add(state);
    }

    private bool ReportBackKey()
    {
        var (wentDown, wentUp) = (Input.BackPressed, Input.BackReleased);
        if (buttonData.backButtonMode == BackButtonMode.None || !(wentDown || wentUp) || !Accessible)
            return false;

        if (wentDown)
            buttonData.OnPressedDown(null);
        if (wentUp)
        {
            buttonData.OnPressedUp(null);
            buttonData.OnPressed(null);
        }

        return true;
    }

    // A listener may disable the button, which drops what was recorded, so this works from copies.
    private void ReportPointer()
    {
        var pointer = pointerData;
        checkClickStates.AddRange(clickStates);
        for (var i = 0; i < checkClickStates.Count; i++)
            Report(checkClickStates[i], pointer);
    }

    private void Report(ClickState state, PointerData? pointer)
    {
        pressedTime = state == ClickState.PressedDown ? FrameClock.Time : null;
        switch (state)
        {
            case ClickState.PressedUp:
                buttonData.OnPressedUp(pointer);
                break;
            case ClickState.PressedDown:
                wasHeld = false;
                buttonData.OnPressedDown(pointer);
                if (buttonData.UseClickAnimation)
                    PlayClickAnimation();
                break;
            case ClickState.Clicked:
                if (!wasHeld)
                    buttonData.OnPressed(pointer);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(state), $"We do not know how to handle the passed element: {state}");
        }
    }

    private void ReportHold()
    {
        if (FrameClock.Time - pressedTime >= holdDuration.Value && holdDuration.Value > 0 && IsStillPressed)
        {
            (pressedTime, wasHeld) = (null, true);
            buttonData.OnHeld();
        }
    }

    private void EndPass()
    {
        pointerData = null;
        clickStates.Clear();
        checkClickStates.Clear();
        if (!hasBeenTouchedDown)
            return;

        if (multiTouchCancelsButtonInteraction && Input.Touches.Length > 1)
            cancelButtonInteractionsAfterTouchedDown = true;
        if (!IsStillPressed)
            pressedTime = null;
        if (Input.Touches.IsEmpty)
            hasBeenTouchedDown = cancelButtonInteractionsAfterTouchedDown = false;
    }
}
