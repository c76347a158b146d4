using System.Globalization;
using System.Text.Json;
using Desktop;
using Rooms.Server;
using Template;
using static EndToEnd.Tests.Screens;

namespace EndToEnd.Tests;

/// <summary>Two players in two windows meet in a private room by its code. Places are those of the usual 540 by 960 window.</summary>
public sealed class PrivateRoomWindowTests : IDisposable
{
    // The lobby keeps the last code in the save game under this key.
    private const string CodeKey = "TemplateGameManager_Lobby_CustomRoomCode";

    private static readonly Vector2 CreateButton = new(270, 472), CodeField = new(270, 257), JoinButton = new(270, 150),
        StartButton = new(270, 120);

    // The player list's rows, from the top; those beyond the players are free seats.
    private static readonly int[] RowCentres = [537, 467, 397, 327, 257];

    private readonly VirtualDisplay display = new();
    private readonly TemporaryFolder hostProfile = new(), guestProfile = new();
    private readonly RoomServer server = new(new("127.0.0.1", 0));

    [Fact]
    public void A_second_player_is_told_of_a_wrong_code_joins_by_the_right_one_and_both_race()
    {
        using var host = Open(hostProfile, "Ada");
        host.Click(PrivateRoomButton);
        host.WaitToSee(IsOnThePrivateRoomScreen);
        host.Click(CreateButton);
        host.WaitToSee(picture => ShowsACode(picture) && ListsPlayers(picture, 1) && CanStart(picture));
        var code = ReadCode(host, hostProfile);
        var wrongCode = ((int.Parse(code, CultureInfo.InvariantCulture) + 5000) % 10_000).ToString("D4", CultureInfo.InvariantCulture);

        using var guest = Open(guestProfile, "Bo", left: 600);
        guest.Click(PrivateRoomButton);
        guest.WaitToSee(IsOnThePrivateRoomScreen);
        guest.Click(CodeField);
        guest.Type(wrongCode);
        guest.WaitToSee(CanJoinByCode);
        guest.Click(JoinButton);
        guest.WaitToSee(picture => SaysTheCodeIsWrong(picture) && CanJoinByCode(picture)).Save("private-room-wrong-code");

        // Typing a new code takes the notice away, which shows that the field still answers.
        guest.Click(CodeField);
        guest.PressKey("ctrl+a");
        guest.Type(code);
        guest.WaitToSee(picture => !SaysTheCodeIsWrong(picture) && CanJoinByCode(picture));
        guest.Click(JoinButton);
        guest.WaitToSee(picture => ShowsACode(picture) && ListsPlayers(picture, 2) && IsWaitingForTheHost(picture))
            .Save("private-room-guest");
        host.WaitToSee(picture => ListsPlayers(picture, 2) && CanStart(picture)).Save("private-room-host");

        host.Click(StartButton);
        host.WaitToSee(IsRacing).Save("private-room-host-race");
        guest.WaitToSee(IsRacing).Save("private-room-guest-race");

        Assert.Empty(host.Errors);
        Assert.Empty(guest.Errors);
    }

    public void Dispose()
    {
        server.Dispose();
        display.Dispose();
        hostProfile.Dispose();
        guestProfile.Dispose();
    }

    /// <summary>The code is only in the window's picture and the save game, which the game writes when it is hidden.</summary>
    private string ReadCode(GameProcess game, TemporaryFolder profile)
    {
        display.Do("windowunmap", "--sync", game.WindowId);
        string? code = null;
        game.WaitUntil(() => (code = StoredCode(profile)) is not null);
        display.Do("windowmap", "--sync", game.WindowId);
        game.WaitToSee(ShowsACode);
        Assert.Matches("^[0-9]{4}$", code);
        return code!;
    }

    private static string? StoredCode(TemporaryFolder profile) =>
        new PreferencesFile(profile.Path)[TemplateSaveGameManager.ContentsKey] is string contents
        && JsonDocument.Parse(contents).RootElement.TryGetProperty(CodeKey, out var code)
            ? code.GetString()
            : null;

    private GameProcess Open(TemporaryFolder profile, string name, int left = 0)
    {
        var game = GameProcess.Start(display, profile, "--server", $"{server.Address}");
        try
        {
            game.Move(left, 0);
            game.WaitToSee(IsAskingForAName);
            game.Click(NameField);
            game.Type(name);
            game.WaitToSee(CanPlay);
            return game;
        }
        catch
        {
            game.Dispose();
            throw;
        }
    }

    // The left end of the yellow button that creates a room.
    private static bool IsOnThePrivateRoomScreen(Texture picture) =>
        Share(picture, new Rect(85, 450, 50, 50), colour => colour is { R: > 0.95f, G: > 0.7f and < 0.9f, B: > 0.15f and < 0.4f }) > 0.9f;

    private static bool CanJoinByCode(Texture picture) =>
        IsOnThePrivateRoomScreen(picture) && Share(picture, new Rect(120, 135, 300, 30), IsButtonGreen) > 0.5f;

    private static bool SaysTheCodeIsWrong(Texture picture) =>
        Share(picture, new Rect(60, 325, 420, 25), colour => colour.IsNear(new Colour(232 / 255f, 56 / 255f, 109 / 255f), 0.08f)) > 0.05f;

    // The digits on the violet plate above the list.
    private static bool ShowsACode(Texture picture) =>
        Share(picture, new Rect(60, 700, 420, 90), colour => colour.IsNear(new Colour(1, 229 / 255f, 102 / 255f), 0.06f)) > 0.05f;

    /// <summary>So many blue rows, then free seats; the first, and only the first, wears the master's crown.</summary>
    private static bool ListsPlayers(Texture picture, int count) =>
        RowCentres.Index().All(row => IsPlayerRow(picture, row.Item) == row.Index < count)
        && HasCrown(picture, RowCentres[0]) && !HasCrown(picture, RowCentres[1]);

    // Between the name and the crown, where only the row's colour is.
    private static bool IsPlayerRow(Texture picture, int centre) =>
        Share(picture, new Rect(300, centre - 10, 60, 20), colour => colour is { R: < 0.45f, G: > 0.55f and < 0.82f, B: > 0.95f }) > 0.9f;

    private static bool HasCrown(Texture picture, int centre) =>
        Share(picture, new Rect(372, centre - 12, 40, 25), colour => colour is { R: > 0.9f, G: > 0.6f and < 0.9f, B: < 0.4f }) > 0.2f;

    private static bool CanStart(Texture picture) => Share(picture, new Rect(150, 105, 240, 30), IsButtonGreen) > 0.4f;

    private static bool IsWaitingForTheHost(Texture picture) =>
        Share(picture, new Rect(150, 105, 240, 30), colour => colour.IsNear(new Colour(51 / 255f, 32 / 255f, 94 / 255f), 0.04f)) > 0.6f;
}
