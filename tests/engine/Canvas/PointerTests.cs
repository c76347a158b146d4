/*
 * Checks how pointer input reaches the interface: which graphic is hit, which events its handlers
 * hear, and how buttons, toggles and sliders respond. The host sends mouse or finger input to the
 * canvas of the fixture, whose event system and raycaster pass it on. Listener records the events
 * in order as one string, while other tests collect the changes a control announces. Pieces are
 * added at the centre, so Middle hits them and Outside misses.
 */
namespace Engine.Tests;

public sealed class PointerTests : CanvasFixture
{
    private static readonly Vector2 Middle = new(270, 480), Outside = new(10, 10);

    /// <summary>
    /// Casts with fresh pointer data, so the answer doesn't depend on earlier input. Null means
    /// that nothing was hit.
    /// </summary>
    private static SceneObject? Under(Vector2 point) =>
        EventSystem.Current!.Raycast(new PointerData { Position = point })?.Target;

    /// <summary>
    /// A mouse goes on hovering after the click, while a lifted finger is gone and so also exits.
    /// </summary>
    [Theory]
    [InlineData(Input.MouseId, "enter down up click")]
    [InlineData(3, "enter down up click exit")]
    public void A_tap_on_a_child_reaches_the_handlers_even_of_a_button_that_is_not_interactable(int finger, string expected)
    {
        // Only the child has a graphic to hit, so the events must climb to the root to be heard
        // there.
        var root = Add("{ components: [!Button { interactable: false }, !Listener ], children: [components: [!Image ]] }");
        root.RequireComponent<Button>().Clicked.Raised += () => Assert.Fail("clicked");
        Host.Click(Middle, finger);

        Assert.Equal(expected, root.RequireComponent<Listener>().Heard);
    }

    [Fact]
    public void A_press_that_leaves_or_is_cancelled_is_no_click()
    {
        var listener = Add<Listener>("components: [!Image , !Listener ]");
        // The release comes after the exit, so it is heard as up but makes no click.
        Host.Drag(Middle, Outside, frames: 1);
        Assert.Equal("enter down exit up", listener.Heard);

        Host.Press(Middle, finger: 1);
        // Losing the focus ends the press with up and exit but no click. Heard still holds the
        // events of the drag before it.
        Host.Send(InputEvent.FocusLost());
        Assert.Equal("enter down exit up enter down up exit", listener.Heard);
    }

    [Fact]
    public void A_button_shows_its_states_and_a_failing_listener_does_not_leave_it_pressed()
    {
        var button = Add<Button>("components: [!CanvasGroup , !Image , !Button { pressedTint: '#ff0000' }]");
        button.Clicked.Raised += () => throw new InvalidOperationException();

        Host.Move(Middle);
        Assert.Equal(ControlState.Highlighted, button.State);
        Host.Press(Middle);
        // Gives the tint time to fade in fully, as the next line expects the exact colour.
        Host.StepSeconds(0.2);
        Assert.Equal(new Colour(1, 0, 0), DrawnVertices()[0].Colour);
        // The release raises Clicked and its listener throws, yet the states after it must go on
        // changing as usual.
        Host.Release(Middle);
        Host.Move(Outside);
        // The press has selected the button, so it stays Selected when the pointer leaves, until a
        // click elsewhere.
        Assert.Equal(ControlState.Selected, button.State);
        Host.Click(Outside);
        Assert.Equal(ControlState.Normal, button.State);

        button.RequireComponent<CanvasGroup>().IsInteractable = false;
        Host.Click(Middle);
        Assert.Equal(ControlState.Disabled, button.State);
        // One fault comes from the first click. A second would mean that the disabled button had
        // still raised Clicked.
        Assert.Single(Host.TakeFaults());
    }

    /// <summary>
    /// A fully transparent image still blocks, whereas raycastTarget: false lets the pointer
    /// through.
    /// </summary>
    [Theory]
    [InlineData("components: [!Image ]", true)]
    [InlineData("components: [!Image { colour: '#00000000' }]", true)]
    [InlineData("components: [!Image { raycastTarget: false }]", false)]
    [InlineData("{ components: [!Image ], scale: 0 }", false)]
    [InlineData("components: [!Image , !CanvasGroup { blocksRaycasts: false }]", false)]
    [InlineData("components: [!Image , !Canvas { overrideSorting: true, sortingOrder: -1 }]", false)]
    [InlineData("components: [!Image , !Canvas , !CanvasRaycaster { enabled: false }]", false)]
    [InlineData("{ components: [!RectTransform { size: 10 }, !RectClip ], children: [components: [!Image ]] }", false)]
    public void A_later_graphic_takes_the_pointer_unless_it_lets_it_through(string cover, bool blocks)
    {
        var (below, above) = (Add("components: [!Image ]"), Add(cover));

        // The point lies 20 units off the centre: inside the 100 wide images, but outside the 10
        // wide clip of the last case.
        Assert.Equal((blocks ? above : below).SceneObject, Under(Middle + new Vector2(20)));
    }

    [Fact]
    public void The_canvas_that_is_drawn_last_is_hit_first()
    {
        var own = Add("components: [!Image ]");
        var other = Host.LoadScene("scene: [components: [!Canvas , !CanvasRaycaster , !Image ]]", "other").GetRoots()[0];
        Assert.Equal(other, Under(Middle));

        // With equal orders the canvas loaded later was on top. A higher order brings this one in
        // front again.
        Canvas.SortingOrder = 1;
        Assert.Equal(own.SceneObject, Under(Middle));
    }

    [Fact]
    public void Each_pointer_is_over_the_ui_or_not_by_itself_until_its_last_frame()
    {
        Add("components: [!Image ]");
        var events = EventSystem.Current!;
        Host.Press(Outside, finger: 2);
        Host.Click(Middle, finger: 1);
        // Finger 1 is already lifted but still counts in its last frame. The frame of the next
        // move ends that.
        Assert.Equal((true, false, false), (events.IsPointerOverUi(1), events.IsPointerOverUi(2), events.IsPointerOverUi()));

        Host.Move(Middle);
        Assert.Equal((false, true), (events.IsPointerOverUi(1), events.IsPointerOverUi()));
    }

    [Fact]
    public void A_group_keeps_exactly_one_toggle_on_and_every_change_is_announced()
    {
        var toggles = Add("""
            components: [!ToggleGroup ]
            children:
              - components: [!Toggle { group: .., isOn: true }]
              - components: [!Image , !Toggle { group: .. }]
            """).GetComponentsInChildren<Toggle>();
        List<string> changes = [];
        foreach (var toggle in toggles)
            toggle.Changed.Raised += on => changes.Add($"{toggles.IndexOf(toggle)} {on}");

        // The first click switches the second toggle on, and the group announces the one going off
        // before it. The second click would leave none on, so it is refused and announces nothing.
        Host.Click(Middle);
        Host.Click(Middle);
        Assert.Equal(["0 False", "1 True"], changes);

        toggles[1].GetComponentInAncestors<ToggleGroup>()!.AllowSwitchOff = true;
        toggles[1].IsOn = false;
        Assert.Equal("1 False", changes[^1]);
    }

    [Fact]
    public void A_slider_jumps_to_a_press_follows_its_handle_without_a_jump_and_announces_every_change()
    {
        var slider = Add<Slider>("""
            components: [!Image , !Slider { maximum: 100, wholeNumbers: true, handle: ./Handle, fill: ./Fill }]
            children:
              - { name: Fill, components: [!RectTransform { anchor: Stretch }] }
              - { name: Handle, components: [!RectTransform { size: 20 }] }
            """);
        List<float> values = [];
        slider.Changed.Raised += values.Add;

        Host.Click(Middle);
        // The click left the 20 wide handle centred on 270, so a press at 278 grabs it without
        // changing the value. Only the 3 pixels of movement count: 50 becomes 53, where a jump
        // would have given 58.
        Host.Drag(Middle + new Vector2(8, 0), Middle + new Vector2(11, 0), frames: 1);
        Assert.Equal(new Rect(220, 430, 53, 100), OnScreen(slider.Transform.Children[0]));
        // The value is held to the range, so 500 becomes 100, and lowering the maximum then pulls
        // it down to 70. Both are announced.
        slider.Value = 500;
        slider.Maximum = 70;
        Assert.Equal([50, 53, 100, 70], values);
    }

    /// <summary>
    /// Sits on the object under test and notes each event in the order of arrival, over the whole
    /// life of the test.
    /// </summary>
    private sealed class Listener : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IPointerHoverHandler
    {
        private readonly List<string> events = [];

        public string Heard => string.Join(' ', events);

        public void OnPointerDown(PointerData data) => events.Add("down");

        public void OnPointerUp(PointerData data) => events.Add("up");

        public void OnPointerClick(PointerData data) => events.Add("click");

        public void OnPointerEnter(PointerData data) => events.Add("enter");

        public void OnPointerExit(PointerData data) => events.Add("exit");
    }
}
