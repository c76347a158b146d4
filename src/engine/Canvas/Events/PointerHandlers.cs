namespace Engine;

// An event goes to the nearest object, from the graphic that was hit upwards, with a running component that handles it,
// and there to every such component. Whether a control is interactable makes no difference.

/// <summary>Hears a pointer go down.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerData data);
}

/// <summary>Hears that the pointer that went down on its object has lifted, anywhere, or has begun to drag another.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerData data);
}

/// <summary>Hears a press and a release that were both on its object.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerData data);
}

/// <summary>Hears a pointer come over, and leave, its object and all below it. Every such ancestor hears.</summary>
public interface IPointerHoverHandler
{
    void OnPointerEnter(PointerData data);

    void OnPointerExit(PointerData data);
}

/// <summary>Follows a pointer that went down on its object and has moved past the drag threshold.</summary>
public interface IDragHandler
{
    /// <summary>Whether the drag begins with the first movement, without the threshold.</summary>
    bool DragsAtOnce => false;

    void OnDragBegin(PointerData data)
    {
    }

    void OnDrag(PointerData data);

    void OnDragEnd(PointerData data)
    {
    }
}

/// <summary>Hears the mouse wheel turn over its object.</summary>
public interface IWheelHandler
{
    /// <param name="notches">Positive away from the user and to the right.</param>
    void OnWheel(Vector2 notches);
}

/// <summary>Hears its object become, and cease to be, the event system's selected one.</summary>
public interface ISelectionHandler
{
    void OnSelect();

    void OnDeselect();
}

/// <summary>Has a say in whether a pointer hits the graphics on and below its object.</summary>
public interface IRaycastFilter
{
    bool AcceptsRaycast(Vector2 screenPoint, Camera? camera);
}
