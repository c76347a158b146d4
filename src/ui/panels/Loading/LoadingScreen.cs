/*
 * Runs one loading screen from the loading of its panel to its disposal. Create starts the load,
 * and on arrival OnMainPanelLoaded subscribes to the panel's transition and keeps the canvas
 * disabled until Display. Display and Hide only start the transition; its playback events then
 * lead to TransitionInComplete or TransitionOutComplete, which call the waiting listeners and send
 * the notifications. Both need the panel data, so they throw before the panel has arrived and
 * after Dispose.
 */
using Vantorel.AssetManagement;
using Vantorel.EngineWrapper;
using Vantorel.Helper;
using Vantorel.Hierarchy;
using Vantorel.NotificationManagement;

namespace Vantorel.Ui;

/// <summary>A panel that a transition shows and hides, and that tells when it has fully done either.</summary>
public class LoadingScreen : BaseNotificationObject
{
    [DebugLogging.Category] public static readonly string logCategory = "LoadingScreen/LoadingScreen";

    private UiManager uiManager = null!;
    /// <summary>
    /// Replaced by each Display and read again when the screen has been hidden, so the latest call
    /// decides whether hiding also disposes.
    /// </summary>
    private DisplayFlags displayFlags;
    private UiManager.Panel? panel;
    private UiDataPanelLoadingScreen? panelData;
    /// <summary>
    /// Set back to null on arrival, so that Dispose cancels only a load that is still pending.
    /// </summary>
    private IHandle? panelLoadHandle;

    /// <summary>Its listeners are called once and then dropped.</summary>
    public event Action<LoadingScreen>? fullyVisibleEvent;

    /// <inheritdoc cref="fullyVisibleEvent"/>
    public event Action<LoadingScreen>? fullyHiddenEvent;

    [Flags]
    public enum DisplayFlags { None = 0, Instant = 1, DisposeWhenHidden = 2 }

    /// <summary>Whether the panel has arrived, so that the screen can be displayed.</summary>
    public bool Ready => panelData is not null;

    public bool IsDisposed { get; private set; }

    private UiDataPanelLoadingScreen Nodes => panelData
        ?? throw new InvalidOperationException($"The loading screen \"{Name}\" {(IsDisposed ? "is disposed" : "is not ready")}.");

    /// <summary>Creates a hidden screen and loads its panel, which is kept from scene to scene.</summary>
    public static TScreen Create<TScreen>(
        IInitialiser initialiser,
        UiManager uiManager,
        string screenName,
        IAsynchronousOperation<LoadingScreen> callbacks,
        AssetManager.IHandle? parentHandle = null)
        where TScreen : LoadingScreen
    {
        var screen = DataAsset.Create<TScreen>();
        screen.Setup(initialiser, uiManager, screenName, callbacks, parentHandle);
        return screen;
    }

    /// <exception cref="InvalidOperationException">The screen is not <see cref="Ready"/>.</exception>
    public virtual void Display(DisplayFlags flags = DisplayFlags.None, Action<LoadingScreen>? onFullyVisible = null)
    {
        // Read first, so that a screen that is not ready throws before its flags or listeners
        // change.
        var nodes = Nodes;
        displayFlags = flags;
        fullyVisibleEvent += onFullyVisible;
        nodes.canvas.disabled.Value = false;
        this.Trigger(new NotificationLoadingScreenStart(this));
        if (flags.HasFlag(DisplayFlags.Instant))
            nodes.mainLoadingTransition.ReachedEndOfPlayback();
        else
            nodes.mainLoadingTransition.AnimateState = UiDataStorageNodeAnimate.State.Forward;
    }

    /// <inheritdoc cref="Display"/>
    public virtual void Hide(Action<LoadingScreen>? onFullyHidden = null)
    {
        // The transition is fetched before the listener is added; a throw thus leaves no callback
        // behind for a later hide.
        var transition = Nodes.mainLoadingTransition;
        fullyHiddenEvent += onFullyHidden;
        transition.AnimateState = UiDataStorageNodeAnimate.State.Backward;
    }

    public override void Dispose()
    {
        IsDisposed = true;
        HandleHelper.CancelAndMakeDefault(ref panelLoadHandle);

        // The UI manager closes its panels itself when it shuts down.
        if (panel is { Manager: not null })
            uiManager.Close(panel);
        (panel, panelData) = (null, null);
        base.Dispose();
    }

    protected virtual void OnMainPanelLoaded(UiManager.Panel loadedPanel)
    {
        // Stored before the check below, so that Dispose can still close a panel that turns out to
        // lack the data.
        panel = loadedPanel;
        panelData = panel.GetPanelData<UiDataPanelLoadingScreen>()
            ?? throw new InvalidOperationException($"The panel \"{Name}\" has no {nameof(UiDataPanelLoadingScreen)}.");
        panelData.mainLoadingTransition.reachedEndOfPlaybackEvent += TransitionInComplete;
        panelData.mainLoadingTransition.reachedStartOfPlaybackEvent += TransitionOutComplete;
        panelData.canvas.disabled.Value = true;
    }

    private void Setup(
        IInitialiser owner,
        UiManager manager,
        string screenName,
        IAsynchronousOperation<LoadingScreen> callbacks,
        AssetManager.IHandle? parentHandle)
    {
        Setup(owner);
        (uiManager, Name) = (manager, screenName);
        var operation = new DefaultAsynchronousOperation<UiManager.Panel>(OnArrived, callbacks);
        panelLoadHandle = manager.Load(screenName, operation, parentHandle, persistLoadedScene: true);

        void OnArrived(UiManager.Panel arrived)
        {
            // The order matters: the screen must be Ready when the callback runs, since
            // LoadingScreenManager may show it from there, and the handle is cleared by then in
            // case the callback disposes the screen.
            OnMainPanelLoaded(arrived);
            panelLoadHandle = null;
            callbacks.OnComplete(this);
        }
    }

    private void TransitionInComplete()
    {
        RaiseOnce(ref fullyVisibleEvent);
        this.Trigger(new NotificationOnLoadingScreenFullyVisible(this));
    }

    private void TransitionOutComplete()
    {
        RaiseOnce(ref fullyHiddenEvent);
        this.Trigger(new NotificationOnLoadingScreenFullyHidden(this));

        // A listener may have disposed the screen, or displayed it again.
        if (panelData is not { mainLoadingTransition.AnimateState: UiDataStorageNodeAnimate.State.Start })
            return;

        // Without this flag the panel stays loaded with its canvas disabled, and the screen can be
        // displayed again.
        if (displayFlags.HasFlag(DisplayFlags.DisposeWhenHidden))
            Dispose();
        else
            panelData.canvas.disabled.Value = true;
    }

    /// <summary>
    /// The list is emptied before the call, so a listener that calls Hide with a new callback from
    /// within has that callback kept for the next completion instead of wiped.
    /// </summary>
    private void RaiseOnce(ref Action<LoadingScreen>? listeners)
    {
        (var due, listeners) = (listeners, null);
        due?.Invoke(this);
    }
}
