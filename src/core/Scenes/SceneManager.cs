using Vantorel.Profiling;
using Vantorel.SceneManagement;

namespace Vantorel;

/// <summary>Changes scenes, runs each scene's asset phase, and loads further scenes beside the current one.</summary>
public sealed partial class SceneManager : Manager
{
    public static readonly string LogCategory = typeof(SceneManager).FullName!;

    private readonly List<Scene> unloadSceneList = [];

    /// <summary>The name of every load in flight, once for each request.</summary>
    private readonly List<string> loadingSceneMap = [];

    private State currentState;
    private EngineScene currentScene = null!;

    /// <summary>How far a change of scene has come.</summary>
    public enum State { Idle, LoadingScene, WaitingForActivation, Activated, PreparingLoad, LoadingAssets }

    public bool Busy => currentState != State.Idle;

    public string FirstSceneName { get; private set; } = "";

    public bool IsManagedSceneLoad(string sceneName) => loadingSceneMap.Contains(sceneName, StringComparer.OrdinalIgnoreCase);

    /// <summary>Takes only a scene that this manager has loaded or created.</summary>
    public void SetActiveScene(IScene sceneInterface) => Scenes.Active = ((Scene)sceneInterface).engineScene;

    public IScene CreateScene(string name, bool persistent, params SceneObject[] transferObjectList)
    {
        var scene = CreateHandle();
        if (persistent)
            scene.Persist();
        scene.Arrive(Scenes.CreateEmpty(name));
        scene.TransferRootGameObjects(transferObjectList);
        return scene;
    }

    /// <summary>Loads a scene, lets its initialiser take the managers over, and then unloads the current one.</summary>
    /// <returns>A handle whose cancellation does not stop the change.</returns>
    public ISceneLoadHandle LoadScene(string sceneName)
    {
        if (Busy)
            throw new InvalidOperationException($"Cannot load a scene when SceneManager is in state {currentState}");
        if (currentScene.Name.Equals(sceneName, StringComparison.OrdinalIgnoreCase))
            throw new ArgumentException($"Cannot load into a scene from within itself ({sceneName})");
        if (!Scenes.Exists(sceneName))
            throw new ArgumentException($"Cannot load a scene that does not exist ({sceneName})");

        var handle = CreateHandle();
        var timing = PerformanceCounterHelper.BeginTiming($"WaiForSceneLoad.{sceneName}");
        loadingSceneMap.Add(sceneName);
        currentState = State.LoadingScene;

        // The new scene has to be the active one before its initialiser starts, or what that creates is unloaded with the old.
        var load = Scenes.LoadAsync(sceneName);
        load.Ended += () =>
        {
            loadingSceneMap.Remove(sceneName);
            if (load.Result is { } loaded)
                StartRoutine(ChangeTo(loaded, sceneName, handle));
            else
            {
                handle.Fail();
                currentState = State.Idle;
            }

            PerformanceCounterHelper.EndTiming(timing);
        };
        return handle;
    }

    /// <summary>
    /// For a game that loads scenes by itself: makes the scene current, and runs its asset phase once there is one.
    /// </summary>
    public void OnSceneLoaded(EngineScene scene)
    {
        if (!IsManagedSceneLoad(scene.Name))
            StartRoutine(Adopt());

        IEnumerator<Wait> Adopt()
        {
            currentScene = scene;
            while (loadAssets is null)
                yield return Wait.NextFrame;
            EnterLoadingAssets(scene.Name);
        }
    }

    protected override void OnStart()
    {
        currentScene = Scenes.Active;
        FirstSceneName = currentScene.Name;

        // A set-up phase that has failed leaves no managers fit to load anything.
        if (!Initialiser.InInitialise)
            EnterLoadingAssets(FirstSceneName);
    }

    protected override void OnActivate(bool firstActivation)
    {
        base.OnActivate(firstActivation);
        ProcessUnloadList();
        currentState = State.Activated;
    }

    protected override void OnShutdown()
    {
        ProcessUnloadList();
        base.OnShutdown();

        // The persistent scenes have only just joined the list.
        ProcessUnloadList();
    }

    private IEnumerator<Wait> ChangeTo(EngineScene loaded, string sceneName, Scene handle)
    {
        var previousScene = currentScene;
        Scenes.Active = currentScene = handle.engineScene = loaded;
        Bus.Trigger(new SceneLoadedNotification(handle));

        while (currentState != State.Activated)
            yield return Wait.NextFrame;
        yield return Wait.For(Scenes.UnloadAsync(previousScene));
        yield return Wait.For(ContentLibrary.Main.ReleaseUnusedAsync());
        EnterLoadingAssets(sceneName);
    }

    private Scene CreateHandle()
    {
        var scene = new Scene();
        RegisterManagedObject<SceneManager, Scene>(scene);
        return scene;
    }

    private void ProcessUnloadList()
    {
        foreach (var scene in unloadSceneList)
            scene.UnloadEngineScene(destroyGameObjects: false);
        unloadSceneList.Clear();
    }
}
