using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using LiteNetLib;
using Rooms.Protocol;

namespace Rooms.Server;

/// <summary>The room service. One thread of its own does everything, which is what puts a room's messages in one order.</summary>
public sealed partial class RoomServer : IDisposable
{
    // While poses come in, arrivals are read, and poses sent, every millisecond or so; the transport's own update of every
    // connection, which sends messages and keeps connections alive, is dearer and comes once a tick. Without poses for a
    // while the server only wakes for the tick, so that one which a game hosts costs next to nothing on the join screen.
    private const double TickSeconds = 0.01;
    private const double QuietSeconds = 0.2;
    private const double LongestTickSeconds = 0.5;
    private const double FarewellSeconds = 1;
    private const double SweepSeconds = 10;

    private readonly ServerLimits limits;
    private readonly Action<string> log;
    private readonly Matchmaker matchmaker;
    private readonly LiteNetManager transport;
    private readonly PoseOutbox outbox;
    private readonly List<Connection> connections = [];
    private readonly Dictionary<IPAddress, Origin> origins = [];
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private readonly Thread thread;
    private volatile bool stopping;
    private double nextSweep;
    private double posesHeardAt = double.NegativeInfinity;

    /// <summary>Starts listening; port 0 takes any free one. The log is called on the server's thread.</summary>
    /// <exception cref="IOException">The address cannot be listened on; the message is fit to show.</exception>
    public RoomServer(ServerAddress listen, Action<string>? log = null, ServerLimits? limits = null)
    {
        this.limits = limits ?? new();
        this.log = log ?? (_ => { });
        matchmaker = new(this.log);

        var endPoint = listen.Resolve() ?? throw new IOException($"Cannot listen on {listen}: the address does not resolve.");
        transport = Wire.CreateTransport(new Listener(this));
        transport.MaxPacketPerManualReceive = 4096;
        transport.PacketPoolSize = 8192;
        outbox = new(transport);
        if (BindError(endPoint) is { } error)
            throw new IOException($"Cannot listen on {listen}: {error}.");
        if (!transport.StartInManualMode(endPoint.Address, IPAddress.IPv6None, endPoint.Port))
            throw new IOException($"Cannot listen on {listen}: the port is in use.");

        Address = new(endPoint.Address.ToString(), transport.LocalPort);
        this.log($"Listening on {Address}");
        thread = new(Run) { Name = "Room server", IsBackground = true };
        thread.Start();
    }

    public ServerAddress Address { get; }

    /// <summary>The network time.</summary>
    private double Now => clock.Elapsed.TotalSeconds;

    /// <summary>Tells every client that the server is stopping, and frees the port.</summary>
    public void Dispose()
    {
        stopping = true;
        thread.Join();
    }

    // The transport does not say why it could not start.
    private static string? BindError(IPEndPoint endPoint)
    {
        using var probe = new Socket(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp);
        try
        {
            probe.Bind(endPoint);
            return null;
        }
        catch (SocketException error)
        {
            return error.SocketErrorCode switch
            {
                SocketError.AddressAlreadyInUse => "the port is in use",
                SocketError.AddressNotAvailable => "it is not an address of this machine",
                _ => error.Message,
            };
        }
    }

    private void Run()
    {
        var last = Now;
        while (!stopping)
        {
            transport.PollEvents();
            var now = Now;
            outbox.SendDue(now);
            if (now - last >= TickSeconds)
            {
                // Time for which the server itself stood still is not held against its clients.
                transport.ManualUpdate((float)(Math.Min(now - last, LongestTickSeconds) * 1000));
                last = now;
                Police(now);
            }
            var untilTick = (int)Math.Ceiling((last + TickSeconds - Now) * 1000);
            Thread.Sleep(now - posesHeardAt < QuietSeconds ? 1 : Math.Max(1, untilTick));
        }

        foreach (var connection in connections)
            matchmaker.Leave(connection);
        transport.Stop();
    }

    private void Police(double now)
    {
        // Backwards, since cutting a connection off takes it out of the list.
        for (var i = connections.Count - 1; i >= 0; i--)
        {
            var connection = connections[i];
            if (now >= connection.CutOffAt)
                transport.DisconnectPeerForce(connection.Peer);
            else if (connection.Peer.GetPacketsCountInReliableQueue(ordered: true) > limits.Backlog)
                Dismiss(connection, DisconnectCause.TooSlow);
        }

        if (now < nextSweep)
            return;
        nextSweep = now + SweepSeconds;
        foreach (var (address, origin) in origins)
        {
            if (origin.Connections == 0 && origin.Guesses.IsUntouched(now))
                origins.Remove(address);
        }
    }

    private void Admit(LiteConnectionRequest request)
    {
        var address = request.RemoteEndPoint.Address;
        var origin = origins.GetValueOrDefault(address) ?? new(IPAddress.IsLoopback(address) ? limits.Local : limits.Remote);
        if (!request.Data.GetRemainingBytesSpan().SequenceEqual(Wire.Greeting))
        {
            request.RejectForce([(byte)DisconnectCause.WrongVersion]);
        }
        else if (connections.Count >= limits.Connections || origin.IsFull)
        {
            request.RejectForce([(byte)DisconnectCause.ServerFull]);
        }
        else if (request.Accept() is { } peer)
        {
            var connection = new Connection(peer, origin, limits);
            peer.Tag = connection;
            connections.Add(connection);
            origins[address] = origin;
            origin.Connections++;
        }
    }

    // The transport's own polite disconnection lasts for as long as the client keeps talking, and is no longer counted.
    private void Dismiss(Connection connection, DisconnectCause cause)
    {
        if (connection.CutOffAt is not null)
            return;
        connection.CutOffAt = Now + FarewellSeconds;
        matchmaker.Leave(connection);
        connection.Send(new Closing(cause));
    }

    private void Forget(Connection connection)
    {
        matchmaker.Leave(connection);
        connections.Remove(connection);
        connection.Origin.Connections--;
    }
}
