/*
 * Checks the arithmetic of rectangles: anchors, pivots, insets and offsets, scaling to a reference
 * resolution, and conversion between screen and local points. Most tests place a rectangle from
 * content on the 540 by 960 canvas and compare it in screen pixels through OnScreen, counted from
 * the bottom left.
 */
namespace Engine.Tests;

public sealed class RectTransformTests : CanvasFixture
{
    /// <summary>
    /// Four insets run left, top, right, bottom: [1, 2, 3, 4] gives x = 1, y = 4, width 540 - 1 - 3
    /// and height 960 - 2 - 4. In the last case the anchors span 270 to 540 and 0 to 240, and 10
    /// comes off each side.
    /// </summary>
    [Theory]
    [InlineData("size: [200, 80], position: [10, 20]", 180, 460, 200, 80)]
    [InlineData("anchor: TopRight, size: 50, insets: [10, 20]", 480, 890, 50, 50)]
    [InlineData("size: 50, anchor: BottomLeft, position: [5, 6, 7]", 5, 6, 50, 50)]
    [InlineData("anchor: Stretch, insets: [1, 2, 3, 4]", 1, 4, 536, 954)]
    [InlineData("anchor: StretchTop, size: [0, 60], insets: 10", 10, 890, 520, 60)]
    [InlineData("anchor: StretchLeft, pivot: 0, insets: [0, 30, 0, 10]", 0, 10, 100, 920)]
    [InlineData("anchorMin: [0.5, 0], anchorMax: [1, 0.25], size: 0, insets: 10", 280, 10, 250, 220)]
    public void Content_places_a_rectangle_and_its_clone_alike(string fields, int x, int y, int width, int height)
    {
        var rect = Add($"components: [!RectTransform {{ {fields} }}]");

        Assert.Equal(new Rect(x, y, width, height), OnScreen(rect));
        Assert.Equal(OnScreen(rect), OnScreen(rect.SceneObject.Instantiate(Canvas.Transform).Transform));
    }

    [Fact]
    public void Offsets_edges_and_positions_describe_one_rectangle_that_follows_its_parent()
    {
        var rect = Add("components: [!RectTransform { anchor: Stretch, pivot: [0.2, 0.7] }]");
        (rect.OffsetMin, rect.OffsetMax) = (new Vector2(10, 20), new Vector2(-30, -40));
        Assert.Equal(new Rect(10, 20, 500, 900), OnScreen(rect));

        rect.Position += new Vector3(5, 0, 0);
        // Replaces the vertical placement only. The horizontal offsets stay, so after the resize
        // the width is 640 - 40 = 600, and the bottom lies at 400 - 8 - 50 = 342.
        rect.PlaceAgainst(RectEdge.Top, 8, 50);
        Screen.Configure(640, 400);
        Host.Step();
        Assert.Equal(new Rect(15, 342, 600, 50), OnScreen(rect));
    }

    /// <summary>
    /// The screen is 540 / 1080 = 0.5 of the reference width and 960 / 480 = 2 of its height.
    /// Expand takes the smaller and Shrink the larger. Equal weights give 1, the geometric mean; a
    /// plain average would be 1.25.
    /// </summary>
    [Theory]
    [InlineData("match: Expand", 0.5f)]
    [InlineData("match: Shrink", 2)]
    [InlineData("match: WidthOrHeight, matchWeight: 0.5", 1)]
    [InlineData("match: WidthOrHeight, matchWeight: 1", 2)]
    public void A_scaled_canvas_still_fills_the_screen(string fields, float scale)
    {
        var scene = $"scene: [components: [!Canvas , !CanvasScaler {{ referenceResolution: [1080, 480], {fields} }}]]";
        var canvas = Host.LoadScene(scene, "scaled").GetRoots()[0].RequireComponent<Canvas>();

        Assert.Equal(scale, canvas.ScaleFactor, 4);
        Assert.Equal(540 / scale, canvas.RectTransform.Rect.Width, 2);
        Assert.Equal(new Rect(0, 0, 540, 960), OnScreen(canvas));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_camera_canvas_fills_its_camera_s_view_and_converts_screen_points(bool orthographic)
    {
        var rect = Add("components: [!RectTransform { anchor: BottomLeft, position: [100, 200] }, !Image ]");
        var camera = new SceneObject("Eye").AddComponent<Camera>();
        (camera.Orthographic, camera.Transform.EulerAngles) = (orthographic, new Vector3(20, 50, 0));
        (Canvas.Mode, Canvas.Camera) = (CanvasMode.Camera, camera);

        Assert.True(rect.TryScreenToLocal(new Vector2(130, 240), camera, out var local));
        // The rectangle's origin appears at pixel (100, 200), so (130, 240) is (30, 40) inside it,
        // however the camera is turned.
        Assert.Equal(new Vector2(30, 40), Vector2.Round(local));
        Assert.Equal(new Vector2(100, 200), Vector2.Round(RectTransform.WorldToScreen(rect.Position, camera)));
        // Its camera draws the canvas, and the overlay list no longer holds it.
        Assert.Equal((1, 0), (Drawn(camera).Length, Drawn().Length));
    }
}
