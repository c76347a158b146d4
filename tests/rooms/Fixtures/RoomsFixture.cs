using System.Collections.Concurrent;
using System.Diagnostics;
using System.Runtime.CompilerServices;

namespace Rooms.Tests;

/// <summary>A server on a free loopback port, and any number of clients that are polled while a test waits.</summary>
public abstract class RoomsFixture : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly Dictionary<RoomClient, Witness> witnesses = [];
    private readonly List<WireClient> wireClients = [];
    private readonly List<IDisposable> owned = [];
    private RoomServer? server;

    /// <summary>Set before the server is first used.</summary>
    protected ServerLimits ServerLimits { get; set; } = new();

    protected ConcurrentQueue<string> ServerLog { get; } = [];
    protected RoomServer Server => server ??= Own(new RoomServer(new("127.0.0.1", 0), ServerLog.Enqueue, ServerLimits));

    /// <summary>Anything else that has to run while a test waits.</summary>
    protected event Action? Waiting;

    public virtual void Dispose()
    {
        foreach (var thing in Enumerable.Reverse(owned))
            thing.Dispose();
        Assert.DoesNotContain(ServerLog, line => line.StartsWith("Failed", StringComparison.Ordinal));
    }

    protected T Own<T>(T thing) where T : IDisposable
    {
        owned.Add(thing);
        return thing;
    }

    protected void Until(Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string text = "")
    {
        for (var clock = Stopwatch.StartNew(); !condition(); Thread.Sleep(1))
        {
            Assert.True(clock.Elapsed < Patience, $"Still waiting for {text}");
            foreach (var client in witnesses.Keys)
                client.Poll();
            foreach (var client in wireClients)
            {
                client.Read();
                client.Flush();
            }
            Waiting?.Invoke();
        }
    }

    protected void Wait(double seconds)
    {
        var clock = Stopwatch.StartNew();
        Until(() => clock.Elapsed.TotalSeconds >= seconds);
    }

    protected Witness WitnessOf(RoomClient client) => witnesses[client];

    /// <summary>Waits for as many callbacks as are given, which must be all that there have been since the last time.</summary>
    protected void Expect(RoomClient client, params string[] lines)
    {
        var seen = witnesses[client].Lines;
        Until(() => seen.Count >= lines.Length, string.Join(", ", lines));
        Assert.Equal(lines, seen);
        seen.Clear();
    }

    protected RoomClient Dial(ServerAddress? address = null)
    {
        var client = Own(new RoomClient());
        client.AddCallbackTarget(witnesses[client] = new());
        client.Connect(address ?? Server.Address);
        return client;
    }

    protected RoomClient Connect(ServerAddress? address = null)
    {
        var client = Dial(address);
        Expect(client, "connected", "ready");
        return client;
    }

    /// <summary>A new room with so many players in it, the master first, and no callbacks outstanding.</summary>
    protected RoomClient[] Gather(int count, string name = "room", RoomOptions? options = null, ServerAddress? address = null)
    {
        var clients = Enumerable.Range(0, count).Select(_ => Connect(address)).ToArray();
        foreach (var client in clients)
        {
            _ = client == clients[0] ? client.CreateRoom(name, options ?? new()) : client.JoinRoom(name);
            Until(() => client.Room is not null);
        }
        Until(() => clients.All(client => client.Room!.PlayerCount == count));
        foreach (var client in clients)
            witnesses[client].Lines.Clear();
        return clients;
    }

    protected WireClient DialBare(byte[]? greeting = null)
    {
        var client = Own(new WireClient(Server.Address, greeting));
        wireClients.Add(client);
        Until(() => client.IsConnected || client.Dismissal is not null);
        return client;
    }

    protected WireClient JoinBare(string name = "room")
    {
        var client = DialBare();
        client.Send(new JoinRoom("bare", name));
        Until(() => client.Actor > 0);
        return client;
    }

    /// <summary>Stops reading and flushing for a bare client; closing it is still seen to.</summary>
    protected void Neglect(WireClient client) => wireClients.Remove(client);

    /// <summary>Sends a message and returns all that the server said up to the moment it had dealt with it.</summary>
    protected List<IMessage> Exchange(WireClient client, IMessage message)
    {
        client.Received.Clear();
        client.Send(message);
        client.Send(new TimeRequest(0));
        Until(() => client.Received.Exists(reply => reply is TimeReply) || client.Dismissal is not null);
        return [.. client.Received.TakeWhile(reply => reply is not TimeReply)];
    }
}
