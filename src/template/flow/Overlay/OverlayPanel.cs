/*
 * Drives the message box and the advert banner by writing values into the nodes of PanelData.
 * Setup copies the banner flags from the game manager, follows its visibility event and lets the
 * message button close the box. ShowMessage fills and opens the box, and ShowChangelog passes it
 * the text that FormatChangelog builds from the rows chosen by Changes. Closing runs through the
 * MessageVisible setter, which hides the box and then calls the waiting listeners. Until Changelog
 * is set there are no notes, so ShowChangelog completes at once.
 */
using Vantorel;
using Vantorel.Ui;

namespace Template;

/// <summary>Lies above every other panel: a message box, which also shows the changelog, and the advert banner's place.</summary>
public sealed class OverlayPanel(SceneManager.IScene scene, UiDataStorage data, UiDataStorage[] secondaryDataList)
    : UiManager.Panel(scene, data, secondaryDataList)
{
    private BasicTemplateGameManager? gameManager;

    /// <summary>Raised once, after which the listeners are dropped.</summary>
    public event Action? MessageHasClosed;

    public UiDataPanelOverlay PanelData { get; } = data.GetSingleDataStorage<UiDataPanelOverlay>();

    public MetaDataStorageChangelog? Changelog { get; set; }

    public bool BannerVisible { set => PanelData.bannerEnable.enabledSelf.Value = value; }
    /// <summary>
    /// Inverted, because the node stores whether the image is disabled.
    /// </summary>
    public bool BannerBackgroundVisible { set => PanelData.bannerBackgroundImage.disabled.Value = !value; }
    public Colour BannerBackgroundColour { set => PanelData.bannerBackgroundImage.colour.Value = value; }
    public bool DebugBannerVisible { set => PanelData.debugBannerEnable.enabledSelf.Value = value; }
    public string MessageTitle { set => PanelData.messageTitleText.text.Value = value; }
    public string MessageBody { set => PanelData.messageBodyText.text.Value = value; }
    public string MessageButtonText { set => PanelData.messageButtonText.text.Value = value; }

    public bool MessageVisible
    {
        set
        {
            PanelData.messageEnable.enabledSelf.Value = value;
            // The exchange empties the event before the listeners run, so one that opens another
            // message can add a new callback without losing it. Hiding the box first keeps that
            // new message visible.
            if (!value)
                Interlocked.Exchange(ref MessageHasClosed, null)?.Invoke();
        }
    }

    /// <summary>
    /// The template's Close and Load reserve reuse for its own Panel type, which this is not, so
    /// the Setup here has to be called explicitly. The debug flag is read only here, while banner
    /// visibility is also followed later.
    /// </summary>
    public void Setup(BasicTemplateGameManager manager)
    {
        gameManager = manager;
        (BannerVisible, DebugBannerVisible, BannerBackgroundVisible) = (manager.BannerVisible, manager.showDebugAdverts, false);
        manager.BannerVisibilityHasChanged += OnBannerVisibilityChanged;
        PanelData.messageButton.pressedAction += () => MessageVisible = false;
    }

    public void ResetBannerBackgroundColour() => PanelData.bannerBackgroundImage.colour.Unset();

    /// <summary>Replaces any message that is showing. The title and the button may be localisation keys.</summary>
    public void ShowMessage(string title, string body, string button, Action? onComplete = null)
    {
        (MessageVisible, MessageTitle, MessageBody, MessageButtonText) = (true, title, body, button);
        // A replaced message leaves its callback in place: show A and then B, and the one close
        // runs both callbacks, A's first.
        MessageHasClosed += onComplete;
    }

    public bool ChangelogAvailable(VersionNumber previous, VersionNumber current) => Changes(previous, current).Any();

    /// <summary>The notes after one version and up to another, newest first.</summary>
    public bool FormatChangelog(VersionNumber previous, VersionNumber current, out string text)
    {
        text = string.Concat(
            from row in Changes(previous, current)
            orderby row.Version descending
            select $"<size=75%><alpha=#7f>v{row.Version}<alpha=#ff></size><br>{row.changes}<br><br>");
        // Each row adds its markup even when its notes are empty, so this is true exactly when a
        // row was selected, as in ChangelogAvailable.
        return text != "";
    }

    /// <summary>Completes when the box is closed, or at once if there is nothing to tell.</summary>
    public void ShowChangelog(VersionNumber previous, VersionNumber current, Action? onComplete)
    {
        if (FormatChangelog(previous, current, out var text))
            ShowMessage("loc_changelog_title", text, "loc_changelog_button", onComplete);
        else
            onComplete?.Invoke();
    }

    protected override void OnShutdown()
    {
        // Ends the manager's hold on this panel. It does nothing if Setup never ran.
        gameManager?.BannerVisibilityHasChanged -= OnBannerVisibilityChanged;
        base.OnShutdown();
    }

    /// <summary>
    /// The lower bound is excluded and the upper included: from 1.2 to 1.4 gives 1.3 and 1.4 but
    /// not 1.2, and equal versions give nothing.
    /// </summary>
    private IEnumerable<MetaDataStorageNodeChangelog> Changes(VersionNumber previous, VersionNumber current) =>
        Changelog?.GetDataStorage<MetaDataStorageNodeChangelog>()
            .Where(row => row.Version > previous && row.Version <= current) ?? [];

    private void OnBannerVisibilityChanged(bool visible) => BannerVisible = visible;
}
