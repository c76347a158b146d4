namespace Rooms;

/// <summary>
/// On a template's root, marks it as one that <see cref="RoomNetwork"/> may instantiate. The owner's copy sends its pose
/// twenty times a real second and the others follow it; destroying the owner's copy destroys them all.
/// </summary>
/// <remarks>One placed in a scene sends nothing. It counts as the master's, or outside a room as this client's.</remarks>
public sealed class NetworkView : Component
{
    /// <summary>Whose local position is shared; by default this object's.</summary>
    [Stored] private Transform? moved;

    /// <summary>Whose local rotation is shared; by default this object's.</summary>
    [Stored] private Transform? turned;

    private RoomView? view;
    private Action? onDestroyed;
    private double nextSend;

    /// <summary>The object has passed to a new master. There it already stands at the newest pose received.</summary>
    public event Action? OwnerChanged;

    public bool IsMine => view?.IsMine ?? (RoomNetwork.Client.Room is null || RoomNetwork.Client.IsMaster);

    public Player? Owner => view?.Owner ?? RoomNetwork.Client.Room?.Master;

    /// <summary>There before any hook of the object runs. This is outside input: match it with a pattern.</summary>
    public object?[] StartData => view?.StartData ?? [];

    /// <summary>Set by the owner and sent with the pose, so the others see a change when they are shown that moment.</summary>
    public int Flags { get; set; }

    private Transform Moved => moved ?? Transform;

    private Transform Turned => turned ?? Transform;

    internal void Bind(RoomView view, Action onDestroyed) => (this.view, this.onDestroyed) = (view, onDestroyed);

    internal void ChangeOwner()
    {
        if (view!.IsMine)
            Show(view.Poses.Latest);
        OwnerChanged?.Invoke();
    }

    protected override void OnStep()
    {
        if (view is { IsMine: false })
            Show(view.Poses.Sample(RoomNetwork.Client.NetworkTime));
    }

    protected override void OnLateStep()
    {
        if (view is not { IsMine: true } || RoomNetwork.Client.NetworkTime is var now && now < nextSend)
            return;

        // Counted from when it was due, so that the rate does not depend on the frame rate; a long frame is not made up for.
        nextSend = Math.Max(nextSend, now - PoseTrack.Interval / 2) + PoseTrack.Interval;
        RoomNetwork.Client.SendPose(view, new(Moved.LocalPosition, Turned.LocalRotation, Flags));
    }

    protected override void OnDestroy() => onDestroyed?.Invoke();

    private void Show(Pose? pose)
    {
        if (pose is { } shown)
            (Moved.LocalPosition, Turned.LocalRotation, Flags) = shown;
    }
}
