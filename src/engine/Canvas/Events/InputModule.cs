/*
 * Drives the UI's hover, press, click, drag and wheel events from polled input. Process, which
 * EventSystem.ProcessInput calls, re-tracks a touch by raycasting at its new position, then
 * updates hover, then presses or drags, and finally releases if the touch has lifted. What a press
 * found is remembered in the pointer's PointerData, so later drag and up events go to those
 * objects even when the pointer has left them. OnDisable ends whatever is still pressed, dragged
 * or hovered.
 */
namespace Engine;

/// <summary>Turns touches and the mouse into pointer events, for the <see cref="EventSystem"/> on its object.</summary>
public class InputModule : Component
{
    /// <summary>
    /// A finger's entry goes when it lifts; the mouse's stays, since it hovers without a press.
    /// </summary>
    private readonly List<PointerData> pointers = [];

    /// <summary>The pixels that a pressed pointer moves before it drags.</summary>
    [Stored] public float DragThreshold { get; set; } = 10;

    /// <summary>Runs once a frame, before the steps.</summary>
    protected internal virtual void Process()
    {
        var mouseIsTouching = false;
        foreach (var touch in Input.Touches)
        {
            mouseIsTouching |= touch.FingerId == Input.MouseId;
            ProcessTouch(touch);
        }

        // A pressed mouse comes as a touch and was tracked and hovered in the loop.
        if (!mouseIsTouching)
            Hover(Track(Input.MouseId, Input.MousePosition, Input.MouseDelta));
        if (Input.WheelDelta != default)
        {
            // Uses the hit that this frame's tracking has just stored, so it has to come after it.
            var target = EventSystem.FindHandler<IWheelHandler>(PointerFor(Input.MouseId).Target);
            EventSystem.Deliver<IWheelHandler, Vector2>(target, Input.WheelDelta, static (handler, by) => handler.OnWheel(by));
        }
    }

    /// <summary>A touch's pointer, with its present position and what lies under it. No event is delivered.</summary>
    protected PointerData Track(Touch touch) => Track(touch.FingerId, touch.Position, touch.Delta);

    /// <summary>A pointer as it was last tracked.</summary>
    protected PointerData PointerFor(int id)
    {
        foreach (var data in pointers)
        {
            if (data.Id == id)
                return data;
        }

        pointers.Add(new PointerData { Id = id });
        return pointers[^1];
    }

    protected override void OnDisable()
    {
        foreach (var data in pointers)
        {
            // With no hit the target is null, so Hover sends exits to all that was entered.
            data.Hit = null;
            Release(data, mayClick: false);
            Hover(data);
        }
    }

    private static void Send<T>(SceneObject? target, PointerData data, Action<T, PointerData> call) where T : class =>
        EventSystem.Deliver(target, data, call);

    /// <summary>
    /// Compares the target's ancestor chain with the one last stored. Moving from one button to
    /// another in the same panel sends an exit and an enter to the buttons, and nothing to the
    /// panel.
    /// </summary>
    private static void Hover(PointerData data)
    {
        using var over = Scratch<SceneObject>.Borrow();
        using var before = Scratch<SceneObject>.Borrow();
        for (var node = data.Target?.Transform; node is not null; node = node.Parent)
            over.List.Add(node.SceneObject);
        before.List.AddRange(data.Hovered);
        data.Hovered.Clear();
        data.Hovered.AddRange(over.List);

        foreach (var left in before.List)
        {
            if (!over.List.Contains(left))
                Send<IPointerHoverHandler>(left, data, static (handler, data) => handler.OnPointerExit(data));
        }

        foreach (var entered in over.List)
        {
            if (!before.List.Contains(entered))
                Send<IPointerHoverHandler>(entered, data, static (handler, data) => handler.OnPointerEnter(data));
        }
    }

    /// <summary>
    /// Clears the press before sending, so a second call sends no second up event.
    /// </summary>
    private static void EndPress(PointerData data)
    {
        var pressed = data.Pressed;
        (data.Pressed, data.Clickable) = (null, null);
        Send<IPointerUpHandler>(pressed, data, static (handler, data) => handler.OnPointerUp(data));
    }

    private static void Release(PointerData data, bool mayClick)
    {
        // Compares click handlers, not graphics: pressing a button's label and releasing on its
        // icon still clicks.
        var isOverPressed = EventSystem.FindHandler<IPointerClickHandler>(data.Target) == data.Clickable;
        // Both targets are read before EndPress, which clears Clickable.
        var clicked = mayClick && isOverPressed ? data.Clickable : null;
        var dragged = data.IsDragging ? data.Draggable : null;
        EndPress(data);
        Send<IPointerClickHandler>(clicked, data, static (handler, data) => handler.OnPointerClick(data));
        (data.Draggable, data.IsDragging) = (null, false);
        Send<IDragHandler>(dragged, data, static (handler, data) => handler.OnDragEnd(data));
    }

    private void ProcessTouch(Touch touch)
    {
        var data = Track(touch);
        Hover(data);
        if (touch.Phase == TouchPhase.Began)
            Press(data);
        else if (data.Delta != default)
            Drag(data);
        if (!touch.IsLifted)
            return;

        Release(data, mayClick: touch.Phase == TouchPhase.Ended);
        if (touch.FingerId == Input.MouseId)
            return;

        // A lifted finger is over nothing, and its id may never come again.
        data.Hit = null;
        Hover(data);
        pointers.Remove(data);
    }

    private void Press(PointerData data)
    {
        var target = data.Target;
        (data.PressPosition, data.PressCamera) = (data.Position, data.Hit?.Canvas.EventCamera);
        data.Clickable = EventSystem.FindHandler<IPointerClickHandler>(target);
        // Without the fallback, an object that handles clicks and drags but not presses would lose
        // its click in Drag, where Pressed would differ from Draggable.
        data.Pressed = EventSystem.FindHandler<IPointerDownHandler>(target) ?? data.Clickable;
        (data.Draggable, data.IsDragging) = (EventSystem.FindHandler<IDragHandler>(target), false);

        var events = RequireComponent<EventSystem>();
        // Comes before the down event, so that a selection made by its handler stands.
        if (EventSystem.FindHandler<ISelectionHandler>(target) != events.Selected)
            events.Select(null);
        Send<IPointerDownHandler>(data.Pressed, data, static (handler, data) => handler.OnPointerDown(data));
    }

    private void Drag(PointerData data)
    {
        if (data.Draggable is null)
            return;

        if (!data.IsDragging)
        {
            // Measured from the press, so slow movement adds up: with a threshold of 10, steps of
            // 4 pixels in one direction start the drag at 12.
            if (Vector2.Distance(data.Position, data.PressPosition) < DragThreshold
                && data.Draggable.GetComponent<IDragHandler>() is not { DragsAtOnce: true })
                return;

            data.IsDragging = true;
            Send<IDragHandler>(data.Draggable, data, static (handler, data) => handler.OnDragBegin(data));

            // A scroll view takes the press away from the button inside it.
            if (data.Pressed != data.Draggable)
                EndPress(data);
        }

        Send<IDragHandler>(data.Draggable, data, static (handler, data) => handler.OnDrag(data));
    }

    private PointerData Track(int id, Vector2 position, Vector2 delta)
    {
        var data = PointerFor(id);
        (data.Position, data.Delta) = (position, delta);
        // The raycast reads the position stored just above.
        data.Hit = RequireComponent<EventSystem>().Raycast(data);
        return data;
    }
}
