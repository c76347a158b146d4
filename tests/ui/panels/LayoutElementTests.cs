/*
 * Checks how a wrapping layout element derives its preferred size from its children, capped or
 * smoothed, and how a point element turns points into canvas units. Load builds a canvas around
 * one EncapsulatingLayoutElement and returns it with its children in the order they were written.
 * The smoothing and largest-child tests then switch a child off, step the host and read the size
 * again, so an index such as children[0] refers to the first entry of the test's own list.
 */
namespace Vantorel.Ui.Tests;

public sealed class LayoutElementTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void The_largest_active_child_counts_capped_and_children_without_a_size_count_for_nothing()
    {
        var (element, children) = Load("maximumWidth: 100, preferred: [10, 10]", """
            - components: [!RectTransform , !LayoutElement { preferred: [120, 30] }]
            - components: [!RectTransform , !LayoutElement { preferred: [80, 50] }]
            - components: [!RectTransform ]
            - components: [!RectTransform , !LayoutElement { preferred: [300, 300], ignoreLayout: true }]
            - components: [!RectTransform , !LayoutElement { preferred: [300, 300], ignoreLayout: true, priority: 0 }]
            """);
        // Width and height are taken separately: the first child gives 120, cut to the maximum of
        // 100, while the second gives the height of 50. The two 300 x 300 children would show up
        // in the height, which has no cap, if they counted.
        Assert.Equal((100f, 50f), (element.PreferredWidth, element.PreferredHeight));

        children[0].SetActive(false);
        host.Step();
        // With the 120 wide child inactive the width drops to 80, which is below the cap.
        Assert.Equal((80f, 50f), (element.PreferredWidth, element.PreferredHeight));
        Assert.True(children[4].IsActive, "a child whose chosen element ignores layout is still looked at");
    }

    [Fact]
    public void Smoothing_begins_at_the_first_sizes_and_eases_into_a_new_one_in_unscaled_time()
    {
        var (element, children) = Load("smoothResizeDuration: 0.5", """
            - components: [!RectTransform , !LayoutElement { preferred: [120, 30] }]
            - components: [!RectTransform , !LayoutElement { preferred: [80, 50] }]
            """);
        // The first read gives the full 120, so there is no easing up from zero when the element
        // appears.
        Assert.Equal(120f, element.PreferredWidth);

        // A time scale of zero would freeze an easing that ran in scaled time, and the width would
        // then stay at 120.
        FrameClock.TimeScale = 0;
        children[0].SetActive(false);
        host.Step(2);
        Assert.InRange(element.PreferredWidth, 81f, 119f);
        // With the two frames before it this makes about 0.38 of the 0.5 seconds, so the easing
        // must already be within 0.01 of its goal before its time is up.
        host.StepSeconds(0.35);
        Assert.Equal(80f, element.PreferredWidth, 0.01f);
    }

    [Fact]
    public void A_smoothed_size_moves_once_a_frame_however_often_it_is_read()
    {
        var (element, children) = Load("smoothResizeDuration: 0.5", """
            - components: [!RectTransform , !LayoutElement { preferred: [120, 30] }]
            - components: [!RectTransform , !LayoutElement { preferred: [80, 50] }]
            """);
        children[0].SetActive(false);
        List<float> seen = [];
        for (var frame = 0; frame < 10; frame++)
        {
            host.Step();
            var width = element.PreferredWidth;
            for (var read = 0; read < 5; read++)
                Assert.Equal(width, element.PreferredWidth);
            seen.Add(width);
        }

        // Ten frames of a sixtieth of a second are a third of the easing's time.
        Assert.InRange(seen[^1], 81f, 119f);
        // The widths must never grow from one frame to the next; equal neighbours would pass.
        Assert.Equal(seen.Order().Reverse(), seen);
        // Together with the ten frames this is about 0.57 seconds, more than the duration, so the
        // exact goal is expected without a tolerance.
        host.StepSeconds(0.4);
        Assert.Equal(80f, element.PreferredWidth);
    }

    // A point is a pixel at 160 dpi; a screen that cannot tell its density counts each point as a pixel.
    [Theory]
    [InlineData(160, 5)]
    [InlineData(320, 10)]
    [InlineData(0, 5)]
    public void A_point_element_scales_its_points_by_the_screen_density_and_its_pixels_by_the_canvas(float dpi, float width)
    {
        Screen.Configure(540, 960, dpi);
        var root = host.LoadScene("""
            scene:
              - components: [!Canvas { scaleFactor: 2 }]
                children:
                  - components: [!RectTransform , !PointLayoutElement { preferred: [10, -1] }]
            """).GetRoots()[0];
        host.Step();

        var element = root.GetComponentInChildren<PointLayoutElement>()!;
        // At 320 dpi, 10 points are 20 pixels, and the canvas factor of 2 makes them 10 units. The
        // height of -1 must come back unscaled, not as -0.5.
        Assert.Equal((width, -1f), (element.PreferredWidth, element.PreferredHeight));
    }

    // The group reads the element's sizes in every layout pass, as a smoothed size needs.
    private (EncapsulatingLayoutElement Element, SceneObject[] Children) Load(string fields, string children)
    {
        // The raw string strips its margin from its own lines but not from inserted text, so the
        // children get their indentation here, on the first line and after each line break.
        var root = host.LoadScene($$"""
            scene:
              - components: [!Canvas , !VerticalGroup { resize: Both }]
                children:
                  - components: [!RectTransform , !EncapsulatingLayoutElement { {{fields}} }]
                    children:
            {{"                  " + children.ReplaceLineEndings("\n                  ")}}
            """).GetRoots()[0];
        host.Step(2);
        var element = root.GetComponentInChildren<EncapsulatingLayoutElement>()!;
        return (element, [.. element.Transform.ChildSpan.ToArray().Select(child => child.SceneObject)]);
    }
}
