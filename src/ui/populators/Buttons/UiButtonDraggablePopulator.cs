namespace Vantorel.Ui;

/// <summary>A button that also reports being dragged, at most once a frame, if its node is a draggable one.</summary>
public sealed class UiButtonDraggablePopulator : UiButtonPopulator, IDragHandler
{
    private PointerData? dragData;

    public void OnDrag(PointerData data) => dragData = data;

    public override void Refresh()
    {
        base.Refresh();
        (var drag, dragData) = (dragData, null);
        if (drag is not null && button.AcceptsInput)
            (buttonData as UiDataStorageNodeDraggableButton)?.OnDrag(drag);
    }

    protected override void OnDisable()
    {
        dragData = null;
        base.OnDisable();
    }
}
