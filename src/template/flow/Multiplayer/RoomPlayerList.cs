namespace Template;

/// <summary>The seats of a game and the three barriers over them: all entered, all ready, all started.</summary>
/// <remarks>A bot or a player who has left holds no barrier.</remarks>
public sealed class RoomPlayerList
{
    private readonly List<RoomPlayer> list = [];
    private readonly Barrier entered = new(), ready = new(), started = new();

    /// <summary>One-shot: every seat's player has been seen in the room, or has gone.</summary>
    public event Action? HasEnteredRoom
    {
        add => entered.HasPassed += value;
        remove => entered.HasPassed -= value;
    }

    /// <summary>One-shot: every seat is ready, or has gone.</summary>
    public event Action? HasBecomeReady
    {
        add => ready.HasPassed += value;
        remove => ready.HasPassed -= value;
    }

    /// <summary>One-shot: every seat has started, or has gone.</summary>
    public event Action? HasStarted
    {
        add => started.HasPassed += value;
        remove => started.HasPassed -= value;
    }

    public IReadOnlyList<RoomPlayer> List => list;
    public bool Active { get; private set; }
    public bool Ready => ready.Passed;
    public bool Started => started.Passed;

    /// <summary>The seats that the barrier of entering the room still waits for.</summary>
    public IReadOnlySet<RoomPlayer> EnterWaitingSet => entered.WaitingSet;

    public IReadOnlySet<RoomPlayer> ReadyWaitingSet => ready.WaitingSet;

    public IReadOnlySet<RoomPlayer> StartWaitingSet => started.WaitingSet;

    public void Add(RoomPlayer seat)
    {
        list.Add(seat);
        entered.Add(seat);
        ready.Add(seat);
        started.Add(seat);
    }

    /// <summary>Starts to follow the seats, once all have been added.</summary>
    public void Activate()
    {
        Active = true;
        foreach (var seat in list)
        {
            seat.RegisterReadyFailedAction(() => RemoveWaiting(seat));
            seat.RegisterStartFailedAction(() => RemoveWaiting(seat));
            seat.RegisterEnteredRoomAction(() => RemoveEnterWaiting(seat));
            seat.RegisterReadyAction(() => RemoveReadyWaiting(seat));
            seat.RegisterStartedAction(() => RemoveStartWaiting(seat));
        }
    }

    public void RemoveWaiting(RoomPlayer seat)
    {
        RemoveEnterWaiting(seat);
        RemoveReadyWaiting(seat);
        RemoveStartWaiting(seat);
    }

    public void RemoveEnterWaiting(RoomPlayer seat) => entered.Remove(seat);

    public void RemoveReadyWaiting(RoomPlayer seat) => ready.Remove(seat);

    public void RemoveStartWaiting(RoomPlayer seat) => started.Remove(seat);

    public void RegisterEnteredRoomAction(Action action) => entered.Register(action);

    public void RegisterReadyAction(Action action) => ready.Register(action);

    public void RegisterStartedAction(Action action) => started.Register(action);

    public void Clear()
    {
        list.ForEach(seat => seat.Dispose());
        list.Clear();
        Active = false;
        entered.Clear();
        ready.Clear();
        started.Clear();
    }

    private sealed class Barrier
    {
        private readonly HashSet<RoomPlayer> waitingSet = [];
        public event Action? HasPassed;

        public bool Passed { get; private set; }

        public IReadOnlySet<RoomPlayer> WaitingSet => waitingSet;

        public void Add(RoomPlayer seat) => waitingSet.Add(seat);

        public void Remove(RoomPlayer seat)
        {
            waitingSet.Remove(seat);
            PassIfClear();
        }

        public void Register(Action action)
        {
            HasPassed += action;
            PassIfClear();
        }

        public void Clear()
        {
            waitingSet.Clear();
            (Passed, HasPassed) = (false, null);
        }

        private void PassIfClear()
        {
            if (waitingSet.Count > 0)
                return;

            Passed = true;
            OneShot.Raise(ref HasPassed);
        }
    }
}
