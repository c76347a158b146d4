/*
 * Checks what the server refuses, and whether it answers a bad request with a Refused reply, drops
 * it silently or ends the connection. Bare players made by JoinBare and DialBare send messages
 * straight through their peer, so the server has to judge them itself; ordinary clients serve as
 * master and witness. Tests that need tight bounds set ServerLimits before their first connection.
 * The master is player 1 and the first to join after it is player 2, which the literal numbers in
 * the messages rely on.
 */
using LiteNetLib;

namespace Rooms.Tests;

public sealed class RefusalTests : RoomsFixture
{
    /// <summary>
    /// Three attempts at once and no refill, so a test's outcome does not depend on how long it
    /// takes.
    /// </summary>
    private static readonly Rate Never = new(Burst: 3, PerSecond: 0);

    [Fact]
    public void A_player_writes_only_what_is_theirs()
    {
        var master = Gather(1)[0];
        var (runner, bot) = (master.Spawn("runner", Pose.Origin), master.Spawn("bot", Pose.Origin, belongsToRoom: true));
        var (outsider, player) = (DialBare(), JoinBare());
        // Gives the player a view of its own, whose identifier the last case then tries to use
        // again.
        Exchange(player, new SpawnView(SpawnView.Id(2, 1), false, "own", Pose.Origin, []));
        Expect(master, "2 entered", "spawned own");

        (IMessage, Refusal)[] cases =
        [
            (new SetRoomProperties(new() { ["Game"] = true }), Refusal.NotMaster),
            (new SetRoomProperties(new() { [PropertyTable.OpenKey] = false }), Refusal.NotMaster),
            (new SpawnView(SpawnView.Id(2, 2), true, "bot", Pose.Origin, []), Refusal.NotMaster),
            (new SetPlayerProperties(1, new() { ["Ready"] = true }), Refusal.NotYours),
            (new RaiseEvent(1, 1, []), Refusal.NotYours),
            (new SpawnView(SpawnView.Id(1, 9), false, "runner", Pose.Origin, []), Refusal.NotYours),
            (new DespawnView(runner.Id), Refusal.NotYours),
            (new DespawnView(bot.Id), Refusal.NotYours),
            (new SpawnView(SpawnView.Id(2, 1), false, "again", Pose.Origin, []), Refusal.DuplicateView),
        ];
        foreach (var (message, refusal) in cases)
        {
            // The player may receive other messages along with the refusal, hence Contains; the
            // outsider must get NotInRoom alone, whatever it sends.
            Assert.Contains(new Refused(refusal), Exchange(player, message));
            Assert.Equal([new Refused(Refusal.NotInRoom)], Exchange(outsider, message));
        }
        Assert.Equal([new JoinFailed(JoinFailure.AlreadyInRoom)], Exchange(player, new CreateRoom("x", "second", 2, true, [])));

        // An event of its own still gets through, so the refusals have cost the player neither its
        // connection nor its place.
        player.Send(new RaiseEvent(2, 7, []));
        Expect(master, "2 event 7");
    }

    [Fact]
    public void Only_an_owners_valid_poses_are_relayed_within_the_rate_and_the_room()
    {
        // Rejected updates use up the burst as well: times 1 to 3 are refused but counted, 4 to 6
        // take the rest, and 7 to 9 come too late. Counting sends instead of updates would let 7
        // and 8 through.
        ServerLimits = new() { Poses = new(Burst: 6, PerSecond: 0) };
        var others = Gather(1)[0].Spawn("runner", Pose.Origin).Id;
        Gather(1, "next door");
        var (sender, watcher, neighbour) = (JoinBare(), JoinBare(), JoinBare("next door"));
        var own = SpawnView.Id(sender.Actor, 1);
        Exchange(sender, new SpawnView(own, false, "runner", Pose.Origin, []));
        // The neighbour is player 2 of its own room, so the same identifier is valid there, and a
        // pose leaking between rooms would find a view to land on.
        Exchange(neighbour, new SpawnView(own, false, "runner", Pose.Origin, []));
        List<double> seen = [];
        // A pose that reaches the sender or the neighbour is entered as -1 and spoils the expected
        // list.
        foreach (var client in new[] { sender, watcher, neighbour })
            client.PoseReceived += pose => seen.Add(client == watcher ? pose.Time : -1);

        Pose lost = new(new(float.NaN), Quaternion.Identity), warped = new(Vector3.Zero, default);
        sender.Peer.Send([new(others, 1, Pose.Origin), new(own, 2, lost), new PoseUpdate(own, 3, warped)]);
        for (var time = 4; time < 10; time++)
            sender.Peer.Send([new PoseUpdate(own, time, Pose.Origin)]);
        Until(() => seen.Count >= 3);
        // Leaves time for surplus poses to turn up, since the condition above is met by the first
        // three.
        Wait(0.2);
        Assert.Equal([4, 5, 6], seen);
    }

    [Fact]
    public void Properties_and_views_are_bounded()
    {
        Gather(1);
        var player = JoinBare();
        // Runs one past the limit: the first Limits.Values keys are accepted and the last is
        // refused.
        for (var i = 0u; i <= Limits.Values; i++)
        {
            var replies = Exchange(player, new SetPlayerProperties(2, new() { [$"key {i}"] = true }));
            Assert.Equal(i == Limits.Values, replies.Contains(new Refused(Refusal.TooManyProperties)));
        }
        // With the table full, one removal and one addition in the same message are accepted, so
        // the bound applies to the resulting table and not to each entry in turn.
        var swap = new SetPlayerProperties(2, new() { ["key 0"] = null, ["new"] = 1 });
        Assert.IsType<SetPlayerProperties>(Exchange(player, swap)[0]);

        for (var i = 0u; i <= Limits.Views; i++)
        {
            var replies = Exchange(player, new SpawnView(SpawnView.Id(2, i), false, "runner", Pose.Origin, []));
            Assert.Equal(i == Limits.Views, replies.Contains(new Refused(Refusal.TooManyViews)));
        }
    }

    [Fact]
    public void The_largest_valid_properties_still_reach_a_newcomer()
    {
        // Numbers at both ends of the int range take the most room in an encoding of variable
        // length. With every key, map and name at its limit, the second client must still receive
        // the whole table on joining.
        var map = Enumerable.Range(0, Limits.MapEntries).ToDictionary(i => int.MinValue + i, _ => int.MaxValue);
        PropertyTable table = [];
        for (var i = 0; i < Limits.Values; i++)
            table[$"{i}".PadLeft(Limits.KeyBytes)] = map;
        Assert.Equal(table, Gather(2, new('n', Limits.NameBytes), new() { Properties = table })[1].Room!.Properties);
    }

    [Fact]
    public void A_malformed_oversized_or_misplaced_message_ends_that_connection_only()
    {
        var master = Gather(1)[0];
        // These can be encoded but break a rule on length, kind, place or sender. The lengths are
        // written out as numbers, so they must stay above the limits if those are raised.
        IMessage[] invalid =
        [
            new JoinRandomRoom(new('n', 65)), new JoinRandomRoom("a\nb"), new JoinRoom("x", null!),
            new SetPlayerProperties(2, new() { [new string('k', 33)] = 1 }),
            new SetPlayerProperties(2, new() { ["text"] = new string('t', 129) }),
            new SetPlayerProperties(2, new() { ["map"] = Enumerable.Range(0, 33).ToDictionary(i => i) }),
            new SetPlayerProperties(2, new() { [PropertyTable.OpenKey] = false }),
            new SetRoomProperties(new() { [PropertyTable.OpenKey] = 1 }),
            new RaiseEvent(2, 1, new object[17]),
            new SpawnView(SpawnView.Id(2, 1), false, "runner", default, []),
            new JoinRoom("x", new('n', Limits.MessageBytes)),
            new PlayerLeft(1, 2),
        ];
        // Two bytes plus MessageBytes - 3 make one byte less than the limit, so it is the nesting
        // and not the size that is tried.
        byte[] deeplyNested = [0x92, 4, .. Enumerable.Repeat<byte>(0x91, Limits.MessageBytes - 3)];
        byte[][] malformed = [[0xc1], [0xc0], [0x92, 1, 0x90], [.. Wire.Encode(new LeaveRoom()), 0], deeplyNested];
        (byte[], DeliveryMethod)[] cases =
        [
            .. invalid.Select(Wire.Encode).Concat(malformed).Select(bytes => (bytes, DeliveryMethod.ReliableOrdered)),
            (Wire.Encode(new LeaveRoom()), DeliveryMethod.ReliableUnordered),
            ([1, 2, 3], DeliveryMethod.Unreliable),
        ];

        foreach (var (bytes, method) in cases)
        {
            // Each case ends its connection and so needs a new player. The number is read from
            // that player because later ones need not be 2.
            var player = JoinBare();
            player.Peer.Send(bytes, method);
            Until(() => player.Dismissal is not null);
            Assert.Equal(DisconnectCause.BadMessage, player.Dismissal);
            Expect(master, $"{player.Actor} entered", $"{player.Actor} left");
        }
    }

    [Fact]
    public void Another_version_is_refused_with_a_reason()
    {
        // The version is the last byte of the greeting; an empty greeting gets the same answer as
        // a wrong version.
        Assert.Equal(DisconnectCause.WrongVersion, DialBare([.. Wire.Greeting[..^1], Wire.Version + 1]).Dismissal);
        Assert.Equal(DisconnectCause.WrongVersion, DialBare([]).Dismissal);
    }

    [Theory]
    [InlineData(1, 9)]
    [InlineData(9, 1)]
    public void Connections_are_bounded_in_all_and_by_address_and_a_dismissed_one_is_cut_off(int inAll, int byAddress)
    {
        // One row reaches the total and the other the bound by address with a single connection;
        // both are reported as ServerFull.
        ServerLimits = new() { Connections = inAll, Local = new(byAddress, Never) };
        var squatter = DialBare();
        Expect(Dial(), "disconnected ServerFull");

        // A message the server does not take from a client gets the squatter dismissed. It does
        // not hang up by itself, so a new dial succeeds only once the server has closed the old
        // connection.
        squatter.Send(new RoomLeft());
        Until(() => DialBare().IsConnected);
    }

    [Fact]
    public void Guessing_codes_is_bounded_across_the_connections_of_an_address()
    {
        ServerLimits = new() { Local = new(Connections: 9, Guesses: Never) };
        // Opening the named room and the guesser's two tries use up the three attempts, so the
        // next client from the same address is refused even with the right name. A random join
        // names no room and still works.
        Gather(1, "Custom1234");
        var guesser = Connect();
        guesser.JoinRoom("Custom0000");
        Expect(guesser, "join failed NoSuchRoom");
        guesser.CreateRoom("Custom1234", new());
        Expect(guesser, "creation failed NameInUse");

        var again = Connect();
        again.JoinRoom("Custom1234");
        Expect(again, "join failed TooManyAttempts");
        again.CreateRoom("Custom1234", new());
        Expect(again, "creation failed TooManyAttempts");
        again.JoinRandomRoom();
        Expect(again, "joined");
    }

    [Fact]
    public void A_flood_ends_its_connection()
    {
        ServerLimits = new() { Messages = new(Burst: 50, PerSecond: 1) };
        var flooder = Gather(1)[0];
        // Far beyond the burst of 50, which refills by one a second.
        for (var i = 0; i < 200; i++)
            flooder.RaiseEvent(1);
        Until(() => flooder.State == ClientState.Disconnected);
        Assert.Equal(["left", "disconnected TooManyMessages"], WitnessOf(flooder).Lines[^2..]);
    }

    [Fact]
    public void A_client_that_talks_but_never_reads_is_dropped()
    {
        ServerLimits = new() { Backlog = 200 };
        var (master, deaf) = (Gather(1)[0], JoinBare());
        Expect(master, "2 entered");
        Neglect(deaf);
        // The neglected client goes on sending at every wait, so silence is not what gets it
        // dropped.
        Waiting += deaf.Flush;

        var lines = WitnessOf(master).Lines;
        // Waits for the master's own copy of each event before sending the next, so the backlog
        // grows at the deaf client and not at the master. The range check ends the loop if the
        // drop never comes.
        for (var sent = 0; master.Room!.PlayerCount == 2; sent++)
        {
            Assert.InRange(sent, 0, 1000);
            master.RaiseEvent(1);
            Until(() => lines.Count > sent);
        }
    }
}
