/*
 * Checks that values written to canvas and layout nodes reach the components beside their
 * populators. The tests build a small panel from text through UiHarness, write to nodes, step the
 * host where time matters, and read the components back. Those with a single object go through
 * Open, which names it It; the tap and plain-settings tests spell out their own panels. A frame is
 * a sixtieth of a second.
 */
namespace Vantorel.Ui.Tests;

public sealed class LayoutPopulatorTests : IDisposable
{
    private readonly UiHarness ui = new();

    public void Dispose() => ui.Dispose();

    [Fact]
    public void A_canvas_that_its_node_has_switched_off_comes_back_at_once()
    {
        var node = Open<UiDataStorageNodeCanvas>("!Canvas , !UiCanvasPopulator $node");
        var canvas = ui.Find<Canvas>("It");
        node.disabled.Value = true;
        Assert.False(canvas.SceneObject.IsActive);

        (node.disabled.Value, node.enableSorting.Value, node.sortOrder.Value) = (false, true, 7);
        Assert.Equal((true, true, 7), (canvas.SceneObject.IsActive, canvas.OverridesSorting, canvas.SortingOrder));
    }

    /// <summary>
    /// Fifteen frames are 0.25 s, half of a 0.5 s change, so alpha rises to 0.5; six more are 0.1
    /// s, a fifth of the duration, and bring it back to 0.3. A UI time scale of 0 holds alpha
    /// still, and a duration of 0 jumps to the target.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1, 0.5f, 0.3f)]
    [InlineData(0.5f, 0, 0, 0)]
    [InlineData(0, 1, 1, 0)]
    public void A_group_fades_evenly_in_ui_time_and_turns_round(float duration, float timeScale, float risen, float fallen)
    {
        var node = Open<UiDataStorageNodeCanvasGroup>("!CanvasGroup { alpha: 0 }, !UiCanvasGroupPopulator $node");
        (node.alpha.Value, node.alphaChangeDuration.Value, ui.Manager.timeScale) = (1, duration, timeScale);
        ui.Host.Step(15);
        Assert.Equal(risen, ui.Find<CanvasGroup>("It").Alpha, 0.001f);
        node.alpha.Value = 0;
        ui.Host.Step(6);
        Assert.Equal(fallen, ui.Find<CanvasGroup>("It").Alpha, 0.001f);
    }

    /// <summary>
    /// Across x the button covers 220 to 320, Inner 170 to 370, the outer group 70 to 470 and the
    /// backdrop 0 to 540. At 270 the tap lands on the button, which counts for the groups round it
    /// when traversing is allowed; 360 misses the button. At 450 the outer group covers the
    /// backdrop, so the combined node, which lists Inner and the backdrop, reports outside; at 520
    /// the backdrop is hit.
    /// </summary>
    [Theory]
    [InlineData(270, "true", "outer in, inner in, either in")]
    [InlineData(270, "false", "outer out, inner out, either in")]
    [InlineData(360, "false", "outer in, inner in, either in")]
    [InlineData(450, "true", "outer in, inner out, either out")]
    [InlineData(520, "true", "outer out, inner out, either in")]
    public void Groups_tell_which_taps_are_inside_them(float x, string traverses, string expected)
    {
        ui.Open(
            """
            outer: !UiDataStorageNodeCanvasGroup
            inner: !UiDataStorageNodeCanvasGroup
            either: !UiDataStorageNodeCombinedCanvasGroup
            """,
            $$"""
            - components:
                - !RectTransform { size: 540 }
                - !Image
                - !CanvasGroup { id: backdrop }
            - components:
                - !RectTransform { size: 400 }
                - !Image
                - !CanvasGroup
                - !UiCanvasGroupPopulator $outer
                - !UiCanvasGroupCombinedPopulator { node: $either, combinedCanvasGroup: [./Inner, $backdrop] }
              children:
                - name: Inner
                  components:
                    - !RectTransform { size: 200 }
                    - !Image
                    - !CanvasGroup
                    - !UiCanvasGroupPopulator { node: $inner, allowTouchTraverse: {{traverses}} }
                  children: [{ components: [!Image , !Button ] }]
            """);
        // Handlers append as they are called, so the expected text also fixes their order: outer,
        // inner, then the combined node.
        List<string> heard = [];
        foreach (var id in (string[])["outer", "inner"])
        {
            var group = ui.Node<UiDataStorageNodeCanvasGroup>(id);
            group.validUiTapAction += (inside, _) => heard.Add($"{id} {(inside ? "in" : "out")}");
        }

        var either = ui.Node<UiDataStorageNodeCombinedCanvasGroup>("either");
        either.onCanvasGroupCombinedClicked += () => heard.Add("either in");
        either.onOutsideCanvasGroupClicked += () => heard.Add("either out");

        ui.Host.Click(new Vector2(x, 480), finger: 0);
        Assert.Equal(expected, string.Join(", ", heard));
    }

    /// <summary>
    /// The element is its own reference: 100 wide against a target of 200 gives a factor of 0.5, so
    /// 200 becomes 100 and the node's 60 becomes 30. Scaling twice would give 15.
    /// </summary>
    [Fact]
    public void A_scaled_element_scales_its_own_sizes_and_the_nodes_once()
    {
        var node = Open<UiDataStorageNodeLayoutElement>(
            "!ScaledLayoutElement { preferred: 200, referenceTransform: ., mode: Width, targetSize: 200 }, "
            + "!UiLayoutElementPopulator $node");
        node.preferredHeight.Value = 60;
        var element = ui.Find<LayoutElement>("It");
        Assert.Equal((100, 30), (element.PreferredWidth, element.PreferredHeight));
    }

    /// <summary>
    /// The game clock is stopped, so growth has to come from UI time. After 10 frames it is still
    /// under way; by frame 23 the width is 90 and the event has fired once with true.
    /// </summary>
    [Fact]
    public void A_resizable_element_grows_in_ui_time_and_reports_the_end()
    {
        var node = Open<UiDataStorageNodeResizableLayoutElement>(
            "!ResizableLayoutElement { preferred: 90 }, !UiResizableLayoutElementPopulator $node");
        List<bool> ends = [];
        node.ElementHasResized += ends.Add;
        (node.expanded.Value, FrameClock.TimeScale) = (true, 0);
        ui.Host.Step(10);
        Assert.Equal(UiDataStorageNodeResizableLayoutElement.State.Uncontracted, node.CurrentState);
        Assert.Empty(ends);

        ui.Host.Step(13);
        Assert.Equal((true, 90), (Assert.Single(ends), ui.Find<LayoutElement>("It").PreferredWidth));
    }

    [Fact]
    public void Plain_settings_reach_their_components()
    {
        ui.Open(
            """
            group: !UiDataStorageNodeLayoutGroup { childAlignment: BottomRight }
            shape: !UiDataStorageNodeAspectRatioFitter { aspectMode: HeightFromWidth, aspectRatio: 2 }
            sorting: !UiDataStorageNodeSortingGroup { sortingOrder: 4 }
            boxes: !UiDataStorageNodeToggleGroup { allowSwitchOff: true }
            """,
            """
            - name: It
              components:
                [
                  !VerticalGroup , !UiLayoutGroupPopulator $group, !AspectFitter , !UiAspectRatioFitterPopulator $shape,
                  !SortingGroup , !UiSortingGroupPopulator $sorting, !ToggleGroup , !UiToggleGroupPopulator $boxes
                ]
            """);
        Assert.Equal(TextAnchor.BottomRight, ui.Find<LayoutGroup>("It").ChildAlignment);
        // The height follows from the width: 100 / 2 = 50.
        Assert.Equal(new Vector2(100, 50), ui.Find<RectTransform>("It").Rect.Size);
        Assert.Equal((4, true), (ui.Find<SortingGroup>("It").SortingOrder, ui.Find<ToggleGroup>("It").AllowSwitchOff));
    }

    private TNode Open<TNode>(string components) where TNode : UiDataStorageNode
    {
        ui.Open($"node: !{typeof(TNode).Name}", $"- {{ name: It, components: [{components}] }}");
        return ui.Node<TNode>("node");
    }
}
