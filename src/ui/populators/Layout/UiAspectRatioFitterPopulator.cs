/*
 * Setup keeps the fitter's own mode and ratio as defaults, and Refresh, polled each frame, writes
 * both settings back from the node or those defaults.
 */
namespace Vantorel.Ui;

/// <summary>Sets the shape that a rectangle keeps, and how it reaches it.</summary>
public sealed class UiAspectRatioFitterPopulator : UiPopulator<UiDataStorageNodeAspectRatioFitter>
{
    [Stored] private UiDataStorageNodeAspectRatioFitter aspectRatioFitterData = null!;
    [Stored] private AspectFitter aspectRatioFitter = null!;

    private EnumerationValue<AspectMode> aspectMode = null!;
    private FloatValue aspectRatio = null!;

    protected override ref UiDataStorageNodeAspectRatioFitter Data => ref aspectRatioFitterData;

    public override void Refresh() => (aspectRatioFitter.Fit, aspectRatioFitter.Ratio) = (aspectMode.Value, aspectRatio.Value);

    protected override bool Setup()
    {
        if (!Resolve(ref aspectRatioFitter!))
            return false;

        // Each setting falls back separately, so a node that gives only a ratio leaves the fitter
        // in its own mode.
        aspectMode = new(aspectRatioFitterData.aspectMode, aspectRatioFitter.Fit);
        aspectRatio = new(aspectRatioFitterData.aspectRatio, aspectRatioFitter.Ratio);
        return true;
    }
}
