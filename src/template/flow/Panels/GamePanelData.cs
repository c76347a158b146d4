/*
 * Declares, for each of several panels, the nodes that its code reads and writes, with no
 * behaviour of their own. The node fields start as null despite their non-nullable types, so they
 * have to be filled in before a panel touches them. Panels with several modes use the enumeration
 * selectors declared beside the template's UI manager, and simple two-way choices use toggle
 * selectors.
 */
using Vantorel.Ui;

namespace Template;

// The panels that the template leaves to a game to author.

/// <summary>The nodes of a bonus offer.</summary>
public sealed class UiDataPanelBonus : UiDataStorageNodePanel
{
    [Stored] public UiDataStorageNodeCanvas rootCanvas = null!;
    [Stored] public UiDataStorageNodeAnimate bonusAnimate = null!;
    [Stored] public UiDataStorageNodeButton closeButton = null!, proceedButton = null!;
}

/// <summary>The nodes of a video of another game.</summary>
public sealed class UiDataPanelCrossPromotion : UiDataStorageNodePanel
{
    [Stored] public UiDataStorageNodeCanvasGroup canvasGroup = null!;
    [Stored] public UiDataStorageNodeTransform transform = null!;
    [Stored] public UiDataStorageNodeVideoPlayer videoPlayer = null!;
    [Stored] public UiDataStorageNodeButton button = null!;
}

/// <summary>The nodes of the debug menu.</summary>
public sealed class UiDataPanelDebugMenu : UiDataStorageNodePanel
{
    /// <summary>
    /// Takes a DebugMenuMode, through the selector type that binds that enumeration.
    /// </summary>
    [Stored] public UiDataStorageNodeSelectorDebugMenuMode modeSelector = null!;
    [Stored] public UiDataStorageNodeCell debugButtonCell = null!;
    [Stored] public UiDataStorageNodeList debugButtonList = null!;
    [Stored] public UiDataStorageNodeButton debugButton = null!, debugCloseButton = null!;
    /// <summary>
    /// The button label and the readouts are raw text nodes, so their strings are composed by the
    /// code that sets them.
    /// </summary>
    [Stored] public UiDataStorageNodeRawText debugButtonText = null!, debugFPSText = null!;
    [Stored] public UiDataStorageNodeRawText debugTestText = null!, debugInfoText = null!;

    /// <summary>
    /// The text input has its own toggle and its own cancel and accept buttons, separate from those
    /// of the slider below, so code that handles one must not wire up the other's.
    /// </summary>
    [Stored] public UiDataStorageNodeSelectorToggle debugInputToggle = null!;
    [Stored] public UiDataStorageNodeInput debugInput = null!;
    [Stored] public UiDataStorageNodeRawText debugInputText = null!;
    [Stored] public UiDataStorageNodeButton debugInputCancelButton = null!, debugInputAcceptButton = null!;

    [Stored] public UiDataStorageNodeSelectorToggle debugSliderToggle = null!;
    [Stored] public UiDataStorageNodeSlider debugInputSlider = null!;
    /// <summary>
    /// Number nodes, unlike the raw text of the input above, so the limits and the progress are set
    /// as numbers and not as strings.
    /// </summary>
    [Stored] public UiDataStorageNodeNumberText debugSliderMin = null!, debugSliderMax = null!, debugSliderProgress = null!;
    [Stored] public UiDataStorageNodeButton debugSliderCancelButton = null!, debugSliderAcceptButton = null!;
}

/// <summary>The nodes of the privacy screens.</summary>
public sealed class UiDataPanelGdpr : UiDataStorageNodePanel
{
    /// <summary>
    /// Takes a GdprMode, one value for the whole panel, whereas limitedSelector and attSelector are
    /// separate toggles that can be set independently of it.
    /// </summary>
    [Stored] public UiDataStorageNodeSelectorGdprMode modeSelector = null!;
    [Stored] public UiDataStorageNodeAnimate fadeAnimate = null!;
    [Stored] public UiDataStorageNodeButton acceptButton = null!, rejectButton = null!, closeButton = null!;
    [Stored] public UiDataStorageNodeButton settingsButton = null!, informationButton = null!, forgetButton = null!;
    [Stored] public UiDataStorageNodeButton accessButton = null!, backButton = null!, sendButton = null!;
    [Stored] public UiDataStorageNodeButton deviceSettingsButton = null!;
    [Stored] public UiDataStorageNodeSwitch ageSwitch = null!, analyticsSwitch = null!, adsSwitch = null!;
    [Stored] public UiDataStorageNodeSwitch ccpaAllowSaleSwitch = null!;
    [Stored] public UiDataStorageNodeText accessTitleText = null!;
    [Stored] public UiDataStorageNodeTextEntryButton nameButton = null!, emailButton = null!;
    [Stored] public UiDataStorageNodeRawText nameText = null!, emailText = null!, idfaText = null!;
    [Stored] public UiDataStorageNodeUrlButton policyButton = null!, partnerButton = null!;
    [Stored] public UiDataStorageNodeUrlButton iosResetButton = null!, androidResetButton = null!;
    [Stored] public UiDataStorageNodeSelectorToggle limitedSelector = null!, attSelector = null!;
    [Stored] public UiDataStorageNodeSelectorDevice deviceSelector = null!;
    /// <summary>
    /// Plain strings and not nodes: they start empty instead of null, so reading them before they
    /// are filled in gives an empty text and no exception.
    /// </summary>
    [Stored] public string webClose = "", accessTitle = "", deleteTitle = "";
}

/// <summary>The nodes of the privacy banner.</summary>
public sealed class UiDataPanelGdprBanner : UiDataStorageNodePanel
{
    [Stored] public UiDataStorageNodeCanvas rootCanvas = null!;
    [Stored] public UiDataStorageNodeButton closeButton = null!, settingsButton = null!;
}

/// <summary>The nodes of what is shown during a game.</summary>
public sealed class UiDataPanelInGame : UiDataStorageNodePanel
{
    [Stored] public UiDataStorageNodeSelectorToggle bannerSelector = null!;
}

/// <summary>The nodes of the daily streak.</summary>
public sealed class UiDataPanelStreak : UiDataStorageNodePanel
{
    [Stored] public UiDataStorageNodeButton backButton = null!, streakButton = null!, uploadButton = null!;
    [Stored] public UiDataStorageNodeTransform gamesSectionTransform = null!;
    [Stored] public UiDataStorageNodeAspectRatioFitter aspectRatioFitter = null!;
    [Stored] public UiDataStorageNodeList pageList = null!, gridList = null!;
    [Stored] public UiDataStorageNodeCell gameCell = null!;
    /// <summary>
    /// Both are number nodes, while streakDaysText beside them is a text node, so the count and its
    /// wording are set separately.
    /// </summary>
    [Stored] public UiDataStorageNodeNumberText streakDayCount = null!, gameHighScore = null!;
    [Stored] public UiDataStorageNodeText streakDaysText = null!;
    [Stored] public UiDataStorageNodeImageUrl gameIcon = null!;
    [Stored] public UiDataStorageNodeButton gameButton = null!;
    [Stored] public UiDataStorageNodeSelectorToggle gamePlayedToggle = null!;
}

/// <summary>The nodes of the pages of tips.</summary>
public sealed class UiDataPanelTips : UiDataStorageNodePanel
{
    [Stored] public UiDataStorageNodeCanvas rootCanvas = null!;
    [Stored] public UiDataStorageNodeCanvasGroup rootCanvasGroup = null!;
    [Stored] public UiDataStorageNodeButton tapButton = null!;
    [Stored] public UiDataStorageNodeText titleText = null!, bodyText = null!;
    /// <summary>
    /// Page number and page count are separate nodes, so a change of page need only write the
    /// first.
    /// </summary>
    [Stored] public UiDataStorageNodeNumberText pageNumber = null!, pageCount = null!;
    [Stored] public UiDataStorageNodeSelectorToggle titleSelector = null!, pageSelector = null!;
}
