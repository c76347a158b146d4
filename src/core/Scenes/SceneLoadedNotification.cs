using Vantorel.NotificationManagement;

namespace Vantorel.SceneManagement;

/// <summary>A scene that the scene manager was loading has arrived.</summary>
public sealed class SceneLoadedNotification(SceneManager.IScene scene) : INotification
{
    public readonly SceneManager.IScene scene = scene;
}
