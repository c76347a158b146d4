namespace Template;

/// <summary>The default schedule of a game's notifications, from an hour to ninety days.</summary>
public sealed class NotificationInfoDefaults
{
    [Stored] public NotificationInfo notification01 = new() { triggerTimeInMinutes = 60 };
    [Stored] public NotificationInfo notification02 = new() { triggerTimeInMinutes = 120 };
    [Stored] public NotificationInfo notification03 = new() { triggerTimeInMinutes = 300 };
    [Stored] public NotificationInfo notification04 = new() { triggerTimeInMinutes = 1440 };
    [Stored] public NotificationInfo notification05 = new() { triggerTimeInMinutes = 2880 };
    [Stored] public NotificationInfo notification06 = new() { triggerTimeInMinutes = 7200 };
    [Stored] public NotificationInfo notification07 = new() { triggerTimeInMinutes = 10080 };
    [Stored] public NotificationInfo notification08 = new() { triggerTimeInMinutes = 20160 };
    [Stored] public NotificationInfo notification09 = new() { triggerTimeInMinutes = 43200 };
    [Stored] public NotificationInfo notification10 = new() { triggerTimeInMinutes = 129600 };
}

/// <summary>When a notification is due, and the share of players who get it.</summary>
public sealed class NotificationInfo
{
    [Stored] public int triggerTimeInMinutes;
    [Stored] public int triggerPercentage = 30;
}
