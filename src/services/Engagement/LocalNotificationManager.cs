using Vantorel.NotificationManagement;

namespace Vantorel.LocalNotifications;

/// <summary>The framework's place for local notifications. It is switched off: every operation does nothing.</summary>
public sealed class LocalNotificationManager : Manager
{
    public bool Enabled => false;

    public bool Activated => false;

    /// <summary>Never calls <paramref name="onReady"/>.</summary>
    public void Activate(Action? onReady) { }

    public void ScheduleNotification(LocalNotification notification) { }

    public void CancelNotification(int notificationId) { }

    public void CancelAllNotifications() { }
}

/// <summary>A notification to show after a time.</summary>
public sealed record LocalNotification(TimeSpan TimeSpan, int Id, string Title, string Text);

/// <summary>The player has opened a local notification.</summary>
public sealed class NotificationLocalNotificationOpened(string title) : BaseNotification
{
    public readonly string title = title;
}

/// <summary>A local notification has been scheduled.</summary>
public sealed class NotificationLocalNotificationScheduled(string title) : BaseNotification
{
    public readonly string title = title;
}
