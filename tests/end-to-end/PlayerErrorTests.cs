using System.Text.Json;
using Desktop;
using Rooms.Server;
using Template;

namespace EndToEnd.Tests;

/// <summary>What a player can get wrong is told in one line on the terminal, and the game goes on.</summary>
public sealed class PlayerErrorTests : IDisposable
{
    private readonly VirtualDisplay display = new();
    private readonly TemporaryFolder profile = new();

    // A server of the test's own: the game would otherwise share, or host, the usual one with whatever else runs here, and
    // tell of that server's coming and going.
    private readonly RoomServer server = new(new("127.0.0.1", 0));

    // Where the text is kept, after the preferences file's path.
    public static TheoryData<string, string> Damage => new()
    {
        {
            Preferences((TemplateSaveGameManager.ContentsKey, "text:{\"level\":")),
            $", under the key {TemplateSaveGameManager.BackupKey}."
        },
        {
            Preferences((TemplateSaveGameManager.ContentsKey, "text:{\"a\":{\"$type\":\"System.Diagnostics.Process, System\"}}")),
            $", under the key {TemplateSaveGameManager.BackupKey}."
        },
        { "{\"broken", ".damaged-1" },
    };

    [Theory]
    [MemberData(nameof(Damage))]
    public void A_damaged_save_is_told_in_one_line_that_says_where_it_is_kept(string preferences, string keptAs)
    {
        var file = profile[PreferencesFile.FileName];
        File.WriteAllText(file, preferences);
        using var game = GameProcess.Start(display, profile, "--server", $"{server.Address}");

        game.WaitToSee(picture => picture.CountPixels(colour => colour.IsNear(picture[0, 0], 0.1f)) < 540 * 960 * 0.9);
        game.Signal("TERM");

        Assert.Equal(0, game.WaitForExit());
        var told = Assert.Single(game.Errors);
        Assert.StartsWith("The ", told);
        Assert.Contains(file + keptAs, told);
    }

    public void Dispose()
    {
        server.Dispose();
        display.Dispose();
        profile.Dispose();
    }

    private static string Preferences(params (string Key, string Value)[] values) =>
        JsonSerializer.Serialize(values.ToDictionary(value => value.Key, value => value.Value));
}
