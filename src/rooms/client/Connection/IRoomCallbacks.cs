namespace Rooms;

/// <summary>What a <see cref="RoomClient"/> reports, on the thread that polls it. Implement those that matter.</summary>
/// <remarks>The client's state has already changed when a callback runs.</remarks>
public interface IRoomCallbacks
{
    void OnConnected() { }

    /// <summary>Rooms can be joined and created: after connecting, and again after leaving a room.</summary>
    void OnConnectedToMaster() { }

    /// <summary>Also when a connection could not be made. Inside a room, <see cref="OnRoomLeft"/> comes first.</summary>
    void OnDisconnected(DisconnectCause cause) { }

    /// <summary>Followed by <see cref="OnRoomJoined"/>.</summary>
    void OnRoomCreated() { }

    void OnRoomCreationFailed(JoinFailure code, string message) { }

    void OnRoomJoined() { }

    void OnJoinFailed(JoinFailure code, string message) { }

    void OnRandomJoinFailed(JoinFailure code, string message) { }

    void OnRoomLeft() { }

    void OnPlayerEntered(Player player) { }

    void OnPlayerLeft(Player player) { }

    /// <summary>Follows the old master's <see cref="OnPlayerLeft"/>.</summary>
    void OnMasterSwitched(Player master) { }

    /// <summary>Every write, this client's too, even one that leaves the values as they were.</summary>
    void OnRoomPropertiesChanged(PropertyTable changes) { }

    /// <inheritdoc cref="OnRoomPropertiesChanged"/>
    void OnPlayerPropertiesChanged(Player player, PropertyTable changes) { }

    /// <summary>In one order for everyone, the sender too. The data is outside input: match it with a pattern.</summary>
    void OnRoomEvent(Player sender, byte code, object?[] data) { }

    /// <summary>Another client's view; this client's own are returned by <see cref="RoomClient.Spawn"/>.</summary>
    void OnViewSpawned(RoomView view) { }

    /// <summary>A view has gone other than by this client's <see cref="RoomClient.Despawn"/>.</summary>
    void OnViewRemoved(RoomView view) { }

    /// <summary>A view of the room has passed to the new master.</summary>
    void OnViewOwnerChanged(RoomView view) { }
}
