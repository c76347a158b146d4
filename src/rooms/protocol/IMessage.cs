using MessagePack;

namespace Rooms.Protocol;

/// <summary>Something sent reliably and in order. A change to any message needs a new <see cref="Wire.Version"/>.</summary>
[Union(0, typeof(TimeRequest))]
[Union(1, typeof(JoinRandomRoom))]
[Union(2, typeof(JoinRoom))]
[Union(3, typeof(CreateRoom))]
[Union(4, typeof(LeaveRoom))]
[Union(5, typeof(SetRoomProperties))]
[Union(6, typeof(SetPlayerProperties))]
[Union(7, typeof(RaiseEvent))]
[Union(8, typeof(SpawnView))]
[Union(9, typeof(DespawnView))]
[Union(20, typeof(TimeReply))]
[Union(21, typeof(JoinFailed))]
[Union(22, typeof(RoomJoined))]
[Union(23, typeof(RoomLeft))]
[Union(24, typeof(PlayerEntered))]
[Union(25, typeof(PlayerLeft))]
[Union(26, typeof(Refused))]
[Union(27, typeof(Closing))]
public interface IMessage
{
    /// <summary>Whether every field is present and within <see cref="Limits"/>; decoding alone promises neither.</summary>
    bool IsValid() => true;
}
