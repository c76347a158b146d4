/*
 * Checks how the game answers the properties of a room and its players when another client is the
 * master. JoinPeer lets a bare client create the room with a seed, then has the game join it. Send
 * writes one room property and returns when the game has handled it, so the assertions can follow
 * directly. The seats in "Players" come first, then the players report ready, and "Game" starts or
 * ends the race. Where the game itself must act as master, the bare client leaves, or the test
 * plays without it.
 */
using Rooms;
using Template;
using static Template.TemplateGameManager;

namespace Game.Tests.Flow;

/// <summary>One game, and a bare client as its master, which writes the room's properties by hand.</summary>
public sealed class RoomSignalTests : SoloGameTests
{
    /// <summary>
    /// Actor numbers follow the order of joining: the peer creates the room and the game comes
    /// second. Bots have negative numbers.
    /// </summary>
    private const int Peer = 1, Me = 2;

    private RoomClient master = null!;
    private int marker;

    [Fact]
    public void Signals_of_the_wrong_kind_are_ignored()
    {
        JoinPeer();
        Send("Players", Seats(Peer, Me));
        var seats = Manager.GamePlayerList.ToList();
        Manager.RoomHasStarted += () => Assert.Fail("Started");
        Manager.GameHasFinished += _ => Assert.Fail("Finished");

        (string Key, object? Value)[] signals =
        [
            ("Game", 1), ("Game", "true"), ("Game", null), ("game", true), ("0", true), ("Start", true), ("Start", 5),
            ("Seed", "x"),
            ("Players", false), ("Players", new Dictionary<int, int> { [Me] = 99 }), ("Players", Seats(1, 2, 3, 4, 5, 6)),
        ];
        // A signal counts only with the exact key and the right type, so 1, "true" and the key
        // "game" start nothing. The seat lists fail in other ways: no dictionary at all, an
        // unknown side 99, or six seats.
        foreach (var (key, value) in signals)
            Send(key, value);

        Assert.Equal(seats, Manager.GamePlayerList);
        // The room was made with seed 7. The text that replaced it reads as 0 and does not throw.
        Assert.Equal((LobbyMode.Lobby, 0), (Game.Screen, Manager.GameSeed));
    }

    [Theory]
    [InlineData("a\r\nb\nfar too long a name\nc", 100)]
    [InlineData("a\nb\nc", int.MaxValue)]
    public void Players_sit_before_bots_whose_names_follow_from_the_seed(string botNames, int seed)
    {
        // Must be added before JoinPeer launches the game. The name that is too long is dropped,
        // and both kinds of line end are accepted.
        Host.AddContent("textasset_botnames.txt", botNames);
        JoinPeer(seed);
        Send("Players", Seats(-2, Me, -1, Peer));

        var names = Manager.BotNameList;
        Assert.Equal(["a", "b", "c"], names.Order());
        // Players come first by actor number, then bot -1 and bot -2, whatever order the seats
        // were sent in. Bot -n takes the name at (seed + n) % 3: for seed 100 these are 101 % 3 =
        // 2 and 102 % 3 = 0. The sum is made as a long, since int.MaxValue + 1 would wrap to a
        // negative index.
        Assert.Equal(
            ["Peer", "Ada", names[(int)((seed + 1L) % 3)], names[(int)((seed + 2L) % 3)]],
            Manager.GamePlayerList.Select(seat => seat.Name));
        Assert.Same(Manager.GamePlayerList[1], Manager.LocalPlayer);
        // All four seats are on the same side, so the map has a single entry.
        Assert.Equal(Manager.RoomConfiguration.TeamList[0].Colour, Assert.Single(Manager.SideColourMap).Value);
    }

    [Fact]
    public void Without_names_a_bot_has_its_number_and_a_player_beyond_the_seats_has_none()
    {
        Host.AddContent("textasset_botnames.txt", "far too long a name");
        JoinPeer();
        Send("Players", Seats(-1, -2));

        Assert.Equal(["Bot 1", "Bot 2"], Manager.GamePlayerList.Select(seat => seat.Name));
        // Neither seat has the game's own actor number. The room is ready all the same, as bots
        // have nothing to report.
        Assert.Null(Manager.LocalPlayer);
        Assert.True(Manager.RoomReady);
    }

    [Fact]
    public void Each_barrier_waits_for_the_last_seat()
    {
        JoinPeer();
        Send("Players", Seats(Peer, Me, -1));
        WaitUntil(() => Manager.LocalPlayer!.Ready);
        // The game has reported itself and the bot needs no report, so the peer alone holds the
        // room back.
        Assert.False(Manager.RoomReady);

        master.SetPlayerProperties(new() { ["Ready"] = true });
        WaitUntil(() => Manager.RoomReady);
        Send("Game", true);
        var scene = Manager.GameScene;
        // The repeated signal must not load the race again, which the comparison of the scenes
        // below shows.
        Send("Game", true);
        WaitUntil(() => Manager.LocalPlayer!.Started);
        Assert.Same(scene, Manager.GameScene);
        Assert.False(BareRace.Current!.IsUnderWay);

        // The master goes with every seat started and the time not yet stamped.
        master.SetPlayerProperties(new() { ["Start"] = true });
        // The game becomes master through this, and has to stamp the start time that the peer left
        // out.
        master.LeaveRoom();
        WaitUntil(() => BareRace.Current.IsUnderWay);
        Assert.InRange(Manager.GameTime, -1, 60);
    }

    [Fact]
    public void A_game_hears_of_each_seat_and_of_all_seats_through_their_events()
    {
        JoinPeer();
        Send("Players", Seats(Peer, Me));
        var peerSeat = Manager.GamePlayerList[0];
        List<string> heard = [];
        peerSeat.HasBecomeReady += () => heard.Add("ready");
        peerSeat.ReadyHasFailed += () => heard.Add("ready failed");
        peerSeat.StartHasFailed += () => heard.Add("start failed");
        master.SetPlayerProperties(new() { ["Ready"] = true });
        WaitUntil(() => peerSeat.Ready);
        // The peer was ready but had not started, so leaving fails its start and not its
        // readiness.
        master.LeaveRoom();
        WaitUntil(() => peerSeat.Disconnected);

        var bots = new RoomPlayerList();
        // A seat that is disconnected from the outset and belongs to a bot keeps no one waiting,
        // so Activate raises all three events in order, and Clear adds none.
        bots.Add(new(0, -1, peerSeat.Side, disconnected: true, "Bot"));
        bots.HasEnteredRoom += () => heard.Add("all entered");
        bots.HasBecomeReady += () => heard.Add("all ready");
        bots.HasStarted += () => heard.Add("all started");
        bots.Activate();
        bots.Clear();
        Assert.Equal(["ready", "start failed", "all entered", "all ready", "all started"], heard);
    }

    [Fact]
    public void A_game_can_load_and_unload_the_race_scene_itself_but_load_only_one()
    {
        JoinPeer();
        var unloaded = 0;
        Manager.GameSceneHasUnloaded += () => unloaded++;
        // With no scene loaded this does nothing and raises no event.
        Manager.UnloadGameScene();
        Assert.Equal(0, unloaded);

        Manager.LoadGameScene();
        WaitUntil(() => Manager.GameScene is not null);
        var error = Assert.Throws<InvalidOperationException>(Manager.LoadGameScene);
        Manager.UnloadGameScene();
        Assert.Equal(("Game scene is already loaded", 1, null), (error.Message, unloaded, Manager.GameScene));
    }

    [Fact]
    public void The_race_stays_until_every_listener_has_acknowledged_its_end()
    {
        JoinPeer();
        Send("Players", Seats(Me));
        Send("Game", true);
        // The race loads over several frames; on a busy machine it may not stand yet when the next signal arrives.
        WaitUntil(() => BareRace.Current is not null);
        Action? acknowledge = null;
        Manager.GameHasFinished += done => acknowledge = done;
        Send("Game", false);
        // Two seconds without an acknowledgement show that the race is really held, and not just
        // slow to go.
        Host.StepSeconds(2);
        Assert.NotNull(BareRace.Current);

        acknowledge!();
        // No frame runs in between: the acknowledgement itself takes the race away.
        Assert.Null(BareRace.Current);
    }

    [Fact]
    public void A_game_that_ends_as_the_lobby_has_just_slid_away_still_gives_way()
    {
        // The lobby's screens slide on UI time. Held still, the race loads while the room's screen is still sliding in.
        JoinPeer(beforeJoining: () =>
        {
            Host.StepSeconds(1);
            Game.Initialiser.UiManager.timeScale = 0;
        });
        Send("Players", Seats(Me));
        Send("Game", true);
        WaitUntil(() => Game.IsRacing);

        // That slide's end names the race's screen, before the slide to it has begun. The game ends in the very next frame.
        var slid = false;
        Game.Nodes.mode.StateChangeHasEnded += _ => slid = true;
        Game.Initialiser.UiManager.timeScale = 1;
        Host.StepUntil(() => slid);
        // Send would step frames while it waits for its marker, and the end has to arrive in the
        // very next one.
        master.SetRoomProperties(new() { ["Game"] = false });
        // Gives the message time to reach the game's socket while the game stands still, so that
        // the next step finds it.
        Thread.Sleep(200);

        Host.StepSeconds(2);
        Assert.Equal((LobbyMode.Lobby, null), (Game.Screen, Manager.GameScene));
    }

    [Fact]
    public void Leaving_during_the_start_delay_ends_it_once()
    {
        JoinPeer();
        // An hour cannot run out during the test, so an end of the delay must come from leaving.
        Manager.RoomConfiguration.data.startDelayDuration = 3600;
        var ended = 0;
        Manager.SignalGameDelayedHasEnded += () => ended++;
        Send("Players", Seats(Me));
        WaitUntil(() => Manager.RoomReady);

        Game.Press(Game.Nodes.leaveButton);
        WaitUntil(() => Game.CanJoin);
        Assert.Equal((1, false, null), (ended, Manager.RoomReady, Manager.LocalPlayer));
    }

    [Fact]
    public void A_second_start_delay_replaces_the_first()
    {
        JoinPeer();
        Manager.RoomConfiguration.data.startDelayDuration = 1;
        var (started, ended) = (0, 0);
        Manager.SignalGameDelayedHasStarted += () => started++;
        Manager.SignalGameDelayedHasEnded += () => ended++;
        Send("Players", Seats(Me));
        WaitUntil(() => Manager.RoomReady);
        Assert.Equal((1, 0), (started, ended));

        // The first delay runs from 0 to 1 s. The second starts at 0.5 s, which ends the first at
        // once, and runs to 1.5 s. The checks below fall at about 1.2 s, where nothing new may
        // have ended, and at 1.7 s.
        Host.StepSeconds(0.5);
        Manager.SignalGame();
        Assert.Equal((2, 1), (started, ended));

        // The first delay would have run out by now, and must not cut the second one short.
        Host.StepSeconds(0.7);
        Assert.Equal(1, ended);
        Host.StepSeconds(0.5);
        Assert.Equal((2, 2), (started, ended));
    }

    [Fact]
    public void Misuse_is_refused()
    {
        JoinPeer();
        Refused("Only the master client can signal the room", () => SignalRoom(Signal.Game, true));
        Refused("Only the master client can signal the game as active", () => Manager.SignalGameActive(true));

        master.LeaveRoom();
        // The refusals that follow concern a master's own signals, so the game has to take over
        // the room first.
        WaitUntil(() => Manager.MasterClient);
        Manager.SignalGameActive(true);
        Refused("Trying to activate the room when it's already closed or closing", () => Manager.SignalGameActive(true));
        // Stopping can be refused as a repetition only after a race has run and a first stop is
        // under way.
        WaitUntil(() => Game.IsRacing);
        Manager.SignalGameActive(false);
        Refused("Trying to deactivate the room when it's already stopping", () => Manager.SignalGameActive(false));

        Game.Client.LeaveRoom();
        WaitUntil(() => Game.CanJoin);
        Refused("Cannot get the GameSeed before the room has been created", () => _ = Manager.GameSeed);
        Refused("Cannot reopen the room outside a room", Manager.ReopenRoom);
        // Outside a room this answers false where ReopenRoom throws.
        Assert.False(Manager.TryReopenRoom());

        static void Refused(string message, Action action) =>
            Assert.Equal(message, Assert.Throws<InvalidOperationException>(action).Message);
    }

    [Fact]
    public void A_master_who_quits_twice_stops_the_game_once_and_no_delay_raises_no_event()
    {
        Connect();
        var configuration = Manager.RoomConfiguration.data;
        (configuration.stopBehaviour, configuration.startDelayDuration) = (RoomConfiguration.StopMode.ReturnToLobby, 0);
        Manager.SignalGameDelayedHasStarted += () => Assert.Fail("Delayed");
        StartRace();

        BareRace.Quit();
        // Follows with no frame in between, so the first stop is still being carried out.
        BareRace.Quit();
        WaitUntil(() => Game.IsInLobby);
        // The same room goes on to another race without a press, which a stop left over from the
        // second quit would disturb.
        WaitUntil(() => BareRace.Current is { IsUnderWay: true });
    }

    private Dictionary<int, int> Seats(params int[] actors) =>
        actors.ToDictionary(actor => actor, _ => (int)Manager.RoomConfiguration.TeamList[0].Side);

    private void JoinPeer(int seed = 7, Action? beforeJoining = null)
    {
        Connect();
        Manager.RoomConfiguration.data.autoStartDuration = 0;
        // The seed is part of the room from its creation, so the game finds it on joining. It is
        // the one room on the server, and so the one a random join gets.
        master = HostRoom("Random0001", new() { Properties = new() { ["Seed"] = seed } });
        beforeJoining?.Invoke();
        JoinRandomRoom();
    }

    /// <summary>Waits until the game has handled the write, as it has when a later one is there.</summary>
    private void Send(string key, object? value)
    {
        master.SetRoomProperties(new() { [key] = value });
        // Writes arrive in order, so this marker shows that the one before it is in. The number is
        // new each time, or an earlier marker would end the wait too soon.
        master.SetRoomProperties(new() { ["Marker"] = ++marker });
        WaitUntil(() => Equals(Game.Client.Room!.Properties.GetValueOrDefault("Marker"), marker));
    }
}
