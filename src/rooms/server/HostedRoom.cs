using LiteNetLib;
using Rooms.Protocol;

namespace Rooms.Server;

/// <summary>A connection's place in a room.</summary>
internal sealed record Member(HostedRoom Room, Connection Connection, int Actor, string Nickname)
{
    public PropertyTable Properties { get; } = [];

    public PlayerEntered Introduction => new(Actor, Nickname, Properties);
}

/// <summary>One room: who is in it, what they have written, and who may write what.</summary>
internal sealed class HostedRoom
{
    private readonly List<Member> members = [];
    private readonly PropertyTable properties = [];
    private readonly OrderedDictionary<long, SpawnView> views = [];
    private readonly byte maxPlayers;
    private readonly long number;
    private bool open = true;
    private int lastActor;

    public HostedRoom(CreateRoom request, long number)
    {
        (Name, Visible, maxPlayers, this.number) = (request.Name, request.Visible, request.MaxPlayers, number);
        properties.Apply(request.Properties);
    }

    public string Name { get; }
    public bool Visible { get; }
    public int PlayerCount => members.Count;

    /// <summary>Why nobody can join just now, or null.</summary>
    public JoinFailure? Obstacle => !open ? JoinFailure.RoomClosed : members.Count >= maxPlayers ? JoinFailure.RoomFull : null;

    // Members are in the order they came, so the master is whoever has been here longest.
    private int Master => members[0].Actor;

    /// <summary>For the log. A private room's name is its secret.</summary>
    public override string ToString() => Visible ? $"Room {number} \"{Name}\"" : $"Room {number} (private)";

    public void Add(Connection connection, string nickname)
    {
        var newcomer = connection.Member = new(this, connection, ++lastActor, nickname);
        Broadcast(newcomer.Introduction);
        members.Add(newcomer);

        foreach (var member in members)
            connection.Send(member.Introduction);
        connection.Send(new RoomJoined(Name, maxPlayers, Visible, properties, newcomer.Actor, Master));
        foreach (var view in views.Values)
            connection.Send(view);
    }

    public void Remove(Member member)
    {
        members.Remove(member);
        member.Connection.Member = null;
        foreach (var view in views.Values.Where(view => !view.BelongsToRoom && view.Creator == member.Actor).ToList())
            views.Remove(view.View);
        if (members.Count > 0)
            Broadcast(new PlayerLeft(member.Actor, Master));
    }

    /// <summary>Applies a room message and passes it on, or says why not.</summary>
    public Refusal? Handle(Member sender, IMessage message)
    {
        var refusal = message switch
        {
            SetRoomProperties write => sender.Actor == Master ? WriteRoom(write.Changes) : Refusal.NotMaster,
            SetPlayerProperties write when write.Actor == sender.Actor => Write(sender.Properties, write.Changes),
            RaiseEvent raised when raised.Actor == sender.Actor => null,
            SpawnView view when view.Creator == sender.Actor => Spawn(view),
            DespawnView despawn when Owns(sender, despawn.View) => Despawn(despawn.View),
            _ => Refusal.NotYours,
        };

        // An owner has already made or removed its own view. Everything else comes back to take its place in the order.
        if (refusal is null)
            Broadcast(message, except: message is SpawnView or DespawnView ? sender : null);
        return refusal;
    }

    /// <summary>A pose may overtake its view's arrival or outlive it, so a stray one is dropped in silence.</summary>
    public void Relay(Member sender, in PoseUpdate pose, PoseOutbox outbox, double now)
    {
        if (!Owns(sender, pose.View))
            return;
        foreach (var member in members)
        {
            if (member.Actor != sender.Actor)
                outbox.Add(member.Connection, pose, now);
        }
    }

    private bool Owns(Member member, long id) => views.TryGetValue(id, out var view) && view.Owner(Master) == member.Actor;

    private Refusal? WriteRoom(PropertyTable changes)
    {
        var refusal = Write(properties, changes);
        if (refusal is null)
            open = changes.Open ?? open;
        return refusal;
    }

    private static Refusal? Write(PropertyTable table, PropertyTable changes)
    {
        if (!table.HasSpaceFor(changes))
            return Refusal.TooManyProperties;
        table.Apply(changes);
        return null;
    }

    private Refusal? Spawn(SpawnView view)
    {
        if (view.Owner(Master) != view.Creator)
            return Refusal.NotMaster;
        if (views.Values.Count(view.SharesQuotaWith) >= Limits.Views)
            return Refusal.TooManyViews;
        return views.TryAdd(view.View, view) ? null : Refusal.DuplicateView;
    }

    private Refusal? Despawn(long id)
    {
        views.Remove(id);
        return null;
    }

    private void Broadcast(IMessage message, Member? except = null)
    {
        var bytes = Wire.Encode(message);
        foreach (var member in members)
        {
            if (member.Actor != except?.Actor)
                member.Connection.Peer.Send(bytes, DeliveryMethod.ReliableOrdered);
        }
    }
}
