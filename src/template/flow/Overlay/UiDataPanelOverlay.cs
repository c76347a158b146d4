/*
 * Declares the nodes through which OverlayPanel shows its state and hears the message button; they
 * start null and must be filled in before that panel uses them.
 */
using Vantorel.Ui;

namespace Template;

/// <summary>The nodes of the overlay.</summary>
public sealed class UiDataPanelOverlay : UiDataStorageNodePanel
{
    [Stored] public UiDataStorageNodeEnable bannerEnable = null!, debugBannerEnable = null!, messageEnable = null!;
    [Stored] public UiDataStorageNodeImage bannerBackgroundImage = null!;
    [Stored] public UiDataStorageNodeText messageTitleText = null!, messageButtonText = null!;
    /// <summary>
    /// Raw text, unlike the title and the button, since the body receives finished text such as the
    /// formatted changelog.
    /// </summary>
    [Stored] public UiDataStorageNodeRawText messageBodyText = null!;
    [Stored] public UiDataStorageNodeButton messageButton = null!;
}
