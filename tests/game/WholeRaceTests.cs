/*
 * Plays complete races at full length and checks who wins, how everyone gets down and what the
 * camera shows. Run does the work for a well steered player: it steps a SoloRace to the end,
 * checks every frame and returns the finish times by seat. The sweep compares those times over
 * many seeds and races an idle player on the same towers. HasFinished is the common test for the
 * end of a racer's run.
 */
using System.Globalization;

namespace Game.Tests;

public sealed class WholeRaceTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_player_who_steers_well_wins_and_everyone_reaches_the_bottom_through_glass(int seed) =>
        Assert.Equal("Player Wins!", Run(seed).Banner);

    /// <summary>
    /// Races each seed twice, with a player who steers well and with one who does not steer, and leaves the figures in
    /// artifacts/race-sweep.txt. TOWER_RACE_SEEDS=200 sweeps seeds 1 to 200; without it, a few.
    /// </summary>
    [Fact]
    public void Over_many_towers_everyone_reaches_the_bottom_and_steering_well_usually_wins()
    {
        // Must be at least 1, as the figures below read the first and middle entries of the sorted
        // leads.
        var count = int.Parse(Environment.GetEnvironmentVariable("TOWER_RACE_SEEDS") ?? "4", CultureInfo.InvariantCulture);
        var (wins, leads, idleFinishes, slowestBot) = (0, new List<double>(), 0, 0.0);
        for (var seed = 1; seed <= count; seed++)
        {
            var race = Run(seed);
            // Seat 0 is the player, so the rest are the bots.
            var firstBot = race.Finishes.Skip(1).Min();
            (wins, slowestBot) = (wins + (race.Finishes[0] < firstBot ? 1 : 0), Math.Max(slowestBot, race.Finishes.Max()));
            leads.Add(firstBot - race.Finishes[0]);

            using var idle = new SoloRace(seed);
            // The four bots finish, then five more seconds pass in which the idle player must
            // still not have done so.
            idle.StepUntil(() => idle.Race.Racers.Count(HasFinished) == 4);
            idle.Host.StepSeconds(5);
            idleFinishes += HasFinished(idle.Own) ? 1 : 0;
        }

        leads.Sort();
        File.WriteAllText(Path.Combine(ContentFolder.Locate().Folder, "..", "artifacts", "race-sweep.txt"), string.Create(
            CultureInfo.InvariantCulture, $"""
                seeds {count}
                wins {wins}
                lead over the first bot: median {leads[count / 2]:F1} s, least {leads[0]:F1} s
                slowest finish {slowestBot:F1} s
                idle player's finishes {idleFinishes}

                """));
        // Whole-number division sets the least number of wins: 3 of 4, or 180 of 200.
        Assert.InRange(wins, count * 9 / 10, count);
        Assert.Equal(0, idleFinishes);
    }

    [Fact]
    public void A_bot_wins_against_an_idle_player_and_the_banner_waits_for_the_player()
    {
        using var solo = new SoloRace();
        solo.StepUntil(() => solo.Race.Racers.Count(HasFinished) == 4);
        var winner = solo.Race.winnersName;
        Assert.Contains(winner, Enumerable.Range(1, 4).Select(solo.Race.NameOf));
        // The winner is already known here, but no banner may show before the player is down.
        Assert.Null(SoloRace.Banner);

        ScriptedPlayer.Join();
        solo.StepUntil(() => HasFinished(solo.Own));
        Assert.Equal($"{winner} Wins!", SoloRace.Banner);
    }

    /// <summary>Plays until everyone has finished, watching every frame, and returns the banner and the seconds to each finish.</summary>
    internal static (string? Banner, double[] Finishes) Run(int seed)
    {
        using var solo = new SoloRace(seed);
        ScriptedPlayer.Join();
        var model = solo.Own.GetComponentInChildren<RacerModel>()!;
        var (hiddenFrames, start, finishes) = (0, FrameClock.Time, new double[solo.Race.Racers.Count]);
        // The condition runs once a frame, so it also serves as the place for the checks.
        solo.StepUntil(() =>
        {
            // Zero stands for not finished yet, so each time is written once, in the first frame
            // that sees the finish.
            foreach (var racer in solo.Race.Racers.Where(racer => finishes[racer.Seat] == 0 && HasFinished(racer)))
                finishes[racer.Seat] = FrameClock.Time - start;

            // Whoever is not falling must have a floor just under the body, within 0.501 units.
            foreach (var racer in solo.Race.Racers.Where(racer => !racer.Fall.fall))
                Assert.True(Physics.Cast(new Ray(racer.Fall.Body.Position, Vector3.Down), out _, 0.501f, FloorLayers.BothMask), "hangs");

            var (eye, head) = (Camera.Main!, model.Transform.Position + Vector3.Up * 1.5f);
            Assert.True(eye.WorldToViewport(head) is { X: > 0.1f and < 0.9f, Y: > 0.3f and < 0.8f }, "out of the picture");
            var sight = new Ray(eye.Transform.Position, head - eye.Transform.Position);
            // Only the solid layer counts as hiding the head, so glass in between is allowed.
            var isHidden = Physics.Cast(sight, out _, Vector3.Distance(sight.Origin, head), 1 << FloorLayers.Solid);
            // Counts hidden frames in a row and starts again at zero when the head is visible.
            // Twelve pass, the thirteenth fails.
            Assert.InRange(hiddenFrames = isHidden ? hiddenFrames + 1 : 0, 0, 12);
            return solo.Race.Racers.All(racer => HasFinished(racer) && !racer.Fall.fall);
        });

        // Each floor above the finish must have a broken section, or someone got past it another
        // way.
        Assert.All(solo.Floors.SkipLast(1), piece => Assert.Contains(piece.Sections, section => section.broke));
        return (SoloRace.Banner, finishes);
    }

    private static bool HasFinished(Racer racer) => racer.RequireComponent<IsPlayerFallingComponent>().gameOver;
}
