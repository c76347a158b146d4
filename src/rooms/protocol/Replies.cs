using MessagePack;

namespace Rooms.Protocol;

// What only the server says.

[MessagePackObject]
public sealed record TimeReply([property: Key(0)] double SentAt, [property: Key(1)] double ServerTime) : IMessage
{
    public bool IsValid() => double.IsFinite(SentAt) && double.IsFinite(ServerTime);
}

[MessagePackObject]
public sealed record JoinFailed([property: Key(0)] JoinFailure Code) : IMessage;

/// <summary>Comes after a <see cref="PlayerEntered"/> for each player, the newcomer too, and before the room's views.</summary>
[MessagePackObject]
public sealed record RoomJoined(
    [property: Key(0)] string Name,
    [property: Key(1)] byte MaxPlayers,
    [property: Key(2)] bool Visible,
    [property: Key(3)] PropertyTable Properties,
    [property: Key(4)] int Actor,
    [property: Key(5)] int Master) : IMessage
{
    public bool IsValid() => Limits.IsName(Name) && PropertyTable.IsValid(Properties);
}

[MessagePackObject]
public sealed record RoomLeft : IMessage;

[MessagePackObject]
public sealed record PlayerEntered(
    [property: Key(0)] int Actor,
    [property: Key(1)] string Nickname,
    [property: Key(2)] PropertyTable Properties) : IMessage
{
    public bool IsValid() => Actor > 0 && Limits.IsName(Nickname) && PropertyTable.IsValid(Properties);
}

/// <summary>Names the master from now on. The player's own views have gone too.</summary>
[MessagePackObject]
public sealed record PlayerLeft([property: Key(0)] int Actor, [property: Key(1)] int Master) : IMessage;

/// <summary>A room message had no effect; the connection goes on.</summary>
[MessagePackObject]
public sealed record Refused([property: Key(0)] Refusal Reason) : IMessage;

/// <summary>The last message of a connection.</summary>
[MessagePackObject]
public sealed record Closing([property: Key(0)] DisconnectCause Cause) : IMessage
{
    // A client does not reconnect after its own request, so a server must not be able to claim one.
    public bool IsValid() => Cause != DisconnectCause.ByClient && Enum.IsDefined(Cause);
}

/// <summary>Why a room message was refused.</summary>
public enum Refusal : byte
{
    NotInRoom,
    NotMaster,
    NotYours,
    TooManyProperties,
    TooManyViews,
    DuplicateView,
}
