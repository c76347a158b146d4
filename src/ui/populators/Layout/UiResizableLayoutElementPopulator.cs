/*
 * Compares the node's flag with the element each frame and starts a resize when they differ. The
 * element runs the movement itself, on the time function that Setup hands it, and its events go
 * back to the node until Shutdown detaches them.
 */
namespace Vantorel.Ui;

/// <summary>Expands and contracts an element in UI time, and reports its movement to the node.</summary>
public sealed class UiResizableLayoutElementPopulator : UiPopulator<UiDataStorageNodeResizableLayoutElement>
{
    [Stored] private UiDataStorageNodeResizableLayoutElement layoutElementData = null!;
    [Stored] private ResizableLayoutElement layoutElement = null!;

    private BooleanValue expanded = null!;

    protected override ref UiDataStorageNodeResizableLayoutElement Data => ref layoutElementData;

    public override void Refresh()
    {
        // Without this test, each frame would call Expand or Contract again.
        if (layoutElement.Expanded != expanded.Value)
            Resize();
    }

    protected override bool Setup()
    {
        if (!Resolve(ref layoutElement!))
            return false;

        expanded = new(layoutElementData.expanded, layoutElement.Expanded);
        layoutElement.ElementHasResized += OnResized;
        layoutElement.ElementIsResizing += OnResizing;
        layoutElement.SetDeltaTimeFunction(() => layoutElementData.Manager?.DeltaTime ?? 0);
        // Comes after the handlers and the time function are in place, so that the element has
        // both from its first resize.
        Resize();
        return true;
    }

    protected override void Shutdown()
    {
        layoutElement.SetDeltaTimeFunction(null);
        layoutElement.ElementHasResized -= OnResized;
        layoutElement.ElementIsResizing -= OnResizing;
    }

    private void Resize()
    {
        if (expanded.Value)
            layoutElement.Expand();
        else
            layoutElement.Contract();
    }

    /// <summary>
    /// An element that comes to rest partly open, at 0.3 say, is reported as expanded.
    /// </summary>
    private void OnResized(float expansion) => layoutElementData.OnResized(expansion > float.Epsilon);

    private void OnResizing(float expansion) => layoutElementData.OnResizing();
}
