namespace Vantorel.NotificationManagement;

/// <summary>The bus: calls the listeners of a notification's exact type at once, in priority order. Main thread only.</summary>
public sealed partial class NotificationManager : BaseManager, IListenAndNotify
{
    public static readonly string logCategory = typeof(NotificationManager).FullName!;

    private readonly Dictionary<Type, TriggerMap> triggerMapsByNotificationType = [];
    private readonly Dictionary<INotificationListener, ListenerMap> listenerMapByListener =
        new(ReferenceEqualityComparer.Instance);

    NotificationManager IBusAccess.Bus => this;

    /// <exception cref="ArgumentException">The listener already listens to this type.</exception>
    public void Listen<TNotification>(INotificationListener listener, INotificationTrigger<TNotification> trigger)
        where TNotification : INotification
    {
        RequireListener(listener);
        triggerMapsByNotificationType.GetOrCreate(typeof(TNotification), static type => new(type)).Add(listener, trigger);
        listenerMapByListener.GetOrCreate(listener, static _ => new()).notificationTypes.Add(typeof(TNotification));
    }

    public bool IsListening<TNotification>(INotificationListener listener) where TNotification : INotification =>
        ListensTo(typeof(TNotification), listener);

    public void StopListener<TNotification>(INotificationListener listener) where TNotification : INotification
    {
        RequireListener(listener);
        if (!listenerMapByListener.TryGetValue(listener, out var map) || !map.notificationTypes.Remove(typeof(TNotification)))
            return;

        RemoveTrigger(typeof(TNotification), listener);
        if (map.numNotificationTypes == 0)
            listenerMapByListener.Remove(listener);
    }

    public void StopListener(INotificationListener listener)
    {
        RequireListener(listener);
        if (!listenerMapByListener.Remove(listener, out var map))
            return;

        foreach (var notificationType in map.notificationTypes)
            RemoveTrigger(notificationType, listener);
    }

    /// <summary>An exception from a listener ends the dispatch and reaches the caller.</summary>
    public void Trigger(INotification notification) => Trigger(notification.GetType(), notification);

    /// <summary>Calls the listeners of a type, without checking that the notification is of it.</summary>
    public void Trigger(Type notificationType, INotification notification) =>
        triggerMapsByNotificationType.GetValueOrDefault(notificationType)?.Trigger(notification);

    public void ValidateMaps(Type notificationType, INotificationListener listener, bool expectMap, bool expectListenerMap)
    {
        if (ListensTo(notificationType, listener) != expectListenerMap
            || triggerMapsByNotificationType.ContainsKey(notificationType) != expectMap)
        {
            throw new InvalidOperationException("Map validation failed");
        }
    }

    public void ValidateListenerRemoval(INotificationListener listener)
    {
        if (listenerMapByListener.ContainsKey(listener))
            throw new InvalidOperationException($"Listener {listener} is still present in listener-map");
    }

    private static void RequireListener(INotificationListener? listener)
    {
        if (listener is null)
            throw new ArgumentException("Specified notificationListener cannot be null");
    }

    private bool ListensTo(Type notificationType, INotificationListener listener) =>
        listenerMapByListener.TryGetValue(listener, out var map) && map.notificationTypes.Contains(notificationType);

    private void RemoveTrigger(Type notificationType, INotificationListener listener)
    {
        var map = triggerMapsByNotificationType[notificationType];
        map.Remove(listener);
        if (map.numListeners == 0)
            triggerMapsByNotificationType.Remove(notificationType);
    }

    private sealed class ListenerMap
    {
        public readonly HashSet<Type> notificationTypes = [];

        public int numNotificationTypes => notificationTypes.Count;
    }
}
