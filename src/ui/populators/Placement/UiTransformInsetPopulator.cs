/*
 * Anchors a rectangle to its parent's corners and applies the node's pair of offsets, or those
 * captured at setup while the node has none.
 */
namespace Vantorel.Ui;

/// <summary>Stretches an object over its parent, with its edges at the node's offsets.</summary>
public sealed class UiTransformInsetPopulator : UiPopulator<UiDataStorageNodeTransformInset>
{
    [Stored] private UiDataStorageNodeTransformInset transformInsetData = null!;

    private RectTransform rectTransform = null!;
    private TransformInsetValue inset = null!;

    protected override ref UiDataStorageNodeTransformInset Data => ref transformInsetData;

    public override void Refresh()
    {
        // The offsets are assigned after the anchors, which they are measured from.
        var offsets = inset.Value ?? inset.Default!;
        (rectTransform.AnchorMin, rectTransform.AnchorMax, rectTransform.Pivot) = (Vector2.Zero, Vector2.One, new Vector2(0.5f));
        (rectTransform.OffsetMin, rectTransform.OffsetMax) = (offsets.OffsetMinimum, offsets.OffsetMaximum);
    }

    protected override bool Setup()
    {
        if (!Resolve(ref rectTransform!))
            return false;

        // Captured before Refresh changes the anchors, so the default describes the rectangle as
        // it was.
        inset = new(transformInsetData.inset, new RectTransformInset(rectTransform));
        return true;
    }
}
