/*
 * Setup subscribes the node's own methods to the button's two events, so a press reaches the node
 * without waiting for a refresh, and Refresh has nothing to do.
 */
namespace Vantorel.Ui;

/// <summary>Passes presses outside an <see cref="AntiButton"/> on to its node, as they happen.</summary>
public sealed class UiAntiButtonPopulator : UiPopulator<UiDataStorageNodeAntiButton>
{
    [Stored] private UiDataStorageNodeAntiButton antiButtonData = null!;
    [Stored] private AntiButton antiButton = null!;

    protected override ref UiDataStorageNodeAntiButton Data => ref antiButtonData;

    public override void Refresh()
    {
    }

    protected override bool Setup()
    {
        // With no button found, nothing is subscribed.
        if (!Resolve(ref antiButton!))
            return false;

        antiButton.onPressedDown += antiButtonData.OnPressedDown;
        antiButton.onPressedUp += antiButtonData.OnPressedUp;
        return true;
    }
}
