using Vantorel.Execution;
using Vantorel.Helper;

namespace Vantorel.EngineWrapper;

/// <summary>The update registrations and executors of one object, which never outlive it.</summary>
public abstract class ObjectWrapper : IDisposable
{
    // Most objects never register, so both are made on demand.
    private AsyncExecutorCollection? asynchronousExecutors;
    private Dictionary<UpdateType, UpdateExecutor>? updateExecutorsByUpdateType;

    public AsyncExecutorCollection AsynchronousExecutors => asynchronousExecutors ??= new();

    private Dictionary<UpdateType, UpdateExecutor> Registrations => updateExecutorsByUpdateType ??= [];

    public bool IsRegisteredForUpdate(UpdateType updateType) => updateExecutorsByUpdateType?.ContainsKey(updateType) ?? false;

    public UpdateExecutor RegisterForUpdate(UpdateType updateType, IObjectWrapperEvents instance)
    {
        UpdateDelegate update = updateType switch
        {
            UpdateType.Update => instance.OnUpdate,
            UpdateType.LateUpdate => instance.OnLateUpdate,
            UpdateType.FixedUpdate => instance.OnFixedUpdate,
            _ => throw new ArgumentException($"Unexpected update-type {updateType}"),
        };

        var executor = UpdateExecutor.Create(update, updateType);
        executor.callbacks.OnAnyOutcome(Forget);
        Registrations.Add(updateType, executor);
        AsynchronousExecutors.StartExecutor(executor);
        return executor;
    }

    public void UnregisterForUpdate(UpdateType updateType) => AsynchronousExecutors.CancelExecutor(Registrations[updateType]);

    public virtual void Reset() => asynchronousExecutors?.Reset();

    public virtual void Dispose() => DisposableHelper.DisposeAndMakeDefault(ref asynchronousExecutors);

    internal static InvalidOperationException NotOverridden() => new("Don't call down to this base method - it's not necessary.");

    private void Forget(UpdateExecutor executor) => Registrations.Remove(executor.updateType);
}

/// <inheritdoc/>
public class ObjectWrapper<TObject>(TObject owner) : ObjectWrapper
{
    public TObject owner { get; } = owner;
}

/// <summary>The wrapper of a component.</summary>
public sealed class BehaviourWrapper<TBehaviour>(TBehaviour owner) : ObjectWrapper<TBehaviour>(owner)
{
    public bool isQuittingApplication { get; private set; }

    public void OnApplicationQuit() => isQuittingApplication = true;
}
