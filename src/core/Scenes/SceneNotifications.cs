using Vantorel.AssetManagement;
using Vantorel.NotificationManagement;

namespace Vantorel;

/// <summary>The prepare step has succeeded, and the scene's loads are about to begin.</summary>
public sealed class NotificationBeforeLoadSceneAssets : BaseNotification;

/// <summary>Every manager has attached its loads to the scene's load.</summary>
public sealed class NotificationLoadSceneAssets(AssetManager.IHandle parentHandle) : BaseNotification
{
    public readonly AssetManager.IHandle ParentHandle = parentHandle;
}

/// <summary>The asset scene has loaded, and every manager has seen it.</summary>
public sealed class NotificationAssetSceneLoaded(SceneManager.IScene loadedScene) : BaseNotification
{
    public readonly SceneManager.IScene loadedScene = loadedScene;
}

/// <summary>The initialiser that holds the asset scene has been deactivated.</summary>
public sealed class NotificationAssetSceneUnloaded(SceneManager.IScene unloadedScene) : BaseNotification
{
    public readonly SceneManager.IScene UnloadedScene = unloadedScene;
}

/// <summary>The scene's load, and every load attached to it, has ended.</summary>
public sealed class NotificationLoadSceneAssetsComplete : BaseNotification;

/// <summary>The scene manager is idle again. There is no previous scene after the first.</summary>
public sealed class NotificationSceneTransitionComplete(string? previousScene, string loadedScene) : BaseNotification
{
    public readonly string? PreviousScene = previousScene;
    public readonly string LoadedScene = loadedScene;
}
