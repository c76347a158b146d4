/*
 * Plays one whole game against a room server in the same process and checks that one's own finish
 * writes the save data to the preferences and flushes them. The constructor points the game at the
 * server, and the test joins, waits for the race and drops its character past the end depth.
 * Dispose ends the game before the server it talks to.
 */
using Rooms.Server;
using Template;

namespace Game.Tests;

/// <summary>A game may be killed while its end banner is up, before the race's scene goes and saves.</summary>
public sealed class OwnFinishSaveTests : IDisposable
{
    private readonly RoomServer server = new(new("127.0.0.1", 0));
    private readonly WholeGame game;

    public OwnFinishSaveTests() => game = new(server.Address);

    private static GameController Race => GameController.Current!;

    [Fact]
    public void Ones_own_finish_stores_and_flushes_what_the_save_game_holds()
    {
        game.Launch().Nodes.nameInput.OnChanged("Ada");
        game.Host.WaitUntil(() => game.CanJoin);
        game.Press(game.Nodes.joinButton);
        game.Host.WaitUntil(() => GameController.Current is { StartLine.HasStarted: true, tmpRefPlayer: not null });

        // Held in memory only, until the next save.
        game.Manager.SaveGameManager.SetInt("finishes", 1);
        // Counted after SetInt, so that only flushes from here on can satisfy the last check.
        var flushes = game.Host.Preferences.Flushes;
        var own = Race.tmpRefPlayer!;
        // One unit below the end depth and falling, which ends the race without playing it.
        SoloRace.Place(own, own.Yaw, own.RequireComponent<IsPlayerFallingComponent>().endGameDepth - 1, falling: true);
        game.Host.WaitUntil(() => Race.winnersName != "");

        Assert.Equal("Ada", Race.winnersName);
        var stored = new TemplateSaveGameManager.Game(game.Host.Preferences.GetString(TemplateSaveGameManager.ContentsKey))
            .Database;
        Assert.Equal(1L, stored.GetValueOrDefault("finishes"));
        Assert.True(game.Host.Preferences.Flushes > flushes, "stored but not flushed");
    }

    public void Dispose()
    {
        using (server)
            game.Dispose();
    }
}
