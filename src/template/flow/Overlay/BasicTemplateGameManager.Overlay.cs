/*
 * Gives the game messages, a banner background and release notes through an overlay panel that
 * LoadOverlay fetches. The panel's arrival fills overlayPanel, on which the other members depend.
 * Which notes are new is judged by comparing the saved version with the installed one, and showing
 * or skipping them moves the saved version up to date.
 */
using Vantorel;
using Vantorel.AssetManagement;

namespace Template;

// A game that wants the overlay loads it. Until then, whatever would show on it does nothing.
public abstract partial class BasicTemplateGameManager
{
    private const string ChangelogVersionNumberKey = "BasicTemplateGameManager_ChangelogVersionNumber";

    private OverlayPanel? overlayPanel;

    /// <summary>The latest version whose notes the player has seen.</summary>
    public VersionNumber ChangelogVersionNumber
    {
        get => SaveGameManager.GetVersionNumber(ChangelogVersionNumberKey);
        set => SaveGameManager.SetVersionNumber(ChangelogVersionNumberKey, value);
    }

    public bool ChangelogAvailable => overlayPanel?.ChangelogAvailable(ChangelogVersionNumber, InstalledVersion) ?? false;

    public bool BannerBackgroundVisible { set => overlayPanel?.BannerBackgroundVisible = value; }
    public Colour BannerBackgroundColour { set => overlayPanel?.BannerBackgroundColour = value; }
    /// <summary>
    /// Assigning either value shows the message, false included, since the setter ignores it.
    /// DebugHideTestMessage and DebugShowChangelog work likewise.
    /// </summary>
    public bool DebugShowTestMessage { set => ShowMessage("Test Message", "This is a debug test message", "OK"); }
    public bool DebugHideTestMessage { set => overlayPanel?.MessageVisible = false; }
    public bool DebugShowChangelog { set => ShowChangelog(null); }

    private static VersionNumber InstalledVersion => new(ApplicationHelper.BundleVersion);

    public void LoadOverlay(AssetManager.IHandle? parentHandle)
    {
        MetaDataStorageChangelog? changelog = null;
        // The sheet is loaded under the overlay's own handle, and the local variable carries it to
        // finaliseAction, which gives it to the panel. If no sheet has come by then, Changelog is
        // null and ShowChangelog completes at once.
        var handle = UiManager.Load(
            "uiscene_overlay", new DefaultAsynchronousOperation<OverlayPanel>(panel => (overlayPanel = panel).Setup(this)),
            parentHandle, finaliseAction: () => overlayPanel?.Changelog = changelog);
        TemplateInitialiser.AssetManager.LoadAsset(
            "metadata_changelog", new DefaultAsynchronousOperation<MetaDataStorageChangelog>(sheet => changelog = sheet), handle);
    }

    /// <summary>
    /// Marks the notes as seen without showing them.
    /// </summary>
    public void SkipChangelog() => ChangelogVersionNumber = InstalledVersion;

    /// <summary>Shows the unseen notes. Without the overlay it completes at once, and they stay unseen.</summary>
    public void ShowChangelog(Action? onComplete)
    {
        // On the other path SkipChangelog comes first in the combined delegate, so the version is
        // already saved when onComplete runs. A null onComplete leaves SkipChangelog alone.
        if (overlayPanel?.Changelog is null)
            onComplete?.Invoke();
        else
            overlayPanel.ShowChangelog(ChangelogVersionNumber, InstalledVersion, SkipChangelog + onComplete);
    }

    public void ShowMessage(string title, string body, string button) => overlayPanel?.ShowMessage(title, body, button);

    public void ResetBannerBackgroundColour() => overlayPanel?.ResetBannerBackgroundColour();
}
