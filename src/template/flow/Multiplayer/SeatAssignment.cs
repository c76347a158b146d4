using Side = Template.RoomConfiguration.Side;
using Team = Template.RoomConfiguration.Team;

namespace Template;

/// <summary>Deals the configuration's seats to players and bots.</summary>
internal static class SeatAssignment
{
    /// <summary>A side for each actor number, and for the bots -1, -2 and so on. Players beyond the seats get none.</summary>
    public static Dictionary<int, int> Deal(IReadOnlyList<Team> teams, IReadOnlyList<int> actorNumbers, bool addBots, Rng rng)
    {
        var sides = ListSeats(teams, rng);
        var players = Math.Min(actorNumbers.Count, sides.Count);
        var playingSeats = teams.Where(team => team.Side != Side.Observer).Sum(team => team.MaximumPlayerCount);
        var bots = addBots ? Math.Clamp(playingSeats - players, 0, sides.Count - players) : 0;

        sides.RemoveRange(players, sides.Count - players - bots);
        rng.Shuffle(sides);
        return actorNumbers.Take(players).Concat(Enumerable.Range(1, bots).Select(bot => -bot))
            .Zip(sides)
            .ToDictionary(seat => seat.First, seat => (int)seat.Second);
    }

    /// <summary>Every seat, in the order of filling: the needed ones, the spare ones at random, then the observers'.</summary>
    private static List<Side> ListSeats(IReadOnlyList<Team> teams, Rng rng)
    {
        List<Side> needed = [];
        OrderedDictionary<Side, int> spareCounts = [];
        foreach (var team in teams)
        {
            needed.AddRange(Seats(team.Side, team.MinimumPlayerCount));
            spareCounts[team.Side] = team.MaximumPlayerCount - team.MinimumPlayerCount;
        }

        spareCounts.Remove(Side.Observer, out var observers);

        // A shuffle draws each side with a chance in proportion to the spare seats that it has left.
        var spare = spareCounts.SelectMany(side => Seats(side.Key, side.Value)).ToList();
        rng.Shuffle(spare);
        return [.. needed, .. spare, .. Seats(Side.Observer, observers)];
    }

    private static IEnumerable<Side> Seats(Side side, int count) => Enumerable.Repeat(side, Math.Max(0, count));
}
