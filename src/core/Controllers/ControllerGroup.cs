/*
 * Gathers controllers under their runtime class and waits until each has reported its completion.
 * Registration puts a controller in both the dictionary and the waiting set, and its report takes
 * it out of the set. The report that leaves the set empty defers the group's own announcement to
 * the next Update pass. Controllers can join only before that announcement and leave only after
 * it, until Reset starts a new round.
 */
using Vantorel.Execution;

namespace Vantorel.Pattern;

/// <summary>Owns controllers, one of each class, and announces when all have reported since their registration.</summary>
public sealed class ControllerGroup : EngineScriptableObject
{
    private readonly Dictionary<Type, IController> controllersByType = [];
    private readonly HashSet<IController> initialisingControllers = [];

    public event Action? onAllControllersInitialised;

    public bool allControllersInitialised { get; private set; }

    public static ControllerGroup Create(Action? onAllControllersInitialised = null)
    {
        var group = Create<ControllerGroup>();
        group.onAllControllersInitialised += onAllControllersInitialised;
        return group;
    }

    public void RegisterController(IController controller)
    {
        if (allControllersInitialised)
            throw new InvalidOperationException("Cannot add any controllers to a group once it's fully initialised.");

        // Throws for a second controller of the same class, before the waiting set or the event
        // has been touched.
        controllersByType.Add(controller.GetType(), controller);
        initialisingControllers.Add(controller);
        controller.onInitialisationComplete += OnControllerInitialised;
    }

    /// <summary>
    /// Hands the controller back without disposing it. The entry is found by class, so pass the
    /// instance that was registered.
    /// </summary>
    public void UnregisterController(IController controller)
    {
        if (!allControllersInitialised)
            throw new InvalidOperationException("Cannot unregister controllers during initialisation.");

        controller.onInitialisationComplete -= OnControllerInitialised;
        controllersByType.Remove(controller.GetType());
        initialisingControllers.Remove(controller);
    }

    /// <summary>
    /// Throws at the first controller that is not a TController, after the earlier ones have been
    /// called. The action must not register controllers, as that invalidates the enumeration.
    /// </summary>
    public void ForeachController<TController>(Action<TController> onExecute)
    {
        foreach (var controller in controllersByType.Values)
            onExecute((TController)controller);
    }

    public override void Reset()
    {
        base.Reset();
        allControllersInitialised = false;
        ForeachController<IController>(controller => controller.Reset());
        // Those still waiting are not doubled: with three controllers of which two had reported,
        // the set grows from one to three.
        initialisingControllers.UnionWith(controllersByType.Values);
    }

    public override void Dispose()
    {
        ForeachController<IController>(controller => controller.Dispose());
        allControllersInitialised = false;
        controllersByType.Clear();
        initialisingControllers.Clear();
        base.Dispose();
    }

    private void OnControllerInitialised(IController controller)
    {
        initialisingControllers.Remove(controller);
        // If the last two controllers report in passes 5 and 7, the group announces in pass 8.
        if (initialisingControllers.Count == 0)
            this.GetAsynchronousExecutors().DeferExecution(Announce, UpdateType.Update);
    }

    private void Announce()
    {
        // Set first, so that a handler reads true and may already unregister controllers.
        allControllersInitialised = true;
        onAllControllersInitialised?.Invoke();
    }
}
