/*
 * Launches whole games from their first scene and checks what they come up with. One test plays
 * four launches in a row on the same preferences, with the saved text damaged halfway. The other
 * starts the variant without rooms and compares the order in which its managers were acquired.
 */
using Rooms.Server;
using Template;

namespace Game.Tests;

public sealed class LaunchTests
{
    [Fact]
    public void The_first_scene_reaches_the_join_screen_on_a_first_a_later_and_a_damaged_launch()
    {
        using var server = new RoomServer(new("127.0.0.1", 0));
        var preferences = new MemoryPreferences();
        Assert.Equal((true, 1, 0), Play());
        Assert.Equal((false, 2, 0), Play());

        // Cut to 40 characters, the text can no longer be read: the count starts again at 1 and
        // one fault is reported. The session still is not a first one, so that knowledge does not
        // hang on this text.
        preferences[TemplateSaveGameManager.ContentsKey] = preferences.GetString(TemplateSaveGameManager.ContentsKey)[..40];
        Assert.Equal((false, 1, 1), Play());
        Assert.Equal((false, 2, 0), Play());

        (bool FirstSession, int Sessions, int Faults) Play()
        {
            // Disposed before the tuple reaches the caller, so one game has ended before the next
            // starts.
            using var game = new WholeGame(server.Address, preferences).Launch();
            game.Host.WaitUntil(() => game.CanJoin);
            return (game.Initialiser.FirstSession, game.Initialiser.AnalyticsManager.SessionCount, game.Host.TakeFaults().Length);
        }
    }

    [Fact]
    public void The_variant_without_rooms_starts_with_its_managers_in_order()
    {
        using var host = new HeadlessHost();
        host.LoadScene("scene: [{ components: [!StandaloneGameInitialiser { assetSceneName: startup_assets }] }]");
        var initialiser = Scenes.FindComponent<StandaloneGameInitialiser>()!;

        host.StepUntil(() => initialiser.Activated && Scenes.FindComponent<LogoSplash>() is null);

        // Order counts here as well as presence, so a manager that is added or moved has to be
        // entered in this list.
        Assert.Equal(
            "StandaloneExperiment Execution Notification Scene Asset Debug TemplateSaveGame Cache File TemplateData TemplateUi "
            + "TemplateAnalytics GameExperiment Social ScreenCapture LocalNotification GameStore Keyboard UiRenderTexture Touch "
            + "TemplateAdvert UiSound StandaloneGame",
            string.Join(' ', initialiser.AcquiredManagers.Select(manager => manager.GetType().Name.Replace("Manager", ""))));
    }
}
