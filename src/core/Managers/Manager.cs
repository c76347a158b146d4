using Vantorel.NotificationManagement;

namespace Vantorel;

/// <summary>A manager that takes part in the notification bus. Its own subscriptions end when it shuts down.</summary>
public abstract class Manager : BaseManager, IListenAndNotify
{
    public NotificationManager Bus => Initialiser.NotificationManager;

    protected override void OnShutdown()
    {
        Bus.StopListener(this);
        base.OnShutdown();
    }
}
