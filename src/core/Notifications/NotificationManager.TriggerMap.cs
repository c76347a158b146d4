using Vantorel.Collections.Generic;
using Vantorel.Helper;

namespace Vantorel.NotificationManagement;

public sealed partial class NotificationManager
{
    /// <summary>The subscriptions to one type of notification.</summary>
    public sealed class TriggerMap(Type notificationType)
    {
        private static readonly PriorityHighToLowComparer priorityComparer = new();

        private readonly Dictionary<INotificationListener, INotificationTrigger> triggersByListener =
            new(ReferenceEqualityComparer.Instance);
        private readonly DeferredList<INotificationTrigger> sortedTriggers = [];

        public Type notificationType { get; } = notificationType;
        public int numListeners => triggersByListener.Count;

        public void Add(INotificationListener listener, INotificationTrigger trigger)
        {
            if (!triggersByListener.TryAdd(listener, trigger))
                throw new ArgumentException($"The key '{listener}' already exists in this dictionary.");
            sortedTriggers.Insert(trigger, CalculateTriggerInsertionIndex);
        }

        public void Remove(INotificationListener listener)
        {
            if (triggersByListener.Remove(listener, out var trigger))
                sortedTriggers.Remove(trigger);
        }

        /// <summary>A listener added meanwhile waits for the next notification; one removed before its turn is skipped.</summary>
        public void Trigger(INotification notification)
        {
            foreach (var trigger in sortedTriggers)
                trigger.Invoke(notification);
        }

        public INotificationListener GetListener(INotificationTrigger trigger) =>
            triggersByListener.FirstOrDefault(entry => entry.Value == trigger).Key
            ?? throw new ArgumentOutOfRangeException(nameof(trigger), "Cannot find the specified trigger.");

        public void ValidateListener(INotificationListener listener, bool expectListener)
        {
            var present = triggersByListener.ContainsKey(listener);
            if (present != expectListener)
            {
                throw new InvalidOperationException(
                    $"Listener mismatch in {this} (expectedListener={expectListener}, "
                    + $"listenerPresent={present}, listener={listener})");
            }
        }

        public override string ToString() => TypeHelper.GetStringForSerialisableData(this);

        // Behind its equals, so that those are called in the order in which they subscribed.
        private static int CalculateTriggerInsertionIndex(
            IReadOnlyList<INotificationTrigger> triggers, INotificationTrigger trigger) =>
            triggers.Count(other => priorityComparer.Compare(other, trigger) <= 0);

        private sealed class PriorityHighToLowComparer : IComparer<INotificationTrigger>
        {
            public int Compare(INotificationTrigger? x, INotificationTrigger? y) => y!.priority.CompareTo(x!.priority);
        }
    }
}
