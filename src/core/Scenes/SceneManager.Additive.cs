using Vantorel.Profiling;
using Vantorel.SceneManagement;

namespace Vantorel;

public sealed partial class SceneManager
{
    /// <summary>The additive loads that have not started, in the order of their requests.</summary>
    private readonly OrderedDictionary<string, AdditiveSceneLoader> additiveSceneLoadersBySceneName = [];

    private AdditiveSceneLoader? currentAdditiveSceneLoader;

    /// <summary>Loads a scene beside the current one, after those already requested.</summary>
    /// <param name="sceneName">May be loading or loaded already, but must not be waiting its turn.</param>
    /// <param name="completionAction">Gets the scene before its components have started, or null if the load failed.</param>
    /// <param name="cancelAction">Runs in place of the completion when the load is cancelled.</param>
    public ISceneLoadHandle LoadSceneAdditive(string sceneName, Action<IScene?>? completionAction, Action? cancelAction = null)
    {
        if (additiveSceneLoadersBySceneName.ContainsKey(sceneName))
            throw new ArgumentException($"A load of the scene is already waiting ({sceneName})");

        var loader = new AdditiveSceneLoader(sceneName, CreateHandle(), completionAction);
        loader.scene.cancelAction = () =>
        {
            // A load that the engine has begun cannot be called back; its scene is thrown away on arrival.
            if (loader != currentAdditiveSceneLoader && additiveSceneLoadersBySceneName.Remove(sceneName))
                loadingSceneMap.Remove(sceneName);
            cancelAction?.Invoke();
        };

        loadingSceneMap.Add(sceneName);
        additiveSceneLoadersBySceneName.Add(sceneName, loader);
        if (currentAdditiveSceneLoader is null)
            StartNextLoad();
        return loader.scene;
    }

    private void StartNextLoad()
    {
        if ((currentAdditiveSceneLoader = additiveSceneLoadersBySceneName.Values.FirstOrDefault()) is not { } loader)
            return;

        additiveSceneLoadersBySceneName.RemoveAt(0);
        var timing = PerformanceCounterHelper.BeginTiming($"AdditiveSceneLoader({loader.sceneName})");
        var load = Scenes.LoadAsync(loader.sceneName);
        load.Ended += () =>
        {
            FinishLoad(loader, load.Result);
            PerformanceCounterHelper.EndTiming(timing);
        };
    }

    private void FinishLoad(AdditiveSceneLoader loader, EngineScene? loaded)
    {
        var isWanted = loader.scene.state == Scene.State.Loading;
        try
        {
            if (isWanted)
                loader.Deliver(loaded);
            else if (loaded is not null)
                DestroyAndUnload(loaded);
        }
        finally
        {
            loadingSceneMap.Remove(loader.sceneName);
            StartNextLoad();
        }

        if (isWanted && loaded is not null)
            Bus.Trigger(new SceneLoadedNotification(loader.scene));
    }

    private static void DestroyAndUnload(EngineScene scene)
    {
        // Everything is switched off first, so that no disable hook meets a destroyed neighbour.
        var roots = scene.GetRoots();
        Array.ForEach(roots, root => root.SetActive(false));
        Array.ForEach(roots, root => root.DestroyNow());
        Scenes.UnloadAsync(scene);
    }

    private sealed record AdditiveSceneLoader(string sceneName, Scene scene, Action<IScene?>? completionAction)
    {
        public void Deliver(EngineScene? loaded)
        {
            if (loaded is null)
                scene.Fail();
            else
                scene.Arrive(loaded);
            completionAction?.Invoke(loaded is null ? null : scene);
        }
    }
}
