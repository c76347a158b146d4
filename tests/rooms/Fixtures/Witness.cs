namespace Rooms.Tests;

/// <summary>Writes down a client's callbacks, one short line each.</summary>
public sealed class Witness : IRoomCallbacks
{
    public List<string> Lines { get; } = [];

    /// <summary>Runs inside the callback, after its line has been written.</summary>
    public Action<string>? Reaction { get; set; }

    public void OnConnected() => Note("connected");
    public void OnConnectedToMaster() => Note("ready");
    public void OnDisconnected(DisconnectCause cause) => Note($"disconnected {cause}");
    public void OnRoomCreated() => Note("created");
    public void OnRoomCreationFailed(JoinFailure code, string message) => Note($"creation failed {code}");
    public void OnRoomJoined() => Note("joined");
    public void OnJoinFailed(JoinFailure code, string message) => Note($"join failed {code}");
    public void OnRandomJoinFailed(JoinFailure code, string message) => Note($"random join failed {code}");
    public void OnRoomLeft() => Note("left");
    public void OnPlayerEntered(Player player) => Note($"{player.ActorNumber} entered");
    public void OnPlayerLeft(Player player) => Note($"{player.ActorNumber} left");
    public void OnMasterSwitched(Player master) => Note($"{master.ActorNumber} is master");
    public void OnRoomPropertiesChanged(PropertyTable changes) => Note($"room {Show(changes)}");
    public void OnPlayerPropertiesChanged(Player player, PropertyTable changes) => Note($"{player.ActorNumber} {Show(changes)}");
    public void OnRoomEvent(Player sender, byte code, object?[] data) =>
        Note($"{sender.ActorNumber} event {code} {string.Join(' ', data)}");
    public void OnViewSpawned(RoomView view) => Note($"spawned {view.Template}");
    public void OnViewRemoved(RoomView view) => Note($"removed {view.Template}");
    public void OnViewOwnerChanged(RoomView view) => Note($"{view.Template} passed to {view.Owner.ActorNumber}");

    private static string Show(PropertyTable changes) =>
        string.Join(' ', changes.Select(change => $"{change.Key}={change.Value}"));

    private void Note(string line)
    {
        Lines.Add(line.TrimEnd());
        Reaction?.Invoke(Lines[^1]);
    }
}
