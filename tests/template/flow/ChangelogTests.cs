/*
 * Tests which release notes the game shows after an update, and when it tells its caller that they
 * are done with. The constructor launches a game of version 1.10 with notes for four versions.
 * LoadOverlay brings in the panel that displays them, and a test that leaves it out sees the path
 * without a display. The last version seen is set through ChangelogVersionNumber before
 * ShowChangelog is called.
 */
namespace Template.Tests;

public sealed class ChangelogTests : IDisposable
{
    private readonly TemplateHarness game = new(facts: facts => facts with { ApplicationVersion = "1.10" });
    private int completions;

    public ChangelogTests()
    {
        game.Host.AddContent("data/metadata_changelog", """
            template: { components: [!MetaDataStorageChangelog $asset] }
            asset: !MetaDataStorageChangelogAsset
            assets:
              a: !MetaDataStorageNodeChangelog { version: "1.2", changes: Seen }
              b: !MetaDataStorageNodeChangelog { version: "1.9", changes: Older }
              c: !MetaDataStorageNodeChangelog { version: "1.10", changes: Newer }
              d: !MetaDataStorageNodeChangelog { version: "2.0", changes: Unreleased }
            """);
        game.Launch();
    }

    private PlainGameManager Manager => game.Manager;

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_new_player_has_no_notes_to_read()
    {
        // With no version recorded for this player there is nothing to show, and the callback runs
        // at once although the overlay is there.
        LoadOverlay();
        Manager.ShowChangelog(() => completions++);

        Assert.Equal((false, 1), (Manager.ChangelogAvailable, completions));
    }

    [Fact]
    public void After_an_update_the_new_notes_show_until_their_box_is_closed()
    {
        var panel = LoadOverlay();
        var nodes = panel.PanelData;
        Manager.ChangelogVersionNumber = new("1.2");

        Manager.ShowChangelog(() => completions++);
        Assert.Equal((true, 0), (Manager.ChangelogAvailable, completions));
        Assert.Equal("What's new", nodes.messageTitleText.AssignedText);
        // Notes newer than 1.2 and up to the running 1.10 appear, latest first, and 2.0 is held
        // back. 1.10 ranks above 1.9, so the parts are compared as numbers and not as text.
        Assert.Equal(
            "<size=75%><alpha=#7f>v1.10<alpha=#ff></size><br>Newer<br><br>"
            + "<size=75%><alpha=#7f>v1.9<alpha=#ff></size><br>Older<br><br>",
            nodes.messageBodyText.AssignedText);

        Assert.True(panel.Data.Transform.Find("Message")!.SceneObject.IsActiveInHierarchy);

        nodes.messageButton.OnPressed(null);
        // Hiding the box after the press that closed it must not complete a second time, so the
        // count stays at 1.
        Manager.DebugHideTestMessage = true;
        Assert.Equal((false, false, 1), (Manager.ChangelogAvailable, nodes.messageEnable.enabledSelf.Value, completions));
    }

    [Fact]
    public void Without_the_overlay_nothing_shows_and_the_notes_stay_unseen()
    {
        Manager.ChangelogVersionNumber = new("1.2");

        Manager.ShowChangelog(() => completions++);
        // These calls have no overlay to act on and must simply return without throwing.
        Manager.ShowMessage("Title", "Body", "OK");
        Manager.BannerBackgroundVisible = true;
        Manager.ResetBannerBackgroundColour();

        // The recorded version is still 1.2, so the notes remain due for a time when the overlay
        // is loaded.
        Assert.Equal((false, 1, "1.2"), (Manager.ChangelogAvailable, completions, $"{Manager.ChangelogVersionNumber}"));
    }

    private OverlayPanel LoadOverlay()
    {
        Manager.LoadOverlay(null);
        // The panel arrives some steps after the request, and its Changelog may be set later
        // still, so both are waited for.
        game.Host.StepUntil(() => Manager.UiManager.FindPanel("uiscene_overlay") is OverlayPanel { Changelog: not null });
        return (OverlayPanel)Manager.UiManager.GetPanelByName("uiscene_overlay");
    }
}
