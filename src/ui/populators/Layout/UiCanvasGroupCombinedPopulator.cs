/*
 * Shows nothing, and works only through the node's tap event: Setup subscribes, OnValidTap reports
 * one result for all the listed groups together, and Shutdown unsubscribes.
 */
using TouchedObjectInfo = Vantorel.Ui.StandaloneInputModuleExtended.TouchedObjectInfo;

namespace Vantorel.Ui;

/// <summary>Tells its node whether each tap is inside any of several canvas groups.</summary>
public sealed class UiCanvasGroupCombinedPopulator : UiPopulator<UiDataStorageNodeCombinedCanvasGroup>
{
    [Stored] private UiDataStorageNodeCombinedCanvasGroup canvasGroupCombinedData = null!;
    [Stored] private CanvasGroup?[] combinedCanvasGroup = [];

    protected override ref UiDataStorageNodeCombinedCanvasGroup Data => ref canvasGroupCombinedData;

    public override void Refresh()
    {
    }

    protected override bool Setup()
    {
        // With no groups the populator is disabled unsubscribed, so it reports nothing to the
        // node, not even false.
        if (combinedCanvasGroup is [])
            return false;

        canvasGroupCombinedData.validTapOnUiObjectEventForPopulator += OnValidTap;
        return true;
    }

    protected override void Shutdown() => canvasGroupCombinedData.validTapOnUiObjectEventForPopulator -= OnValidTap;

    /// <summary>
    /// A tap on no object reports false, and empty entries in the array are passed over.
    /// </summary>
    private void OnValidTap(TouchedObjectInfo tap) => canvasGroupCombinedData.OnValidUiTap(
        tap.TappedObject is { Transform: var tapped }
        && combinedCanvasGroup.Any(group => group is not null && tapped.IsWithin(group.Transform)));
}
