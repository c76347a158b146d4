using System.Runtime.CompilerServices;
using Vantorel.Execution;

namespace Vantorel.Utilities.Adverts;

// A platform calls back on its own threads. Everything here carries such a call to the main thread.
public abstract partial class AdvertManager
{
    // Weak, since only the platform knows how long it keeps a callback.
    private readonly ConditionalWeakTable<ManagedSafeAction, object?> deactivatableActionSet = [];

    public void SafeInvoke(Action? action)
    {
        if (action is not null)
            ExecutionManager.EnqueueExecution(action);
    }

    public void SafeInvoke<TValue>(TValue value, Action<TValue>? action) =>
        SafeInvoke(action is null ? null : () => action(value));

    public void SafeInvoke<TFirstValue, TSecondValue>(
        TFirstValue firstValue, TSecondValue secondValue, Action<TFirstValue, TSecondValue>? action) =>
        SafeInvoke(action is null ? null : () => action(firstValue, secondValue));

    private void DeactivateSafeActions()
    {
        foreach (var (action, _) in deactivatableActionSet)
            action.Deactivate();
        deactivatableActionSet.Clear();
    }

    /// <summary>A callback that may be called any number of times, and falls silent when the manager is deactivated.</summary>
    private abstract class ManagedSafeAction
    {
        private volatile ExecutionManager? queue;

        protected ManagedSafeAction(AdvertManager manager)
        {
            queue = manager.ExecutionManager;
            manager.deactivatableActionSet.Add(this, null);
        }

        public void Deactivate() => queue = null;

        protected void Enqueue(Action call) => queue?.EnqueueExecution(() =>
        {
            if (queue is not null)
                call();
        });
    }

    private sealed class SafeAction(AdvertManager manager, Action action) : ManagedSafeAction(manager)
    {
        public void Invoke() => Enqueue(action);
    }

    private sealed class SafeAction<TValue>(AdvertManager manager, Action<TValue> action) : ManagedSafeAction(manager)
    {
        public void Invoke(TValue value) => Enqueue(() => action(value));
    }

    private sealed class SafeAction<TFirst, TSecond>(AdvertManager manager, Action<TFirst, TSecond> action)
        : ManagedSafeAction(manager)
    {
        public void Invoke(TFirst first, TSecond second) => Enqueue(() => action(first, second));
    }
}
