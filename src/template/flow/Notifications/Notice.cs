namespace Template;

/// <summary>A local notification. Its time is local, and its group is the id of its channel.</summary>
public sealed record Notice(
    int Id, DateTime DeliveryTime, string Title, string Body, string Group, string? SmallIcon, string? LargeIcon);

/// <summary>A notification that waits for its time.</summary>
public sealed class ScheduledNotice(Notice notice)
{
    public Notice Notice => notice;

    /// <summary>Whether it stays scheduled when the player comes back to the game.</summary>
    public bool Reschedule { get; set; }

    /// <summary>It was pending when the player last left the game.</summary>
    internal bool WasLeftWith { get; set; }
}

/// <summary>A kind of notification, and how those of that kind call for attention.</summary>
public sealed record NoticeChannel(
    string Id, string Name, string Description, NoticeStyle Style, bool ShowsBadge, bool ShowLights, bool Vibrates,
    bool HighPriority, NoticePrivacy Privacy, long[]? VibrationPattern);

/// <summary>How much a notification intrudes.</summary>
public enum NoticeStyle { Hidden, Quiet, Usual, PopUp }

/// <summary>How much of a notification a locked screen shows.</summary>
public enum NoticePrivacy { Public, TitleOnly, Hidden }
