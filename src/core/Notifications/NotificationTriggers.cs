namespace Vantorel.NotificationManagement;

/// <summary>What a subscription does with a notification.</summary>
public interface INotificationTrigger
{
    /// <summary>Higher priorities are called first.</summary>
    int priority { get; }

    void Invoke(INotification notification);
}

/// <summary>A trigger for one type of notification.</summary>
public interface INotificationTrigger<TNotification> : INotificationTrigger where TNotification : INotification;

/// <summary>A trigger with a fixed priority.</summary>
public abstract class BaseNotificationTrigger<TNotification>(int priority) : INotificationTrigger<TNotification>
    where TNotification : INotification
{
    public int priority { get; } = priority;

    public abstract void Invoke(INotification notification);
}

/// <summary>Calls an action.</summary>
public class NotificationTriggerAction<TActionNotification>(Action<TActionNotification> action, int priority = 0)
    : BaseNotificationTrigger<TActionNotification>(priority) where TActionNotification : INotification
{
    public override void Invoke(INotification notification) => action((TActionNotification)notification);
}

/// <summary>Calls an action for the notifications that pass a test.</summary>
public sealed class NotificationTriggerPredicate<TActionNotification, TPredicateNotification>(
    Action<TActionNotification> action, Func<TPredicateNotification, bool> predicate, int priority = 0)
    : NotificationTriggerAction<TActionNotification>(action, priority) where TActionNotification : INotification
{
    public override void Invoke(INotification notification)
    {
        if (predicate((TPredicateNotification)notification))
            base.Invoke(notification);
    }
}
