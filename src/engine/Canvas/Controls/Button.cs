namespace Engine;

/// <summary>A control that raises an event when it is clicked.</summary>
public class Button : Selectable, IPointerClickHandler
{
    [Stored] public ContentEvent Clicked { get; } = new();

    public virtual void OnPointerClick(PointerData data)
    {
        if (Accepts(data))
            Clicked.Raise();
    }
}
