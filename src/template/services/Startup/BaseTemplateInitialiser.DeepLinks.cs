namespace Template;

public abstract partial class BaseTemplateInitialiser
{
    private readonly List<Uri> deepLinkList = [];

    /// <summary>A link of the game's scheme has arrived. The flag is <see cref="FirstSession"/>.</summary>
    public event Action<Uri, bool>? OnDeepLink;

    public string DeepLinkIdentifier => RuntimeConfiguration.deepLinkIdentifier;

    /// <summary>Tells the action of the links so far, and then of each new one.</summary>
    public void RegisterDeepLinkAction(Action<Uri, bool> action)
    {
        // By index, since the action may register a link itself.
        for (var i = 0; i < deepLinkList.Count; i++)
            action(deepLinkList[i], FirstSession);
        OnDeepLink += action;
    }

    public void UnregisterDeepLinkAction(Action<Uri, bool> action) => OnDeepLink -= action;

    /// <summary>Ignores anything but a link of the game's scheme.</summary>
    public virtual void RegisterDeepLink(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var link) || link.Scheme != RuntimeConfiguration.DeepLinkScheme)
            return;

        deepLinkList.Add(link);
        OnDeepLink?.Invoke(link, FirstSession);
    }

    public virtual void RegisterDeviceDeepLink(string? url)
    {
        if (!string.IsNullOrEmpty(url))
            RegisterDeepLink(url);
    }

    private void StartDeepLinks()
    {
        RegisterDeviceDeepLink(Device.Facts.LaunchLink);
        Application.DeepLinkActivated += RegisterDeviceDeepLink;
    }

    private void StopDeepLinks() => Application.DeepLinkActivated -= RegisterDeviceDeepLink;
}
