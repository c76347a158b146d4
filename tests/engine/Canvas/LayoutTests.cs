/*
 * Checks where layout groups, size fitters and aspect fitters put their children. Each test builds
 * a small hierarchy from content, lets the fixture run a frame and compares whole-pixel rectangles
 * through Places, or asks AutoLayout directly. Anchoring at the bottom left puts the group's
 * corner at the origin, so expected rectangles can be worked out from padding, spacing and child
 * sizes.
 */
namespace Engine.Tests;

public sealed class LayoutTests : CanvasFixture
{
    /// <summary>
    /// Lists the active children in their present sibling order, so an index shifts when a child is
    /// hidden or moved.
    /// </summary>
    private static Rect[] Places(Transform group) =>
        [.. group.Children.Where(child => child.SceneObject.IsActive).Select(OnScreen)];

    /// <summary>
    /// Padding and spacing take 20 of the width. At 50 the minimums 20 and 40 hold although they
    /// overflow. At 150 the 70 left above them meets half of the 140 still wanted, giving 60 and
    /// 70. At 420 the 200 beyond the preferred widths is split 1 to 3, giving 150 and 250.
    /// </summary>
    [Theory]
    [InlineData(50, 20, 40)]
    [InlineData(150, 60, 70)]
    [InlineData(220, 100, 100)]
    [InlineData(420, 150, 250)]
    public void A_row_gives_room_to_minimum_then_preferred_then_flexible_widths(int width, int first, int second)
    {
        var row = Add($$"""
            components:
              - !RectTransform { anchor: BottomLeft, size: [{{width}}, 50] }
              - !HorizontalGroup { padding: 5, spacing: 10, resize: Both, expand: Height }
            children:
              - components: [!LayoutElement { min: [20, -1], preferred: [100, -1], flexible: [1, -1] }]
              - components: [!LayoutElement { ignoreLayout: true }]
              - components: [!LayoutElement { min: [40, -1], preferred: [100, -1], flexible: [3, -1] }]
            """);

        Assert.Equal(new Rect(5, 5, first, 40), Places(row)[0]);
        Assert.Equal(new Rect(15 + first, 5, second, 40), Places(row)[2]);
        // The ignored child keeps its default size, and it adds no second gap between its
        // neighbours.
        Assert.Equal(new Vector2(100), Places(row)[1].Size);
    }

    [Fact]
    public void A_fitted_column_follows_children_that_are_hidden_resized_reordered_and_destroyed()
    {
        var column = Add("""
            components:
              - !RectTransform { anchor: BottomLeft }
              - !VerticalGroup { spacing: 10, childAlignment: TopRight }
              - !SizeFitter { height: Preferred }
            children:
              - components: [!RectTransform { size: 20 }]
              - components: [!RectTransform { size: 40 }]
            """);
        var (small, large) = ((RectTransform)column.Children[0], column.Children[1]);
        // The fitted height is 20 + 10 + 40 = 70, so the first child starts at 50. Right alignment
        // in the width of 100 puts them at 80 and 60.
        Assert.Equal([new Rect(80, 50, 20, 20), new Rect(60, 0, 40, 40)], Places(column));

        After(() => large.SceneObject.SetActive(false), new Rect(80, 0, 20, 20));
        After(() => small.SizeDelta = new Vector2(30), new Rect(70, 0, 30, 30));
        After(() => large.SceneObject.SetActive(true), new Rect(70, 50, 30, 30), new Rect(60, 0, 40, 40));
        After(() => large.SiblingIndex = 0, new Rect(60, 40, 40, 40), new Rect(70, 0, 30, 30));
        After(() => small.SceneObject.Destroy(), new Rect(60, 0, 40, 40));

        // Each change builds on the state the one before it left, so the order of the calls
        // matters.
        void After(Action change, params Rect[] expected)
        {
            change();
            Host.Step();
            Assert.Equal(expected, Places(column));
        }
    }

    [Fact]
    public void A_nested_grid_wraps_at_the_width_that_it_is_given_and_reports_the_height_of_its_rows()
    {
        var column = Add("""
            components:
              - !RectTransform { anchor: BottomLeft, size: 110 }
              - !VerticalGroup { resize: Both, expand: Width }
              - !SizeFitter { height: Preferred }
            children:
              - components: [!GridGroup { cellSize: 50, spacing: 10 }]
                children: [components: [!Image ], components: [!Image ], components: [!Image ]]
            """);
        // Two cells and their gap fill 110 exactly, so the third wraps. Rows count from the top,
        // which puts the first at 60.
        Assert.Equal([new Rect(0, 60, 50, 50), new Rect(60, 60, 50, 50), new Rect(0, 0, 50, 50)], Places(column.Children[0]));

        column.SetLength(LayoutAxis.Horizontal, 109);
        // One unit less leaves room for a single column: 3 × 50 + 2 × 10 = 170. Rebuild works at
        // once, without a frame.
        AutoLayout.Rebuild(column);
        Assert.Equal(170, column.Rect.Height);
    }

    [Fact]
    public void For_each_size_the_highest_priority_that_sets_it_holds()
    {
        var rect = Add("""
            components:
              - !Image { sprite: !CircleSprite { diameter: 64 } }
              - !LayoutElement { preferred: [10, -1] }
              - !LayoutElement { preferred: [20, -1], flexible: 2 }
              - !LayoutElement { preferred: 99, priority: 5, enabled: false }
            """);

        // A size of -1 counts as not set. Across, both elements outrank the sprite's 64 and the
        // larger of their equal priorities wins; the disabled 99 is ignored. Down, no enabled
        // element sets a preferred size, so 64 holds.
        Assert.Equal(new LayoutSizes(0, 20, 2), AutoLayout.SizesOf(rect, LayoutAxis.Horizontal));
        Assert.Equal(new LayoutSizes(0, 64, 2), AutoLayout.SizesOf(rect, LayoutAxis.Vertical));
    }

    /// <summary>
    /// The ratio is width over height. In a screen of 300 by 400 the largest fit inside is 300 by
    /// 150, and the smallest that covers it is 800 by 400.
    /// </summary>
    [Theory]
    [InlineData("HeightFromWidth", 100, 50)]
    [InlineData("WidthFromHeight", 200, 100)]
    [InlineData("InsideParent", 300, 150)]
    [InlineData("AroundParent", 800, 400)]
    public void An_aspect_fitter_keeps_its_ratio_when_the_screen_changes(string fit, int width, int height)
    {
        var rect = Add($"components: [!AspectFitter {{ fit: {fit}, ratio: 2 }}]");
        Screen.Configure(300, 400);
        Host.Step();

        Assert.Equal(new Vector2(width, height), rect.Rect.Size);
    }
}
