/*
 * Drives a canvas group from its node each frame, and apart from that answers the node's questions
 * about taps. Refresh steps the alpha towards its target, or sets it outright, while the input
 * flags switch at once. A tap is placed by climbing from the tapped transform through its parents
 * until this object is met, the parents run out or a populator forbids the climb.
 */
using TouchedObjectInfo = Vantorel.Ui.StandaloneInputModuleExtended.TouchedObjectInfo;

namespace Vantorel.Ui;

/// <summary>Fades a canvas group in UI time, sets whether it takes input, and tells its node which taps are inside it.</summary>
public sealed class UiCanvasGroupPopulator : UiPopulator<UiDataStorageNodeCanvasGroup>
{
    [Stored] private UiDataStorageNodeCanvasGroup canvasGroupData = null!;
    [Stored] private CanvasGroup canvasGroup = null!;

    /// <summary>While false, a tap below this object is outside every group from here upwards, this one included.</summary>
    [Stored] private bool allowTouchTraverse = true;

    private FloatValue alphaValue = null!, alphaChangeDurationValue = null!;
    private BooleanValue interactableValue = null!, blocksRaycastsValue = null!, ignoreParentGroupsValue = null!;

    protected override ref UiDataStorageNodeCanvasGroup Data => ref canvasGroupData;

    public override void Refresh()
    {
        // The duration is that of a full change from 0 to 1: at 0.5 with a frame of 0.1 the step
        // is 0.2, so a full fade takes five frames and a half fade fewer. A duration of 0 sets the
        // target directly, which also avoids dividing by it.
        canvasGroup.Alpha = alphaChangeDurationValue.Value is > float.Epsilon and var duration
            ? Scalars.MoveTowards(canvasGroup.Alpha, alphaValue.Value, (canvasGroupData.Manager?.DeltaTime ?? 0) / duration)
            : alphaValue.Value;
        canvasGroup.IsInteractable = interactableValue.Value;
        canvasGroup.BlocksRaycasts = blocksRaycastsValue.Value;
        canvasGroup.IgnoresParentGroups = ignoreParentGroupsValue.Value;
    }

    protected override bool Setup()
    {
        if (!Resolve(ref canvasGroup!))
            return false;

        alphaValue = new(canvasGroupData.alpha, canvasGroup.Alpha);
        // With no duration from the node, the alpha changes at once.
        alphaChangeDurationValue = new(canvasGroupData.alphaChangeDuration, 0);
        interactableValue = new(canvasGroupData.interactable, canvasGroup.IsInteractable);
        blocksRaycastsValue = new(canvasGroupData.blocksRaycasts, canvasGroup.BlocksRaycasts);
        ignoreParentGroupsValue = new(canvasGroupData.ignoreParentGroups, canvasGroup.IgnoresParentGroups);
        canvasGroupData.processValidUiTapAction += OnValidTap;
        return true;
    }

    protected override void Shutdown() => canvasGroupData.processValidUiTapAction -= OnValidTap;

    private void OnValidTap(TouchedObjectInfo tap, Action<bool> answer) => answer(Contains(tap.TappedObject?.Transform));

    /// <summary>
    /// A tap on this very object matches whatever its flag says. From a child, the parent's flag is
    /// checked before the climb reaches it, so a false flag here turns a tap on the child into
    /// false.
    /// </summary>
    private bool Contains(Transform? tapped) => tapped == Transform
        || tapped?.Parent is { } parent
        && parent.GetComponent<UiCanvasGroupPopulator>() is not { allowTouchTraverse: false }
        && Contains(parent);
}
