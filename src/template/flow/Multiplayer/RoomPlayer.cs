using Rooms;
using static Template.TemplateGameManager;

namespace Template;

/// <summary>One seat of a game: a player's, a bot's, or that of a player who has left.</summary>
public sealed class RoomPlayer : IRoomCallbacks, IDisposable
{
    private object? tagObject;

    public RoomPlayer(
        int playerIndex, int actorNumber, RoomConfiguration.Side side, bool disconnected, string? disconnectedPlayerName)
    {
        (PlayerIndex, ActorNumber, Side) = (playerIndex, actorNumber, side);
        (Disconnected, DisconnectedPlayerName) = (disconnected, disconnectedPlayerName ?? "");
        if (!disconnected)
            Player = RoomNetwork.Client.Room?.FindPlayer(actorNumber);
        RoomNetwork.Client.AddCallbackTarget(this);
    }

    /// <summary>One-shot: the seat's player has been seen in the room.</summary>
    public event Action? HasEnteredRoom;

    /// <summary>One-shot: the player's "Ready" has been seen true.</summary>
    public event Action? HasBecomeReady;

    /// <summary>One-shot: the player's "Start" has been seen true.</summary>
    public event Action? HasStarted;

    /// <summary>One-shot: the player left before being ready. Its subscribers are dropped once the player is.</summary>
    public event Action? ReadyHasFailed;

    /// <summary>One-shot: the player left before starting. Its subscribers are dropped once the player has started.</summary>
    public event Action? StartHasFailed;

    public event Action? HasDisconnected;

    /// <summary>Negative for a bot.</summary>
    public int ActorNumber { get; }

    /// <summary>From 0, and the same on every client.</summary>
    public int PlayerIndex { get; }

    public RoomConfiguration.Side Side { get; }
    public string DisconnectedPlayerName { get; }

    /// <summary>Null for a bot, and for a player not seen in the room since the seats were given out.</summary>
    public Player? Player { get; private set; }

    public bool Ready { get; private set; }
    public bool Started { get; private set; }

    /// <summary>A bot, or a player who has left.</summary>
    public bool Disconnected { get; private set; }

    public bool Local => Player is { IsLocal: true };
    public bool MasterClient => Player is { IsMaster: true };

    /// <summary>Outside input: show it literally.</summary>
    public string Name => Player?.Nickname ?? DisconnectedPlayerName;

    /// <summary>For the game's own use.</summary>
    public object? TagObject
    {
        get => Player is null ? tagObject : Player.TagObject;
        set
        {
            if (Player is null)
                tagObject = value;
            else
                Player.TagObject = value;
        }
    }

    public void RegisterEnteredRoomAction(Action action) => OneShot.Register(ref HasEnteredRoom, action, Player is not null);

    public void RegisterReadyAction(Action action) => OneShot.Register(ref HasBecomeReady, action, Ready);

    public void RegisterStartedAction(Action action) => OneShot.Register(ref HasStarted, action, Started);

    public void RegisterReadyFailedAction(Action action) => OneShot.Register(ref ReadyHasFailed, action, Disconnected);

    public void RegisterStartFailedAction(Action action) => OneShot.Register(ref StartHasFailed, action, Disconnected);

    public void Dispose() => RoomNetwork.Client.RemoveCallbackTarget(this);

    void IRoomCallbacks.OnPlayerEntered(Player player)
    {
        if (Player is not null || player.ActorNumber != ActorNumber)
            return;

        Player = player;
        OneShot.Raise(ref HasEnteredRoom);
    }

    void IRoomCallbacks.OnPlayerLeft(Player player)
    {
        if (player.ActorNumber != ActorNumber)
            return;

        Disconnected = true;
        HasDisconnected?.Invoke();
        if (!Ready)
            OneShot.Raise(ref ReadyHasFailed);
        if (!Started)
            OneShot.Raise(ref StartHasFailed);
    }

    void IRoomCallbacks.OnPlayerPropertiesChanged(Player player, PropertyTable changes)
    {
        if (player != Player)
            return;

        foreach (var (key, value) in changes)
        {
            switch (ParseSignal(key), value)
            {
                case (Signal.Ready, true):
                    (Ready, ReadyHasFailed) = (true, null);
                    OneShot.Raise(ref HasBecomeReady);
                    break;
                case (Signal.Start, true):
                    (Started, StartHasFailed) = (true, null);
                    OneShot.Raise(ref HasStarted);
                    break;
            }
        }
    }
}
