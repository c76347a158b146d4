using Vantorel.AssetManagement;
using Vantorel.Error;

namespace Vantorel.Hierarchy;

/// <summary>
/// The initialiser of a scene that loads assets: once the managers are active, each adds its loads to the scene's.
/// </summary>
public abstract class SceneInitialiser : Initialiser
{
    /// <summary>The companion scene that is loaded with this one, if any.</summary>
    [Stored] private string? assetSceneName;

    [Stored] private bool makeAssetSceneActive = true;

    private bool assetSceneFailed;

    public SceneManager.IScene Scene { get; private set; } = null!;

    /// <summary>Null until the asset scene has loaded.</summary>
    public SceneManager.IScene? AssetScene { get; private set; }

    public SceneManager SceneManager { get; private set; } = null!;
    public AssetManager AssetManager { get; private set; } = null!;
    public DebugManager DebugManager { get; private set; } = null!;
    public abstract SaveGameManager SaveGameManager { get; }

    protected override void OnCreate()
    {
        base.OnCreate();
        Scene = new InitialiserScene(SceneObject.Scene!);
    }

    protected override void OnInitialise()
    {
        base.OnInitialise();
        SceneManager = AcquireManager<SceneManager>();
        AssetManager = AcquireManager<AssetManager>();
        DebugManager = AcquireManager<DebugManager>();
        SceneManager.PrepareLoadAssetsAction = PrepareLoadAssets;
        SceneManager.LoadAssetsAction = LoadAssets;
    }

    protected override void OnDeactivate()
    {
        if (AssetScene is not null)
            NotificationManager.Trigger(new NotificationAssetSceneUnloaded(AssetScene));
        base.OnDeactivate();
    }

    /// <summary>Must call the action exactly once, now or later: with true to load the assets, with false to skip that.</summary>
    protected virtual void PrepareLoadAssets(Action<bool> completionAction) => completionAction(true);

    protected virtual void OnLoadSceneAssets(AssetManager.IHandle parentHandle)
    {
        foreach (var manager in AcquiredManagers)
            manager.OnLoadSceneAssets(parentHandle);
    }

    protected virtual void OnAssetSceneLoaded(SceneManager.IScene scene, AssetManager.IHandle parentHandle)
    {
        if (makeAssetSceneActive)
            SceneManager.SetActiveScene(scene);
        foreach (var manager in AcquiredManagers)
            manager.OnAssetSceneLoaded(scene, parentHandle);
    }

    protected virtual void OnAssetLoadingComplete(SceneManager.IScene? scene)
    {
        foreach (var manager in AcquiredManagers)
            manager.OnAssetLoadingComplete(scene);
    }

    /// <summary>The last step. The scene manager is idle by now, so the next scene may be loaded from here.</summary>
    protected virtual void OnLoadingComplete() { }

    private void LoadAssets(Action completionAction)
    {
        var handle = string.IsNullOrEmpty(assetSceneName)
            ? AssetManager.CreateAssetLoadGroup(new DefaultAsynchronousOperation(), finaliseAction: Finish)
            : LoadAssetScene(assetSceneName, Finish);
        RunStartUpStep(() => OnLoadSceneAssets(handle));
        NotificationManager.Trigger(new NotificationLoadSceneAssets(handle));

        void Finish()
        {
            completionAction();
            if (!string.IsNullOrEmpty(assetSceneName))
                RunStartUpStep(() => OnAssetLoadingComplete(assetSceneFailed ? null : AssetScene));
            RunStartUpStep(OnLoadingComplete);
        }
    }

    private AssetManager.IHandle LoadAssetScene(string sceneName, Action finaliseAction)
    {
        AssetManager.IHandle handle = null!;
        assetSceneFailed = false;
        var operation = new DefaultAsynchronousOperation<SceneManager.IScene>(scene =>
        {
            AssetScene = scene;
            try
            {
                OnAssetSceneLoaded(scene, handle);
            }
            catch (Exception exception)
            {
                ReportFailedAssetScene(exception);
                return;
            }

            NotificationManager.Trigger(new NotificationAssetSceneLoaded(scene));
        });
        operation.failedAction += error =>
            ReportFailedAssetScene(new InvalidOperationException((error as LogError)?.message ?? error.ToString()));
        return handle = AssetManager.LoadAssetScene(sceneName, operation, finaliseAction: finaliseAction);
    }

    // Reported once and not thrown, so that loading still comes to its end and the scene manager is free again. A
    // throw would leave the asset scene's load unfinished, so the scene would never finish loading. The managers then
    // learn that the asset scene is missing, which they already meet when it cannot be loaded at all.
    private void ReportFailedAssetScene(Exception exception)
    {
        assetSceneFailed = true;
        Faults.Report(exception);
        InitialisationException(exception);
    }

    private sealed class InitialiserScene(EngineScene engineScene) : SceneManager.IScene
    {
        public string Name => engineScene.Name;
        public SceneObject[] RootGameObjectList => engineScene.GetRoots();

        public void TransferRootGameObjects(SceneObject[] rootGameObjectList) =>
            Array.ForEach(rootGameObjectList, engineScene.Add);

        public void Unload(bool destroyGameObjects) =>
            throw new InvalidOperationException("Cannot manually unload an initialiser scene");

        public void Persist() => throw new NotImplementedException("Persist not implemented on initialiser scene");

        public void SetActive(bool active) => throw new NotImplementedException("Enable not implemented on initialiser scene");
    }
}
