using System.Diagnostics.CodeAnalysis;
using Vantorel;

namespace Template;

/// <summary>A web page in front of the game. On a desktop that is the browser, which the game can neither dress nor watch.</summary>
public sealed class WebView : EngineBehaviour
{
    private string address = "";

    public event Action<string>? HasOpened;

    public event Action<string>? HasClosed;

    public event Action<string>? StoreHasOpened;

    public event Action<string>? MailToHasOpened;

    /// <summary>Shows an http or https page in the next frame, once the caller has subscribed. Any other just closes.</summary>
    [SuppressMessage("Style", "IDE0060", Justification = "The options are for a view inside the game's own window.")]
    public static WebView OpenWebView(
        string url, string? title = null, string? closeButtonText = null, bool displayTitleBar = true, bool allowScroll = true,
        int orientation = 0, bool interceptMailTo = false, string? deepLinkScheme = null)
    {
        var view = new SceneObject(nameof(WebView)).AddComponent<WebView>();
        view.address = url;
        return view;
    }

    public void Close() => OnClose(address);

    public void OnOpen(string text) => HasOpened?.Invoke(text);

    public void OnClose(string text)
    {
        if (!IsEnabled)
            return;

        IsEnabled = false;
        SceneObject.Destroy();
        HasClosed?.Invoke(text);
    }

    public void OnStore(string text) => StoreHasOpened?.Invoke(text);

    public void OnMailTo(string text) => MailToHasOpened?.Invoke(text);

    // The browser never says when the page is closed, so the view is over as soon as it has handed the page on.
    protected override void OnStart()
    {
        if (Uri.TryCreate(address, UriKind.Absolute, out var page) && page.Scheme is "http" or "https" && Application.OpenUrl(address))
            OnOpen(address);
        Close();
    }
}
