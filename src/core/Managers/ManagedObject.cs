using Vantorel.EngineWrapper;
using Vantorel.Execution;
using Vantorel.Helper;
using Vantorel.Hierarchy;
using Vantorel.NotificationManagement;

namespace Vantorel;

/// <summary>A plain object that a manager owns. Its subscriptions and update registrations end with its disposal.</summary>
public abstract class ManagedObject<TManager> : IManaged<TManager>, IListenAndNotify, IObjectWrapperEvents
    where TManager : Manager
{
    private ObjectWrapper<ManagedObject<TManager>>? wrapper;

    public TManager Manager { get; private set; } = null!;
    public Initialiser Initialiser => Manager.Initialiser;
    public NotificationManager Bus => Manager.Bus;

    ObjectWrapper? IObjectWrapperEvents.Wrapper => wrapper;

    public virtual void Dispose()
    {
        if (Manager is not null)
            OnShutdown();
    }

    public virtual void Reset() => wrapper?.Reset();

    public virtual UpdateState OnUpdate() => throw ObjectWrapper.NotOverridden();

    public virtual UpdateState OnLateUpdate() => throw ObjectWrapper.NotOverridden();

    public virtual UpdateState OnFixedUpdate() => throw ObjectWrapper.NotOverridden();

    void IManaged<TManager>.OnInitialise(TManager ownerManager) => OnInitialise(ownerManager);

    void IManaged<TManager>.OnShutdown() => OnShutdown();

    protected virtual void OnInitialise(TManager ownerManager) => (wrapper, Manager) = (new(this), ownerManager);

    /// <summary>An override does its own work first: this lets go of the manager.</summary>
    protected virtual void OnShutdown()
    {
        DisposableHelper.DisposeAndMakeDefault(ref wrapper);
        Manager?.Bus.StopListener(this);
        Manager = null!;
    }
}
