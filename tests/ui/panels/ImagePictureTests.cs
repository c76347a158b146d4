/*
 * Draws one scene with the forms of the image component and its variants, and checks the picture
 * by its pixels. The scene is a grid of named rectangles on a dark background; the single test
 * loads it, captures it through the offscreen display and probes points that must show a certain
 * colour or stay bare. The points are worked out from the rectangles in the scene text, so moving
 * or resizing one there means changing its points as well. Each assertion carries a short label
 * that tells which picture failed.
 */
namespace Vantorel.Ui.Tests;

public sealed class ImagePictureTests : IDisposable
{
    // Laid out in 540 by 960 units from the bottom left, so that a place in the scene is a pixel.
    private const string Gallery = """
        assets:
          card: !RoundedSprite { radius: 28 }
          frame: !RoundedSprite { radius: 20, outline: 6 }
          disc: !CircleSprite { diameter: 40 }
          ball: !CircleSprite
          star: !IconSprite
            parts:
              - points: [[50, 92], [62, 63], [93, 61], [69, 41], [77, 10], [50, 27], [23, 10], [31, 41], [7, 61], [38, 63]]
        scene:
          - components:
              - !Canvas
              - !CanvasScaler { referenceResolution: [540, 960] }
              - !Image { colour: "#202030" }
            children:
              - name: Simple
                components:
                  - !RectTransform { anchor: BottomLeft, position: [20, 760], size: [240, 160] }
                  - !VantorelImage { sprite: $star, preserveAspect: true, overrideColour: "#ffc400" }
              - name: Sliced
                components:
                  - !RectTransform { anchor: BottomLeft, position: [280, 760], size: [240, 160] }
                  - !VantorelImage { sprite: $card, type: Sliced }
              - name: Tiled
                components:
                  - !RectTransform { anchor: BottomLeft, position: [20, 560], size: [240, 160] }
                  - !VantorelImage { sprite: $disc, type: Tiled, overrideColour: "#22bb66" }
              - name: Framed
                components:
                  - !RectTransform { anchor: BottomLeft, position: [280, 560], size: [240, 160] }
                  - !VantorelImage { sprite: $frame, type: Tiled, fillCenter: false, overrideColour: "#ff4466" }
              - name: Radial
                components:
                  - !RectTransform { anchor: BottomLeft, position: [20, 360], size: [160, 160] }
                  - !VantorelImage { sprite: $ball, type: Filled, fillAmount: 0.7, overrideColour: "#2288ff" }
              - name: Across
                components:
                  - !RectTransform { anchor: BottomLeft, position: [200, 360], size: [150, 160] }
                  - !VantorelImage { type: Filled, sprite: $card, fillMethod: Horizontal, fillAmount: 0.5 }
              - name: Down
                components:
                  - !RectTransform { anchor: BottomLeft, position: [370, 360], size: [150, 160] }
                  - !VantorelImage { type: Filled, sprite: $card, fillMethod: Vertical, fillOrigin: 1, fillAmount: 0.25 }
              - name: Grey
                components:
                  - !RectTransform { anchor: BottomLeft, position: [20, 160], size: [110, 110] }
                  - !GreyscaleImage { sprite: $ball, colour: "#ff2020" }
              - name: Gradient
                components:
                  - !RectTransform { anchor: BottomLeft, position: [150, 160], size: [110, 160] }
                  - !GradientImage { primaryTint: "#ff0000", secondaryTint: "#0000ff" }
              - name: Skew
                components:
                  - !RectTransform { anchor: BottomLeft, pivot: [0.5, 0.5], position: [340, 240], size: [100, 160] }
                  - !SkewImage { skewAngle: 20, colour: "#ffffff" }
              - name: Sheet
                components:
                  - !RectTransform { anchor: BottomLeft, position: [420, 160], size: [100, 160] }
                  - !VantorelImageSheet
                    sprite: !GradientSprite { direction: Right, colours: ["#ff0000", "#ff0000", "#00ff00", "#00ff00"] }
                    gridWidth: 2
                    frameRate: 0.001
              - name: Auto
                components:
                  - !RectTransform { anchor: BottomLeft, position: [20, 20], size: [110, 110] }
                  - !AutoAdjustImage { sprite: !RoundedSprite { radius: 110 }, autoPixelsPerUnit: true, colour: "#c9a6ff" }
              - name: Catcher
                components:
                  - !RectTransform { anchor: BottomLeft, position: [150, 20], size: [110, 110] }
                  - !NonDrawingGraphic
        """;

    /// <summary>
    /// The display is built on this host, so it is made in the constructor, where the field can be
    /// read, and disposed before the host.
    /// </summary>
    private readonly HeadlessHost host = new();
    private readonly OffscreenDisplay display;

    public ImagePictureTests() => display = new OffscreenDisplay(host);

    public void Dispose()
    {
        display.Dispose();
        host.Dispose();
    }

    [Fact]
    public void Every_form_of_the_image_and_every_variant_draws_as_it_is_described()
    {
        host.LoadScene(Gallery);
        // The picture is saved before anything is asserted, so a failed run still leaves it to be
        // looked at.
        var picture = display.Capture().Save("ui-images");
        // The same colour as the image on the canvas, #202030, which shows wherever nothing else
        // is drawn.
        var background = new Colour(0x20 / 255f, 0x20 / 255f, 0x30 / 255f);
        // Places are given in scene units from the bottom left. A rectangle anchored there starts
        // at its position: Simple covers 20 to 260 across and 760 to 920 up, so its middle is
        // (140, 840). The tolerance leaves room for rounding in the colours.
        bool Is(float x, float y, Colour colour) => picture.At(new Vector2(x, y)).IsNear(colour, 0.05f);
        bool Bare(float x, float y) => Is(x, y, background);

        // The star keeps its aspect, so it stands in the middle of its wide rectangle and leaves the sides bare.
        Assert.True(Is(140, 840, new Colour(1, 0.77f, 0)) && Bare(30, 840) && Bare(250, 840), "simple");

        // The corners of a sliced card keep their radius, however wide the card is stretched.
        Assert.True(Is(400, 840, Colour.White) && Is(283, 840, Colour.White) && Bare(283, 763), "sliced");

        // Discs of 40 units, four rows of six, from the bottom left.
        var green = new Colour(0x22 / 255f, 0xbb / 255f, 0x66 / 255f);
        // The rectangle of 240 by 160 holds 6 by 4 discs. The first has its centre half a disc in
        // from the corner (20, 560), at (40, 580), and the others follow at steps of 40. After
        // column 5 the loop goes on with column 0 of the next row.
        for (var (column, row) = (0, 0); row < 4; (column, row) = column == 5 ? (0, row + 1) : (column + 1, row))
            Assert.True(Is(40 + 40 * column, 580 + 40 * row, green), $"tile {column}, {row}");
        // The first point is in the corner of a tile, about 25 from the centre of a disc with
        // radius 20. The second is where four tiles meet, about 28 from the nearest centres.
        Assert.True(Bare(22, 562) && Bare(60, 600), "between the tiles");

        // A frame without its centre is only its border.
        var red = new Colour(1, 0x44 / 255f, 0x66 / 255f);
        // The outline is 6 thick, so points 3 inside the bottom, left and right edges lie in the
        // middle of it.
        Assert.True(Is(400, 563, red) && Is(283, 640, red) && Is(517, 640, red) && Bare(400, 640), "framed");

        // Seven tenths clockwise from the bottom leave the quarter below on the right bare.
        var blue = new Colour(0x22 / 255f, 0x88 / 255f, 1);
        // The centre is (100, 440) and 0.7 of a turn is 252 degrees. Clockwise from the bottom,
        // the points lie at 135, 45, 225 and 315 degrees, so just the last is beyond the fill.
        Assert.True(Is(70, 470, blue) && Is(70, 410, blue) && Is(130, 470, blue) && Bare(130, 410), "radial");
        // Half of the width of 150 ends the fill at 275, between the two points.
        Assert.True(Is(240, 440, Colour.White) && Bare(310, 440), "horizontal from the left");
        // Origin 1 is the top here. A quarter of 160 fills from 480 to 520, so 500 is inside and
        // 420 is not.
        Assert.True(Is(445, 500, Colour.White) && Bare(445, 420), "vertical from the top");

        var grey = picture.At(new Vector2(75, 215));
        // Equal channels mean grey, although the image's colour is red. The bare background would
        // not pass, since its blue is about 0.06 above its green, and the lower limit on red rules
        // out black.
        Assert.True(grey.R > 0.1f && MathF.Abs(grey.R - grey.G) < 0.03f && MathF.Abs(grey.G - grey.B) < 0.03f, $"grey {grey}");

        // Both points are 5 units inside the rectangle, at the top and at the bottom, where the
        // blend has hardly begun; the limits of 0.9 and 0.1 allow for that small share.
        var (top, bottom) = (picture.At(new Vector2(205, 315)), picture.At(new Vector2(205, 165)));
        Assert.True(top.R > 0.9f && top.B < 0.1f && bottom.B > 0.9f && bottom.R < 0.1f, $"gradient {top} to {bottom}");

        // Leaning about its middle, the top moves right and the bottom left.
        Assert.True(Bare(293, 315) && Is(393, 315, Colour.White) && Is(287, 165, Colour.White) && Bare(387, 165), "skew");

        // The first cell of a sheet of two is the red half.
        Assert.True(Is(470, 240, new Colour(1, 0, 0)), "sheet");

        // A sprite twice the size of its rectangle is drawn at half its pixels, so its corners make a disc.
        var lilac = new Colour(0xc9 / 255f, 0xa6 / 255f, 1);
        // A radius of 110 makes a sprite 220 wide, drawn at half size in 110, so the corners have
        // a radius of 55 about (75, 75). The point 52 above the centre is inside, while those 50
        // off in both directions are about 71 away and bare.
        Assert.True(Is(75, 75, lilac) && Is(75, 127, lilac) && Bare(25, 25) && Bare(125, 125), "auto-adjusted");
        // The catcher is a graphic that must draw nothing, so no pixel in its whole rectangle may
        // differ from the background.
        Assert.Equal(0, picture.CountPixels(pixel => !pixel.IsNear(background, 0.05f), new Rect(150, 20, 110, 110)));
    }
}
