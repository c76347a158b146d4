using Vantorel.Hierarchy;
using Vantorel.NotificationManagement;

namespace Vantorel.EngineWrapper;

/// <summary>A data asset on an initialiser's notification bus. Its own subscriptions end when it is reset or disposed.</summary>
public abstract class BaseNotificationObject : EngineScriptableObject, IListenAndNotify
{
    public NotificationManager Bus { get; private set; } = null!;

    protected IInitialiser initialiser { get; private set; } = null!;

    public static TController Create<TController>(IInitialiser initialiser) where TController : BaseNotificationObject
    {
        var controller = Create<TController>();
        controller.Setup(initialiser);
        return controller;
    }

    public override void Reset()
    {
        base.Reset();
        Bus?.StopListener(this);
    }

    public override void Dispose()
    {
        Bus?.StopListener(this);
        base.Dispose();
    }

    protected virtual void Setup(IInitialiser initialiser) =>
        (this.initialiser, Bus) = (initialiser, initialiser.GetManager<NotificationManager>());
}

/// <summary>A notification object that works on behalf of a proxy.</summary>
public abstract class BaseNotificationObject<TProxy> : BaseNotificationObject
{
    public TProxy proxy { get; private set; } = default!;

    public static new TController Create<TController>(IInitialiser initialiser)
        where TController : BaseNotificationObject<TProxy> =>
        throw new InvalidOperationException("Call Create(initialiser, proxy) instead.");

    public static TController Create<TController>(IInitialiser initialiser, TProxy proxy)
        where TController : BaseNotificationObject<TProxy>
    {
        var controller = Create<TController>();
        controller.Setup(initialiser, proxy);
        return controller;
    }

    public override void Dispose()
    {
        proxy = default!;
        base.Dispose();
    }

    protected sealed override void Setup(IInitialiser initialiser) =>
        throw new InvalidOperationException("Incorrect version of Setup() called.");

    protected virtual void Setup(IInitialiser initialiser, TProxy proxy)
    {
        base.Setup(initialiser);
        this.proxy = proxy;
    }
}
