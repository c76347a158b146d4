using System.Diagnostics.CodeAnalysis;
using Vantorel.Execution;
using Vantorel.NotificationManagement;

namespace Vantorel.Hierarchy;

/// <summary>Gives out the managers of the current set-up phase, by the exact type with which each was acquired.</summary>
public interface IInitialiser
{
    TManager GetManager<TManager>() where TManager : BaseManager;

    bool TryGetManager<TManager>([NotNullWhen(true)] out TManager? manager) where TManager : BaseManager;
}

/// <summary>Sits on a root object of a scene and, on its first frame, runs the set-up phase of that scene's managers.</summary>
/// <remarks>A phase that throws is not rolled back.</remarks>
public abstract class Initialiser : EngineBehaviour, IInitialiser, INotificationListener
{
    private ManagerRoot managerRoot = null!;
    private bool previousePauseState;

    /// <summary>An exception from a handler is dropped.</summary>
    public event Action? InitialiserHasActivated;

    /// <inheritdoc cref="InitialiserHasActivated"/>
    public event Action? InitialiserHasDeactivated;

    public bool Activated { get; private set; }
    public ExecutionManager ExecutionManager { get; private set; } = null!;
    public NotificationManager NotificationManager { get; private set; } = null!;

    /// <summary>A free text that is handed to <see cref="OnInitialisationException"/>.</summary>
    public string? InitialisationMarker { get; set; }

    public DateTime Epoch { get; } = DateTime.UnixEpoch;
    public virtual double RealEpochSeconds => (Device.Clock.UtcNow - Epoch).Ticks * 1e-7;

    /// <summary>In the order of activation.</summary>
    public IReadOnlyList<BaseManager> AcquiredManagers => managerRoot.MappedManagers;

    public bool InInitialise => managerRoot.InInitialise;

    /// <summary>Creates a manager or adopts it from the previous phase. Only legal inside <see cref="OnInitialise"/>.</summary>
    public TManager AcquireManager<TManager>() where TManager : BaseManager => managerRoot.AcquireManager<TManager>(this);

    public virtual TManager GetManager<TManager>() where TManager : BaseManager => managerRoot.GetManager<TManager>();

    public virtual bool TryGetManager<TManager>([NotNullWhen(true)] out TManager? manager) where TManager : BaseManager =>
        managerRoot.TryGetManager(out manager);

    /// <summary>The answer is kept for the rest of the phase, so it misses managers acquired after the first request.</summary>
    public IReadOnlyList<TInterface> GetManagerImplementerList<TInterface>() =>
        managerRoot.GetManagerImplementerList<TInterface>();

    /// <summary>Reports an exception of a start-up step, which the caller then rethrows.</summary>
    public void InitialisationException(Exception exception) => OnInitialisationException(exception, InitialisationMarker);

    /// <summary>Runs a start-up step, and reports what it throws before letting it go on.</summary>
    public void RunStartUpStep(Action step)
    {
        try
        {
            step();
        }
        catch (Exception exception)
        {
            InitialisationException(exception);
            throw;
        }
    }

    internal static Initialiser? GetInitialiser(EngineScene scene) =>
        scene.GetRoots().Select(root => root.GetComponent<Initialiser>()).FirstOrDefault(found => found is not null);

    protected override void OnCreate()
    {
        EngineLog.IsEnabled = false;
        managerRoot = HierarchyHelper.GetChildOfVantorelRoot<ManagerRoot>();
        base.OnCreate();
    }

    /// <summary>
    /// Runs the whole phase in one step. An override does its own work and then waits for this as a nested routine.
    /// </summary>
    protected override IEnumerator<Wait> OnStartRoutine()
    {
        SetupManagers();
        OnActivate();
        yield break;
    }

    protected override void OnDestroy()
    {
        OnShutdown();
        base.OnDestroy();
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused != previousePauseState && Activated)
            OnPause(paused);
        previousePauseState = paused;
    }

    protected override void OnApplicationQuit()
    {
        base.OnApplicationQuit();
        if (!previousePauseState)
            OnPause(true);
        previousePauseState = true;
    }

    /// <summary>Acquires the scene's managers, in the order in which they are to be activated.</summary>
    protected virtual void OnInitialise()
    {
        ExecutionManager = AcquireManager<ExecutionManager>();
        NotificationManager = AcquireManager<NotificationManager>();
    }

    /// <summary>Every manager has been activated.</summary>
    protected virtual void OnActivate()
    {
        Activated = true;
        RaiseQuietly(InitialiserHasActivated);
    }

    /// <summary>The next scene's initialiser is taking over.</summary>
    protected virtual void OnDeactivate()
    {
        Activated = false;
        RaiseQuietly(InitialiserHasDeactivated);
    }

    protected virtual void OnShutdown()
    {
        if (NotificationManager is { IsAlive: true })
            NotificationManager.StopListener(this);
    }

    protected virtual void OnPause(bool paused) { }

    protected virtual void OnInitialisationException(Exception exception, string? marker) { }

    private static void RaiseQuietly(Action? handlers)
    {
        try
        {
            handlers?.Invoke();
        }
        catch (Exception)
        {
            // An onlooker must not be able to break the phase.
        }
    }

    private void SetupManagers()
    {
        managerRoot.BeginManagerAcquisition();
        FindTransferInitialiser()?.OnDeactivate();
        RunStartUpStep(OnInitialise);
        managerRoot.EndManagerAcquisition();
    }

    private Initialiser? FindTransferInitialiser() => Scenes.Loaded
        .Where(scene => scene != SceneObject.Scene)
        .Select(GetInitialiser)
        .FirstOrDefault(found => found is not null);
}
