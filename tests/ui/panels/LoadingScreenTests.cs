/*
 * Drives a loading screen through loading, showing, hiding and disposal, both through a manager
 * and as an object made directly with Create. The constructor starts the framework with the
 * managers and records the start, visible and hidden notifications in one list, so tests can check
 * their order and number. Screens adds the panel's name and the UI manager to LoadingScreenManager
 * and opens the panel's nodes to the tests. The nodes can be reached once the panel has loaded, so
 * tests wait for Ready before they shorten the transition.
 */
using Vantorel.NotificationManagement;
using static Vantorel.Ui.LoadingScreen;

namespace Vantorel.Ui.Tests;

public sealed class LoadingScreenTests : IDisposable, INotificationListener
{
    /// <summary>
    /// Both panels use this content. The node asset holds the screen data, which refers to a
    /// transition and a canvas in the same asset.
    /// </summary>
    private const string Screen = """
        asset: !UiDataStorageAsset
        assets:
          screen: !UiDataPanelLoadingScreen { mainLoadingTransition: $fade, canvas: $canvas }
          fade: !UiDataStorageNodeAnimate
          canvas: !UiDataStorageNodeCanvas
        scene:
          - from: panel
            with: { nodes: $asset }
        """;

    private readonly HeadlessHost host = new();
    private readonly Screens screens;
    private readonly List<string> heard = [];

    public LoadingScreenTests()
    {
        host.AddContent("loading", Screen);
        host.AddContent("other-loading", Screen);
        var initialiser = host.StartFramework(initialiser =>
        {
            initialiser.AcquireManager<UiHarness.TestUiManager>();
            initialiser.AcquireManager<UiSoundManager>();
            initialiser.AcquireManager<Screens>();
        });
        screens = initialiser.GetManager<Screens>();
        // The fixture is itself the listener, which is why it implements INotificationListener.
        screens.Listen<NotificationLoadingScreenStart>(this, _ => heard.Add("start"));
        screens.Listen<NotificationOnLoadingScreenFullyVisible>(this, _ => heard.Add("visible"));
        screens.Listen<NotificationOnLoadingScreenFullyHidden>(this, _ => heard.Add("hidden"));
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_screen_shows_and_hides_through_its_transition_and_tells_each_listener_once()
    {
        // Display needs an earlier Initialise, and a second Initialise is refused while the first
        // load is still under way.
        Assert.Throws<InvalidOperationException>(() => screens.Display());
        screens.Initialise(displayWhenLoaded: false);
        Assert.Equal("Loading screen is already loaded/loading", Assert.Throws<InvalidOperationException>(() => screens.Initialise(false)).Message);
        host.StepUntil(() => screens.Ready);
        var nodes = screens.Nodes;
        // With times of 0.1 the later steps of 0.3 seconds outlast the transition.
        nodes.mainLoadingTransition.SetAnimationTimeValues(0.1f);
        Assert.True(nodes.canvas.disabled.Value, "a screen starts hidden");

        var shown = 0;
        screens.Display(onFullyVisible: _ => shown++);
        // The second call joins a show that is still running. Both callbacks must run, and the
        // start is announced twice, but the screen becomes visible once.
        screens.Display(onFullyVisible: _ => shown++);
        // The canvas is switched on by Display itself, before any frame has passed.
        Assert.False(nodes.canvas.disabled.Value);
        host.StepSeconds(0.3);
        Assert.Equal(2, shown);

        LoadingScreen? hidden = null;
        screens.Hide(screen => hidden = screen);
        host.StepSeconds(0.3);
        Assert.Equal("loading", hidden?.Name);
        Assert.True(nodes.canvas.disabled.Value);
        // Hiding a hidden screen calls back at once with null. The variable still held the screen
        // from the first hide, so null proves that the callback ran, and no second "hidden" is
        // heard.
        screens.Hide(screen => hidden = screen);
        Assert.Null(hidden);
        Assert.Equal(["start", "start", "visible", "hidden"], heard);
    }

    [Fact]
    public void A_panel_without_the_nodes_of_a_screen_is_reported_and_the_screen_stays_unready()
    {
        host.AddContent("bare", UiHarness.PanelFile());
        var bare = Create<LoadingScreen>(screens.Initialiser, screens.Ui, "bare", new DefaultAsynchronousOperation<LoadingScreen>());
        host.Step(3);

        Assert.Equal("The panel \"bare\" has no UiDataPanelLoadingScreen.", host.TakeFaults().Single().Message);
        // Neither may be true: a failed screen must not count as ready, nor leave the input
        // blocked.
        Assert.False(bare.Ready || screens.Ui.InputBlocked);
        bare.Dispose();
        Assert.Null(screens.Ui.FindPanel("bare"));
    }

    [Fact]
    public void An_instant_screen_that_disposes_itself_closes_its_panel_and_is_forgotten()
    {
        // No frame has run since Create, so this screen is still loading when Display is refused.
        // Disposing it in that state is allowed, and Hide throws afterwards.
        var other = Create<LoadingScreen>(screens.Initialiser, screens.Ui, "other-loading", new DefaultAsynchronousOperation<LoadingScreen>());
        Assert.Throws<InvalidOperationException>(() => other.Display());
        other.Dispose();
        Assert.Throws<InvalidOperationException>(() => other.Hide());

        screens.Initialise(displayWhenLoaded: true);
        host.StepUntil(() => screens.Ready);
        var transition = screens.Nodes.mainLoadingTransition;
        transition.SetAnimationTimeValues(0.1f);
        // The first "start" came from displayWhenLoaded. This call adds the second, and Instant
        // brings "visible" without a step, before the 0.1 transition could end.
        screens.Display(DisplayFlags.Instant | DisplayFlags.DisposeWhenHidden);
        Assert.Equal(["start", "start", "visible"], heard);

        screens.Hide();
        host.StepSeconds(0.3);
        // DisposeWhenHidden was given to Display, yet it takes effect after the later Hide has run
        // its transition.
        Assert.Null(screens.Ui.FindPanel("loading"));
        Assert.False(screens.Ready);
        Assert.Equal("hidden", heard[^1]);
    }

    public sealed class Screens : LoadingScreenManager
    {
        public UiManager Ui => UiManager;

        /// <summary>
        /// Fails on a null panel before loading has finished or after the screen is disposed.
        /// </summary>
        public UiDataPanelLoadingScreen Nodes => UiManager.FindPanel("loading")!.GetPanelData<UiDataPanelLoadingScreen>()!;

        protected override string LoadingScreenSceneName => "loading";

        protected override UiManager AcquireUiManager() => Initialiser.GetManager<UiHarness.TestUiManager>();
    }
}
