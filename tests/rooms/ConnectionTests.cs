using System.Diagnostics;
using System.Net;
using LiteNetLib;

namespace Rooms.Tests;

public sealed class ConnectionTests : RoomsFixture
{
    [Fact]
    public void A_vanished_client_is_noticed_within_six_seconds_and_itself_leaves_then_disconnects()
    {
        var (stayer, relay) = (Gather(1)[0], Own(new LossyRelay(Server.Address)));
        var vanisher = Connect(relay.Address);
        vanisher.JoinRoom("room");
        Expect(vanisher, "joined");
        Expect(stayer, "2 entered");

        // Only time in which this process got to run counts, so that a busy machine does not fail the test.
        var (waited, step) = (0.0, Stopwatch.StartNew());
        Waiting += () =>
        {
            waited += Math.Min(step.Elapsed.TotalSeconds, 0.1);
            step.Restart();
        };
        relay.Loss = 1;
        Expect(stayer, "2 left");
        Assert.InRange(waited, 0, 6);
        Expect(vanisher, "left", "disconnected TimedOut");
    }

    [Fact]
    public void Disconnecting_is_reported_even_through_a_pause_and_before_the_next_connection()
    {
        var client = Gather(1)[0];
        client.RaiseEvent(1);
        client.IsQueuePaused = true;
        client.Disconnect();
        Assert.True(client.Connect(Server.Address));
        Expect(client, "left", "disconnected ByClient", "connected", "ready");
    }

    [Fact]
    public void When_the_hosting_game_quits_another_takes_over_the_port()
    {
        var address = Server.Address;
        var (first, second) = (Own(new LocalHost(address)), Own(new LocalHost(address)));
        Server.Dispose();

        first.Ensure();
        var client = Gather(1, address: second.Ensure())[0];
        first.Dispose();
        Expect(client, "left", "disconnected ServerStopped");
        client.Connect(second.Ensure());
        Expect(client, "connected", "ready");
    }

    [Fact]
    public void Addresses_that_do_not_work_are_explained()
    {
        var (taken, unknown) = (Server.Address, new ServerAddress("no-such-host.invalid", 1));
        Assert.Contains($"{taken}: the port is in use", Assert.Throws<IOException>(() => new RoomServer(taken)).Message);
        Assert.Contains("does not resolve", Assert.Throws<IOException>(() => new RoomServer(unknown)).Message);

        var deaf = Own(new LossyRelay(taken) { Loss = 1 });
        Expect(Dial(unknown), "disconnected UnknownHost");
        Expect(Dial(deaf.Address), "disconnected Unreachable");
    }

    [Theory]
    [InlineData("example.org:5055", true)]
    [InlineData("0.0.0.0:0", true)]
    [InlineData("example.org", false)]
    [InlineData(":5055", false)]
    [InlineData("host:65536", false)]
    [InlineData("host:-1", false)]
    public void An_address_is_a_host_and_a_port(string text, bool valid) =>
        Assert.Equal(valid ? text : null, ServerAddress.TryParse(text, out var address) ? address.ToString() : null);

    [Fact]
    public void Poses_are_taken_only_from_the_server()
    {
        LiteNetPeer? client = null;
        var listener = new EventBasedLiteNetListener();
        listener.ConnectionRequestEvent += request => request.Accept();
        listener.PeerConnectedEvent += peer => client = peer;
        var (server, stranger) = (Wire.CreateTransport(listener), Wire.CreateTransport(new EventBasedLiteNetListener()));
        server.UnsyncedEvents = true;
        try
        {
            server.Start(IPAddress.Loopback, IPAddress.IPv6None, 0);
            stranger.Start(IPAddress.Loopback, IPAddress.IPv6None, 0);
            var link = Own(new ServerLink(new("127.0.0.1", server.LocalPort)));

            // The server counts the client as connected before the client has heard so, and until it has, it knows no server
            // whose poses it could take; on a busy machine that can last until after they arrive.
            Until(() => client is not null && link.Take() is ServerLink.Milestone.Connected);

            Wire.Send(stranger, client!, [new PoseUpdate(1, 1, Pose.Origin)]);
            Wire.Send(server, client!, [new PoseUpdate(1, 2, Pose.Origin)]);
            List<double> taken = [];
            Until(() =>
            {
                while (link.TryTakePose(out var pose))
                    taken.Add(pose.Update.Time);
                return taken.Count > 0;
            });
            Wait(0.1);
            Assert.Equal([2], taken);
        }
        finally
        {
            server.Stop();
            stranger.Stop();
        }
    }
}
