/*
 * Tests the nodes that turn input into events: buttons, tick boxes, links, prefab events, page
 * snapping and followed transforms. A test usually opens its nodes through the harness, calls the
 * handler that input would call, and compares what listeners wrote to the shared log or what the
 * notification bus recorded. Buttons and tick boxes have two outlets, since a listener on the node
 * takes the place of the bus notification. The order of log entries is part of what is checked.
 */
namespace Vantorel.Ui.Tests;

public sealed class InteractiveNodeTests : IDisposable
{
    private readonly UiHarness ui = new();
    private readonly List<string> log = [];

    public void Dispose() => ui.Dispose();

    [Fact]
    public void One_single_touch_button_is_pressed_in_a_frame()
    {
        ui.Open("""
            free: !UiDataStorageNodeButton { singleTouch: false, pressedSound: None }
            first: !UiDataStorageNodeButton
            second: !UiDataStorageNodeButton { pressedSound: Close }
            """);
        var pressed = ui.Record<UiButtonNotification>();
        ui.Manager.SoundHasTriggered += (sound, identifier) => log.Add($"{identifier} {sound}");

        // Within one frame, first uses up the single touch, so second is dropped, while free
        // ignores the limit and gets through twice. After the step, second is accepted.
        Array.ForEach(["free", "first", "second", "free"], id => ui.Node<UiDataStorageNodeButton>(id).OnPressed(null));
        ui.Host.Step();
        ui.Node<UiDataStorageNodeButton>("second").OnPressed(null);

        Assert.Equal(["free", "first", "free", "second"], pressed.Select(press => press.Data.identifier));
        // The button named free is missing here because its pressed sound is None; first falls
        // back to Click.
        Assert.Equal(["first Click", "second Close"], log);
    }

    [Fact]
    public void A_listener_that_throws_ends_only_that_press()
    {
        var button = ui.OpenNode<UiDataStorageNodeButton>("{ singleTouch: false, hapticMode: HeavyImpact }");
        var pressed = ui.Record<UiButtonNotification>();
        Action faulty = () => throw new InvalidOperationException();
        button.pressedAction += faulty;
        button.pressedActionWithData += pointer => log.Add($"pointer {pointer?.Id}");

        // The exception stays inside OnPressed, but it ends this press before the listener with
        // pointer data is reached, so only pointer 3 is logged.
        button.OnPressed(null);
        button.pressedAction -= faulty;
        button.OnPressed(new PointerData { Id = 3 });

        Assert.Equal(["pointer 3"], log);
        Assert.Equal([[25], [25]], ui.Host.Device.Vibrations);
        // Neither press reaches the bus: the node has listeners of its own, even when one of them
        // throws.
        Assert.Empty(pressed);
    }

    [Fact]
    public void A_tick_box_tells_its_listener_or_else_the_bus()
    {
        var toggle = ui.OpenNode<UiDataStorageNodeToggle>();
        var heard = ui.Record<UiToggleNotification>();

        toggle.OnTickedChanged(true);
        toggle.tickedAction += ticked => log.Add($"{ticked} {toggle.ticked.Value}");
        // The node stores the new value before it calls the listener, so the argument and the
        // ticked field both read False.
        toggle.OnTickedChanged(false);

        Assert.Equal((true, "False False"), (heard.Single().Ticked, log.Single()));
    }

    [Theory]
    [InlineData("", "https://example.org/")]
    [InlineData("displayText: $label", "https://example.org/ at https://example.org/ {other}")]
    [InlineData("displayText: $label, titleText: $title", "Terms at https://example.org/ {other}")]
    public void A_link_is_labelled_and_opened(string fields, string expected)
    {
        // A missing title falls back to the address, so the address appears twice in the second
        // case. The unknown placeholder {other} is left as it stands.
        ui.Texts["label"] = "{title} at {url} {other}";
        ui.Open($$"""
            link: !UiDataStorageNodeUrlButton { url: "https://example.org/", openUrl: true, {{fields}} }
            label: !UiDataStorageNodeLocalisationValue label
            title: !UiDataStorageNodeLocalisationValue Terms
            """);
        var link = ui.Node<UiDataStorageNodeUrlButton>("link");

        link.OnPressed(null);

        Assert.Equal((expected, link.Url), (link.FormattedText, ui.Host.Device.OpenedUrls.Single().AbsoluteUri));
    }

    [Fact]
    public void An_instance_s_events_are_known_by_name_alone()
    {
        var handler = new SceneObject("Instance").AddComponent<UiPrefabEventHandler>();
        handler.OnEvent += named => log.Add(named.ToString());

        // Case is ignored, but a number and a comma-separated list are refused, although
        // Enum.TryParse would accept both.
        Array.ForEach(["OFFSCREEN", "0", "Onscreen, Offscreen"], text => handler.Trigger(new AnimationEvent { Text = text }));

        Assert.Equal(["Offscreen"], log);
    }

    [Fact]
    public void Page_snapping_reports_only_what_has_changed()
    {
        var snap = ui.OpenNode<UiDataStorageNodeScrollViewPageSnap>();
        snap.InstanceHasRegistered += id => log.Add($"new {id}");
        snap.InstancePageHasChanged += (_, instance) => log.Add($"page {instance.page}");
        snap.InstancePageCountHasChanged += (_, instance) => log.Add($"count {instance.pageCount}");
        snap.InstancePriorityPageHasChanged += (_, instance) => log.Add($"priority {instance.priorityPage}");

        // An empty identifier is ignored. The arguments after it are page, page count and priority
        // page.
        snap.RegisterInstance("", 1, 1, 1);
        // A new instance is compared with zeros, so 0, 3, 0 reports the count alone. The repeated
        // call further down reports nothing.
        snap.RegisterInstance("a", 0, 3, 0);
        snap.RegisterInstance("a", 1, 4, 2);
        snap.RegisterInstance("a", 1, 4, 2);

        Assert.Equal(["new a", "count 3", "page 1", "count 4", "priority 2"], log);
    }

    [Fact]
    public void A_transform_follows_one_instance_of_another_until_told_otherwise()
    {
        var (leader, follower) = (DataAsset.Create<UiDataStorageNodeTransform>(), DataAsset.Create<UiDataStorageNodeTransform>());
        follower.FollowOtherElement(leader, UiDataStorageNodeTransform.FollowMode.Position, new Vector3(1, 2, 0), "b");
        // This instance is disabled and is not the one named b, so the follower stays unassigned.
        leader.RegisterInstance("a", false, new Vector3(5), new Rect(5, 5, 8, 8), 0);
        Assert.False(follower.screenPosition.Assigned || leader.HasEnabledInstance);
        leader.RegisterInstance("b", true, new Vector3(10), default, 0);

        // Without an identifier the follower takes the rectangle of a, moved by the offset from
        // (5, 5) to (6, 7). The position keeps its (11, 12, 10) from b, because this mode does not
        // write it.
        follower.FollowOtherElement(leader, UiDataStorageNodeTransform.FollowMode.Rectangle, new Vector3(1, 2, 0));
        leader.RegisterInstance("b", true, new Vector3(20), default, 0);
        follower.UnfollowOtherElement();
        leader.RegisterInstance("a", true, default, default, 0);

        Assert.Equal(
            (new Vector3(11, 12, 10), new Rect(6, 7, 8, 8)), (follower.screenPosition.Value, follower.screenRectangle.Value));
    }
}
