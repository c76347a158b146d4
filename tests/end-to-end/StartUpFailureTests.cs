/*
 * Starts the game with no display, in some cases with arguments it cannot use, and expects an exit
 * code of 1 or 2 and a single line of error.
 */
namespace EndToEnd.Tests;

public sealed class StartUpFailureTests
{
    [Theory]
    [InlineData("--profile {0}", "no display")]
    [InlineData("--profile {0} tower://room/1234", "no display")]
    [InlineData("--fullscreen", "--fullscreen")]
    [InlineData("--size wide", "wide")]
    [InlineData("--size 540x0", "540x0")]
    [InlineData("--size", "--size")]
    [InlineData("--profile /dev/null/profile", "/dev/null/profile")]
    [InlineData("--profile /proc", "/proc")]
    public void What_stops_the_game_is_told_in_one_line(string arguments, string mention)
    {
        using var profile = new TemporaryFolder();
        // Splitting comes before {0} is filled in, so the profile's path stays one argument even
        // with a space in it.
        using var game = GameProcess.StartWithoutDisplay(
            [.. arguments.Split(' ').Select(word => word.Replace("{0}", profile.Path))]);

        Assert.InRange(game.WaitForExit(), 1, 2);
        Assert.Contains(mention, Assert.Single(game.Errors));
        Assert.Empty(game.Output);
    }
}
