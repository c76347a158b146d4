using Vantorel.Localisation;
using static Template.LocalNotificationService;

namespace Template;

// Texts are given as keys of the sheet "notifications". Of a notification's id, the low 16 bits count.
public abstract partial class BaseTemplateGameManager
{
    public const int MaximumEnableNotificationsRequestCount = 3;

    private const string NotificationsEnabledKey = "BaseTemplateGameManager_NotificationsEnabled";
    private const string EnableNotificationsRequestCountKey = "BaseTemplateGameManager_EnableNotificationsRequestCount";

    /// <summary>Null before the manager has been initialised and after the service has started.</summary>
    private List<NoticeChannel>? notificationChannelList;

    private LocalNotificationService? gameNotificationsManager;

    public event Action? NotificationManagerHasInitialised;

    public bool NotificationManagerInitialised { get; private set; }

    public LocalNotificationService GameNotificationsManager => gameNotificationsManager ??= CreateNotificationService();

    public virtual bool NotificationsEnabled
    {
        get => SaveGameManager.GetBoolean(NotificationsEnabledKey, true) && GameNotificationsManager.LocalNotificationsEnabled;
        set
        {
            GameNotificationsManager.LocalNotificationsEnabled = value;
            SaveGameManager.SetBoolean(NotificationsEnabledKey, value);
        }
    }

    /// <summary>The player has switched them off.</summary>
    public virtual bool NotificationsDisabled => !SaveGameManager.GetBoolean(NotificationsEnabledKey, true);

    /// <summary>The same in every process.</summary>
    public static int GetNotificationId(string channel, int id) => ((StableHash(channel) << 16) & 0x7fffffff) | (id & 0xffff);

    public void RegisterNotificationChannel(
        string id, string nameKey, string descriptionKey, NoticeStyle style, bool showsBadge, bool showLights, bool vibrates,
        bool highPriority, NoticePrivacy privacy, long[]? vibrationPattern) => RegisterNotificationChannel(new(
        id, Localise(nameKey), Localise(descriptionKey), style, showsBadge, showLights, vibrates, highPriority, privacy,
        vibrationPattern));

    public void RegisterNotificationChannel(NoticeChannel channel)
    {
        if (notificationChannelList is null)
        {
            throw new InvalidOperationException("RegisterNotificationChannel must be called after this manager is initialised "
                + "and before the notification manager is initialised");
        }
        notificationChannelList.Add(channel);
    }

    /// <summary>Runs an action once the service has started, which it never does in a game without channels.</summary>
    public void WhenNotificationManagerInitialised(Action action)
    {
        if (NotificationManagerInitialised)
            action();
        else if (notificationChannelList is not null)
            NotificationManagerHasInitialised += action;
    }

    /// <param name="reschedule">Whether it stays scheduled when the player comes back to the game.</param>
    /// <param name="deliveryTime">In local time.</param>
    public void ScheduleNotification(
        bool reschedule, string channel, int id, DateTime deliveryTime, string titleKey, string bodyKey,
        string? smallIcon = null, string? largeIcon = null)
    {
        var notice = new Notice(
            GetNotificationId(channel, id), deliveryTime, Localise(titleKey), Localise(bodyKey), channel, smallIcon, largeIcon);
        GameNotificationsManager.Schedule(notice).Reschedule = reschedule;
    }

    /// <param name="delay">In seconds.</param>
    public void ScheduleNotification(
        bool reschedule, string channel, int id, double delay, string titleKey, string bodyKey,
        string? smallIcon = null, string? largeIcon = null) => ScheduleNotification(
        reschedule, channel, id, Device.Clock.LocalNow.AddSeconds(delay), titleKey, bodyKey, smallIcon, largeIcon);

    public void ScheduleNotification(
        bool reschedule, string channel, string idText, double delay, string titleKey, string bodyKey,
        string? smallIcon = null, string? largeIcon = null) =>
        ScheduleNotification(reschedule, channel, StableHash(idText), delay, titleKey, bodyKey, smallIcon, largeIcon);

    public void CancelNotification(string channel, int id) => GameNotificationsManager.Cancel(GetNotificationId(channel, id));

    /// <summary>Asks the player to switch notifications on, but only a few times under any one title.</summary>
    public void RequestEnableNotifications(string title, string body, string button)
    {
        if (NotificationsEnabled)
            return;

        var counts = SaveGameManager.GetDictionary<string, int>(EnableNotificationsRequestCountKey);
        var count = counts.GetValueOrDefault(title);
        if (count >= MaximumEnableNotificationsRequestCount)
            return;

        ShowEnableNotificationsRequest(title, body, button);
        counts[title] = count + 1;
        SaveGameManager.SetDictionary(EnableNotificationsRequestCountKey, counts);
    }

    /// <summary>Where a game shows its own dialogue.</summary>
    protected virtual void ShowEnableNotificationsRequest(string title, string body, string button) { }

    /// <summary>Starts the service, if any channel has been registered.</summary>
    protected void InitialiseNotificationManager()
    {
        var listeners = Interlocked.Exchange(ref NotificationManagerHasInitialised, null);
        if (notificationChannelList is not [_, ..])
            return;

        GameNotificationsManager.Begin(notificationChannelList);
        notificationChannelList = null;
        if (NotificationsDisabled)
            GameNotificationsManager.LocalNotificationsEnabled = false;
        NotificationManagerInitialised = true;
        listeners?.Invoke();
    }

    // FNV-1a, since the runtime's hash of a string differs from process to process.
    private static int StableHash(string text) => (int)text.Aggregate(2166136261, (hash, c) => unchecked((hash ^ c) * 16777619));

    private string Localise(string key) => LocalisationHelper.LocaliseKey(DataManager, "notifications", key);

    private LocalNotificationService CreateNotificationService()
    {
        var holder = new SceneObject("Game Notifications Manager");
        TemplateInitialiser.Scene.TransferRootGameObjects([holder]);
        var service = holder.AddComponent<LocalNotificationService>();
        service.Mode = Policy.Queue | Policy.Clear | Policy.Reschedule;
        return service;
    }
}
