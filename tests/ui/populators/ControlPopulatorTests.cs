/*
 * Checks that switches, toggles, sliders, inputs, lists and scroll views stay in step with their
 * data nodes in both directions. Each test opens a panel in which a populator links a control to
 * its node, then either acts as the player through the host or writes to the node, and compares
 * both sides. Steps between these actions let layout, sliding and snapping finish. OpenInput and
 * OpenPages build the panels that more than one test uses.
 */
namespace Vantorel.Ui.Tests;

public sealed class ControlPopulatorTests : IDisposable
{
    private static readonly Vector2 Middle = new(270, 480);

    private readonly UiHarness ui = new();

    private HeadlessHost Host => ui.Host;

    public void Dispose() => ui.Dispose();

    [Theory]
    [InlineData(0.25, 0.4f)]
    [InlineData(0, 1)]
    public void A_switch_slides_in_ui_time_after_a_click_and_after_a_write(double duration, float afterSixFrames)
    {
        // Invariant formatting keeps the duration's decimal point in any culture; a comma would
        // split the value inside the YAML braces.
        ui.Open("node: !UiDataStorageNodeSwitch", FormattableString.Invariant($$"""
            - name: Switch
              components:
                - !Image
                - !Button
                - !UiSwitchPopulator
                  { node: $node, slider: ./Knob, sliderOffset: [1, 0], fillFitter: ./Fill, fillRatio: 3,
                    slideDuration: {{duration}} }
              children:
                - { name: Knob, components: [!RectTransform { position: [-25, 0], size: 50 }] }
                - { name: Fill, components: [!AspectFitter ] }
            """));
        var (node, knob) = (ui.Node<UiDataStorageNodeSwitch>("node"), ui.Find<RectTransform>("Switch/Knob"));
        // With game time stopped, the slide can only advance in UI time.
        FrameClock.TimeScale = 0;

        Host.Click(Middle);
        Host.Step(6);
        Assert.True(node.state.Value);
        // The offset of 1 is in knob widths, so the knob travels 50, from -25 to 25. Six frames
        // are 0.1 of 0.25 seconds, or 0.4 of the way: the knob is at -5 and the fill ratio at 1 +
        // 2 × 0.4 = 1.8. A duration of zero arrives at once.
        Assert.Equal(-25 + 50 * afterSixFrames, knob.AnchoredPosition.X, 0.01f);
        Assert.Equal(1 + 2 * afterSixFrames, ui.Find<AspectFitter>("Switch/Fill").Ratio, 0.01f);

        node.state.Value = false;
        Host.StepSeconds(0.25);
        Assert.Equal(-25, knob.AnchoredPosition.X);
    }

    [Fact]
    public void A_toggle_reports_clicks_and_writes_once_each()
    {
        ui.Open("node: !UiDataStorageNodeToggle", """
            - name: Box
              components: [!Image , !Toggle , !UiTogglePopulator { node: $node, toggleOnGameObject: ./Tick }]
              children: [{ name: Tick }]
            """);
        var (node, tick) = (ui.Node<UiDataStorageNodeToggle>("node"), ui.Find<Transform>("Box/Tick").SceneObject);
        List<(bool Ticked, bool Shown)> heard = [];
        // The tick's visibility is recorded inside the callback, so the test also shows that the
        // tick has been switched before the node reports the change.
        node.tickedAction += ticked => heard.Add((ticked, tick.IsActive));
        Assert.False(tick.IsActive);

        node.ticked.Value = true;
        Host.Step(3);
        Host.Click(Middle);
        Host.Step(3);
        Assert.Equal([(true, true), (false, false)], heard);
    }

    [Fact]
    public void A_slider_keeps_the_nodes_value_under_its_limits_and_follows_drags_and_writes()
    {
        ui.Open(
            "node: !UiDataStorageNodeSlider { minimumValue: 10, maximumValue: 100, value: 50 }",
            "- { name: Slider, components: [!Image , !Slider , !UiSliderPopulator $node] }");
        var (node, slider) = (ui.Node<UiDataStorageNodeSlider>("node"), ui.Find<Slider>("Slider"));
        // The limits must be in force before the value is applied, or the slider could cut 50 down
        // and write that back to the node.
        Assert.Equal((50, 50), (node.value.Value, slider.Value));

        Host.Drag(Middle, Middle + new Vector2(40, 0));
        // Moving 40 along the slider from its centre leads from 0.5 to 0.9 of the range, and 10 +
        // 0.9 × 90 = 91.
        Assert.Equal(91, node.value.Value, 0.01f);

        (node.maximumValue.Value, node.value.Value) = (500, 300);
        // The slider keeps the maximum it was opened with, so 300 is cut to 100 and the node's own
        // value is corrected to match.
        Host.Step();
        Assert.Equal((100, 100), (node.value.Value, slider.Value));
    }

    [Fact]
    public void An_input_reports_typing_and_shows_writes()
    {
        var (node, field) = OpenInput("stringValue: Old, contentType: IntegerNumber, characterLimitValue: 4");
        List<string> heard = [];
        node.StringValueHasChanged += heard.Add;
        node.InputHasCompleted += text => heard.Add($"done {text}");
        // The first text is shown as given, although it is not an integer.
        Assert.Equal("Old", field.Text);

        node.stringValue.Value = "1";
        // Clicking near the right end puts the caret behind the "1". Of the typed characters "x"
        // is refused and the limit of four stops after "4", leaving "1234", which is reported as
        // one change.
        Host.Click(Middle + new Vector2(49, 0));
        Host.Type("2x3456");
        Host.PressKey(Key.Enter);
        Assert.Equal(["1", "1234", "done 1234"], heard);

        node.stringValue.Unset();
        Assert.Equal("Old", field.Text);
    }

    [Fact]
    public void An_input_obeys_a_first_write_of_false_and_takes_the_focus_at_its_next_refresh()
    {
        var (node, field) = OpenInput("");
        // False must take effect even as the very first write to this value, when nothing was set
        // before it.
        node.canEdit.Value = false;
        Host.Click(Middle);
        Assert.False(field.IsFocused);

        // Select only asks for the focus; the write to canEdit that follows refreshes the field,
        // which then takes it.
        node.Select();
        node.canEdit.Value = true;
        Assert.True(field.IsFocused);
    }

    [Fact]
    public void A_sorted_list_in_a_scroll_view_is_scrolled_and_pressed_by_the_player_and_by_its_nodes()
    {
        ui.Open(
            """
            view: !UiDataStorageNodeScrollView
            list: !UiDataStorageNodeList { element: $row, order: $order }
            order: !UiDataStorageNodeListOrder
            row: !UiDataStorageNodeCell [$pick]
            pick: !UiDataStorageNodeButton
            """,
            """
            - components: [!RectClip , !ScrollRect { content: ./Rows, inertia: false }, !UiScrollViewPopulator $view]
              children:
                - name: Rows
                  components:
                    - !RectTransform { anchor: StretchTop, size: 0 }
                    - !VerticalGroup
                    - !SizeFitter { height: Preferred }
                    - !UiListOrderPopulator $order
                    - !UiListPopulator { node: $list, element: ./Row, order: . }
                  children:
                    - { name: Row, components: [!UiCellPopulator $row, !Image , !Button , !UiButtonPopulator $pick] }
            """);
        var (view, list) = (ui.Node<UiDataStorageNodeScrollView>("view"), ui.Node<UiDataStorageNodeList>("list"));
        var pick = ui.Node<UiDataStorageNodeButton>("pick");
        List<string> heard = [];
        view.startedScrolling += () => heard.Add("scroll");
        foreach (var name in (string[])["Cleo", "Ada", "Dora", "Ben"])
        {
            // Each copy of the row has its own button node, found by looking up the template's
            // node in the copy. Subscribing to "pick" itself would not tell the rows apart.
            var row = ui.Manager.CloneListElement<UiDataStorageNodeCell>(ui.Panel, list, name);
            ((UiDataStorageNodeButton)row.FindNode(pick)!).pressedAction += () => heard.Add(name);
        }

        // The rows were added out of order; the sort makes them Ada, Ben, Cleo, Dora from the top.
        list.order!.Sort((left, right) => string.CompareOrdinal(left.customIdentifier, right.customIdentifier));
        PressShownRow();

        Host.Drag(Middle, Middle + new Vector2(0, 120));
        PressShownRow();

        // Position 0 is the bottom of the list, so Dora is shown. A scroll caused by a write is
        // not reported as started by the player.
        view.normalizedVerticalPosition.Value = 0;
        PressShownRow();

        view.interactable.Value = false;
        Host.Step();
        // This drag would bring back an earlier row if the view still obeyed the player. Dora is
        // pressed again, so scrolling is locked while the buttons in the rows still work.
        Host.Drag(Middle, Middle - new Vector2(0, 120));
        PressShownRow();
        Assert.Equal(["Ada", "scroll", "Ben", "Dora", "Dora"], heard);

        void PressShownRow()
        {
            // Sorting and layout need some frames before the row under the pointer is the final
            // one.
            Host.Step(3);
            Host.Click(Middle);
        }
    }

    [Fact]
    public void A_paged_view_reports_its_pages_and_returns_to_a_page_that_is_written_again()
    {
        var node = OpenPages();
        Assert.Equal((1, 3, 2), (node.FirstInstancePage, node.FirstInstancePageCount, node.FirstInstancePriorityPage));

        // The page written here is the one already shown. It must not hold the view there when the
        // player drags on to page 2.
        node.targetPage.Value = 1;
        Host.Drag(Middle, Middle - new Vector2(80, 0), frames: 4);
        Host.StepSeconds(1);
        Assert.Equal(2, node.FirstInstancePage);

        node.targetPage.Value = 1;
        // The modifier lowers the last page's priority from 2 to 0, so it no longer stands out and
        // page 0 is reported instead.
        ui.Node<UiDataStorageNodeScrollViewPagePriority>("last").modifier.Value = -2;
        Host.Step();
        Assert.Equal((1, 0), (node.FirstInstancePage, node.FirstInstancePriorityPage));

        // Without a target the view stays where it is.
        node.targetPage.Unset();
        Host.StepSeconds(1);
        Assert.Equal(1, node.FirstInstancePage);
    }

    [Fact]
    public void A_paged_view_reports_a_pull_past_its_end_but_not_the_way_back()
    {
        var node = OpenPages();
        List<bool> pulls = [];
        node.instanceDraggedOverLimit += (_, limit, held) => pulls.Add(limit.X > 0 && held);
        Host.Press(Middle);
        for (var x = 260; x >= 20; x -= 10)
            Host.Move(Middle with { X = x });
        // Distinct reduces any number of reports to one entry, so this demands at least one report
        // and that each was past the far end with the finger down.
        Assert.Equal([true], pulls.Distinct());

        // The velocity takes some frames to turn round.
        for (var x = 24; x <= 100; x += 4)
        {
            Host.Move(Middle with { X = x });
            if (x == 60)
                pulls.Clear();
        }

        // The finger ends at x = 100, still 170 left of where it was pressed, so the silence is
        // due to its direction and not to a release.
        Assert.Empty(pulls);
    }

    private (UiDataStorageNodeInput, InputField) OpenInput(string fields)
    {
        ui.Open($"node: !UiDataStorageNodeInput {{ {fields} }}", """
            - name: Field
              components: [!Image , !InputField , !UiInputPopulator $node]
              children: [{ components: [!SdfText ] }]
            """);
        return (ui.Node<UiDataStorageNodeInput>("node"), ui.Find<InputField>("Field"));
    }

    /// <summary>
    /// The content holds three pages, the last with priority 2. Two seconds let the view settle on
    /// page 1 before a test reads or moves it.
    /// </summary>
    private UiDataStorageNodeScrollViewPageSnap OpenPages()
    {
        ui.Open(
            """
            node: !UiDataStorageNodeScrollViewPageSnap { targetPage: 1 }
            last: !UiDataStorageNodeScrollViewPagePriority { priority: 2 }
            """,
            """
            - components:
                - !Image
                - !ScrollRect { content: ./Pages, horizontal: true, vertical: false }
                - !ScrollViewPageSnap { scrollRect: ., content: ./Pages }
                - !UiScrollViewPageSnapPopulator { node: $node, id: pages }
              children:
                - name: Pages
                  components: [!RectTransform { anchor: Left, size: [300, 100] }, !HorizontalGroup ]
                  children:
                    - components: [!Image ]
                    - components: [!Image ]
                    - components: [!Image , !ScrollViewPagePriority , !UiScrollViewPagePriorityPopulator $last]
            """);
        Host.StepSeconds(2);
        return ui.Node<UiDataStorageNodeScrollViewPageSnap>("node");
    }
}
