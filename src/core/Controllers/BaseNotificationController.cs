using Vantorel.EngineWrapper;
using Vantorel.Helper;
using Vantorel.Hierarchy;

namespace Vantorel.Pattern;

/// <summary>A notification object that announces when it is ready.</summary>
public abstract class BaseNotificationController : BaseNotificationObject, IController
{
    private ControllerInitialisationWrapper<IController>? initialisationWrapper;

    public event Action<IController>? onInitialisationComplete;

    /// <inheritdoc cref="ControllerInitialisationWrapper{TController}.isInitialised"/>
    public bool isInitialised
    {
        get => initialisationWrapper is { isInitialised: true };
        protected set => initialisationWrapper?.isInitialised = value;
    }

    public override void Reset()
    {
        isInitialised = false;
        base.Reset();
    }

    public override void Dispose()
    {
        DisposableHelper.DisposeAndMakeDefault(ref initialisationWrapper);
        onInitialisationComplete = null;
        base.Dispose();
    }

    protected override void Setup(IInitialiser initialiser)
    {
        base.Setup(initialiser);
        initialisationWrapper = new(this, this.GetAsynchronousExecutors(), controller =>
        {
            OnInitialisationComplete();
            onInitialisationComplete?.Invoke(controller);
        });
    }

    protected abstract void OnInitialisationComplete();
}

/// <summary>A notification object with a proxy that announces when it is ready.</summary>
public abstract class BaseNotificationController<TProxy> : BaseNotificationObject<TProxy>, IController<TProxy>
{
    private ControllerInitialisationWrapper<IController>? initialisationWrapper;

    public event Action<IController>? onInitialisationComplete;

    /// <inheritdoc cref="ControllerInitialisationWrapper{TController}.isInitialised"/>
    public bool isInitialised
    {
        get => initialisationWrapper is { isInitialised: true };
        protected set => initialisationWrapper?.isInitialised = value;
    }

    public override void Reset()
    {
        isInitialised = false;
        base.Reset();
    }

    public override void Dispose()
    {
        DisposableHelper.DisposeAndMakeDefault(ref initialisationWrapper);
        onInitialisationComplete = null;
        base.Dispose();
    }

    protected override void Setup(IInitialiser initialiser, TProxy proxy)
    {
        base.Setup(initialiser, proxy);
        initialisationWrapper = new(this, this.GetAsynchronousExecutors(), controller =>
        {
            OnInitialisationComplete();
            onInitialisationComplete?.Invoke(controller);
        });
    }

    protected abstract void OnInitialisationComplete();
}
