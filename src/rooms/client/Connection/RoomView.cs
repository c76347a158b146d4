using Rooms.Protocol;

namespace Rooms;

/// <summary>A thing that exists on every client of a room, and that its owner moves.</summary>
public sealed class RoomView
{
    internal RoomView(SpawnView spawn, Player owner) => (Spawn, Owner) = (spawn, owner);

    public long Id => Spawn.View;
    public string Template => Spawn.Template;

    /// <summary>What its creator sent along. This is outside input: match it with a pattern.</summary>
    public object?[] StartData => Spawn.Data;

    /// <summary>A view of the room is the master's, whoever that is. Any other leaves with its owner.</summary>
    public bool BelongsToRoom => Spawn.BelongsToRoom;

    public Player Owner { get; internal set; }
    public bool IsMine => Owner.IsLocal;

    /// <summary>What has been received from the owner.</summary>
    public PoseTrack Poses { get; } = new();

    internal SpawnView Spawn { get; }
}
