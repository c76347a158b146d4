using Rooms.Protocol;

namespace Rooms;

/// <summary>Where a <see cref="RoomClient"/> stands, as far as its callbacks have told.</summary>
public enum ClientState
{
    Disconnected,
    Connecting,

    /// <summary>Connected and in no room.</summary>
    Ready,
    Joining,
    InRoom,
    Leaving,
    Disconnecting,
}

/// <summary>A player's connection to a room server. For one thread; callbacks run inside <see cref="Poll"/>.</summary>
/// <remarks>
/// An operation returns false, and does nothing, when the state does not allow it: a connection can end at any moment. A
/// value that cannot be sent is the caller's mistake, and throws.
/// </remarks>
public sealed partial class RoomClient : IDisposable
{
    private ServerLink? link;
    private IMessage? joinRequest;
    private uint lastViewSerial;

    public ClientState State { get; private set; }
    public ServerAddress Server { get; private set; }
    public Player LocalPlayer { get; } = new(isLocal: true);

    /// <summary>Null outside a room.</summary>
    public Room? Room { get; private set; }

    public bool IsMaster => LocalPlayer.IsMaster;

    /// <summary>The name for the next room. It is cut to what the server accepts.</summary>
    public string Nickname
    {
        get;
        set
        {
            field = Limits.ToName(value);
            if (Room is null)
                LocalPlayer.Nickname = field;
        }
    } = "";

    /// <summary>Real seconds on the server's clock, the same on every client. 0 while not connected.</summary>
    public double NetworkTime => link?.Clock.Now ?? 0;

    /// <summary>Holds back everything incoming, from the next message on. Nothing is lost and the connection stays up.</summary>
    public bool IsQueuePaused { get; set; }

    public bool Connect(ServerAddress server)
    {
        // The old connection's callbacks have to come before the new one's.
        if (State == ClientState.Disconnecting && !polling)
            Poll();
        if (State != ClientState.Disconnected)
            return false;
        (Server, State, link) = (server, ClientState.Connecting, new(server));
        return true;
    }

    /// <summary>What is still queued is dropped. The next poll reports the end, even if the queue was paused.</summary>
    public void Disconnect()
    {
        if (State == ClientState.Disconnected)
            return;
        link!.Dispose();
        (State, IsQueuePaused) = (ClientState.Disconnecting, false);
    }

    public void Dispose() => Disconnect();

    /// <summary>Joins the fullest room that is visible, open and has a place.</summary>
    public bool JoinRandomRoom() => Join(new JoinRandomRoom(Nickname));

    public bool JoinRoom(string name) => Join(new JoinRoom(Nickname, name));

    public bool CreateRoom(string name, RoomOptions options) =>
        Join(new CreateRoom(Nickname, name, options.MaxPlayers, options.IsVisible, options.Properties));

    /// <summary>The room lasts until the server has answered, but nothing more is sent to it.</summary>
    public bool LeaveRoom()
    {
        if (!SendToRoom(new LeaveRoom()))
            return false;
        State = ClientState.Leaving;
        return true;
    }

    /// <summary>For the master only. The room's properties change when the server reports the write.</summary>
    public bool SetRoomProperties(PropertyTable changes)
    {
        if (!IsMaster || !SendToRoom(new SetRoomProperties(changes)))
            return false;
        if (changes.Open is { } open)
        {
            Room!.IsOpen = open;
            Room.OpenWritesUnderWay++;
        }
        return true;
    }

    /// <summary>For the master only. Reported as a change of the room property <see cref="PropertyTable.OpenKey"/>.</summary>
    public bool SetRoomOpen(bool open) => SetRoomProperties(new() { [PropertyTable.OpenKey] = open });

    /// <summary>Outside a room this only changes <see cref="LocalPlayer"/>, and no room will hear of it.</summary>
    public void SetPlayerProperties(PropertyTable changes)
    {
        if (!SendToRoom(new SetPlayerProperties(LocalPlayer.ActorNumber, changes)))
            LocalPlayer.Table.Apply(changes);
    }

    /// <summary>Tells everyone in the room, this client too. The data are of the kinds that a property can hold.</summary>
    public bool RaiseEvent(byte code, params object?[] data) => SendToRoom(new RaiseEvent(LocalPlayer.ActorNumber, code, data));

    /// <summary>Makes a view, here at once and on the others when they hear of it. Only the master makes the room's.</summary>
    public RoomView Spawn(string template, Pose pose, bool belongsToRoom = false, params object?[] startData)
    {
        var id = SpawnView.Id(LocalPlayer.ActorNumber, ++lastViewSerial);
        var spawn = new SpawnView(id, belongsToRoom, template, pose, startData);
        if (Room is null)
            throw new InvalidOperationException("A view can only be made inside a room");
        if (belongsToRoom && !IsMaster)
            throw new InvalidOperationException("Only the master can make a view that belongs to the room");
        if (!Room.HasSpaceFor(spawn))
            throw new InvalidOperationException($"An owner can have at most {Limits.Views} views");

        SendToRoom(spawn);
        return Room.Views[id] = new(spawn, LocalPlayer);
    }

    /// <summary>Removes one of this client's views everywhere.</summary>
    public bool Despawn(RoomView view) => Owns(view) && Room!.Views.Remove(view.Id) && SendToRoom(new DespawnView(view.Id));

    /// <summary>Tells the others, unreliably, where one of this client's views is now. Allocates nothing.</summary>
    public void SendPose(RoomView view, in Pose pose)
    {
        if (State == ClientState.InRoom && Owns(view))
            link!.Send([new PoseUpdate(view.Id, NetworkTime, pose)]);
    }

    // Ids start again in every room, so it has to be the very same view.
    private bool Owns(RoomView view) => view.IsMine && Room?.Views.GetValueOrDefault(view.Id) == view;

    private bool Join(IMessage request)
    {
        if (!Send(request, ClientState.Ready))
            return false;
        (State, joinRequest) = (ClientState.Joining, request);
        return true;
    }

    private bool SendToRoom(IMessage message) => Send(message, ClientState.InRoom);

    private bool Send(IMessage message, ClientState needed)
    {
        if (!message.IsValid())
            throw new ArgumentException($"{message.GetType().Name} holds a value of a kind or size that cannot be sent");
        if (State == needed)
            link!.Send(message);
        return State == needed;
    }
}
