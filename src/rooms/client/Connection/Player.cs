namespace Rooms;

/// <summary>Someone in a room. Each is one object for as long as they stay; the local player is always the same object.</summary>
public sealed class Player
{
    internal Player(bool isLocal) => IsLocal = isLocal;

    /// <summary>From 1 in order of arrival, and never used again in the room. 0 for the local player outside a room.</summary>
    public int ActorNumber { get; internal set; }

    public string Nickname { get; internal set; } = "";
    public bool IsLocal { get; }
    public bool IsMaster { get; internal set; }

    /// <summary>As last reported by the server.</summary>
    public IReadOnlyDictionary<object, object?> Properties => Table;

    /// <summary>For the game's own use; never sent.</summary>
    public object? TagObject { get; set; }

    internal PropertyTable Table { get; set; } = [];

    public override string ToString() => $"#{ActorNumber} {Nickname}";
}
