using Vantorel;

namespace Template;

/// <summary>Hides the splash pictures of other platforms, and the default one if this platform has its own.</summary>
public sealed class PlatformSplashSelector : EngineBehaviour
{
    [Stored] private List<PlatformSplashObjectLink> platformSplashObjectLinks = [];
    [Stored] private SceneObject? defaultSplashObject;

    protected override void OnCreate()
    {
        base.OnCreate();
        foreach (var link in platformSplashObjectLinks)
            (link.runtimePlatform == Device.Facts.Platform ? defaultSplashObject : link.splashObject)?.SetActive(false);
    }

    /// <summary>The picture for a <see cref="DeviceFacts.Platform"/>.</summary>
    public sealed class PlatformSplashObjectLink
    {
        [Stored] public string runtimePlatform = "";
        [Stored] public SceneObject? splashObject;
    }
}
