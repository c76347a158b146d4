/*
 * Speaks the room protocol over a transport in manual mode, so network work happens only when the
 * caller asks for it. The constructor begins connecting, and the caller then alternates Read,
 * which runs the listener callbacks on its own thread, with Flush, which sends. Messages on the
 * connection are kept and also update the actor number and the dismissal, while poses arrive
 * outside it and go to the event.
 */
using System.Diagnostics;
using System.Net;
using LiteNetLib;
using Rooms;
using Rooms.Protocol;

namespace TestSupport;

/// <summary>A connection to a room server with no manners and no threads: it can misbehave, or come by the thousand.</summary>
public sealed class WireClient : ILiteNetEventListener, IDisposable
{
    private readonly LiteNetManager transport;
    private long flushedAt = Stopwatch.GetTimestamp();

    public WireClient(ServerAddress server, byte[]? greeting = null)
    {
        transport = Wire.CreateTransport(this);
        // Keeps the client from giving up by itself when the test seldom reads or flushes.
        transport.DisconnectTimeout = transport.MaxConnectAttempts = int.MaxValue;
        transport.MaxFragmentsCount = ushort.MaxValue;
        // Poses come as unconnected datagrams, which the transport would otherwise drop.
        transport.UnconnectedMessagesEnabled = true;
        transport.StartInManualMode(IPAddress.Loopback, IPAddress.IPv6None, 0);
        Peer = transport.Connect(server.Resolve(), greeting ?? Wire.Greeting);
    }

    public event Action<PoseUpdate>? PoseReceived;

    public LiteNetPeer Peer { get; }
    public bool IsConnected => Peer.ConnectionState == ConnectionState.Connected;
    public List<IMessage> Received { get; } = [];

    /// <summary>Why the server refused or ended the connection.</summary>
    public DisconnectCause? Dismissal { get; private set; }

    /// <summary>The actor number in the room last joined, or 0.</summary>
    public int Actor { get; private set; }

    public void Send(IMessage message) => Peer.Send(message);

    public void Read() => transport.PollEvents();

    /// <summary>Sends what is queued, and keeps the connection alive.</summary>
    public void Flush()
    {
        var now = Stopwatch.GetTimestamp();
        // The transport has no timer of its own here, so it must be told the milliseconds since
        // the last flush. One reading of the clock serves both as end and as next start, so no
        // time is lost between.
        transport.ManualUpdate((float)Stopwatch.GetElapsedTime(flushedAt, now).TotalMilliseconds);
        flushedAt = now;
    }

    public void Dispose() => transport.Stop();

    void ILiteNetEventListener.OnConnectionRequest(LiteConnectionRequest request) => request.RejectForce();

    void ILiteNetEventListener.OnPeerConnected(LiteNetPeer peer) { }

    /// <summary>
    /// The first cause stays, so one given in a Closing message is not overwritten by the
    /// disconnection that follows. A rejection carries its cause as one byte.
    /// </summary>
    void ILiteNetEventListener.OnPeerDisconnected(LiteNetPeer peer, DisconnectInfo disconnectInfo) =>
        Dismissal ??= disconnectInfo.Reason == DisconnectReason.ConnectionRejected
            ? (DisconnectCause)disconnectInfo.AdditionalData.GetByte()
            : DisconnectCause.TimedOut;

    void ILiteNetEventListener.OnNetworkReceiveUnconnected(IPEndPoint sender, NetPacketReader reader, UnconnectedMessageType type)
    {
        // Unconnected datagrams can come from any sender, so others than the server are ignored.
        if (!Wire.IsFromServer(sender, Peer))
            return;
        foreach (var pose in Wire.DecodePoses(reader.GetRemainingBytesSpan()))
            PoseReceived?.Invoke(pose);
    }

    void ILiteNetEventListener.OnNetworkReceive(LiteNetPeer peer, NetPacketReader reader, DeliveryMethod deliveryMethod)
    {
        var message = Wire.Decode(reader.GetRemainingBytesMemory());
        Received.Add(message!);
        // Messages other than RoomJoined leave the number as it was.
        Actor = (message as RoomJoined)?.Actor ?? Actor;
        Dismissal ??= (message as Closing)?.Cause;
    }
}
