namespace Vantorel.Ui;

/// <summary>Keeps a default loading screen, and hides the current one before another is shown.</summary>
public abstract class LoadingScreenManager : Manager
{
    [DebugLogging.Category] public static readonly string logCategory = "LoadingScreen/LoadingScreenManager";

    public bool Ready => defaultScreen is { Ready: true };

    protected UiManager UiManager { get; private set; } = null!;

    /// <summary>The panel of the default screen.</summary>
    protected abstract string LoadingScreenSceneName { get; }

    // A screen may dispose itself, and then counts as absent.
    private LoadingScreen? defaultScreen { get => field is { IsDisposed: false } ? field : null; set; }

    private LoadingScreen? currentScreen { get => field is { IsDisposed: false } ? field : null; set; }

    /// <summary>Loads the default screen.</summary>
    public virtual void Initialise(bool displayWhenLoaded)
    {
        if (defaultScreen is not null)
            throw new InvalidOperationException("Loading screen is already loaded/loading");

        var callbacks =
            new DefaultAsynchronousOperation<LoadingScreen>(screen => OnDefaultScreenLoadComplete(screen, displayWhenLoaded));
        defaultScreen = LoadingScreen.Create<LoadingScreen>(Initialiser, UiManager, LoadingScreenSceneName, callbacks);
    }

    /// <exception cref="InvalidOperationException">The screen is not ready. The current one then stays.</exception>
    public virtual void Show(LoadingScreen screen, LoadingScreen.DisplayFlags flags = default, Action<LoadingScreen>? onFullyVisible = null)
    {
        if (screen.Ready)
        {
            currentScreen?.Hide();
            currentScreen = screen;
        }

        screen.Display(flags, onFullyVisible);
    }

    /// <summary>Shows the default screen.</summary>
    public virtual void Display(LoadingScreen.DisplayFlags flags = default, Action<LoadingScreen>? onFullyVisible = null) =>
        Show(defaultScreen ?? throw new InvalidOperationException("There is no default loading screen."), flags, onFullyVisible);

    /// <summary>Without a current screen, the callback is called at once, with null.</summary>
    public virtual void Hide(Action<LoadingScreen?>? onFullyHidden = null)
    {
        if (currentScreen is null)
        {
            onFullyHidden?.Invoke(null);
            return;
        }

        currentScreen.Hide(screen =>
        {
            if (currentScreen == screen)
                currentScreen = null;
            onFullyHidden?.Invoke(screen);
        });
    }

    protected abstract UiManager AcquireUiManager();

    protected override void OnRegister()
    {
        base.OnRegister();
        UiManager = AcquireUiManager();
    }

    private void OnDefaultScreenLoadComplete(LoadingScreen screen, bool displayWhenLoaded)
    {
        if (displayWhenLoaded)
            Show(screen);
    }
}
