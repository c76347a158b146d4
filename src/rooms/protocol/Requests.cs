using MessagePack;

namespace Rooms.Protocol;

// What a client asks of the server. A bad room name or size is not malformed: it is answered with JoinFailed.

[MessagePackObject]
public sealed record TimeRequest([property: Key(0)] double SentAt) : IMessage;

[MessagePackObject]
public sealed record JoinRandomRoom([property: Key(0)] string Nickname) : IMessage
{
    public bool IsValid() => Limits.IsName(Nickname);
}

[MessagePackObject]
public sealed record JoinRoom([property: Key(0)] string Nickname, [property: Key(1)] string Name) : IMessage
{
    public bool IsValid() => Limits.IsName(Nickname) && Name is not null;
}

[MessagePackObject]
public sealed record CreateRoom(
    [property: Key(0)] string Nickname,
    [property: Key(1)] string Name,
    [property: Key(2)] byte MaxPlayers,
    [property: Key(3)] bool Visible,
    [property: Key(4)] PropertyTable Properties) : IMessage
{
    public bool IsValid() => Limits.IsName(Nickname) && Name is not null && PropertyTable.IsValid(Properties);
}

[MessagePackObject]
public sealed record LeaveRoom : IMessage;
