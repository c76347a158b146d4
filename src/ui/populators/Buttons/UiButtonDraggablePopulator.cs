namespace Vantorel.Ui;

/// <summary>A button that also reports being dragged, at most once a frame, if its node is a draggable one.</summary>
public sealed class UiButtonDraggablePopulator : UiButtonPopulator, IDragHandler
{
    private PointerData? dragData;
    private bool wasDragged;

    public void OnDrag(PointerData data) => (wasDragged, dragData) = (true, data);

    public override void Refresh()
    {
        base.Refresh();

        // Taken first, so that a listener that throws does not hear of the same drag in every frame.
        var (dragged, drag) = (wasDragged, dragData);
        (wasDragged, dragData) = (false, null);
        if (dragged && button.AcceptsInput)
            (buttonData as UiDataStorageNodeDraggableButton)?.OnDrag(drag!);
    }

    protected override void OnDisable()
    {
        (wasDragged, dragData) = (false, null);
        base.OnDisable();
    }
}
