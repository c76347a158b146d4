/*
 * Ties a state's lifetime to its subscriptions on the notification bus. Create passes its
 * arguments to the state's constructor, and the constructor calls Setup, which stores the
 * initialiser and looks up the bus that Exit and Dispose later use. The proxy variant adds one
 * more argument to this path and makes the shorter forms throw, so a state cannot be set up
 * without its proxy.
 */
using Vantorel.Helper;
using Vantorel.Hierarchy;
using Vantorel.NotificationManagement;

namespace Vantorel.StateManagement;

/// <summary>A state on the notification bus. Its own subscriptions end when it exits or is disposed.</summary>
public abstract class BaseNotificationState : BaseState, IListenAndNotify
{
    /// <summary>
    /// Setup is virtual and runs before the body of a subclass's constructor, so an override cannot
    /// rely on anything that body assigns.
    /// </summary>
    protected BaseNotificationState(IInitialiser initialiser) => Setup(initialiser);

    /// <summary>For a subclass that has a set-up of its own.</summary>
    private protected BaseNotificationState() { }

    public NotificationManager Bus { get; private set; } = null!;

    protected IInitialiser initialiser { get; private set; } = null!;

    public static TState Create<TState>(IInitialiser initialiser) where TState : BaseNotificationState =>
        TypeHelper.InvokeConstructor<TState>([initialiser]);

    public override void Exit() => Bus.StopListener(this);

    /// <summary>
    /// A machine that leaves a state calls Exit and then Dispose, but one disposed while in the
    /// state calls only Dispose, so both must unsubscribe.
    /// </summary>
    public override void Dispose() => Bus.StopListener(this);

    protected virtual void Setup(IInitialiser initialiser) =>
        (this.initialiser, Bus) = (initialiser, initialiser.GetManager<NotificationManager>());
}

/// <summary>A notification state that works on behalf of a proxy.</summary>
public abstract class BaseNotificationStateWithProxy<TProxy> : BaseNotificationState
{
    protected BaseNotificationStateWithProxy(IInitialiser initialiser, TProxy proxy) => Setup(initialiser, proxy);

    public TProxy proxy { get; private set; } = default!;

    public static new TState Create<TState>(IInitialiser initialiser) where TState : BaseNotificationStateWithProxy<TProxy> =>
        throw new InvalidOperationException("Call Create(initialiser, proxy) instead.");

    public static TState Create<TState>(IInitialiser initialiser, TProxy proxy)
        where TState : BaseNotificationStateWithProxy<TProxy> => TypeHelper.InvokeConstructor<TState>([initialiser, proxy]);

    protected sealed override void Setup(IInitialiser initialiser) =>
        throw new InvalidOperationException("Call Setup(initialiser, proxy) instead.");

    protected virtual void Setup(IInitialiser initialiser, TProxy proxy)
    {
        // Calls the base version explicitly, because the one-argument override in this class
        // throws.
        base.Setup(initialiser);
        this.proxy = proxy;
    }
}
