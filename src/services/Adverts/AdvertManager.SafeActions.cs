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

    /// <summary>A callback that can be silenced.</summary>
    public interface IDeactivableAction
    {
        void Deactivate();
    }

    /// <summary>A callback that a platform may call on any thread, and that runs on the main thread.</summary>
    public interface ISafeAction : IDeactivableAction
    {
        void Invoke();
    }

    /// <inheritdoc cref="ISafeAction"/>
    public interface ISafeAction<in TValue> : IDeactivableAction
    {
        void Invoke(TValue value);
    }

    /// <inheritdoc cref="ISafeAction"/>
    public interface ISafeAction<in TFirstValue, in TSecondValue> : IDeactivableAction
    {
        void Invoke(TFirstValue firstValue, TSecondValue secondValue);
    }

    /// <summary>A callback that may be called any number of times, and falls silent when the manager is deactivated.</summary>
    private abstract class ManagedSafeAction : IDeactivableAction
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

    private sealed class SafeAction(AdvertManager manager, Action action) : ManagedSafeAction(manager), ISafeAction
    {
        public void Invoke() => Enqueue(action);
    }

    private sealed class SafeAction<TValue>(AdvertManager manager, Action<TValue> action)
        : ManagedSafeAction(manager), ISafeAction<TValue>
    {
        public void Invoke(TValue value) => Enqueue(() => action(value));
    }

    private sealed class SafeAction<TFirst, TSecond>(AdvertManager manager, Action<TFirst, TSecond> action)
        : ManagedSafeAction(manager), ISafeAction<TFirst, TSecond>
    {
        public void Invoke(TFirst first, TSecond second) => Enqueue(() => action(first, second));
    }
}
