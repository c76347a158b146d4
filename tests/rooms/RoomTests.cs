/*
 * Checks what clients in a room see of each other: properties, events, poses, views and the choice
 * of master. Gather returns clients in order of joining, so index 0 is player 1 and master. A
 * Witness turns each callback into a line of text, which Expect and the assertions compare, and
 * its Reaction runs code inside the callback, where state must already be right. Tests with many
 * lines count them or use a known line as the point to wait for.
 */
namespace Rooms.Tests;

public sealed class RoomTests : RoomsFixture
{
    [Fact]
    public void Every_write_is_reported_to_everyone_even_when_nothing_changes()
    {
        var clients = Gather(2);
        clients[0].SetPlayerProperties(new() { ["Start"] = true });
        clients[0].SetPlayerProperties(new() { ["Start"] = true });
        // Removing "Players", which was never set, is still reported, with nothing after the
        // equals sign. The open flag travels as a property too and shows under its key, 253.
        clients[0].SetRoomProperties(new() { ["Game"] = false, ["Players"] = null, ["Seed"] = 4 });
        clients[0].SetRoomOpen(true);
        foreach (var client in clients)
            Expect(client, "1 Start=True", "1 Start=True", "room Game=False Players= Seed=4", "room 253=True");
    }

    [Fact]
    public void Values_keep_their_kind_and_none_removes_a_property()
    {
        var clients = Gather(2);
        var seats = new Dictionary<int, int> { [1] = 4, [-1] = 0 };
        // One value of each supported kind; 2.0 has to come back as a double and not as an int.
        PropertyTable table = new() { ["flag"] = true, ["int"] = 253, ["double"] = 2.0, ["text"] = "é", ["map"] = seats };
        clients[0].SetRoomProperties(table);
        Until(() => clients[1].Room!.Properties.Count > 0);
        Assert.Equal(table, clients[1].Room!.Properties);

        clients[0].SetRoomProperties(new() { ["map"] = null });
        Until(() => !clients[1].Room!.Properties.ContainsKey("map"));
        // An unsupported kind throws at the caller, whereas a write by someone who is not master
        // just returns false.
        Assert.Throws<ArgumentException>(() => clients[0].SetRoomProperties(new() { ["float"] = 1f }));
        Assert.False(clients[1].SetRoomOpen(false));
    }

    [Fact]
    public void The_master_sees_its_latest_write_of_the_open_flag_at_once_and_throughout()
    {
        var clients = Gather(2);
        List<bool> seen = [];
        // Reads the flag at the moment each report arrives. When the report of the first write,
        // True, comes in, the flag must still read False, the later local write; hence two False
        // entries.
        WitnessOf(clients[0]).Reaction = _ => seen.Add(clients[0].Room!.IsOpen);
        clients[0].SetRoomOpen(true);
        clients[0].SetRoomOpen(false);
        Assert.False(clients[0].Room!.IsOpen);

        foreach (var client in clients)
            Expect(client, "room 253=True", "room 253=False");
        Assert.Equal([false, false], seen);
        Assert.False(clients[1].Room!.IsOpen);
    }

    [Fact]
    public void Own_properties_outside_a_room_are_local_and_never_follow_into_the_next()
    {
        var (master, client) = (Gather(1)[0], Connect());
        client.SetPlayerProperties(new() { ["Ready"] = true });
        Assert.Equal(true, client.LocalPlayer.Properties["Ready"]);

        client.JoinRoom("room");
        Expect(client, "joined");
        Expect(master, "2 entered");
        // Joining clears what was set before, and the master must not have received it either.
        Assert.Empty(client.LocalPlayer.Properties);
        Assert.Empty(master.Room!.Players[1].Properties);
    }

    [Fact]
    public void Everyone_sees_one_order_and_one_time_over_a_bad_line()
    {
        var relay = Own(new LossyRelay(Server.Address));
        (relay.Delay, relay.Jitter, relay.Loss) = (TimeSpan.FromMilliseconds(40), TimeSpan.FromMilliseconds(30), 0.1);
        var clients = Gather(3, address: relay.Address);
        for (var round = 0; round < 50; round++)
        {
            foreach (var client in clients)
            {
                client.RaiseEvent(9, round);
                client.SetPlayerProperties(new() { ["round"] = round });
            }
            Wait(0.01);
        }

        // Three clients times fifty rounds times two writes make 300 lines at each client, its own
        // included.
        Until(() => clients.All(client => WitnessOf(client).Lines.Count >= 300));
        var order = WitnessOf(clients[0]).Lines;
        Assert.All(clients, client => Assert.Equal(order, WitnessOf(client).Lines));
        // Within the one shared order, the lines of player 2 must also keep the order in which
        // they were sent.
        Assert.Equal(
            Enumerable.Range(0, 50).SelectMany(round => new[] { $"2 event 9 {round}", $"2 round={round}" }),
            order.Where(line => line.StartsWith('2')));

        Wait(0.5);
        // Connects without the relay, so its clock is a reference for the clients behind the bad
        // line.
        var latecomer = Connect();
        Until(() => clients.All(client => Math.Abs(client.NetworkTime - latecomer.NetworkTime) < 0.05));
    }

    [Fact]
    public void Poses_that_fill_more_than_a_datagram_all_arrive_in_order()
    {
        Gather(1);
        var (sender, watcher) = (JoinBare(), JoinBare());
        var own = SpawnView.Id(sender.Actor, 1);
        Exchange(sender, new SpawnView(own, false, "runner", Pose.Origin, []));
        List<double> seen = [];
        watcher.PoseReceived += pose => seen.Add(pose.Time);

        // One more than two datagrams can hold, so at least three are needed.
        var poses = Enumerable.Range(0, 2 * Wire.PosesPerDatagram + 1).Select(time => new PoseUpdate(own, time, Pose.Origin)).ToArray();
        // Sent in halves of a datagram, so the limit is passed by several sends together and not
        // by a single large one.
        foreach (var some in poses.Chunk(Wire.PosesPerDatagram / 2))
            sender.Peer.Send(some);
        Until(() => seen.Count >= poses.Length);
        Assert.Equal(poses.Select(pose => pose.Time), seen);
    }

    [Fact]
    public void The_longest_standing_player_becomes_master_and_takes_over_the_views_of_the_room()
    {
        var clients = Gather(3);
        // The runner belongs to its player and goes with it; the bot belongs to the room and
        // passes to player 2.
        clients[0].Spawn("runner", Pose.Origin);
        var bot = clients[0].Spawn("bot", Pose.Origin, belongsToRoom: true, 3, "Robo");
        Expect(clients[1], "spawned runner", "spawned bot");
        Expect(clients[2], "spawned runner", "spawned bot");
        Assert.Throws<InvalidOperationException>(() => clients[1].Spawn("bot", Pose.Origin, belongsToRoom: true));

        // The barriers are released by the leaving, and must find the new master in place.
        List<bool> wasMaster = [];
        WitnessOf(clients[1]).Reaction = _ => wasMaster.Add(clients[1].IsMaster);
        clients[0].LeaveRoom();
        // The one who leaves loses sight of all views, the room's included, before "left" is
        // reported.
        Expect(clients[0], "removed runner", "removed bot", "left", "ready");
        foreach (var client in clients[1..])
            Expect(client, "removed runner", "bot passed to 2", "1 left", "2 is master");
        Assert.DoesNotContain(false, wasMaster);

        var (taken, watched) = (clients[1].Room!.Views[bot.Id], clients[2].Room!.Views[bot.Id]);
        var pose = new Pose(new(1, 2, 3), Quaternion.Identity, 5);
        Assert.Equal([3, "Robo"], taken.StartData);
        // Repeats the pose until the third client has it, which shows that the new owner's poses
        // are accepted for a view it did not spawn.
        Until(() =>
        {
            clients[1].SendPose(taken, pose);
            return watched.Poses.Latest == pose;
        });

        clients[0].JoinRoom("room");
        Expect(clients[0], "joined", "spawned bot");
        // The new master may also remove the bot, although the former one spawned it and is back
        // in the room.
        Assert.True(clients[1].Despawn(taken));
        Expect(clients[0], "removed bot");
    }

    [Fact]
    public void A_pause_begun_in_a_callback_holds_back_the_very_next_message_and_outlasts_the_time_out()
    {
        var clients = Gather(2);
        // Sets the pause from inside the callback. The spawn is the very next message and must not
        // slip through; |= keeps later lines from lifting the pause.
        WitnessOf(clients[1]).Reaction = line => clients[1].IsQueuePaused |= line == "room Game=True";
        clients[0].SetRoomProperties(new() { ["Game"] = true });
        clients[0].Spawn("runner", Pose.Origin);
        for (var i = 0; i < 200; i++)
            clients[0].RaiseEvent(1, i);

        // Longer than the time-out, so a paused queue that stopped the connection from being
        // served would cost the client its place.
        Wait(Wire.TimeoutMilliseconds / 1000.0 + 1);
        Expect(clients[1], "room Game=True");
        clients[1].IsQueuePaused = false;
        Expect(clients[1], ["spawned runner", .. Enumerable.Range(0, 200).Select(i => $"1 event 1 {i}")]);
        Assert.Equal(2, clients[0].Room!.PlayerCount);
    }

    [Fact]
    public void Targets_come_go_and_throw_during_a_callback_without_disturbing_the_rest()
    {
        var client = Gather(1)[0];
        // The client's own witness acts first. During event 1 it takes out "removed", which must
        // not get even that event, and puts in "added", which starts with event 2. The thrower
        // stands before "last", which must be served all the same.
        Witness removed = new(), added = new(), thrower = new() { Reaction = _ => throw new FormatException() }, last = new();
        foreach (var target in new[] { removed, thrower, last })
            client.AddCallbackTarget(target);
        WitnessOf(client).Reaction = _ =>
        {
            client.RemoveCallbackTarget(removed);
            client.AddCallbackTarget(added);
        };

        client.RaiseEvent(1);
        // The condition is never met, so the wait has to end through the target's exception, which
        // surfaces at whoever pumps the client.
        Assert.Throws<FormatException>(() => Until(() => false));
        client.RemoveCallbackTarget(thrower);
        client.RaiseEvent(2);
        Expect(client, "1 event 1", "1 event 2");
        Assert.Empty(removed.Lines);
        Assert.Equal(["1 event 2"], added.Lines);
        Assert.Equal(["1 event 1", "1 event 2"], last.Lines);
    }
}
