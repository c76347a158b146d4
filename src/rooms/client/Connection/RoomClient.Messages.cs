/*
 * Turns each item that Poll takes from the link into a change of the client's state, then tells
 * the callback targets. Handle deals with the connection's own steps and passes server messages on
 * by state: while joining they build up a room, and after that they change the one held in Room.
 * Enter, Exit and End move the client into a room, out of it and off the connection. State is
 * changed before callbacks are raised, because a callback may call back into the client and act on
 * what it finds.
 */
using Rooms.Protocol;

namespace Rooms;

// The server is not trusted either: a message that does not fit the state is ignored.
public sealed partial class RoomClient
{
    /// <summary>
    /// Players announced while joining. Sorting by actor number gives Enter its player list in
    /// ascending order, which the newcomer check in HandleInRoom relies on.
    /// </summary>
    private readonly SortedList<int, PlayerEntered> introductions = [];

    private void Handle(object? item)
    {
        switch (item)
        {
            case ServerLink.Milestone.Connected:
                Raise(target => target.OnConnected());
                break;
            case ServerLink.Milestone.ClockSet:
                // Joining becomes possible only here, not at Connected, so NetworkTime already has
                // a sample by the time a room is entered.
                State = ClientState.Ready;
                Raise(target => target.OnConnectedToMaster());
                break;
            case DisconnectCause cause:
                End(cause);
                break;
            case IMessage message when State == ClientState.Joining:
                HandleWhileJoining(message);
                break;
            // Room stays set while State is Leaving, so the room's messages still apply until
            // RoomLeft arrives.
            case IMessage message when Room is { } room:
                HandleInRoom(room, message);
                break;
        }
    }

    private void HandleWhileJoining(IMessage message)
    {
        switch (message)
        {
            case PlayerEntered entered when introductions.Count < Limits.Players:
                introductions[entered.Actor] = entered;
                break;
            case RoomJoined joined:
                Enter(joined);
                break;
            case JoinFailed { Code: var code }:
                State = ClientState.Ready;
                Raise(joinRequest switch
                {
                    Protocol.CreateRoom => target => target.OnRoomCreationFailed(code, code.Describe()),
                    Protocol.JoinRoom => target => target.OnJoinFailed(code, code.Describe()),
                    _ => target => target.OnRandomJoinFailed(code, code.Describe()),
                });
                break;
        }
    }

    private void HandleInRoom(Room room, IMessage message)
    {
        switch (message)
        {
            // Numbers must rise, which keeps the list sorted and rules out duplicates: after
            // players 1 and 3, a 3 or a 2 is ignored and a 4 is added. The list is never empty,
            // since PlayerLeft cannot remove the local player.
            case PlayerEntered entered when room.PlayerCount < Limits.Players && entered.Actor > room.PlayerList[^1].ActorNumber:
                var newcomer = Introduce(new(isLocal: false), entered);
                room.PlayerList.Add(newcomer);
                Raise(target => target.OnPlayerEntered(newcomer));
                break;
            case PlayerLeft left when left.Actor != left.Master
                && room.FindPlayer(left.Actor) is { IsLocal: false } leaver && room.FindPlayer(left.Master) is { } master:
                RemovePlayer(room, leaver, master);
                break;
            case SetRoomProperties { Changes: var changes } when room.Table.HasSpaceFor(changes):
                room.Table.Apply(changes);
                ApplyOpenFlag(room, changes);
                Raise(target => target.OnRoomPropertiesChanged(changes));
                break;
            case SetPlayerProperties write when room.FindPlayer(write.Actor) is { } writer
                && writer.Table.HasSpaceFor(write.Changes):
                writer.Table.Apply(write.Changes);
                Raise(target => target.OnPlayerPropertiesChanged(writer, write.Changes));
                break;
            case RaiseEvent raised when room.FindPlayer(raised.Actor) is { } sender:
                Raise(target => target.OnRoomEvent(sender, raised.Code, raised.Data));
                break;
            // This client's own views are skipped because Spawn has already added them.
            case SpawnView spawn when room.FindPlayer(spawn.Owner(room.Master.ActorNumber)) is { IsLocal: false } owner:
                AddView(room, new(spawn, owner));
                break;
            case DespawnView despawn when room.Views.Remove(despawn.View, out var view):
                Raise(target => target.OnViewRemoved(view));
                break;
            case Refused refused:
                Refused?.Invoke(refused.Reason);
                break;
            case RoomLeft:
                State = ClientState.Ready;
                Exit(room);
                // A callback raised by Exit may have joined another room or disconnected, and then
                // the announcement would no longer be true.
                if (State == ClientState.Ready)
                    Raise(target => target.OnConnectedToMaster());
                break;
        }
    }

    private static Player Introduce(Player player, PlayerEntered entered)
    {
        (player.ActorNumber, player.Nickname, player.Table) = (entered.Actor, entered.Nickname, entered.Properties);
        return player;
    }

    // While the master has later writes under way, the report of an earlier one is already out of date.
    private static void ApplyOpenFlag(Room room, PropertyTable changes)
    {
        if (changes.Open is not { } open)
            return;
        // If the master closes and then reopens the room, two writes are under way. The report of
        // the close lowers the count to 1 and is passed over; the report of the reopening brings
        // it to 0 and is applied. On other clients the count is already 0, so each report applies.
        room.OpenWritesUnderWay = Math.Max(0, room.OpenWritesUnderWay - 1);
        if (room.OpenWritesUnderWay == 0)
            room.IsOpen = open;
    }

    private void Enter(RoomJoined joined)
    {
        // Without both introductions there would be no local player or no master to elect.
        if (!introductions.ContainsKey(joined.Actor) || !introductions.ContainsKey(joined.Master))
        {
            End(DisconnectCause.BadMessage);
            return;
        }

        var players = introductions.Values.Select(entered =>
            Introduce(entered.Actor == joined.Actor ? LocalPlayer : new(isLocal: false), entered));
        Room = new(joined, [.. players]);
        introductions.Clear();
        Room.Elect(Room.FindPlayer(joined.Master)!);
        State = ClientState.InRoom;
        if (joinRequest is CreateRoom)
            Raise(target => target.OnRoomCreated());
        Raise(target => target.OnRoomJoined());
    }

    private void AddView(Room room, RoomView view)
    {
        if (room.HasSpaceFor(view.Spawn) && room.Views.TryAdd(view.Id, view))
            Raise(target => target.OnViewSpawned(view));
    }

    private void RemovePlayer(Room room, Player leaver, Player master)
    {
        // Has to be read before Elect, which overwrites the flag.
        var switched = !master.IsMaster;
        room.Elect(master);
        room.PlayerList.Remove(leaver);

        // ToLookup takes its copy now, so the loops below can change owners and remove views
        // without disturbing it.
        var orphans = room.Views.Values.Where(view => view.Owner == leaver).ToLookup(view => view.BelongsToRoom);
        foreach (var view in orphans[true])
            view.Owner = master;
        foreach (var view in orphans[false])
            room.Views.Remove(view.Id);

        foreach (var view in orphans[false])
            Raise(target => target.OnViewRemoved(view));
        foreach (var view in orphans[true])
            Raise(target => target.OnViewOwnerChanged(view));
        Raise(target => target.OnPlayerLeft(leaver));
        if (switched)
            Raise(target => target.OnMasterSwitched(master));
    }

    private void Exit(Room room)
    {
        // Cleared first, so that a callback cannot spawn or despawn in this room while its views
        // are being walked.
        Room = null;
        (LocalPlayer.ActorNumber, LocalPlayer.Nickname, LocalPlayer.IsMaster, LocalPlayer.Table) = (0, Nickname, false, []);
        foreach (var view in room.Views.Values)
            Raise(target => target.OnViewRemoved(view));
        Raise(target => target.OnRoomLeft());
    }

    /// <summary>
    /// Reached from a queued cause, a bad join or Poll after Disconnect; disposing a link that has
    /// already ended does nothing. Disconnecting makes Connect return false during Exit's
    /// callbacks. Only once the state is Disconnected and the link null can OnDisconnected start a
    /// new connection.
    /// </summary>
    private void End(DisconnectCause cause)
    {
        link!.Dispose();
        introductions.Clear();
        State = ClientState.Disconnecting;
        if (Room is { } room)
            Exit(room);
        (State, link) = (ClientState.Disconnected, null);
        Raise(target => target.OnDisconnected(cause));
    }
}
