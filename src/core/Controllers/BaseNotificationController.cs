/*
 * Gives notification objects, plain or with a proxy, a readiness that subclasses report by setting
 * isInitialised to true. Setup begins a ControllerReadiness, which holds the announcement back
 * until the next update pass. Reset withdraws a pending announcement but keeps the subscribers,
 * while Dispose drops both.
 */
using Vantorel.EngineWrapper;
using Vantorel.Hierarchy;

namespace Vantorel.Pattern;

/// <summary>A notification object that announces when it is ready.</summary>
public abstract class BaseNotificationController : BaseNotificationObject, IController
{
    private readonly ControllerReadiness readiness = new();

    public event Action<IController>? onInitialisationComplete
    {
        add => readiness.Handlers += value;
        remove => readiness.Handlers -= value;
    }

    /// <inheritdoc cref="ControllerInitialisationWrapper{TController}.isInitialised"/>
    public bool isInitialised
    {
        get => readiness.IsInitialised;
        // Has no effect before Setup or after Dispose, and a second true changes nothing until a
        // Reset.
        protected set => readiness.IsInitialised = value;
    }

    public override void Reset()
    {
        isInitialised = false;
        base.Reset();
    }

    public override void Dispose()
    {
        readiness.Dispose();
        base.Dispose();
    }

    protected override void Setup(IInitialiser initialiser)
    {
        base.Setup(initialiser);
        // A subclass that gets ready at once must set isInitialised after this call, since a value
        // set during the first base.Setup is lost.
        readiness.Begin(this, OnInitialisationComplete);
    }

    /// <summary>
    /// Called when isInitialised already reads true, and before the subscribers hear of it.
    /// </summary>
    protected abstract void OnInitialisationComplete();
}

/// <summary>A notification object with a proxy that announces when it is ready.</summary>
public abstract class BaseNotificationController<TProxy> : BaseNotificationObject<TProxy>, IController<TProxy>
{
    private readonly ControllerReadiness readiness = new();

    public event Action<IController>? onInitialisationComplete
    {
        add => readiness.Handlers += value;
        remove => readiness.Handlers -= value;
    }

    /// <inheritdoc cref="ControllerInitialisationWrapper{TController}.isInitialised"/>
    public bool isInitialised
    {
        get => readiness.IsInitialised;
        protected set => readiness.IsInitialised = value;
    }

    public override void Reset()
    {
        isInitialised = false;
        base.Reset();
    }

    public override void Dispose()
    {
        readiness.Dispose();
        base.Dispose();
    }

    protected override void Setup(IInitialiser initialiser, TProxy proxy)
    {
        base.Setup(initialiser, proxy);
        // Hands over the hook as well, so that it runs ahead of the handlers.
        readiness.Begin(this, OnInitialisationComplete);
    }

    protected abstract void OnInitialisationComplete();
}
