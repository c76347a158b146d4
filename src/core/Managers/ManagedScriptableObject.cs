using Vantorel.Hierarchy;
using Vantorel.NotificationManagement;

namespace Vantorel;

/// <summary>A data asset that a manager owns.</summary>
public abstract class ManagedScriptableObject<TManager> : EngineScriptableObject, IManaged<TManager>, IListenAndNotify
    where TManager : Manager
{
    public TManager Manager { get; private set; } = null!;
    public Initialiser Initialiser => Manager.Initialiser;
    public NotificationManager Bus => Manager.Bus;

    public override void Dispose()
    {
        ((IManaged<TManager>)this).OnShutdown();
        base.Dispose();
    }

    void IManaged<TManager>.OnInitialise(TManager ownerManager) => Manager = ownerManager;

    void IManaged<TManager>.OnShutdown()
    {
        Manager?.Bus.StopListener(this);
        Manager = null!;
    }
}
