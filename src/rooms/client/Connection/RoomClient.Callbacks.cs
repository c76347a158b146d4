using System.Runtime.ExceptionServices;

namespace Rooms;

public sealed partial class RoomClient
{
    private readonly List<IRoomCallbacks> targets = [];
    private List<Exception>? faults;
    private bool polling;

    /// <summary>The server refused something that this client sent to its room.</summary>
    public event Action<Protocol.Refusal>? Refused;

    /// <summary>Targets are called in the order they were added. One added during a callback starts with the next.</summary>
    public void AddCallbackTarget(IRoomCallbacks target)
    {
        if (!targets.Contains(target))
            targets.Add(target);
    }

    /// <summary>Takes effect at once, even during a callback.</summary>
    public void RemoveCallbackTarget(IRoomCallbacks target) => targets.Remove(target);

    /// <summary>Applies what has arrived and runs its callbacks. What they throw is rethrown once all have run.</summary>
    public void Poll()
    {
        if (polling || link is not { } polled)
            return;

        polling = true;
        try
        {
            for (var left = polled.MessagesWaiting; left > 0 && link == polled && IsListening; left--)
                Handle(polled.Take());
            if (State == ClientState.Disconnecting)
                End(DisconnectCause.ByClient);
            while (link == polled && IsListening && polled.TryTakePose(out var pose))
            {
                if (Room is not null && Room.Views.TryGetValue(pose.Update.View, out var view) && !view.IsMine)
                    view.Poses.Add(pose.Update, pose.ArrivedAt);
            }
        }
        finally
        {
            polling = false;
        }

        (var thrown, faults) = (faults, null);
        if (thrown is not null)
            ExceptionDispatchInfo.Throw(thrown is [var only] ? only : new AggregateException(thrown));
    }

    private bool IsListening => !IsQueuePaused && State != ClientState.Disconnecting;

    private void Raise(Action<IRoomCallbacks> callback)
    {
        foreach (var target in targets.ToArray())
        {
            try
            {
                if (targets.Contains(target))
                    callback(target);
            }
            catch (Exception error)
            {
                // The message is not sent again, so one failing target must not keep it from the rest.
                (faults ??= []).Add(error);
            }
        }
    }
}
