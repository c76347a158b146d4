/*
 * Runs several whole games in one Party and checks that they agree on a race and that each peer
 * controls only what is its own. A test gathers the players, lets the first one start, then reads
 * or changes each game through Get and Do. The string properties turn a game's state into text
 * that can be compared between games. As news travels over the network, the tests wait for a state
 * before they assert on it.
 */
using Rooms;

namespace Game.Tests;

/// <summary>Whole games in one room. Their lambdas run inside each game, where <see cref="Race"/> is that game's.</summary>
public sealed class RoomRaceTests
{
    private static GameController Race => GameController.Current!;

    /// <summary>
    /// Names and whole degrees from top to bottom, so two games with the same text have built the
    /// same tower.
    /// </summary>
    private static string Tower => string.Join(' ', Race.Tower.Pieces.Select(piece => $"{piece.SceneObject.Name}@{piece.Transform.EulerAngles.Y:F0}"));

    /// <summary>
    /// One character for each glass section in tower order, so a difference between games shows at
    /// its position.
    /// </summary>
    private static string Broken => string.Concat(Race.Tower.Pieces.SelectMany(piece => piece.Sections).Select(glass => glass.broke ? 'x' : '.'));

    private static string Taken => string.Concat(Race.Tower.Pieces.SelectMany(piece => piece.Collectables).Select(ring => ring.IsTaken ? 'x' : '.'));

    /// <summary>
    /// Lists the racers by seat, people by their label and bots as "bot", so an empty seat simply
    /// drops out: "Bob Cy bot bot".
    /// </summary>
    private static string Field => string.Join(' ', Race.Racers.OrderBy(racer => racer.Seat).Select(racer => racer.Check.isBot ? "bot" : Label(racer)));

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Three_games_on_a_bad_line_agree_on_the_tower_the_damage_and_the_winner(bool masterIsKilled)
    {
        // Ann has a line to herself, so it can be cut without touching Bob and Cy, who share the
        // other.
        using var party = new Party();
        using LossyRelay mastersLine = new(party.Address), guestsLine = new(party.Address);
        var (ann, bob, cy) = (party.Add("Ann", server: mastersLine.Address), party.Add("Bob", server: guestsLine.Address),
            party.Add("Cy", server: guestsLine.Address));
        party.Gather(ann, bob, cy);
        // The lines turn bad only after everyone has gathered, so joining is not part of what is
        // tried.
        foreach (var line in new[] { mastersLine, guestsLine })
            (line.Delay, line.Jitter, line.Loss) = (TimeSpan.FromMilliseconds(150), TimeSpan.FromMilliseconds(50), 0.1);
        party.Start(ann);
        party.WaitUntilAll(_ => Field == "Ann Bob Cy bot bot");
        Assert.Single(party.Games.Select(game => game.Get(_ => Tower)).Distinct());

        // Cy never steers, so no floor is removed and all can be compared.
        ann.Do(_ => ScriptedPlayer.Join());
        if (masterIsKilled)
        {
            party.WaitUntil(bob, _ => Race.botFloor > 3);
            // With every packet lost, the others hear nothing of Ann's departure from her own game
            // and have to notice it themselves.
            mastersLine.Loss = 1;
            ann.Dispose();
            var floorReached = bob.Get(_ => Race.botFloor);
            party.WaitUntilAll(_ => Field == "Bob Cy bot bot");
            // The bot in seat 4 must now belong to Bob and carry on from the floor the bots had
            // reached, not from the top.
            Assert.True(bob.Get(_ => Race.RacerIn(4) is { IsMine: true } bot && bot.Check.currentFloorNumber >= floorReached));
        }

        bob.Do(_ => ScriptedPlayer.Join());
        // Seat 2 is Cy, who never steers. Everyone else must reach piece 51, the last one.
        party.WaitUntilAll(_ => Race.Racers.All(racer => racer.Seat == 2 || racer.Check.currentFloorNumber == 51));
        // Late reports may still be under way, so this waits until all games tell the same story
        // instead of asserting at once.
        party.WaitUntil(() => party.Games.Select(game => game.Get(_ => (Broken, Taken, SoloRace.Banner))).Distinct().Count() == 1);
        Assert.EndsWith(" Wins!", cy.Get(_ => SoloRace.Banner));
        // At least one broken section for each of the 50 floors above the finish.
        Assert.True(cy.Get(_ => Broken.Count('x')) >= 50);
    }

    [Fact]
    public void Drags_and_doughnuts_are_ones_own_and_a_player_who_quits_takes_their_character_along()
    {
        using var party = new Party();
        var (ann, bob) = (party.Add("Ann"), party.Add("Bob"));
        party.Gather(ann, bob);
        party.Start(ann);
        party.WaitUntilAll(_ => Race.Racers.Count == 5 && Race.StartLine.HasStarted);

        // Seat 1 is Bob's, seen from Ann's game, where her drag must not turn him.
        var yaw = ann.Get(_ => Race.RacerIn(1)!.Yaw);
        ann.Do(game => game.Host.Drag(new Vector2(100, 400), new Vector2(400, 400)));
        Assert.Equal(yaw, ann.Get(_ => Race.RacerIn(1)!.Yaw), tolerance: 0.01f);

        // Far down, where no bot can have been.
        bob.Do(_ => SoloRace.Place(Race.tmpRefPlayer!, Doughnut.Transform.EulerAngles.Y, Race.Tower.Pieces[45].Numbering.floor + 0.3f));
        var counted = ann.Get(game => { game.Host.StepSeconds(5); return Race.doughnutCounter; });
        party.WaitUntilAll(_ => Doughnut.IsTaken);
        Assert.Equal(counted, ann.Get(_ => Race.doughnutCounter));
        Assert.True(bob.Get(_ => Race.doughnutCounter) > 0);

        bob.Do(game => game.Host.Click(new Vector2(54, 905)));
        party.WaitUntil(bob, game => game.CanJoin && GameController.Current is null);
        party.WaitUntil(ann, _ => Field == "Ann bot bot bot");
    }

    [Fact]
    public void A_peer_cannot_fill_a_seat_or_report_for_a_character_that_is_not_its_own()
    {
        using var party = new Party();
        var (ann, bob) = (party.Add("Ann"), party.Add("Bob"));
        party.Gather(ann, bob);
        party.Start(ann);
        party.WaitUntilAll(_ => Race.Racers.Count == 5);

        bob.Do(game =>
        {
            // Tries Ann's seat, Bob's own filled seat, a bot's seat, two numbers out of range, a
            // wrong type and no data at all.
            foreach (var startData in new object?[][] { [0, false], [1, false], [2, true], [99, false], [-1, true], ["x"], [] })
                RoomNetwork.Instantiate("Players/0", default, Quaternion.Identity, startData);
            game.Client.RaiseEvent((byte)RaceEvents.Code.Finish, 0);
            game.Client.RaiseEvent((byte)RaceEvents.Code.Break, 0, 49, 0);
            game.Client.RaiseEvent((byte)RaceEvents.Code.Break, 1, 999, 0);
            game.Client.RaiseEvent((byte)RaceEvents.Code.Collection, 1, 3, -1);
            // The one valid report goes last. Once Ann has it, the earlier ones have had their
            // turn, as long as events arrive in the order sent.
            game.Client.RaiseEvent((byte)RaceEvents.Code.Break, 1, 50, 0);
        });
        party.WaitUntil(ann, _ => Race.Tower.Floor(50)!.Sections[0].broke);

        Assert.Equal(("Ann Bob bot bot bot", "", false), ann.Get(_ => (Field, Race.winnersName, Race.Tower.Floor(49)!.Sections[0].broke)));
    }

    [Fact]
    public void A_new_master_spawns_the_bots_that_the_old_one_never_did()
    {
        using var party = new Party();
        // Ann's race scene is replaced by one with a lone helper, so she is master of the room but
        // brings in no characters.
        var (ann, bob) = (party.Add("Ann", game => game.Host.AddContent("Game", "scene: [{ components: [!GameManagerHelper ] }]")), party.Add("Bob"));
        party.Gather(ann, bob);
        party.Start(ann);
        party.WaitUntil(bob, _ => Field == "Bob");

        ann.Dispose();
        // A botFloor above 2 shows that the new bots also play and do not just stand there.
        party.WaitUntil(bob, _ => Field == "Bob bot bot bot" && Race.botFloor > 2);
    }

    private static CollectableComponent Doughnut => Race.Tower.Pieces[45].Collectables[0];

    private static string Label(Racer racer) => racer.GetComponentInChildren<SdfText>()!.Text;
}
