namespace Vantorel.NotificationManagement;

/// <summary>The identity under which subscriptions are made and ended.</summary>
public interface INotificationListener;

/// <summary>Knows the bus. The interfaces built on this say which of the <see cref="BusOperations"/> an object offers.</summary>
public interface IBusAccess
{
    NotificationManager Bus { get; }
}

/// <summary>Can trigger notifications.</summary>
public interface INotifier : IBusAccess;

/// <summary>Can subscribe a listener, and end all its subscriptions.</summary>
public interface INotificationListenerSimple : INotificationListener, IBusAccess;

/// <summary>Can also subscribe with a condition.</summary>
public interface INotificationListenerPredicate : INotificationListenerSimple;

/// <summary>Can also ask about and end a single subscription.</summary>
public interface INotificationListenerComplete : INotificationListenerPredicate;

/// <summary>Offers every operation of the bus.</summary>
public interface IListenAndNotify : INotificationListenerComplete, INotifier;
