/*
 * Renders canvas scenes off screen and checks single pixels or pixel counts. The gallery scene is
 * laid out in fixed units and drawn at three window sizes; a local function scales each test
 * position, so the same assertions hold for all of them. A second scene draws one disc at several
 * sizes and compares its area and edge with the geometry of a circle.
 */
namespace Desktop.Tests;

public sealed class CanvasPictureTests : IDisposable
{
    // Laid out in 540 by 960 units from the bottom left, so that a place in the scene is a pixel at scale 1.
    private const string Gallery = """
        assets:
          card: !RoundedSprite { radius: 28 }
          shadow: !RoundedSprite { radius: 28, softness: 16 }
          pill: !RoundedSprite { radius: 100 }
          disc: !CircleSprite
          tick: !IconSprite { parts: [{ points: [[20, 50], [42, 28], [82, 72]], stroke: 14 }] }
          star: !IconSprite
            parts:
              - points: [[50, 92], [62, 63], [93, 61], [69, 41], [77, 10], [50, 27], [23, 10], [31, 41], [7, 61], [38, 63]]
                round: 4
          power: !IconSprite
            grid: 24
            parts: [{ centre: 12, radius: 9, arc: [125, 415], stroke: 2.5 }, { points: [[12, 12], [12, 22]], stroke: 2.5 }]
          moon: !IconSprite { parts: [{ radius: 44 }, { centre: 68, radius: 34, cut: true }] }
        scene:
          - components:
              - !Canvas
              - !CanvasScaler { referenceResolution: [540, 960] }
              - !Image { sprite: !GradientSprite { colours: ["#4fb0ff", "#c9a6ff", "#ffd9e6"] } }
            children:
              - components:
                  - !RectTransform { anchor: BottomLeft, position: [40, 552], size: [460, 360] }
                  - !Image { sprite: $shadow, colour: "#00000060" }
              - components:
                  - !RectTransform { anchor: BottomLeft, position: [40, 560], size: [460, 360] }
                  - !Image { sprite: $card }
                  - !GridGroup { cellSize: 90, spacing: 14, childAlignment: Centre }
                children:
                  - components: [!Image { sprite: $tick, colour: "#22bb66" }]
                  - components: [!Image { sprite: $star, colour: "#ffc400" }, !Outline { colour: "#a05000", width: 3 }]
                  - components: [!Image { sprite: $power, colour: "#ff4466" }]
                  - components: [!Image { sprite: $moon, colour: "#5544cc" }]
                  - components:
                      - !Image { sprite: !CircleSprite { outline: 14 }, colour: "#2288ff", fill: Clockwise, fillAmount: 0.7 }
                  - components: [!Image { sprite: !RoundedSprite { radius: 16, outline: 2 }, colour: "#000000" }]
                  - components: [!Image { sprite: !RoundedSprite { radius: 0, outline: 8 }, colour: "#000000" }]
                  - components: [!Image { sprite: $disc, colour: "#ff0000", material: { shader: UiGreyscale } }]
                  - components: [!Image { sprite: !CircleSprite { softness: 12, diameter: 60 }, colour: "#ff8800" }]
                  - components: [!Image { sprite: !GradientSprite { direction: Outwards, colours: ["#ff00aa", "#ff00aa00"] } }]
              - components:
                  - !RectTransform { anchor: BottomLeft, position: [40, 440], size: [460, 80] }
                  - !Image { sprite: $pill, material: { shader: UiGradient, colour: "#ffe04d", secondaryColour: "#ff8a1f" } }
              - components:
                  - !RectTransform { anchor: BottomLeft, position: [40, 380], size: [460, 30] }
                  - !Image { sprite: $pill, fill: Right, fillAmount: 0.6 }
              - rotation: [0, 0, 12]
                components:
                  - !RectTransform { anchor: BottomLeft, position: [350, 60], size: [160, 240] }
                  - !Image { sprite: $card, colour: "#303060" }
              - components:
                  - !RectTransform { anchor: BottomLeft, position: [40, 40], size: [240, 300] }
                  - !RectClip
                  - !ScrollView { content: ./List }
                children:
                  - name: List
                    components:
                      - !RectTransform { anchor: StretchTop }
                      - !VerticalGroup { spacing: 20, resize: Width, expand: Width }
                      - !SizeFitter { height: Preferred }
                    children:
                      - components: [!Image { sprite: $card, colour: "#ff0000" }]
                      - components: [!Image { sprite: $card, colour: "#00ff00" }]
                      - components: [!Image { sprite: $card, colour: "#0000ff" }]
        """;

    private readonly HeadlessHost host = new();
    private readonly OffscreenDisplay display;

    /// <summary>
    /// The display is built on the host, so it is created after it and disposed before it.
    /// </summary>
    public CanvasPictureTests() => display = new OffscreenDisplay(host);

    public void Dispose()
    {
        display.Dispose();
        host.Dispose();
    }

    [Theory]
    [InlineData(0.5f)]
    [InlineData(1)]
    [InlineData(2)]
    public void Sliced_shaded_filled_and_clipped_images_look_the_same_at_every_window_size(float scale)
    {
        // Keeps the proportions of the reference resolution, so one unit is exactly scale pixels:
        // at 0.5 the window is 270 by 480.
        Screen.Configure((int)(540 * scale), (int)(960 * scale));
        var view = host.LoadScene(Gallery).GetRoots()[0].GetComponentInChildren<ScrollView>()!;
        var picture = display.Capture().Save($"canvas-{Screen.Width}");
        var blue = new Colour(0, 0, 1);

        // The card covers x 40 to 500 and y 560 to 920. Both points lie 4 units inside the middle
        // of a side, where the corner radius has no influence.
        Assert.True(At(44, 740).IsNear(Colour.White) && At(270, 916).IsNear(Colour.White), "the card reaches its sides");
        // This point is 4 units from two sides. The corner's centre is at (68, 892), about 34
        // units away, which is more than the radius of 28, so it lies outside the card.
        Assert.False(At(44, 916).IsNear(Colour.White, 0.1f), "its corner is cut");
        // The shadow sits 8 units lower than the card, so y 554 is below the card but within the
        // shadow. The point at x 10 has the same height and lies well to the left of it, for
        // comparison.
        Assert.True(At(270, 554).B < At(10, 554).B - 0.08f, "its shadow falls below it");
        // The button spans y 440 to 520, so these points are near its top and bottom. Green goes
        // from 224 to 138 of 255, a drop of about 0.34, which leaves room above the limit of 0.2.
        Assert.True(At(270, 515).G > At(270, 445).G + 0.2f, "the button darkens downwards");
        // The bar starts at x 40 and is 460 wide; filled to 0.6 it ends at 40 + 276 = 316, between
        // the two points.
        Assert.Equal((true, false), (At(310, 395).IsNear(Colour.White), At(322, 395).IsNear(Colour.White)));
        // The clip's lower edge is at y 40. The blue last row is visible just above it and must be
        // cut off just below.
        Assert.Equal((true, false), (At(160, 43).IsNear(blue), At(160, 37).IsNear(blue)));

        view.ScrollTo(LayoutAxis.Vertical, 0);
        // The local function reads this variable when called, so assigning the new capture makes
        // the checks below look at the scrolled picture.
        picture = display.Capture();
        Assert.True(At(160, 130).IsNear(blue), "the last row has scrolled up");
        // The clip ends at y 340, so a red pixel at 345 would mean that the first row shows above
        // it.
        Assert.False(At(160, 345).IsNear(new Colour(1, 0, 0)), "what has scrolled out is hidden");

        // Takes scene units from the bottom left and turns them into pixels of the latest capture.
        Colour At(float x, float y) => picture.At(new Vector2(x, y) * scale);
    }

    [Theory]
    [InlineData(16)]
    [InlineData(100)]
    [InlineData(500)]
    public void A_disc_has_its_true_area_and_an_edge_one_pixel_wide_at_any_size(int diameter)
    {
        // With two dollar signs only doubled braces are filled in, so the single ones stay part of
        // the scene text. The sprite keeps a diameter of 100 while its rectangle varies, so it is
        // drawn both smaller and larger than its own size.
        host.LoadScene($$"""
            scene:
              - components: [!Canvas , !Image { colour: "#000000" }]
                children:
                  - components: [!RectTransform { size: {{diameter}} }, !Image { sprite: !CircleSprite { diameter: 100 } }]
            """);
        var picture = display.Capture();

        // Counts pixels that are more than half lit against the black background and divides by
        // the circle's area. For a diameter of 100 that is about 7854 pixels, with 4 percent
        // allowed either way.
        Assert.InRange(picture.CountPixels(pixel => pixel.R > 0.5f) / (MathF.PI * diameter * diameter / 4), 0.96f, 1.04f);
        // Partly lit pixels form the edge. Divided by the circumference, their number gives the
        // edge's average width in pixels: at diameter 100, between about 188 and 408 of them are
        // accepted around 314.
        Assert.InRange(picture.CountPixels(pixel => pixel.R is > 0.02f and < 0.98f) / (MathF.PI * diameter), 0.6f, 1.3f);
    }
}
