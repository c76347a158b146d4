namespace Engine;

/// <summary>What the game asks of its host, and hears from it.</summary>
public static class Application
{
    /// <summary>A deep link has arrived while running. The one at launch is <see cref="DeviceFacts.LaunchLink"/>.</summary>
    public static event Action<string>? DeepLinkActivated;

    /// <summary>The most frames a second that the host draws; 0 or less leaves it to the display.</summary>
    public static int TargetFrameRate { get; set; }

    public static bool IsQuitRequested { get; private set; }

    /// <summary>Asks the host to stop after this frame.</summary>
    public static void Quit() => IsQuitRequested = true;

    /// <summary>Opens an http, https or mailto address outside the game. Anything else is refused.</summary>
    public static bool OpenUrl(string? url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var address)
        && address.Scheme is "http" or "https" or "mailto"
        && Device.Services.UrlOpener.Open(address);

    /// <summary>For hosts: delivers a deep link.</summary>
    public static void ActivateDeepLink(string url) => Faults.Guard(url, static link => DeepLinkActivated?.Invoke(link));

    internal static void Reset() => (DeepLinkActivated, TargetFrameRate, IsQuitRequested) = (null, 0, false);
}
