using Rooms.Protocol;

namespace Rooms;

/// <summary>The shape of a room to be created.</summary>
public sealed record RoomOptions
{
    public byte MaxPlayers { get; set; } = Limits.Players;

    /// <summary>An invisible room is joined only by name.</summary>
    public bool IsVisible { get; set; } = true;

    public PropertyTable Properties { get; set; } = [];
}

/// <summary>The room that a client is in.</summary>
public sealed class Room
{
    internal Room(RoomJoined joined, List<Player> players)
    {
        (Name, MaxPlayers, IsVisible, Table) = (joined.Name, joined.MaxPlayers, joined.Visible, joined.Properties);
        PlayerList = players;
    }

    public string Name { get; }
    public byte MaxPlayers { get; }
    public bool IsVisible { get; }

    /// <summary>On the master this follows its own writes at once, so that a room that is closing is not closed twice.</summary>
    public bool IsOpen { get; internal set; } = true;

    /// <summary>As last reported by the server.</summary>
    public IReadOnlyDictionary<object, object?> Properties => Table;

    /// <summary>By ascending actor number.</summary>
    public IReadOnlyList<Player> Players => PlayerList;

    public int PlayerCount => PlayerList.Count;
    public Player Master => PlayerList.First(player => player.IsMaster);

    internal PropertyTable Table { get; }
    internal List<Player> PlayerList { get; }
    internal Dictionary<long, RoomView> Views { get; } = [];
    internal int OpenWritesUnderWay { get; set; }

    public Player? FindPlayer(int actorNumber) => PlayerList.Find(player => player.ActorNumber == actorNumber);

    internal bool HasSpaceFor(SpawnView spawn) => Views.Values.Count(view => view.Spawn.SharesQuotaWith(spawn)) < Limits.Views;

    internal void Elect(Player master)
    {
        foreach (var player in PlayerList)
            player.IsMaster = player == master;
    }
}
