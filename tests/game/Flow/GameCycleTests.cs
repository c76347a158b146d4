/*
 * Plays complete rounds with several isolated games against one server: joining, countdown,
 * seating, loading, racing and returning. Players come from BareRace.AddPlayers and are stepped
 * through the party, which moves them together, or singly through Do when one must get ahead of
 * the others. Most tests end in WaitUntilUnderWay, which passes only when every game still in the
 * party is racing. The stop mode decides whether a finished game leads to the join screen or back
 * to the lobby, and with it who has to end the race.
 */
using Template;
using static Template.RoomConfiguration;
using static Template.TemplateGameManager;

namespace Game.Tests.Flow;

/// <summary>Several whole games on one server.</summary>
public sealed class GameCycleTests : IDisposable
{
    private readonly Party party = new();

    /// <summary>
    /// Declared in the order in which a game passes through them, because the departure test
    /// compares steps with &gt;.
    /// </summary>
    public enum Step { Gathered, Closing, Seated, Delay, Loading, Loaded, Started, UnderWay, Finishing }

    public static TheoryData<StopMode, Step, bool> Departures
    {
        get
        {
            // Each stop mode gets 18 rows: nine steps, each with the master leaving and with
            // another player leaving.
            TheoryData<StopMode, Step, bool> departures = [];
            foreach (var stopMode in Enum.GetValues<StopMode>())
            {
                foreach (var step in Enum.GetValues<Step>())
                {
                    departures.Add(stopMode, step, true);
                    departures.Add(stopMode, step, false);
                }
            }

            return departures;
        }
    }

    public void Dispose() => party.Dispose();

    [Theory]
    [InlineData(StopMode.QuitToJoinScreen)]
    [InlineData(StopMode.ReturnToLobby)]
    public void Everyone_plays_the_same_game_twice(StopMode stopMode)
    {
        var players = BareRace.AddPlayers(party, 3, stopMode);
        List<int> seeds = [];
        // In the second round after a return to the lobby nobody can join, because the players are
        // still in their room, and the countdown alone starts the game.
        for (var round = 0; round < 2; round++)
        {
            // Nobody presses start: a random room counts down by itself, also when its game has returned to it.
            foreach (var player in players.Where(player => player.Get(game => game.CanJoin)).ToList())
                JoinRandomRoom(player);
            WaitUntilUnderWay();

            // The seats are compared as text: one distinct value means that the three games agree
            // on order, names and absences.
            var seats = Assert.Single(players.Select(player => player.Get(game => Seats(game))).Distinct());
            // Three players leave two of the five seats over; these carry names too but are marked
            // absent.
            Assert.Matches(@"^0 Ada,1 Bo,2 Cy,3 \w+ \(absent\),4 \w+ \(absent\)$", seats);
            Assert.Equal([0, 1, 2], players.Select(player => player.Get(game => game.Manager.LocalPlayer!.PlayerIndex)));
            // The seed must be shared within a round and, as checked at the end, differ between
            // rounds.
            seeds.Add(Assert.Single(players.Select(player => player.Get(game => game.Manager.GameSeed)).Distinct()));

            // When games quit to the join screen each player leaves for itself; otherwise the
            // first player's stop brings everyone back.
            foreach (var player in stopMode == StopMode.QuitToJoinScreen ? players : players[..1])
                player.Do(_ => BareRace.Quit());
            foreach (var player in players)
                player.Do(game => game.Host.WaitUntil(() => stopMode == StopMode.ReturnToLobby ? game.IsInLobby : game.CanJoin));
            Assert.All(players, player => Assert.Equal("", player.Get(game => Seats(game))));
        }

        Assert.NotEqual(seeds[0], seeds[1]);
        Assert.Equal(2, players[0].Get(game => game.Manager.GameCount));
    }

    [Theory]
    [MemberData(nameof(Departures))]
    public void Those_who_stay_reach_a_race_whenever_someone_goes(StopMode stopMode, Step step, bool masterGoes)
    {
        var returns = stopMode == StopMode.ReturnToLobby;
        var players = BareRace.AddPlayers(party, 3, stopMode);
        // The third player stays in every case, so after the departure there are two left.
        var (master, leaver) = (players[0], players[masterGoes ? 0 : 1]);
        party.Gather(master, players[1..]);
        if (step > Step.Gathered)
            master.Do(game => game.Nodes.startButton.OnPressed(null));
        if (step == Step.Finishing)
        {
            // The master ends the game for all, or the leaver ends it for itself alone.
            WaitUntilUnderWay();
            (returns ? master : leaver).Do(_ => BareRace.Quit());
        }

        // The leaver's own progress decides the moment; the others may be a step behind or ahead,
        // which is what makes the departure awkward.
        party.WaitUntil(leaver, game => HasReached(game, step));
        leaver.Dispose();
        party.WaitUntilAll(game => game.Client.Room!.PlayerCount == 2);

        // Before the seats and after a game that returns to the lobby, it is for the master, perhaps a new one, to start.
        var next = party.Games.First();
        // After a finished game that returns to the lobby, a game may still count as racing in the
        // old race. That must not pass for the new one, so only the lobby ends the wait there.
        party.WaitUntil(next, game => game.IsInLobby && WholeGame.IsEnabled(game.Nodes.startButton)
            || game.IsRacing && (step != Step.Finishing || !returns));
        // A departure after seating lets the race go on without help; in the lobby the remaining
        // master has to press start.
        if (next.Get(game => game.IsInLobby))
        {
            Assert.Equal(StartMode.Button, next.Get(game => game.Nodes.startSelector.CurrentState));
            party.Start(next);
        }

        WaitUntilUnderWay();
        Assert.Single(party.Games.Select(player => player.Get(game => Seats(game))).Distinct());

        // In return mode one player's stop is enough for both. The list is copied before the games
        // are stepped.
        foreach (var player in returns ? [next] : party.Games.ToList())
            player.Do(_ => BareRace.Quit());
        party.WaitUntilAll(game => returns ? game.IsInLobby && WholeGame.IsEnabled(game.Nodes.leaveButton) : game.CanJoin);
    }

    [Fact]
    public void A_new_master_counts_down_again_when_its_countdown_has_run_out()
    {
        var players = BareRace.AddPlayers(party, 2);
        // Only the first player, the master, gets the long countdown, so it will not start the
        // game while the other's shorter one runs out.
        players[0].Do(game => game.Manager.RoomConfiguration.data.autoStartDuration = 3600);
        Array.ForEach(players, JoinRandomRoom);
        // Stepping this player alone takes it past the end of its countdown. As it is not yet
        // master nothing starts, and after the departure it must count anew or the wait below
        // would fail.
        players[1].Do(game => game.Host.StepSeconds(game.Manager.RoomConfiguration.AutoStartDuration + 1));

        players[0].Dispose();
        WaitUntilUnderWay();
    }

    [Fact]
    public void A_departure_during_a_race_starts_no_countdown()
    {
        var players = BareRace.AddPlayers(party, 2);
        Array.ForEach(players, JoinRandomRoom);
        WaitUntilUnderWay();

        players[1].Dispose();
        // The seat remains in the list and is only marked, so the indexes of the others do not
        // shift.
        party.WaitUntilAll(game => game.Manager.GamePlayerList[1].Disconnected);
        players[0].Do(game =>
        {
            // Ten seconds give a wrongly started countdown time to appear.
            game.Host.StepSeconds(10);
            Assert.True(game.IsRacing);
            Assert.False(game.Nodes.countdownEnable.enabledSelf.Value);
        });
    }

    [Fact]
    public void A_player_who_is_still_seeing_one_game_out_joins_the_next()
    {
        var players = BareRace.AddPlayers(party, 2, StopMode.ReturnToLobby);
        party.Gather(players[0], players[1]);
        party.Start(players[0]);
        WaitUntilUnderWay();

        // The handler ignores its argument, which holds this player in the finished game: its
        // scene is still loaded when the first player is back in the lobby.
        players[1].Do(game => game.Manager.GameHasFinished += _ => { });
        players[0].Do(_ => BareRace.Quit());
        party.WaitUntil(players[0], game => game.IsInLobby);
        Assert.True(players[1].Get(game => game.Manager.GameScene is not null));

        party.Start(players[0]);
        WaitUntilUnderWay();
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void Players_who_lose_the_server_wait_on_the_join_screen_and_play_when_it_is_back(bool midRace, bool withoutAWord)
    {
        using var relay = new LossyRelay(party.Address);
        var players = BareRace.AddPlayers(party, 2, server: relay.Address);
        party.Gather(players[0], players[1]);
        if (midRace)
            party.Start(players[0]);

        // With a loss of 1 nothing gets through, so the players must notice the silence by
        // themselves; with 0 they can be told that the server stops.
        relay.Loss = withoutAWord ? 1 : 0;
        party.StopServer();
        party.WaitUntilAll(game => game.Screen == LobbyMode.Join);
        // The relay passes everything again, so from here on only the stopped server keeps the
        // players away.
        relay.Loss = 0;
        // The extra steps show that the join screen is a stable state and not just passed through.
        party.Step(90);
        Assert.All(players, player => player.Do(game =>
        {
            Assert.Null(BareRace.Current);
            Assert.False(game.Nodes.connectedSelector.CurrentBooleanState);
            Assert.False(WholeGame.IsEnabled(game.Nodes.joinButton));
        }));

        party.StartServer();
        party.WaitUntilAll(game => game.CanJoin && game.Nodes.connectedSelector.CurrentBooleanState);
        Array.ForEach(players, JoinRandomRoom);
        WaitUntilUnderWay();
    }

    [Fact]
    public void A_wrong_code_returns_to_the_private_screen_and_the_right_one_gets_in()
    {
        var players = BareRace.AddPlayers(party, 2);
        party.Gather(players[0]);
        var code = players[0].Get(game => game.Lobby.CustomRoomCode);

        // Picks a code that surely differs: "0000", or "0001" if the room happens to have "0000".
        party.JoinByCode(players[1], code == "0000" ? "0001" : "0000");
        party.WaitUntil(players[1], game => game.CanJoin);
        Assert.Equal(LobbyMode.Custom, players[1].Get(game => game.Screen));
        Assert.False(players[1].Get(game => game.Nodes.joinMode.HasState(JoinMode.Joining)));
        Assert.True(players[1].Get(game => game.Nodes.joinFailedSelector.CurrentBooleanState));
        // Editing the code clears the failure message before any new attempt.
        players[1].Do(game => game.Nodes.codeInput.OnChanged(code));
        Assert.False(players[1].Get(game => game.Nodes.joinFailedSelector.CurrentBooleanState));

        party.JoinByCode(players[1], code);
        party.WaitUntilAll(game => game.IsInLobby && game.Nodes.playerList.Count == 2);
        // Only the player who opened the room is offered the start button.
        Assert.Equal(
            [StartMode.Button, StartMode.None],
            players.Select(player => player.Get(game => game.Nodes.startSelector.CurrentState)));
    }

    /// <summary>
    /// Gathered and Closing have no condition of their own, so the leaver goes at once: before
    /// start is pressed for Gathered, right after it for Closing.
    /// </summary>
    private static bool HasReached(WholeGame game, Step step) => step switch
    {
        Step.Seated => game.Manager.GamePlayerList.Count > 0,
        Step.Delay => game.Manager.RoomReady,
        Step.Loading => game.Client.IsQueuePaused,
        Step.Loaded => game.Manager.GameScene is not null,
        Step.Started => BareRace.Current is { HasStarted: true },
        Step.UnderWay => BareRace.Current is { IsUnderWay: true },
        Step.Finishing => game.Screen is not LobbyMode.None,
        _ => true,
    };

    /// <summary>
    /// Gives an empty text when there are no seats, which is how the tests see that a game has been
    /// cleared away.
    /// </summary>
    private static string Seats(WholeGame game) => string.Join(
        ',', game.Manager.GamePlayerList.Select(
            seat => $"{seat.PlayerIndex} {seat.Name}{(seat.Disconnected ? " (absent)" : "")}"));

    /// <summary>Only the joiner is stepped, so that the room's countdown stands still however slow the network is.</summary>
    private static void JoinRandomRoom(IsolatedGame player) => player.Do(game =>
    {
        game.Press(game.Nodes.joinButton);
        game.Host.WaitUntil(() => game.IsInLobby);
    });

    private void WaitUntilUnderWay() =>
        party.WaitUntilAll(game => game.IsRacing && BareRace.Current is { HasStarted: true, IsUnderWay: true });
}
