/*
 * Tests how players and bots are dealt out to the seats of teams. Deal turns a short text into
 * teams and calls the assignment with a seeded generator, so the tests can repeat a random deal
 * over many seeds and check either the exact outcome or its frequency.
 */
using static Template.RoomConfiguration;

namespace Template.Tests;

public sealed class SeatAssignmentTests
{
    [Theory]
    [InlineData("Red 1 3, Blue 1 3", 2, true, "1 2 -1 -2 -3 -4", "^Red Red Red Blue Blue Blue$")]
    [InlineData("Red 1 3, Blue 1 3", 2, false, "1 2", "^Red Blue$")]
    [InlineData("Red 1 3, Blue 1 3", 3, false, "1 2 3", "^Red (Red|Blue) Blue$")]
    [InlineData("Red 1 2, Observer 0 2", 3, true, "1 2 3", "^Red Red Observer$")]
    [InlineData("Red 1 2, Observer 0 2", 1, true, "1 -1", "^Red Observer$")]
    [InlineData("Red 1 2", 3, true, "1 2", "^Red Red$")]
    [InlineData("Red 1 3, Red 0 1", 1, true, "1 -1", "^Red Red$")]
    public void Players_then_bots_get_the_seats_that_there_are(string teams, int players, bool bots, string keys, string sides)
    {
        // The deal is random, so the expected outcome has to hold for a range of seeds.
        for (var seed = 0; seed < 20; seed++)
        {
            var seats = Deal(teams, players, bots, seed);
            Assert.Equal(keys, string.Join(' ', seats.Keys));
            // The sides are sorted because who sits where may vary. The pattern allows for a spare
            // seat that can fall to either team.
            Assert.Matches(sides, string.Join(' ', seats.Values.Order().Select(side => (Side)side)));
        }
    }

    [Fact]
    public void A_spare_seat_is_drawn_in_proportion_and_no_player_has_a_fixed_side()
    {
        // Three of the four seats are red, so about 750 of 1000 draws should be. Below, player 1
        // should be red in about 500.
        Assert.InRange(CountRed("Red 0 3, Blue 0 1", players: 1), 700, 800);
        Assert.InRange(CountRed("Red 1 1, Blue 1 1", players: 2), 450, 550);

        static int CountRed(string teams, int players) =>
            Enumerable.Range(0, 1000).Count(seed => Deal(teams, players, bots: false, seed)[1] == (int)Side.Red);
    }

    private static Dictionary<int, int> Deal(string teams, int players, bool bots, int seed) =>
        SeatAssignment.Deal([.. teams.Split(", ").Select(ParseTeam)], [.. Enumerable.Range(1, players)], bots, new Rng(seed));

    /// <summary>
    /// Reads the text from its end, so both counts must be single digits: "Red 1 3" gives the side
    /// Red, a minimum of 1 and a maximum of 3.
    /// </summary>
    private static Team ParseTeam(string text) => new()
    {
        side = Enum.Parse<Side>(text[..^4]),
        minimumPlayerCount = text[^3] - '0',
        maximumPlayerCount = text[^1] - '0',
    };
}
