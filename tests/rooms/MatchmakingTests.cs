namespace Rooms.Tests;

public sealed class MatchmakingTests : RoomsFixture
{
    [Fact]
    public void A_room_lives_from_its_creation_until_its_last_player_leaves()
    {
        var (ann, bob) = (Connect(), Connect());
        (ann.Nickname, bob.Nickname) = ("Ann", "B\no" + new string('é', 100));
        ann.CreateRoom("den", new() { MaxPlayers = 3, Properties = new() { ["Seed"] = 7 } });
        Expect(ann, "created", "joined");
        ann.SetPlayerProperties(new() { ["Ready"] = true });
        Expect(ann, "1 Ready=True");

        bob.JoinRoom("den");
        Expect(bob, "joined");
        Expect(ann, "2 entered");
        Assert.Equal(("den", 3, 7), (bob.Room!.Name, (int)bob.Room.MaxPlayers, bob.Room.Properties["Seed"]));
        Assert.Equal(
            [(1, "Ann", true, false), (2, "Bo" + new string('é', 31), false, true)],
            bob.Room.Players.Select(player => (player.ActorNumber, player.Nickname, player.IsMaster, player.IsLocal)));
        Assert.Equal(true, bob.Room.Master.Properties["Ready"]);

        bob.LeaveRoom();
        Expect(bob, "left", "ready");
        bob.JoinRoom("den");
        Expect(ann, "2 left", "3 entered");
        bob.Disconnect();
        Expect(ann, "3 left");
        ann.LeaveRoom();
        Expect(ann, "left", "ready");
        ann.JoinRoom("den");
        Expect(ann, "join failed NoSuchRoom");
    }

    [Fact]
    public void A_random_join_takes_the_fullest_room_that_is_visible_open_and_not_full()
    {
        var seeker = Connect();
        Gather(3, "hidden", new() { IsVisible = false });
        Gather(3, "full", new() { MaxPlayers = 3 });
        Close(Gather(3, "closed")[0]);
        seeker.JoinRandomRoom();
        Expect(seeker, "random join failed NoOpenRoom");

        Gather(1, "quiet");
        Gather(2, "busy");
        Gather(1, "quiet too");
        seeker.JoinRandomRoom();
        Expect(seeker, "joined");
        Assert.Equal("busy", seeker.Room!.Name);
    }

    [Fact]
    public void Failed_joins_and_creations_say_why()
    {
        Gather(1, "full", new() { MaxPlayers = 1 });
        Close(Gather(1, "closed")[0]);
        var client = Connect();
        (Func<bool> Attempt, string Outcome)[] cases =
        [
            (() => client.JoinRoom("full"), "join failed RoomFull"),
            (() => client.JoinRoom("closed"), "join failed RoomClosed"),
            (() => client.CreateRoom("full", new()), $"creation failed {(JoinFailure)32766}"),
            (() => client.CreateRoom("", new()), "creation failed InvalidRequest"),
            (() => client.CreateRoom("two\nlines", new()), "creation failed InvalidRequest"),
            (() => client.CreateRoom(new('n', 65), new()), "creation failed InvalidRequest"),
            (() => client.CreateRoom("none", new() { MaxPlayers = 0 }), "creation failed InvalidRequest"),
            (() => client.CreateRoom("huge", new() { MaxPlayers = 17 }), "creation failed InvalidRequest"),
        ];
        foreach (var (attempt, outcome) in cases)
        {
            Assert.True(attempt());
            Expect(client, outcome);
        }
    }

    [Fact]
    public void Ten_clients_joining_at_once_never_overfill_a_room()
    {
        var master = Gather(1, options: new() { MaxPlayers = 5 })[0];
        var crowd = Enumerable.Range(0, 10).Select(_ => Connect()).ToList();
        foreach (var (index, client) in crowd.Index())
            _ = index % 2 == 0 ? client.JoinRandomRoom() : client.JoinRoom("room");

        Until(() => crowd.TrueForAll(client => client.State != ClientState.Joining));
        Assert.Equal([0, 0, 0, 0, 0, 0, 2, 3, 4, 5], crowd.Select(client => client.LocalPlayer.ActorNumber).Order());
        Expect(master, "2 entered", "3 entered", "4 entered", "5 entered");
    }

    [Fact]
    public void The_log_tells_of_rooms_opening_and_closing_but_not_their_codes()
    {
        Gather(1, "Random0001")[0].LeaveRoom();
        Until(() => ServerLog.Count == 3);
        Gather(1, "Custom4711", new() { IsVisible = false })[0].LeaveRoom();
        Until(() => ServerLog.Count == 5);
        Assert.Equal(
            [
                $"Listening on {Server.Address}", "Room 1 \"Random0001\" opened", "Room 1 \"Random0001\" closed",
                "Room 2 (private) opened", "Room 2 (private) closed",
            ],
            ServerLog);
    }

    private void Close(RoomClient master)
    {
        master.SetRoomOpen(false);
        Expect(master, "room 253=False");
    }
}
