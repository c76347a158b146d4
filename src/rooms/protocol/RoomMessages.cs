using MessagePack;

namespace Rooms.Protocol;

// What a player says to the room. The server checks the right to say it and passes it on unchanged.

[MessagePackObject]
public sealed record SetRoomProperties([property: Key(0)] PropertyTable Changes) : IMessage
{
    public bool IsValid() => PropertyTable.IsValid(Changes, mayHoldOpenFlag: true);
}

[MessagePackObject]
public sealed record SetPlayerProperties([property: Key(0)] int Actor, [property: Key(1)] PropertyTable Changes) : IMessage
{
    public bool IsValid() => PropertyTable.IsValid(Changes);
}

[MessagePackObject]
public sealed record RaiseEvent(
    [property: Key(0)] int Actor,
    [property: Key(1)] byte Code,
    [property: Key(2)] object?[] Data) : IMessage
{
    public bool IsValid() => Limits.AreValues(Data);
}

[MessagePackObject]
public sealed record SpawnView(
    [property: Key(0)] long View,
    [property: Key(1)] bool BelongsToRoom,
    [property: Key(2)] string Template,
    [property: Key(3)] Pose Pose,
    [property: Key(4)] object?[] Data) : IMessage
{
    /// <summary>A view's id begins with its creator's actor number, so a client need not ask the server for one.</summary>
    public static long Id(int creator, uint serial) => ((long)creator << 32) | serial;

    [IgnoreMember]
    public int Creator => (int)(View >> 32);

    /// <summary>The actor who may move and remove the view.</summary>
    public int Owner(int master) => BelongsToRoom ? master : Creator;

    /// <summary>Whether the two count towards the same <see cref="Limits.Views"/>.</summary>
    public bool SharesQuotaWith(SpawnView other) =>
        BelongsToRoom == other.BelongsToRoom && (BelongsToRoom || Creator == other.Creator);

    public bool IsValid() => Limits.IsName(Template) && Pose.IsValid() && Limits.AreValues(Data);
}

[MessagePackObject]
public sealed record DespawnView([property: Key(0)] long View) : IMessage;
