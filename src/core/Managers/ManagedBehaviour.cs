using Vantorel.Hierarchy;
using Vantorel.NotificationManagement;

namespace Vantorel;

/// <summary>A component that a manager owns. Disposal destroys the component and leaves its object.</summary>
public abstract class ManagedBehaviour<TManager> : EngineBehaviour, IManaged<TManager>, IListenAndNotify where TManager : Manager
{
    public TManager Manager { get; private set; } = null!;
    public Initialiser Initialiser => Manager.Initialiser;
    public NotificationManager Bus => Manager.Bus;

    public virtual void Dispose()
    {
        if (Manager is not null)
            OnShutdown();
    }

    void IManaged<TManager>.OnInitialise(TManager ownerManager) => OnInitialise(ownerManager);

    void IManaged<TManager>.OnShutdown() => OnShutdown();

    protected virtual void OnInitialise(TManager ownerManager) => Manager = ownerManager;

    /// <summary>An override does its own work first: this lets go of the manager.</summary>
    protected virtual void OnShutdown()
    {
        Bus.StopListener(this);
        HierarchyHelper.Destroy(this);
        Manager = null!;
    }
}
