using Vantorel.NotificationManagement;

namespace Vantorel;

/// <summary>
/// The operations of the notification bus, for managers, managed objects, notification objects and states alike.
/// </summary>
public static class BusOperations
{
    extension(INotifier notifier)
    {
        public void Trigger(INotification notification) => notifier.Bus.Trigger(notification);
    }

    extension(INotificationListenerSimple access)
    {
        public void Listen<TNotification>(INotificationListener listener, INotificationTrigger<TNotification> trigger)
            where TNotification : INotification => access.Bus.Listen(listener, trigger);

        public void Listen<TNotification>(INotificationListener listener, Action<TNotification> action)
            where TNotification : INotification =>
            access.Bus.Listen(listener, new NotificationTriggerAction<TNotification>(action));

        public void StopListener(INotificationListener listener) => access.Bus.StopListener(listener);
    }

    extension(INotificationListenerPredicate access)
    {
        public void Listen<TNotification>(
            INotificationListener listener, Action<TNotification> action, Func<TNotification, bool> predicate)
            where TNotification : INotification => access.Listen<TNotification, TNotification>(listener, action, predicate);

        /// <summary>Subscribes with a condition that is written for a base or an interface of the notification.</summary>
        public void Listen<TActionNotification, TPredicateNotification>(
            INotificationListener listener, Action<TActionNotification> action, Func<TPredicateNotification, bool> predicate)
            where TActionNotification : INotification => access.Bus.Listen(
                listener, new NotificationTriggerPredicate<TActionNotification, TPredicateNotification>(action, predicate));
    }

    extension(INotificationListenerComplete access)
    {
        public bool IsListening<TNotification>(INotificationListener listener) where TNotification : INotification =>
            access.Bus.IsListening<TNotification>(listener);

        public void StopListener<TNotification>(INotificationListener listener) where TNotification : INotification =>
            access.Bus.StopListener<TNotification>(listener);
    }
}
