namespace Template;

/// <summary>Delivers notifications at their times, within this process: none outlives it or reaches the desktop.</summary>
public sealed class LocalNotificationService : Component
{
    private readonly List<ScheduledNotice> pending = [];
    private bool isAway;

    /// <summary>A notification has come due while notifications were enabled.</summary>
    public event Action<Notice>? Delivered;

    [Flags]
    public enum Policy
    {
        None = 0,

        /// <summary>Nothing is delivered while the player is in the game.</summary>
        Queue = 1,

        /// <summary>Coming back to the game cancels what was scheduled before leaving it.</summary>
        Clear = 2,

        /// <summary>Except for the notifications that ask to stay.</summary>
        Reschedule = 4,
    }

    public Policy Mode { get; set; }

    public bool LocalNotificationsEnabled { get; set; } = true;

    /// <summary>Null until the service has been started.</summary>
    public IReadOnlyList<NoticeChannel>? Channels { get; private set; }

    public IReadOnlyList<ScheduledNotice> Pending => pending;

    public void Begin(IEnumerable<NoticeChannel> channels) => Channels = [.. channels];

    /// <summary>Replaces any pending notification with the same id.</summary>
    public ScheduledNotice Schedule(Notice notice)
    {
        if (Channels?.Any(channel => channel.Id == notice.Group) != true)
            throw new InvalidOperationException($"The notification service has not been started with the channel {notice.Group}");

        Cancel(notice.Id);
        pending.Add(new(notice));
        return pending[^1];
    }

    public void Cancel(int id) => pending.RemoveAll(scheduled => scheduled.Notice.Id == id);

    protected override void OnStep()
    {
        for (var i = 0; i < pending.Count; i++)
        {
            var notice = pending[i].Notice;
            if (notice.DeliveryTime > Device.Clock.LocalNow)
                continue;

            pending.RemoveAt(i--);
            if (LocalNotificationsEnabled && (isAway || (Mode & Policy.Queue) == 0))
                Delivered?.Invoke(notice);
        }
    }

    protected override void OnApplicationPause(bool paused)
    {
        isAway = paused;
        if (paused)
            pending.ForEach(scheduled => scheduled.WasLeftWith = true);
        else if (Mode.HasFlag(Policy.Clear))
            pending.RemoveAll(scheduled => scheduled.WasLeftWith && !(scheduled.Reschedule && Mode.HasFlag(Policy.Reschedule)));
    }
}
