/*
 * Carries what clients send from the transport to the rooms. Listener finds the Connection in the
 * peer's Tag and passes each packet to Receive, which splits them by delivery method. Unreliable
 * packets hold poses, which are relayed or dropped without an answer; reliable ordered ones hold
 * messages, which Handle answers itself or gives to the matchmaker or the member's room. A message
 * that cannot be decoded or handled ends in Dismiss.
 */
using LiteNetLib;
using Rooms.Protocol;

namespace Rooms.Server;

public sealed partial class RoomServer
{
    /// <summary>
    /// A message costs 1, and 1 more for each full 128 bytes: 127 bytes cost 1, 128 cost 2 and 300
    /// cost 3.
    /// </summary>
    private const int BytesPerMessageCost = 128;

    private void Receive(Connection connection, ReadOnlyMemory<byte> bytes, DeliveryMethod method)
    {
        if (method == DeliveryMethod.Unreliable)
            ReceivePoses(connection, Wire.DecodePoses(bytes.Span));
        else if (!connection.Messages.TrySpend(Now, 1 + bytes.Length / BytesPerMessageCost))
            Dismiss(connection, DisconnectCause.TooManyMessages);
        else
            Handle(connection, method == DeliveryMethod.ReliableOrdered ? Wire.Decode(bytes) : null);
    }

    private void ReceivePoses(Connection connection, ReadOnlySpan<PoseUpdate> poses)
    {
        if (poses.IsEmpty)
            Dismiss(connection, DisconnectCause.BadMessage);
        // For 0.2 s after this Run sleeps only 1 ms a pass, so that poses are passed on quickly.
        var now = posesHeardAt = Now;
        // A datagram's poses are paid for together or dropped together. An empty one stops here
        // too, since Dismiss has taken the connection out of its room.
        if (connection.Member is not { } member || !connection.Poses.TrySpend(now, poses.Length))
            return;
        foreach (ref readonly var pose in poses)
        {
            if (pose.IsValid())
                member.Room.Relay(member, pose, outbox, now);
        }
    }

    private void Handle(Connection connection, IMessage? message)
    {
        switch (message)
        {
            case TimeRequest request:
                connection.Send(new TimeReply(request.SentAt, Now));
                break;
            case JoinRandomRoom or JoinRoom or CreateRoom:
                // Success needs no answer here, as HostedRoom.Add has already sent RoomJoined.
                if (Enter(connection, message) is { } failure)
                    connection.Send(new JoinFailed(failure));
                break;
            case LeaveRoom when connection.Member is not null:
                matchmaker.Leave(connection);
                connection.Send(new RoomLeft());
                break;
            // LeaveRoom gets this far only outside a room, and is then refused with NotInRoom.
            case LeaveRoom or SetRoomProperties or SetPlayerProperties or RaiseEvent or SpawnView or DespawnView:
                if ((connection.Member is { } member ? member.Room.Handle(member, message) : Refusal.NotInRoom) is { } refusal)
                    connection.Send(new Refused(refusal));
                break;
            // Also takes null, which Receive passes for any delivery method but the two in use.
            default:
                Dismiss(connection, DisconnectCause.BadMessage);
                break;
        }
    }

    private JoinFailure? Enter(Connection connection, IMessage message) => message switch
    {
        _ when connection.Member is not null => JoinFailure.AlreadyInRoom,
        JoinRoom request => matchmaker.Join(connection, request, Now),
        CreateRoom request => matchmaker.Create(connection, request, Now),
        _ => matchmaker.JoinRandom(connection, (JoinRandomRoom)message),
    };

    private sealed class Listener(RoomServer server) : ILiteNetEventListener
    {
        public void OnConnectionRequest(LiteConnectionRequest request) => server.Admit(request);

        public void OnPeerConnected(LiteNetPeer peer) { }

        public void OnPeerDisconnected(LiteNetPeer peer, DisconnectInfo disconnectInfo)
        {
            if (peer.Tag is Connection connection)
                server.Forget(connection);
        }

        public void OnNetworkReceive(LiteNetPeer peer, NetPacketReader reader, DeliveryMethod deliveryMethod)
        {
            // A dismissed connection stays open for its farewell, and what it still sends in that
            // time is ignored.
            if (peer.Tag is not Connection { CutOffAt: null } connection)
                return;
            try
            {
                server.Receive(connection, reader.GetRemainingBytesMemory(), deliveryMethod);
            }
            catch (Exception error)
            {
                // The transport would swallow it, and leave the client waiting for an answer.
                server.log($"Failed to handle a message: {error}");
                server.Dismiss(connection, DisconnectCause.BadMessage);
            }
        }
    }
}
