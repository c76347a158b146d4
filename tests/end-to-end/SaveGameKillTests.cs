using System.Text.Json;
using Desktop;
using Rooms.Server;
using Template;
using static EndToEnd.Tests.Screens;

namespace EndToEnd.Tests;

/// <summary>A game that is killed, as by a power cut, keeps the name that the player typed and then played with.</summary>
public sealed class SaveGameKillTests : IDisposable
{
    // The lobby keeps the name in the save game under this key.
    private const string NameKey = "TemplateGameManager_Lobby_PlayerName";

    private static readonly Vector2 QuitButton = new(55, 905);

    private readonly VirtualDisplay display = new();
    private readonly TemporaryFolder profile = new();
    private readonly RoomServer server = new(new("127.0.0.1", 0));

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_name_typed_and_played_with_outlives_a_kill(bool afterARace)
    {
        using (var game = GameProcess.Start(display, profile, "--server", $"{server.Address}"))
        {
            game.WaitToSee(IsAskingForAName);
            game.Click(NameField);
            game.Type("Ada");
            game.WaitToSee(CanPlay);
            game.Click(PlayButton);
            if (afterARace)
            {
                game.WaitToSee(IsRacingInTheOpen);
                game.Click(QuitButton);
                game.WaitToSee(CanPlay);
            }
            else
                game.WaitToSee(IsInTheRoom).Save("kill-in-the-room");
        }

        // Disposing killed the process, which has had no pause and no quit to save at.
        Assert.Equal("Ada", StoredName());
        using var again = GameProcess.Start(display, profile, "--server", $"{server.Address}");
        again.WaitToSee(CanPlay).Save(afterARace ? "kill-after-race" : "kill-in-the-room-again");
        Assert.Empty(again.Errors);
    }

    public void Dispose()
    {
        server.Dispose();
        display.Dispose();
        profile.Dispose();
    }

    private string? StoredName() =>
        new PreferencesFile(profile.Path)[TemplateSaveGameManager.ContentsKey] is string contents
        && JsonDocument.Parse(contents).RootElement.TryGetProperty(NameKey, out var name)
            ? name.GetString()
            : null;

    // The first row of the room's list, one's own, and the master's crown on it.
    private static bool IsInTheRoom(Texture picture) =>
        Share(picture, new Rect(300, 527, 60, 20), colour => colour is { R: < 0.45f, G: > 0.55f and < 0.82f, B: > 0.95f }) > 0.9f
        && Share(picture, new Rect(372, 525, 40, 25), colour => colour is { R: > 0.9f, G: > 0.6f and < 0.9f, B: < 0.4f }) > 0.2f;
}
