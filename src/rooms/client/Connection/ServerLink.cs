using System.Collections.Concurrent;
using System.Net;
using LiteNetLib;
using Rooms.Protocol;

namespace Rooms;

/// <summary>
/// One connection, from the name look-up to its end. Threads of its own keep it alive in real time and queue what
/// arrives, so it does not matter how seldom or how fast it is polled.
/// </summary>
internal sealed class ServerLink : ILiteNetEventListener, IDisposable
{
    private const int MostMessagesWaiting = 20_000;
    private const int MostPosesWaiting = 2048;
    private const int FirstTimeSamples = 5;
    private const int PingsPerTimeSample = 4;
    private const int MostPingsWithoutTime = 10;

    private readonly ConcurrentQueue<object> inbox = [];
    private readonly Queue<(PoseUpdate Update, double ArrivedAt)> poses = new(64);
    private readonly Lock gate = new();
    private LiteNetManager? transport;
    private volatile LiteNetPeer? server;
    private volatile bool ended;
    private int pings;

    // Not on the thread pool, which a game may be keeping busy with its loading.
    public ServerLink(ServerAddress address) => InBackground(() => Open(address));

    /// <summary>Steps of the connection itself, which are queued in order with the server's messages.</summary>
    public enum Milestone
    {
        Connected,
        ClockSet,
    }

    public NetworkClock Clock { get; } = new();
    public int MessagesWaiting => inbox.Count;

    /// <summary>A milestone, a message, at the very end a <see cref="DisconnectCause"/>, or null.</summary>
    public object? Take() => inbox.TryDequeue(out var item) ? item : null;

    public bool TryTakePose(out (PoseUpdate Update, double ArrivedAt) pose)
    {
        lock (poses)
            return poses.TryDequeue(out pose);
    }

    public void Send(IMessage message)
    {
        server?.Send(message);
        server?.NetManager.TriggerUpdate();
    }

    public void Send(ReadOnlySpan<PoseUpdate> updates)
    {
        server?.Send(updates);
        server?.NetManager.TriggerUpdate();
    }

    public void Dispose() => End(DisconnectCause.ByClient);

    void ILiteNetEventListener.OnConnectionRequest(LiteConnectionRequest request) => request.RejectForce();

    void ILiteNetEventListener.OnPeerConnected(LiteNetPeer peer)
    {
        server = peer;
        Post(Milestone.Connected);
        AskTime();
    }

    void ILiteNetEventListener.OnPeerDisconnected(LiteNetPeer peer, DisconnectInfo info) => End(info.Reason switch
    {
        DisconnectReason.ConnectionFailed => DisconnectCause.Unreachable,
        DisconnectReason.RemoteConnectionClose => DisconnectCause.ServerStopped,
        DisconnectReason.ConnectionRejected
            when info.AdditionalData.GetRemainingBytesSpan() is [(byte)DisconnectCause.ServerFull] => DisconnectCause.ServerFull,
        DisconnectReason.ConnectionRejected or DisconnectReason.InvalidProtocol => DisconnectCause.WrongVersion,
        _ => DisconnectCause.TimedOut,
    });

    void ILiteNetEventListener.OnNetworkLatencyUpdate(LiteNetPeer peer, int latency)
    {
        if (++pings > MostPingsWithoutTime && Clock.SampleCount == 0)
            End(DisconnectCause.TimedOut);
        else if (pings % PingsPerTimeSample == 0)
            AskTime();
    }

    // Poses come from outside the connection, so the address is all that says they are the server's.
    void ILiteNetEventListener.OnNetworkReceiveUnconnected(IPEndPoint sender, NetPacketReader reader, UnconnectedMessageType type)
    {
        if (Wire.IsFromServer(sender, server))
            ReceivePoses(Wire.DecodePoses(reader.GetRemainingBytesSpan()));
    }

    void ILiteNetEventListener.OnNetworkReceive(LiteNetPeer peer, NetPacketReader reader, DeliveryMethod deliveryMethod)
    {
        switch (Wire.Decode(reader.GetRemainingBytesMemory()))
        {
            case null:
                End(DisconnectCause.BadMessage);
                break;
            case Closing closing:
                End(closing.Cause);
                break;
            case TimeReply reply:
                Clock.AddSample(reply.SentAt, reply.ServerTime);
                if (Clock.SampleCount == 1)
                    Post(Milestone.ClockSet);
                if (Clock.SampleCount < FirstTimeSamples)
                    AskTime();
                break;
            case var message when inbox.Count < MostMessagesWaiting:
                Post(message);
                break;
            default:
                End(DisconnectCause.TooSlow);
                break;
        }
    }

    private static void InBackground(ThreadStart work) =>
        new Thread(work) { Name = "Room connection", IsBackground = true }.Start();

    private void Open(ServerAddress address)
    {
        if (address.Resolve() is not { } endPoint)
        {
            End(DisconnectCause.UnknownHost);
            return;
        }

        lock (gate)
        {
            if (ended)
                return;
            transport = Wire.CreateTransport(this);
            transport.UnsyncedEvents = true;
            transport.UnconnectedMessagesEnabled = true;
            transport.ReconnectDelay = 100;
            transport.MaxConnectAttempts = Wire.TimeoutMilliseconds / transport.ReconnectDelay;

            // A game against its own machine opens no port to the outside, so no firewall asks about it.
            var local = IPAddress.IsLoopback(endPoint.Address) ? IPAddress.Loopback : IPAddress.Any;
            if (transport.Start(local, IPAddress.IPv6None, 0))
                transport.Connect(endPoint, Wire.Greeting);
            else
                End(DisconnectCause.Unreachable);
        }
    }

    private void AskTime() => Send(new TimeRequest(NetworkClock.Local));

    private void ReceivePoses(ReadOnlySpan<PoseUpdate> updates)
    {
        var now = Clock.Now;
        lock (poses)
        {
            foreach (ref readonly var update in updates)
            {
                if (poses.Count == MostPosesWaiting)
                    poses.Dequeue();
                poses.Enqueue((update, now));
            }
        }
    }

    private void Post(object item)
    {
        if (!ended)
            inbox.Enqueue(item);
    }

    private void End(DisconnectCause cause)
    {
        lock (gate)
        {
            if (ended)
                return;
            ended = true;
        }
        inbox.Enqueue(cause);

        // The goodbye goes now, in case the process is about to exit. Stopping waits for the transport's threads, and this
        // may be one of them.
        transport?.FirstPeer?.Disconnect();
        if (transport is not null)
            InBackground(transport.Stop);
    }
}
