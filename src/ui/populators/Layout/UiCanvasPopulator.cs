/*
 * Observes three values instead of polling them: Setup takes the defaults from the canvas, and a
 * change to a slot brings a refresh that writes all three.
 */
namespace Vantorel.Ui;

/// <summary>Switches a canvas's whole object on and off, and sets its place among the others.</summary>
public sealed class UiCanvasPopulator : UiPopulator<UiDataStorageNodeCanvas>
{
    [Stored] private UiDataStorageNodeCanvas canvasData = null!;
    [Stored] private Canvas canvas = null!;

    private BooleanValue disabled = null!, overrideSorting = null!;
    private IntegerValue sortOrder = null!;

    protected override ref UiDataStorageNodeCanvas Data => ref canvasData;

    /// <summary>
    /// A polling populator on the canvas's own object would stop updating once that object was
    /// switched off, and could not switch it on again.
    /// </summary>
    protected override bool useObservers => true;

    public override void Refresh()
    {
        canvas.SceneObject.SetActive(!disabled.Value);
        (canvas.OverridesSorting, canvas.SortingOrder) = (overrideSorting.Value, sortOrder.Value);
    }

    protected override bool Setup()
    {
        if (!Resolve(ref canvas!))
            return false;

        // Inverted, because the node stores the opposite: a canvas whose component starts disabled
        // gives true, and the whole object is switched off.
        disabled = new(canvasData.disabled, !canvas.IsEnabled);
        overrideSorting = new(canvasData.enableSorting, canvas.OverridesSorting);
        sortOrder = new(canvasData.sortOrder, canvas.SortingOrder);
        return true;
    }

    protected override void RegisterObservers() => RegisterForObservation(disabled, overrideSorting, sortOrder);
}
