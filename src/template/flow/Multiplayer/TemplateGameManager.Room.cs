using Rooms;

namespace Template;

// A room's cycle: open, closed, seated, ready, delay, game, started, and by the stop mode perhaps open again.
public abstract partial class TemplateGameManager
{
    /// <summary>On the master, the players who are still marked ready from the last seating, and keep the room closed.</summary>
    private readonly HashSet<Player> reopenBlockingPlayerSet = [];

    private Routine? signalGameCoroutine;
    private double gameStartTime;
    private bool roomClosed;
    private bool roomReady;

    /// <summary>From the room's signal of the game to that of its end.</summary>
    private bool gameActive;

    public event Action? RoomHasClosed;
    public event Action? RoomHasOpened;
    public event Action<bool>? RoomReadyHasChanged;
    public event Action? SignalGameDelayedHasStarted;

    /// <summary>The start delay has run out, or has been cut short.</summary>
    public event Action? SignalGameDelayedHasEnded;

    /// <summary>The game's scene stays until every subscriber has called the action. The seats are cleared meanwhile.</summary>
    public event Action<Action>? GameHasFinished;

    /// <summary>Subscribers hear it once, and go with the game's scene.</summary>
    public event Action? HasBecomeMasterClient;

    /// <summary>Every seat has started. Subscribers hear it once, and go with the game's scene.</summary>
    public event Action? RoomHasStarted;

    /// <summary>Whether the lobby is in its private-room mode.</summary>
    public bool CustomMode { get; set; }

    public bool MasterClient => Client.IsMaster;
    public bool EnoughPlayers => Client.Room?.PlayerCount >= RoomConfiguration.MinimumPlayerCount;

    /// <summary>Seconds since every seat had started, the same on every client.</summary>
    public double GameTime => Client.NetworkTime - gameStartTime;

    /// <summary>The same on every client, and new for each game.</summary>
    public int GameSeed => FindRoomSignal(Signal.Seed, out var seed)
        ? seed as int? ?? 0
        : throw new InvalidOperationException("Cannot get the GameSeed before the room has been created");

    /// <summary>New options for a room, with a seed of their own.</summary>
    public RoomOptions RoomOptions => new()
    {
        MaxPlayers = RoomConfiguration.RoomSize,
        Properties = RoomSignal.Create(Signal.Seed, NewSeed()).Hashtable,
    };

    /// <summary>As the server last reported it.</summary>
    public bool RoomClosed
    {
        get => roomClosed;
        private set
        {
            if (value == roomClosed)
                return;

            roomClosed = value;
            (value ? RoomHasClosed : RoomHasOpened)?.Invoke();
        }
    }

    /// <summary>Whether the seats have been given out and all are ready. It stays true during the game.</summary>
    public bool RoomReady
    {
        get => roomReady;
        private set
        {
            if (value == roomReady)
                return;

            roomReady = value;
            RoomReadyHasChanged?.Invoke(value);
        }
    }

    /// <summary>Calls every subscriber with one action, and goes on when each has called that.</summary>
    public static void InvokeAcknowledgedAction(Action<Action>? action, Action onAcknowledged)
    {
        if (action is null)
        {
            onAcknowledged();
            return;
        }

        var outstanding = action.GetInvocationList().Length;
        action(() =>
        {
            if (--outstanding == 0)
                onAcknowledged();
        });
    }

    /// <summary>For the master: closes the room and starts a game, or ends the game for everyone.</summary>
    public void SignalGameActive(bool active)
    {
        if (!MasterClient)
            throw new InvalidOperationException("Only the master client can signal the game as active");

        if (active)
        {
            if (!Client.Room!.IsOpen)
                throw new InvalidOperationException("Trying to activate the room when it's already closed or closing");
            Client.SetRoomOpen(false);
            RoomHasClosed += SeatPlayers;
        }
        else
        {
            if (stoppingGame)
                throw new InvalidOperationException("Trying to deactivate the room when it's already stopping");
            stoppingGame = true;
            RoomSignal.Create(Signal.Game, false)
                .Append(Signal.Players, null)
                .Append(Signal.Start, false)
                .Append(Signal.Seed, NewSeed())
                .Send();
        }
    }

    public virtual void OnPlayerLeft(Player player)
    {
        disconnectedActorNumberNameMap[player.ActorNumber] = player.Nickname;
        StopBlockingReopen(player);
    }

    /// <summary>A new master takes up whatever step the old one left undone.</summary>
    public virtual void OnMasterSwitched(Player master)
    {
        if (!MasterClient)
            return;

        if (!roomPlayerList.Active && RoomClosed)
            Client.SetRoomOpen(true);
        if (roomPlayerList.Ready && signalGameCoroutine is null)
            SignalRoom(Signal.Game, true);
        if (gameActive && roomPlayerList.Started && !(FindRoomSignal(Signal.Start, out var time) && time is double))
            SignalStart();
        OneShot.Raise(ref HasBecomeMasterClient);
    }

    public virtual void OnRoomLeft()
    {
        UnloadGameScene();
        roomClosed = roomReady = gameActive = stoppingGame = false;
        RoomHasClosed -= SeatPlayers;
        reopenBlockingPlayerSet.Clear();
        disconnectedActorNumberNameMap.Clear();
        ClearSeats();
    }

    /// <summary>A value of the wrong kind is ignored, and so is a signal that comes again, as a new master's may.</summary>
    protected virtual void OnRoomSignalled(Signal signal, object? value)
    {
        switch (signal, value)
        {
            case (Signal.Game, true) when !gameActive && Client.State == ClientState.InRoom:
                BeginGame();
                break;
            case (Signal.Game, false):
                FinishGame();
                break;
            case (Signal.Players, IReadOnlyDictionary<int, int> assignment) when !gameActive && FitsRoom(assignment):
                TakeSeats(assignment);
                break;
            case (Signal.Players, null):
                ClearSeats();
                if (MasterClient)
                    ReopenRoom();
                break;
            case (Signal.Start, double time):
                gameStartTime = time;
                OneShot.Raise(ref RoomHasStarted);
                break;
        }
    }

    protected virtual void OnPlayerSignalled(Player player, Signal signal, object? value)
    {
        if (signal == Signal.Ready && value is false)
            StopBlockingReopen(player);
    }

    private static int NewSeed() => Rng.Shared.Range(0, int.MaxValue);

    /// <summary>
    /// For when every seat is ready. Every client waits out the delay, as any may be the master by its end. A delay that
    /// is still running is ended first, so that only the new one signals the game.
    /// </summary>
    public void SignalGame()
    {
        StopSignalGameDelayed();
        if (!RoomConfiguration.StartDelay)
        {
            Done();
            return;
        }

        signalGameCoroutine = StartRoutine(Delayed());
        SignalGameDelayedHasStarted?.Invoke();

        IEnumerator<Wait> Delayed()
        {
            yield return Wait.Seconds(RoomConfiguration.StartDelayDuration);
            Done();
            StopSignalGameDelayed();
        }

        void Done()
        {
            if (MasterClient)
                SignalRoom(Signal.Game, true);
        }
    }

    private void StopSignalGameDelayed()
    {
        if (signalGameCoroutine is null)
            return;

        signalGameCoroutine.Stop();
        signalGameCoroutine = null;
        SignalGameDelayedHasEnded?.Invoke();
    }

    private void BeginGame()
    {
        SignalPlayer(Signal.Ready, false);
        LoadGameScene();
        gameActive = true;
        roomPlayerList.RegisterStartedAction(SignalStart);
    }

    private void SignalStart()
    {
        if (MasterClient && !stoppingGame)
            SignalRoom(Signal.Start, Client.NetworkTime);
    }

    private void FinishGame()
    {
        gameActive = false;
        var finished = GameScene;
        InvokeAcknowledgedAction(GameHasFinished, () =>
        {
            // A late acknowledgement must not take the next game's scene.
            if (finished is not null && finished == GameScene)
                UnloadGameScene();
        });
    }

    /// <summary>For the master: opens the room once no player is still marked ready from the last seating.</summary>
    public void ReopenRoom()
    {
        var room = Client.Room ?? throw new InvalidOperationException("Cannot reopen the room outside a room");
        reopenBlockingPlayerSet.UnionWith(room.Players.Where(IsReady));
        TryReopenRoom();
    }

    /// <summary>For the master: opens the room unless players still marked ready hold it closed. True when it opened.</summary>
    public bool TryReopenRoom() => reopenBlockingPlayerSet.Count == 0 && Client.SetRoomOpen(true);

    private void StopBlockingReopen(Player player)
    {
        if (MasterClient && reopenBlockingPlayerSet.Remove(player))
            TryReopenRoom();
    }
}
