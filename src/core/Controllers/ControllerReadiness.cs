using Vantorel.EngineWrapper;
using Vantorel.Helper;

namespace Vantorel.Pattern;

/// <summary>The readiness that the plain and the proxied notification controller share: its flag and its announcement.</summary>
internal sealed class ControllerReadiness
{
    private ControllerInitialisationWrapper<IController>? initialisationWrapper;

    public Action<IController>? Handlers { get; set; }

    /// <summary>False until <see cref="Begin"/>; see <see cref="ControllerInitialisationWrapper{TController}.isInitialised"/>.</summary>
    public bool IsInitialised
    {
        get => initialisationWrapper is { isInitialised: true };
        set => initialisationWrapper?.isInitialised = value;
    }

    /// <summary>Starts over for a controller that has just been set up. At its announcement the hook runs before the handlers.</summary>
    public void Begin<TController>(TController controller, Action hook)
        where TController : IObjectWrapperEvents, IController =>
        initialisationWrapper = new(controller, controller.GetAsynchronousExecutors(), ready =>
        {
            hook();
            Handlers?.Invoke(ready);
        });

    public void Dispose()
    {
        DisposableHelper.DisposeAndMakeDefault(ref initialisationWrapper);
        Handlers = null;
    }
}
