using Rooms.Server;
using static EndToEnd.Tests.Screens;

namespace EndToEnd.Tests;

/// <summary>A game that is killed, as by a power cut, keeps what was typed before the last race ended.</summary>
public sealed class SaveGameKillTests : IDisposable
{
    private static readonly Vector2 QuitButton = new(55, 905);

    private readonly VirtualDisplay display = new();
    private readonly TemporaryFolder profile = new();
    private readonly RoomServer server = new(new("127.0.0.1", 0));

    [Fact]
    public void A_name_typed_before_a_race_that_has_ended_outlives_a_kill()
    {
        using (var game = GameProcess.Start(display, profile, "--server", $"{server.Address}"))
        {
            game.WaitToSee(IsAskingForAName);
            game.Click(NameField);
            game.Type("Ada");
            game.WaitToSee(CanPlay);
            game.Click(PlayButton);
            game.WaitToSee(IsRacingInTheOpen);
            game.Click(QuitButton);
            game.WaitToSee(CanPlay);
        }

        // Disposing kills the process, which has had no pause and no quit to save at.
        using var again = GameProcess.Start(display, profile, "--server", $"{server.Address}");
        again.WaitToSee(CanPlay).Save("kill-after-race");
        Assert.Empty(again.Errors);
    }

    public void Dispose()
    {
        server.Dispose();
        display.Dispose();
        profile.Dispose();
    }
}
