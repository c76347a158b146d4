/*
 * Follows panels through loading, opening, closing and scene changes, and checks that whatever a
 * load took is given back. A load blocks input from the call until it completes, fails or is
 * cancelled, so many tests end by looking at InputBlocked. The private Load goes straight to the
 * manager and returns the handle, for tests that cancel or expect a fault, while the harness's
 * Load hands back the finished panel. Exceptions from loads and callbacks are collected by the
 * host and taken out with TakeFaults.
 */
using Vantorel.AssetManagement;
using Vantorel.Execution;
using static Vantorel.Ui.NotificationUiPanel;

namespace Vantorel.Ui.Tests;

public sealed class PanelTests : IDisposable
{
    private readonly UiHarness ui = new();

    public PanelTests() =>
        ui.Host.AddContent("menu", UiHarness.PanelFile("spin: !UiDataStorageNodeAnimate", "- components: [!Image ]"));

    public void Dispose() => ui.Dispose();

    [Fact]
    public void A_panel_loads_hides_and_closes_and_leaves_nothing_behind()
    {
        // The scene count is taken before loading, so that it can be compared once the panel has
        // closed.
        var (heard, scenes) = (ui.Record<NotificationUiPanel>(), Scenes.Loaded.Count);
        UiManager.Panel panel = null!;
        Load("menu", loaded => panel = loaded);
        // No frame has run yet: the block that Load puts on input already counts as handling it.
        Assert.True(ui.Manager.IsHandlingInput());
        ui.Host.StepUntil(() => panel is not null);
        var spin = panel.GetPanelData<UiDataStorageNodeAnimate>()!;
        var raycaster = panel.Data.RequireComponent<GraphicRaycaster>();
        // When the completion callback has run, input is still blocked and the raycaster is off;
        // both change in the following frame.
        Assert.Equal((true, false, ui.Manager), (ui.Manager.InputBlocked, raycaster.IsEnabled, spin.Manager));

        ui.Host.Step();
        Assert.Equal((false, true), (ui.Manager.InputBlocked, raycaster.IsEnabled));
        Assert.Equal("UiManagerEventSystem", Scenes.FindComponents<EventSystem>().Single().SceneObject.Name);
        Assert.True(panel.IsTouchOver(Screen.Size / 2));
        panel.SceneSetActive(false);
        Assert.False(panel.IsTouchOver(Screen.Size / 2));

        // Changes the node so that the reload at the end can show that state does not carry over:
        // the new panel's node must be at Start again.
        spin.AnimateState = UiDataStorageNodeAnimate.State.End;
        panel.Close();
        ui.Host.Step();
        Assert.Equal([new(panel, State.Opened), new(panel, State.Closed)], heard);
        // One assertion for three leftovers: the node, its registration for updates and the
        // raycaster must all be gone.
        Assert.False(spin.IsAlive || spin.IsRegisteredForUpdate(UpdateType.Update) || raycaster.IsAlive);
        Assert.Equal((scenes, null), (Scenes.Loaded.Count, ui.Manager.FindPanel("menu")));
        Assert.Equal(
            UiDataStorageNodeAnimate.State.Start, ui.Load("menu").GetPanelData<UiDataStorageNodeAnimate>()!.AnimateState);
    }

    [Theory]
    [InlineData("[]", "Could not find the UiPanel object in the scene: bad")]
    [InlineData("[components: [!UiPanel ]]", "Panel's dataStorage field is null in the scene: bad")]
    [InlineData(
        "[{ from: panel, components: [!UiPanel { eventSystem: null }] }]", "Panel's eventSystem field is null in scene: bad")]
    public void A_faulty_scene_is_reported_and_does_not_block_input_for_good(string scene, string message)
    {
        ui.Host.AddContent("bad", $"scene: {scene}");
        var handle = Load("bad", _ => Assert.Fail("There is no panel."));
        ui.Host.Step(3);

        // Single also proves that the completion callback did not run, as its Assert.Fail would
        // have added a second fault.
        Assert.Equal(message, ui.Host.TakeFaults().Single().Message);
        Assert.False(ui.Manager.InputBlocked);
        using var other = ui.Manager.BlockInput();
        // The failed load has already given back its block. Cancelling it late must not release a
        // block again, or it would take away the one held by other.
        handle.Cancel();
        Assert.True(ui.Manager.InputBlocked);
    }

    [Fact]
    public void However_else_a_load_ends_it_frees_the_input()
    {
        // An empty name throws from the call itself, not as a later fault, and the check two lines
        // on shows that it left no block behind.
        Assert.Throws<InvalidOperationException>(() => Load("", _ => { }));
        Load("menu", _ => { }).Cancel();
        Assert.False(ui.Manager.InputBlocked);

        // Here the user's own callbacks throw, one on failure and one on completion. Both
        // exceptions must be reported, and neither may keep the input blocked.
        var failing = default(DefaultAsynchronousOperation<UiManager.Panel>);
        failing.failedAction += _ => throw new FormatException("failed");
        ui.Manager.Load("missing", failing);
        Load("menu", _ => throw new FormatException("completed"));
        ui.Host.Step(6);

        Assert.Equal(["failed", "completed"], ui.Host.TakeFaults().Select(fault => fault.Message));
        Assert.False(ui.Manager.InputBlocked);
    }

    [Fact]
    public void A_second_load_of_a_name_fails_without_touching_the_first_panel()
    {
        var panel = ui.Load("menu");
        Load("menu", _ => Assert.Fail("There is a panel already."));
        ui.Host.Step(3);

        // The duplicate is reported as a fault in a later frame, not thrown by Load.
        Assert.IsType<ArgumentException>(ui.Host.TakeFaults().Single());
        Assert.Same(panel, ui.Manager.GetPanelByName("menu"));
        // A single storage is left in the loaded scenes, so whatever the second load brought in
        // has been removed.
        Assert.Same(panel.Data, Scenes.FindComponents<UiDataStorage>().Single());
    }

    [Fact]
    public void A_panel_that_is_closed_on_arrival_is_never_announced_as_open()
    {
        var heard = ui.Record<NotificationUiPanel>();
        ui.Manager.Load(
            "menu", new DefaultAsynchronousOperation<UiManager.Panel>(panel => panel.Close()), persistLoadedScene: true);
        ui.Host.Step(3);
        // Closing inside the completion callback comes before the opening is announced, so Closed
        // is the one notification heard.
        Assert.Equal((State.Closed, false), (heard.Single().PanelState, ui.Manager.InputBlocked));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Shared_nodes_are_initialised_once_and_only_persistent_things_outlive_the_scene(bool persistent)
    {
        ui.Host.AddContent(
            "shared",
            $"asset: !UiDataStorageAsset {{ persistentData: {persistent} }}\nassets: {{ on: !UiDataStorageNodeSwitch }}");
        const string scene = """
            scene:
              - { from: panel, components: [!UiPanel { secondaryDataStorageList: [$more] }] }
              - { id: more, components: [!UiDataStorage shared] }
            """;
        ui.Host.AddContent("one", scene);
        ui.Host.AddContent("two", scene);
        var node = ui.Load("one").GetSecondaryPanelData<UiDataStorageNodeSwitch>()!;
        // Switches the shared node on before the second panel loads. If that load initialised the
        // node again, the state could not be relied on to stay true.
        node.OnPressed(null);
        var two = ui.Load("two", persistent);
        // Panel two still uses the node, so closing panel one must leave it its manager and its
        // state.
        ui.Manager.GetPanelByName("one").Close();
        Assert.Equal(
            (node, true, ui.Manager), (two.GetSecondaryPanelData<UiDataStorageNodeSwitch>(), node.state.Value, node.Manager));

        ui.ChangeScene();
        // The three values stand or fall together: with persistent false the node loses its
        // manager and panel two is gone.
        Assert.Equal(
            [persistent, persistent, persistent],
            [node.Manager is not null, two.Data.IsAlive, ui.Manager.FindPanel("two") == two]);
        // When the UI itself is not kept, even persistent nodes, panels and the event system go.
        ui.ChangeScene(keepsUi: false);
        Assert.False(node.IsAlive || two.Data.IsAlive || EventSystem.Current is not null);
    }

    [Fact]
    public void Panel_data_needs_an_identifier_only_among_several()
    {
        var panel = ui.Open("""
            a: !UiDataStorageNodeButton
            b: !UiDataStorageNodeDraggableButton
            """);

        // With one node of the type the identifier is not checked, so "other" still finds b.
        Assert.Equal("b", panel.GetPanelData<UiDataStorageNodeDraggableButton>("other")!.identifier);
        // The draggable button also counts as a button. That makes two candidates, and the
        // identifier chooses between them.
        Assert.Equal("b", panel.GetPanelData<UiDataStorageNodeButton>("b")!.identifier);
        Assert.Null(panel.GetPanelData<UiDataStorageNodeImage>());
        Assert.EndsWith(
            "specified: UiDataStorageNodeButton[a], UiDataStorageNodeDraggableButton[b]",
            Assert.Throws<ArgumentException>(() => panel.GetPanelData<UiDataStorageNodeButton>()).Message);
    }

    [Fact]
    public void Delayed_actions_run_in_ui_time_and_always_give_back_their_block()
    {
        var panel = ui.Load("menu");
        List<string> log = [];
        FrameClock.TimeScale = 0;
        // A delay of zero runs inside the call, without waiting for a frame.
        panel.DelayedAction(0, () => log.Add("now"));
        // The message is built when the action runs, so it records that input was still blocked at
        // that moment.
        panel.DelayedActionBlocked(0.5f, () => throw new FormatException($"blocked {ui.Manager.InputBlocked}"));
        Assert.Equal(["now"], log);

        // Each of these long frames counts as a fifteenth of a second.
        ui.Host.Step(7, 0.5);
        Assert.True(ui.Manager.InputBlocked);
        ui.Host.Step(2, 0.5);
        Assert.Equal(("blocked True", false), (ui.Host.TakeFaults().Single().Message, ui.Manager.InputBlocked));

        panel.DelayedActionBlocked(0.1f, () => log.Add("too late"));
        panel.Close();
        // Closing the panel gives the block back at once and drops the waiting action, which must
        // not run in the second that follows.
        Assert.False(ui.Manager.InputBlocked);
        ui.Host.StepSeconds(1);
        Assert.Equal(["now"], log);
    }

    private AssetManager.IHandle Load(string name, Action<UiManager.Panel> onComplete) =>
        ui.Manager.Load(name, new DefaultAsynchronousOperation<UiManager.Panel>(onComplete));
}
