/*
 * Schedules the reminders through the notification service, provided that the game opts in by
 * overriding ShowReminderNotifications. The channel must be registered before the service starts,
 * and scheduling does nothing until it has.
 */
namespace Template;

// Reminders call a player back: once each after one, two and three days, and four days after they last played.
public abstract partial class BasicTemplateGameManager
{
    public const string ReminderNotificationChannel = "reminder";

    private const string ScheduledReminderNotificationsKey = "BasicTemplateGameManager_ScheduledReminderNotifications";
    private const int ReminderWordings = 5;

    protected virtual bool ShowReminderNotifications => false;

    /// <summary>Registers the channels. A game that replaces <see cref="SetupScene"/> calls this if it wants reminders.</summary>
    protected virtual void SetupNotifications()
    {
        if (ShowReminderNotifications)
        {
            RegisterNotificationChannel(
                ReminderNotificationChannel, "reminder_name", "reminder_description", NoticeStyle.PopUp, showsBadge: false,
                showLights: false, vibrates: false, highPriority: false, NoticePrivacy.Public, vibrationPattern: null);
        }
    }

    private void ScheduleReminderNotifications()
    {
        if (!ShowReminderNotifications || !NotificationManagerInitialised)
            return;

        // The saved flag limits these three to one scheduling. It is set only with notifications
        // enabled, so a player who has them off can still get the set later.
        if (GameNotificationsManager.LocalNotificationsEnabled && !SaveGameManager.GetBoolean(ScheduledReminderNotificationsKey))
        {
            for (var id = 0; id < 3; id++)
                ScheduleReminder(id, hours: 24 * (id + 1), reschedule: true, suffix: "");
            SaveGameManager.SetBoolean(ScheduledReminderNotificationsKey, true);
        }
        // Reusing id 3 replaces the pending notice, so the 96 hours count afresh from each call.
        ScheduleReminder(3, hours: 96, reschedule: false, suffix: $"_{Rng.Shared.Range(0, ReminderWordings):00}");
    }

    /// <summary>
    /// Hours choose both the delay and the texts: 24 gives 86,400 seconds and "reminder_24h_title",
    /// to which a suffix such as "_02" may be added.
    /// </summary>
    private void ScheduleReminder(int id, int hours, bool reschedule, string suffix) => ScheduleNotification(
        reschedule, ReminderNotificationChannel, id, hours * TimeSpan.SecondsPerHour,
        $"reminder_{hours:00}h_title{suffix}", $"reminder_{hours:00}h_body{suffix}", "reminder_small", "reminder_large");
}
