using Vantorel.AssetManagement;
using Vantorel.Hierarchy;
using Vantorel.Io.Path;
using Vantorel.NotificationManagement;

namespace Vantorel;

/// <summary>
/// A service that initialisers acquire, and that may live through any number of scenes. Overrides call the base hook.
/// </summary>
public abstract partial class BaseManager : EngineBehaviour, INotificationListener
{
    private Activation? activation;
    private bool previousePauseState;

    /// <summary>Decides when a manager tries again after an error that it cannot resolve by itself.</summary>
    public interface IErrorHandler
    {
        void OnError(BaseManager manager, string message, Action recovery);
    }

    /// <summary>
    /// The initialiser of the latest phase that acquired the manager; null once the manager has been shut down.
    /// </summary>
    public Initialiser Initialiser { get; private set; } = null!;

    public DateTime Epoch => Initialiser.Epoch;
    public double RealEpochSeconds => Initialiser.RealEpochSeconds;
    public int EpochSeconds => (int)RealEpochSeconds;

    protected RelativePath AssetPath => new(["ManagerAssets", AssetFilename]);

    private string AssetFilename => GetType().Name.ToLowerInvariant();

    /// <summary>Once in the manager's life. Managers acquired here are activated before this one.</summary>
    protected virtual void OnInitialise() { }

    /// <summary>In every phase that acquires the manager. Managers acquired here are activated after this one.</summary>
    protected virtual void OnRegister() { }

    /// <summary>In every phase that acquires the manager, once all its managers are there.</summary>
    protected virtual void OnActivate(bool firstActivation) => SetPaused(false);

    /// <summary>The next phase is beginning. The base pauses the manager and disposes its non-persistent objects.</summary>
    protected virtual void OnDeactivate()
    {
        SetPaused(true);
        DisposeAll(managedObjectMap);
    }

    /// <summary>A phase has ended without acquiring the manager. Quitting the application only pauses it.</summary>
    protected virtual void OnShutdown()
    {
        DisposeAll(persistentManagedObjectMap);
        Wrapper?.Reset();
    }

    /// <summary>Loads that take the handle as their parent hold back the end of the scene's loading.</summary>
    protected internal virtual void OnLoadSceneAssets(AssetManager.IHandle parentHandle) { }

    /// <inheritdoc cref="OnLoadSceneAssets"/>
    protected internal virtual void OnAssetSceneLoaded(SceneManager.IScene scene, AssetManager.IHandle parentHandle) { }

    /// <summary>Only for a scene that names an asset scene; that scene is null if it failed to load.</summary>
    protected internal virtual void OnAssetLoadingComplete(SceneManager.IScene? scene) { }

    /// <summary>True on pause, quit and deactivation, false on resume and reactivation; never the same twice running.</summary>
    protected virtual void OnPause(bool paused) { }

    protected override void OnApplicationPause(bool paused) => SetPaused(paused);

    protected override void OnApplicationQuit()
    {
        base.OnApplicationQuit();
        SetPaused(true);
    }

    /// <summary>The manager's own asset, at <see cref="AssetPath"/>.</summary>
    protected TAsset? LoadAsset<TAsset>() where TAsset : EngineObject =>
        ContentLibrary.Main.Load<TAsset>(BasePath.Manipulator.GetAsString(AssetPath));

    protected void ValidateManager()
    {
        if (Initialiser is not { IsAlive: true })
            throw new InvalidOperationException("Manager has been shut down and cannot be used at this point in time");
    }

    private void SetPaused(bool paused)
    {
        if (paused == previousePauseState)
            return;

        OnPause(paused);
        previousePauseState = paused;
    }

    /// <summary>Carries a manager through one set-up phase.</summary>
    internal sealed class Activation
    {
        private readonly BaseManager manager;

        public Activation(BaseManager ownerManager)
        {
            if (ownerManager.activation is not null)
                throw new InvalidOperationException("Manager is already being activated");
            manager = ownerManager;
            manager.activation = this;
        }

        public void InitialiseInitialiser(Initialiser ownerInitialiser, bool initial)
        {
            manager.Initialiser = ownerInitialiser;
            if (initial)
                manager.OnInitialise();
        }

        public void RegisterInitialiser() => manager.OnRegister();

        public void ActivateInitialiser(bool firstActivation) => manager.OnActivate(firstActivation);

        public void DeactivateInitialiser() => manager.OnDeactivate();

        public void ShutdownInitialiser()
        {
            manager.OnShutdown();
            manager.IsEnabled = false;
            manager.Initialiser = null!;
        }

        public void Complete() => manager.activation = null;
    }
}
