/*
 * Places a rectangle on the screen and reads it back in screen pixels, through a parent scaled by
 * 2, with the box at different scales and turned. The constructor builds the panel once for each
 * test, and the tests change the box before placing it.
 */
namespace Vantorel.Ui.Tests;

public sealed class ScreenPlacementTests : IDisposable
{
    private readonly UiHarness ui = new();
    private readonly RectTransform box;
    private readonly Canvas canvas;

    public ScreenPlacementTests()
    {
        ui.Open(children: """
            - name: Parent
              scale: 2
              components: [!RectTransform ]
              children: [{ name: Box, components: [!RectTransform { anchor: TopRight, size: [100, 50] }] }]
            """);
        (box, canvas) = (ui.Find<RectTransform>("Parent/Box"), ui.Find<Canvas>("."));
    }

    public void Dispose() => ui.Dispose();

    [Theory]
    [InlineData(1)]
    [InlineData(0.25f)]
    public void A_rectangle_is_placed_in_one_go_at_any_scale(float scale)
    {
        box.LocalScale = new Vector3(scale);

        box.SetScreenRectangle(canvas, new Rect(400, 250, 200, 100));
        // At scale 1 the 100 x 50 box already covers 200 x 100 pixels, but at 0.25 it covers 50 x
        // 25 and must be enlarged too. The far corner at (600, 350) checks that size.
        AssertNear(new Vector2(400, 250), box.GetScreenRectangle(canvas).Min);
        AssertNear(new Vector2(600, 350), box.GetScreenPosition(canvas, Vector2.One));

        box.SetScreenPosition(canvas, new Vector2(30, 700), RectTransformExtensions.Alignment.TopLeft);
        // Corner 1 is the top left one.
        AssertNear(new Vector2(30, 700), box.GetScreenCorners(canvas)[1]);
    }

    [Fact]
    public void A_turned_rectangle_is_placed_by_its_pivot_and_measured_by_its_bounds()
    {
        box.LocalEulerAngles = new Vector3(0, 0, 90);

        box.SetScreenPosition(canvas, new Vector2(100, 200), RectTransformExtensions.Alignment.Centre);

        AssertNear(new Vector2(100, 200), box.GetScreenPosition(canvas));
        // Turned by 90 degrees the box is 50 x 100, doubled by the parent to 100 x 200. That this
        // equals the position is a coincidence of the numbers.
        AssertNear(new Vector2(100, 200), box.GetScreenRectangle(canvas).Size);
    }

    private static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 0.01f, $"{actual} is not {expected}");
}
