/*
 * Checks how button populators turn pointer and key input into events on their data nodes, and how
 * the nodes in turn switch and restyle the button. Open builds a button in the middle of the
 * screen, with three child graphics and a switched-off cover, and subscribes listeners that add
 * one word per event to a shared list. Tests send input through the headless host and compare the
 * joined words, so both the order and the number of events count. Pointer events are passed on in
 * a late pass, so input sent straight to a populator needs a step before it is heard.
 */
namespace Vantorel.Ui.Tests;

public sealed class ButtonPopulatorTests : IDisposable
{
    /// <summary>
    /// Middle is the centre of a 540 by 960 screen, where the button lies; Outside is well clear of
    /// it.
    /// </summary>
    private static readonly Vector2 Middle = new(270, 480), Outside = new(20, 20);

    private readonly UiHarness ui = new();
    private readonly List<string> heard = [];

    private HeadlessHost Host => ui.Host;

    private string Heard => string.Join(" ", heard);

    public void Dispose() => ui.Dispose();

    [Fact]
    public void A_click_reaches_the_node_and_the_node_switches_the_button_off()
    {
        var node = Open();
        Host.Click(Middle);
        // A pointer click is expected without "up", whereas the back key gives "down up pressed".
        Assert.Equal("down pressed", Heard);

        node.pressEnabled.Value = false;
        Host.Step();
        Host.Click(Middle);
        Assert.False(ui.Find<Button>("Button").IsInteractable);

        // Unsetting the value returns the button to its enabled default. The list is compared
        // before the next click to show that the click made while it was disabled was not kept for
        // later.
        node.pressEnabled.Unset();
        Host.Step(2);
        Assert.Equal("down pressed", Heard);
        Host.Click(Middle);
        Assert.Equal("down pressed down pressed", Heard);
    }

    [Fact]
    public void A_button_that_its_canvas_group_forbids_reports_nothing()
    {
        Open();
        ui.Find<CanvasGroup>("Button").IsInteractable = false;
        Host.Click(Middle);
        Assert.Empty(heard);
    }

    [Fact]
    public void Events_wait_for_the_late_pass_and_share_the_last_pointer()
    {
        var node = Open();
        var (populator, last) = (ui.Find<UiButtonPopulator>("Button"), new PointerData());
        List<PointerData?> pointers = [];
        node.pressedDownActionWithData += pointers.Add;
        node.pressedActionWithData += pointers.Add;

        // The populator is called directly, so all three events fall into one frame. They keep
        // their order, but both listeners that take data receive the pointer of the last event.
        populator.OnPointerDown(new PointerData());
        populator.OnPointerUp(new PointerData());
        populator.OnPointerClick(last);
        Assert.Empty(heard);
        Host.Step(2);
        Assert.Equal("down up pressed", Heard);
        Assert.Equal([last, last], pointers);
    }

    /// <summary>
    /// The hold is due after one second of game time. With time stopped, 2.5 seconds never reach it
    /// and the release counts as a press; with time running, "held" is heard once and the release
    /// adds no "pressed".
    /// </summary>
    [Theory]
    [InlineData(1, 0.9, "down pressed")]
    [InlineData(1, 2.5, "down held")]
    [InlineData(0, 2.5, "down pressed")]
    public void A_hold_in_game_time_takes_the_place_of_the_press(float timeScale, double seconds, string expected)
    {
        Open("holdDuration: 1");
        FrameClock.TimeScale = timeScale;
        Host.Press(Middle);
        Host.StepSeconds(seconds);
        Host.Release(Middle);
        Assert.Equal(expected, Heard);
    }

    [Theory]
    [InlineData("drag off")]
    [InlineData("swipe")]
    [InlineData("second finger")]
    public void A_press_that_has_ended_or_was_cancelled_never_becomes_a_hold(string end)
    {
        Open(populator: "holdDownDuration: 1, preventAccidentalSwipeTouch: true, multiTouchCancelsButtonInteraction: true");
        // The first finger's press ends by a release off the button, by a quick release 30 away,
        // or by the second finger while it is still down. Finger 1 then stays down for two
        // seconds, so a hold timer that watched for just any finger would fire.
        Host.Press(Middle, finger: 0);
        if (end != "second finger")
            Host.Release(end == "swipe" ? Middle + new Vector2(30, 0) : Outside, finger: 0);
        Host.Press(Outside, finger: 1);
        Host.StepSeconds(2);
        Assert.Equal("down", Heard);
    }

    /// <summary>
    /// A release counts as a swipe only if it is both quick and far: 0.2 seconds with 15 units is
    /// one, but waiting 0.3 seconds or moving only 5 units still gives a press.
    /// </summary>
    [Theory]
    [InlineData(0.2, 15, "down")]
    [InlineData(0.3, 15, "down pressed")]
    [InlineData(0.2, 5, "down pressed")]
    public void A_quick_release_far_from_the_press_is_a_swipe(double seconds, float distance, string expected)
    {
        Open(populator: "preventAccidentalSwipeTouch: true");
        Host.Press(Middle);
        Host.StepSeconds(seconds);
        Host.Release(Middle + new Vector2(distance, 0));
        Assert.Equal(expected, Heard);
    }

    [Fact]
    public void A_second_finger_cancels_only_the_press_in_progress()
    {
        Open(populator: "multiTouchCancelsButtonInteraction: true");
        Host.Press(Middle, finger: 0);
        // Finger 1 touches down beside the button, yet it cancels finger 0's press, so that
        // release is silent. The next click must work again, which shows that the cancellation
        // ends with the press it stopped.
        Host.Click(Outside, finger: 1);
        Host.Release(Middle, finger: 0);
        Host.Click(Middle, finger: 0);
        Assert.Equal("down down pressed", Heard);
    }

    [Theory]
    [InlineData("None", false, "", "down pressed")]
    [InlineData("Back", false, "down up pressed", "down pressed")]
    [InlineData("Back", true, "", "")]
    [InlineData("BackOnly", false, "down up pressed", "")]
    public void The_back_key_presses_a_button_that_is_not_covered(string mode, bool covered, string byKey, string byClick)
    {
        Open($"backButtonMode: {mode}");
        // The cover lies over the button and blocks the key as it blocks a pointer. The step lets
        // the change take effect before input is sent.
        ui.Find<Image>("Cover").IsEnabled = covered;
        Host.Step();
        Host.Send(InputEvent.KeyDown(Key.Escape));
        // The press is due only when the key is released, so key-down alone must not produce it.
        Assert.DoesNotContain("pressed", heard);
        Host.Send(InputEvent.KeyUp(Key.Escape));
        Assert.Equal(byKey, Heard);

        heard.Clear();
        Host.Click(Middle);
        Assert.Equal(byClick, Heard);
    }

    [Fact]
    public void An_escape_that_ends_typing_is_not_the_back_key_when_it_is_released()
    {
        Open("backButtonMode: Back");
        KeyboardBox.Open(new KeyboardRequest());
        // This key-down closes the keyboard box. By the time the key is released the box is gone,
        // so the button has to judge the release by where the key press began.
        Host.Send(InputEvent.KeyDown(Key.Escape));
        Host.Step(2);
        Host.Send(InputEvent.KeyUp(Key.Escape));
        Assert.False(KeyboardBox.IsVisible);
        Assert.Empty(heard);
    }

    [Fact]
    public void A_click_that_was_pending_when_the_button_went_is_not_replayed()
    {
        Open();
        var populator = ui.Find<UiButtonPopulator>("Button");
        // The click is still waiting for the late pass when the object is switched off, and
        // switching it on again must not bring it back.
        populator.OnPointerClick(new PointerData());
        populator.SceneObject.SetActive(false);
        populator.SceneObject.SetActive(true);
        Host.Step(2);
        Assert.Empty(heard);
    }

    [Fact]
    public void A_listener_that_throws_hears_of_the_press_once()
    {
        // Open has already subscribed its own listener, which therefore runs before the one that
        // throws. A single "down" and a single fault after five frames show that the event is not
        // retried when a listener fails.
        Open().pressedDownAction += () => throw new InvalidOperationException();
        Host.Press(Middle);
        Host.Step(5);
        Assert.Single(Host.TakeFaults());
        Assert.Equal("down", Heard);
    }

    [Theory]
    [InlineData("imageChangeFlags: None", false, false)]
    [InlineData("imageChangeFlags: Colour", true, false)]
    [InlineData("allowImageChanges: true", true, true)]
    public void The_listed_graphics_take_the_disabled_look_and_return_to_their_own(string flags, bool colours, bool materials)
    {
        var node = Open(
            "pressEnabled: false, disabledColour: '#000000', disabledMaterial: material_ui_defaultgreyscale",
            $"{flags}, imageChangeList: [./Icon], legacyImageList: [./Badge], textChangeList: [./Label]");
        var textMaterial = node.disabledTextMaterial.Value = new Material { Shader = Shader.Text };
        // The order is the button's own image, Icon, Badge and Label, so the first three are
        // images and index 3 is the text. The button's own image changes too, although none of the
        // lists names it.
        var graphics = ui.Find<Button>("Button").GetComponentsInChildren<Graphic>();
        Host.Step();
        Assert.All(graphics, graphic => Assert.Equal(colours, graphic.Colour == Colour.Black));
        Assert.All(graphics[..3], graphic => Assert.Equal(materials, graphic.Material.Shader == Shader.UiGreyscale));
        // Text takes a disabled material of its own, and it is checked through the material used
        // for drawing.
        Assert.Equal(materials, graphics[3].MaterialForDrawing == textMaterial);

        node.pressEnabled.Value = true;
        Host.Step();
        // Enabling the button must undo both colour and material, whichever of them had been
        // changed.
        Assert.All(graphics, each => Assert.Equal((Colour.White, each.DefaultMaterial), (each.Colour, each.Material)));
        Assert.Same(Material.DefaultText, graphics[3].MaterialForDrawing);
    }

    [Fact]
    public void The_click_animation_plays_although_it_was_asked_for_after_the_start()
    {
        Open().animation.Value = UiDataStorageNodeButton.Animation.LightClick;
        var transform = ui.Find<Transform>("Button");
        Host.Click(Middle);
        // The animation is chosen only after the panel is open, so the populator must read the
        // value at the click and not just at the start.
        Assert.True(transform.LocalScale.X < 0.99f);
        Host.StepSeconds(1);
        Assert.Equal(1, transform.LocalScale.X, 3);
    }

    [Fact]
    public void A_draggable_button_reports_each_frame_of_a_drag()
    {
        ui.Open(
            "node: !UiDataStorageNodeDraggableButton", "- components: [!Image , !Button , !UiButtonDraggablePopulator $node]");
        List<float> positions = [];
        ui.Node<UiDataStorageNodeDraggableButton>("node").dragAction += pointer => positions.Add(pointer.Position.X);
        Host.Drag(Middle, Middle + new Vector2(100, 0), frames: 2);
        Host.Step(3);
        // Two frames split the 100 units into 270 + 50 and 270 + 100. The starting point is not
        // reported, and the idle frames afterwards add nothing.
        Assert.Equal([320, 370], positions);
    }

    [Fact]
    public void An_anti_button_reports_only_presses_beside_it()
    {
        ui.Open("node: !UiDataStorageNodeAntiButton", "- components: [!Image , !AntiButton , !UiAntiButtonPopulator $node]");
        var node = ui.Node<UiDataStorageNodeAntiButton>("node");
        node.pressedDownAction += () => heard.Add("down");
        node.pressedUpAction += () => heard.Add("up");
        // The first click lands on the graphic itself and must stay silent; only the one beside it
        // is heard.
        Host.Click(Middle);
        Host.Click(Outside);
        Assert.Equal("down up", Heard);
    }

    [Fact]
    public void A_link_shows_and_reports_its_address()
    {
        ui.Open("node: !UiDataStorageNodeUrlButton { url: 'https://example.org' }", """
            - components: [!Image , !Button , !UiUrlButtonPopulator $node]
              name: Link
              children: [{ name: Label, components: [!VantorelSdfText ] }]
            """);
        ui.Node<UiDataStorageNodeUrlButton>("node").pressedActionWithData += heard.Add;
        Host.Click(Middle);
        Host.Step();
        Assert.Equal(("https://example.org", "https://example.org"), (ui.Find<SdfText>("Link/Label").Text, Heard));
    }

    /// <summary>
    /// The first argument goes into the node's fields and the second into the populator's.
    /// Listeners are added after the panel opens, so events raised during opening are not in the
    /// list. Cover comes after Button in the scene, which puts it on top once a test enables it.
    /// </summary>
    private UiDataStorageNodeButton Open(string fields = "", string populator = "")
    {
        ui.Open($"node: !UiDataStorageNodeButton {{ {fields} }}", $$"""
            - name: Button
              components: [!Image , !CanvasGroup , !Button , !UiButtonPopulator { buttonData: $node, {{populator}} }]
              children:
                - { name: Icon, components: [!Image ] }
                - { name: Badge, components: [!VantorelImage ] }
                - { name: Label, components: [!VantorelSdfText ] }
            - { name: Cover, components: [!Image { enabled: false }] }
            """);
        var node = ui.Node<UiDataStorageNodeButton>("node");
        node.pressedDownAction += () => heard.Add("down");
        node.pressedUpAction += () => heard.Add("up");
        node.pressedAction += () => heard.Add("pressed");
        node.heldAction += () => heard.Add("held");
        return node;
    }
}
