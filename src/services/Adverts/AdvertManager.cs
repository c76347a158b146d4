using Vantorel.Execution;
using Vantorel.Hierarchy;

namespace Vantorel.Utilities.Adverts;

/// <summary>Activates an advert platform, settles consent, and then requests and shows adverts.</summary>
/// <remarks>
/// A subclass supplies the platform. Without one the manager never becomes ready and every request answers false.
/// </remarks>
public abstract partial class AdvertManager : Manager
{
    private IAdvertPlatform? platform;
    private bool alreadyActivated;
    private Action<bool>? onActivateComplete;

    private event Action? ActivatedAction;

    private event Action? FailedAction;

    private event Action? ReadyAction;

    /// <summary>The subclass has supplied a platform.</summary>
    public bool Available { get; private set; }

    public bool Activated { get; private set; }

    public bool Failed { get; private set; }

    /// <summary>The platform has activated and consent is settled, so adverts may be requested and shown.</summary>
    public bool Ready { get; private set; }

    public new SceneInitialiser Initialiser => (SceneInitialiser)base.Initialiser;

    public ExecutionManager ExecutionManager => Initialiser.ExecutionManager;

    public SaveGameManager SaveGameManager => Initialiser.SaveGameManager;

    private IAdvertPlatform? ReadyPlatform => Ready ? platform : null;

    /// <summary>Starts the platform. False when there is none, and then neither callback runs.</summary>
    public bool Activate(Action? onComplete, Action? onFailed)
    {
        if (!alreadyActivated)
        {
            alreadyActivated = true;
            Available =
                Activate(result => SafeInvoke(result, succeeded => OnActivated(succeeded, onComplete, onFailed)), out platform);
            if (Available)
                platform!.AvailabilityEvent += (type, available) => SafeInvoke(type, available, OnAvailablityEvent);
        }
        else if (Activated)
            onComplete?.Invoke();
        else if (Failed)
            onFailed?.Invoke();
        else if (Available)
            onActivateComplete += succeeded => Answer(succeeded, onComplete, onFailed);

        if (!Available)
            ClearWaitingActions();
        return Available;
    }

    /// <summary>Runs an action once the platform has activated; never if that fails.</summary>
    public void RegisterActivatedAction(Action? action) => RunOrQueue(ref ActivatedAction, action, now: Activated, never: Failed);

    /// <summary>Runs an action once activation has failed; never if it succeeds.</summary>
    public void RegisterFailedAction(Action? action) => RunOrQueue(ref FailedAction, action, now: Failed, never: Activated);

    /// <summary>Runs an action once the manager is ready; never if activation fails.</summary>
    public void RegisterReadyAction(Action? action) => RunOrQueue(ref ReadyAction, action, now: Ready, never: Failed);

    public void SetReady()
    {
        Ready = true;
        RunOnce(ref ReadyAction);
    }

    public void ShowDebugger() => ReadyPlatform?.ShowDebugger();

    /// <summary>Steps the platform, for a game whose platform needs that.</summary>
    public virtual void Update() => platform?.Update();

    /// <summary>
    /// Sets up the platform, if there is one. It must then call <paramref name="onActivated"/> once, from any thread.
    /// </summary>
    protected abstract bool Activate(Action<bool> onActivated, out IAdvertPlatform? advertPlatform);

    /// <summary>Detaches from the platform at shutdown.</summary>
    protected abstract void Deactivate(IAdvertPlatform advertPlatform);

    protected override void OnInitialise()
    {
        base.OnInitialise();
        Refresh();
    }

    protected override void OnDeactivate()
    {
        DeactivateSafeActions();
        ClearWaitingActions();

        // The callbacks that would end these displays have just been dropped.
        displayingAdvertSet.Clear();
        base.OnDeactivate();
    }

    protected override void OnPause(bool paused)
    {
        base.OnPause(paused);
        if (!paused)
            Refresh();
        if (Activated)
            platform!.OnApplicationPause(paused);
    }

    protected override void OnShutdown()
    {
        if (Available)
            Deactivate(platform!);
        base.OnShutdown();
    }

    private static void RunOrQueue(ref Action? queue, Action? action, bool now, bool never)
    {
        if (never)
            return;

        if (now)
            action?.Invoke();
        else
            queue += action;
    }

    private static void RunOnce(ref Action? queue) => Interlocked.Exchange(ref queue, null)?.Invoke();

    private void OnActivated(bool succeeded, Action? onComplete, Action? onFailed)
    {
        Interlocked.Exchange(ref onActivateComplete, null)?.Invoke(succeeded);
        (Activated, Failed) = (succeeded, !succeeded);
        RunOnce(ref succeeded ? ref ActivatedAction : ref FailedAction);
        if (!succeeded)
            ClearWaitingActions();
        Answer(succeeded, onComplete, onFailed);
    }

    private void Answer(bool succeeded, Action? onComplete, Action? onFailed)
    {
        if (succeeded)
            RegisterReadyAction(onComplete);
        else
            onFailed?.Invoke();
    }

    private void ClearWaitingActions() => ActivatedAction = FailedAction = ReadyAction = null;
}
