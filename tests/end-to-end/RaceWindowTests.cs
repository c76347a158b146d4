using System.Diagnostics;
using Rooms.Server;
using static EndToEnd.Tests.Screens;

namespace EndToEnd.Tests;

/// <summary>A whole race in a real window, played with the mouse. Places are those of the usual 540 by 960 window.</summary>
public sealed class RaceWindowTests : IDisposable
{
    // The glass of the narrow pieces spans 36 degrees, which is 120 pixels of drag. Steps of a third of that, a frame or so
    // apart, seldom pass over it; when they do, the next drag comes round to it at another place.
    private const float DragStep = 40;

    private static readonly Vector2 QuitButton = new(55, 905);

    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(4);

    private readonly VirtualDisplay display = new();
    private readonly TemporaryFolder profile = new();
    private readonly RoomServer server = new(new("127.0.0.1", 0));

    [Fact]
    public void A_player_types_a_name_steers_to_the_bottom_sees_the_banner_and_joins_again()
    {
        using var game = GameProcess.Start(display, profile, "--server", $"{server.Address}");
        game.WaitToSee(IsAskingForAName);
        game.Click(NameField);
        game.Type("Ada");
        game.WaitToSee(CanPlay);
        game.Click(PlayButton);
        game.WaitToSee(IsRacing).Save("window-race");

        SteerUntilTheBanner(game).Save("window-race-finish");
        game.Click(QuitButton);
        game.WaitToSee(CanPlay);
        game.Click(PlayButton);
        game.WaitToSee(IsRacing);

        Assert.Empty(game.Errors);
    }

    public void Dispose()
    {
        server.Dispose();
        display.Dispose();
        profile.Dispose();
    }

    /// <summary>Turns right, drag after drag, as a player who does not look for the nearer way would.</summary>
    private static Texture SteerUntilTheBanner(GameProcess game)
    {
        for (var start = Stopwatch.GetTimestamp(); Stopwatch.GetElapsedTime(start) < Patience;)
        {
            for (var drag = 0; drag < 2; drag++)
            {
                game.Press(new Vector2(40, 450));
                for (var x = 40 + DragStep; x <= 500; x += DragStep)
                {
                    game.MoveMouse(new Vector2(x, 450));
                    Thread.Sleep(25);
                }

                game.Release(new Vector2(500, 450));
            }

            if (game.Screenshot() is var picture && HasBanner(picture))
                return picture;
        }

        throw new TimeoutException("The race did not end with the banner");
    }

    // The winner's plate across the top, and the way on below it, which comes only with one's own finish.
    private static bool HasBanner(Texture picture) =>
        Share(picture, new Rect(40, 675, 460, 90), colour => colour is { R: > 0.94f, G: > 0.27f and < 0.5f, B: > 0.53f and < 0.7f }) > 0.3f
        && Share(picture, new Rect(170, 95, 200, 40), IsButtonGreen) > 0.3f;
}
