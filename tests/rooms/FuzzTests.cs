using System.Net;
using System.Net.Sockets;
using LiteNetLib;

namespace Rooms.Tests;

public sealed class FuzzTests : RoomsFixture
{
    private readonly Random random = new(20);

    [Fact]
    public void Garbage_leaves_the_server_up_and_another_room_undisturbed()
    {
        ServerLimits = new() { Local = new(Connections: 2000, Guesses: new(Burst: 1e6, PerSecond: 0)) };
        var bystanders = Gather(2, "sanctuary", new() { IsVisible = false, Properties = new() { ["Seed"] = 1 } });

        // The first malformed message ends a connection, so each gets many that still decode and then one that may not.
        for (var wave = 0; wave < 20; wave++)
        {
            var attackers = Enumerable.Range(0, 10).Select(_ => DialBare()).ToList();
            foreach (var attacker in attackers)
            {
                attacker.Send(new CreateRoom("x", "target", 16, true, []));
                attacker.Send(new JoinRandomRoom("x"));
            }
            Until(() => attackers.TrueForAll(attacker => attacker.Received.Count >= 2));

            foreach (var attacker in attackers)
            {
                foreach (var bytes in Mutants(attacker.Actor).Where(bytes => IsForServer(Wire.Decode(bytes))).Take(30))
                    attacker.Peer.Send(bytes, DeliveryMethod.ReliableOrdered);
                attacker.Peer.Send(Garbage.Mutant(random, attacker.Actor), DeliveryMethod.ReliableOrdered);
                attacker.Send(new RoomLeft());
                attacker.Flush();
                attacker.Peer.Send(Garbage.Noise(random), DeliveryMethod.Unreliable);
            }
            Until(() => attackers.TrueForAll(attacker => attacker.Dismissal is not null));
            attackers.ForEach(Neglect);
        }

        bystanders[1].RaiseEvent(1);
        foreach (var bystander in bystanders)
            Expect(bystander, "2 event 1");
        Assert.Equal(1, Assert.Single(bystanders[1].Room!.Properties).Value);
        Gather(2, "afterwards");
    }

    [Fact]
    public void Garbage_below_the_messages_leaves_the_server_up_and_a_room_undisturbed()
    {
        var bystanders = Gather(2);
        var request = CaptureConnectionRequest();
        for (var wave = 0; wave < 100; wave++)
        {
            // A true request gets the port accepted, so that what follows reaches the transport's channels.
            using var attacker = new UdpClient();
            attacker.Connect(Server.Address.Resolve()!);
            attacker.Send(wave % 2 == 0 ? request : request[..random.Next(request.Length)]);
            for (var i = 0; i < 100; i++)
            {
                var datagram = Garbage.Noise(random);
                for (var at = 0; at < datagram.Length; at++)
                    datagram[at] &= (byte)(at == 0 ? 0x8f : random.Next(2) * 3);
                attacker.Send(datagram);
            }

            bystanders[1].RaiseEvent(1, wave);
            foreach (var bystander in bystanders)
                Expect(bystander, $"2 event 1 {wave}");
        }
    }

    [Fact]
    public void Decoding_never_throws_and_what_it_accepts_can_be_passed_on()
    {
        foreach (var message in Mutants(1).Take(30_000).Select(bytes => Wire.Decode(bytes)).OfType<IMessage>())
            Assert.IsType(message.GetType(), Wire.Decode(Wire.Encode(message)));
    }

    [Fact]
    public void The_client_survives_whatever_a_server_sends()
    {
        var listener = new EventBasedLiteNetListener();
        listener.ConnectionRequestEvent += request => request.Accept();
        LiteNetPeer? newest = null;
        listener.PeerConnectedEvent += peer => newest = peer;
        var liar = Wire.CreateTransport(listener);
        liar.Start(IPAddress.Loopback, IPAddress.IPv6None, 0);
        Waiting += liar.PollEvents;
        try
        {
            for (var round = 0; round < 20; round++)
            {
                // The handshake is not what this test is about: a connection that a busy machine drops at once is
                // dialled again, and the lies go to the peer of the connection that stands.
                RoomClient client;
                var attempts = 0;
                do
                {
                    newest = null;
                    client = Dial(new("127.0.0.1", liar.LocalPort));
                    Until(() => WitnessOf(client).Lines.Count > 0 && newest is not null);
                    newest!.Send(new TimeReply(0, 0));
                    Until(() => WitnessOf(client).Lines.Count > 1);
                }
                while (WitnessOf(client).Lines is not ["connected", "ready"] && ++attempts < 3);
                Expect(client, "connected", "ready");
                var peer = newest!;
                client.JoinRandomRoom();
                foreach (var actor in new[] { 1, 2, 3 })
                    peer.Send(new PlayerEntered(actor, "x", []));
                peer.Send(new RoomJoined("room", 5, true, [], Actor: 1 + round % 3, Master: 1));
                Expect(client, "joined");

                WitnessOf(client).Reaction = _ =>
                {
                    Assert.True(client.Room is null || client.Room.Players.Count(player => player.IsMaster) == 1);
                    client.JoinRandomRoom();
                };
                for (var i = 0; i < 300; i++)
                {
                    var bytes = Garbage.Mutant(random, random.Next(1, 6));
                    if (Wire.Decode(bytes) is { } message && (message is not RoomLeft || i > 250))
                        peer.Send(bytes, DeliveryMethod.ReliableOrdered);
                    peer.Send(Garbage.Noise(random), DeliveryMethod.Unreliable);
                }
                peer.Send([0xc1], DeliveryMethod.ReliableOrdered);
                Until(() => client.State == ClientState.Disconnected);
                Assert.Equal("disconnected BadMessage", WitnessOf(client).Lines[^1]);
            }
        }
        finally
        {
            liar.Stop();
        }
    }

    private static byte[] CaptureConnectionRequest()
    {
        using var trap = new UdpClient(new IPEndPoint(IPAddress.Loopback, 0));
        using var caller = new WireClient(new("127.0.0.1", ((IPEndPoint)trap.Client.LocalEndPoint!).Port));
        IPEndPoint? sender = null;
        return trap.Receive(ref sender);
    }

    private static bool IsForServer(IMessage? message) => message is TimeRequest or JoinRandomRoom or JoinRoom or CreateRoom
        or LeaveRoom or SetRoomProperties or SetPlayerProperties or RaiseEvent or SpawnView or DespawnView;

    private IEnumerable<byte[]> Mutants(int actor)
    {
        while (true)
            yield return Garbage.Mutant(random, actor);
    }
}
