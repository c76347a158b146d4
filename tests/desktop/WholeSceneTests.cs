/*
 * Draws world objects and a user interface in one frame, then clicks, types and drags and looks
 * again. The first capture gives the state before any input, which the later counts are measured
 * against. Areas follow from the layout in the scene text, so a change there must be carried over
 * to the numbers in the test.
 */
namespace Desktop.Tests;

public sealed class WholeSceneTests
{
    // The camera shows 100 pixels for each unit, about the middle of the screen.
    private const string Everything = """
        assets:
          card: !RoundedSprite { radius: 30 }
        scene:
          - position: [0, 0, -10]
            components: [!Camera { orthographic: true, orthographicSize: 4.8, backdrop: Colour, background: "#304070" }]
          - { rotation: [40, 50, 0], components: [!DirectionalLight ] }
          - { position: [-1.5, 0, 2], components: [!WorldText { text: H, fontSize: 1.6, style: Bold, colour: "#ff0000" }] }
          - position: [-1.5, 0, 0]
            components: [!MeshRenderer { mesh: !SphereMesh { radius: 0.9 }, material: !Material { colour: "#00ffff80" } }]
          - position: [1.4, 0, 0]
            components:
              - !ParticleSystem
                { burst: 60, shape: Square, area: 1.2, speed: 0, size: 0.15, lifetime: 60, startColour: "#ffff00" }
          - components: [!Canvas , !CanvasRaycaster , !EventSystem , !InputModule ]
            children:
              - components:
                  - !RectTransform { anchor: StretchTop, size: [0, 250] }
                  - !SdfText { text: Go!, fontSize: 200, style: Bold, outline: "#ff00ff", shadow: "#00000060" }
              - components:
                  - !RectTransform { anchor: BottomLeft, position: [20, 600], size: [500, 80] }
                  - !Image { sprite: $card }
                  - !InputField { highlightedTint: "#ffffff" }
                children:
                  - components:
                      - !RectTransform { anchor: Stretch }
                      - !SdfText { fontSize: 40, colour: "#000000", alignment: Left, margin: [30, 0] }
              - components:
                  - !RectTransform { anchor: BottomLeft, position: [20, 100], size: [500, 200] }
                  - !Image { sprite: $card }
                  - !RectClip
                  - !ScrollView { content: ./Lines }
                children:
                  - name: Lines
                    components:
                      - !RectTransform { anchor: StretchTop }
                      - !SizeFitter { height: Preferred }
                      - !SdfText
                        richText: true
                        colour: "#000000"
                        margin: 16
                        text: "<size=12>Twelve pixels are enough to read<br><size=24>Twenty-four<br><size=48>Forty-eight<br>\
                          <size=96>Ninety-six<br><color=green>End"
        """;

    [Fact]
    public void Meshes_particles_images_texts_and_controls_share_one_picture()
    {
        using var host = new HeadlessHost();
        using var display = new OffscreenDisplay(host);
        Colour backdrop = new(0x30 / 255f, 0x40 / 255f, 0x70 / 255f), green = new(0, 1, 0);
        // The title is the top 250 of 960 pixels. The field is its card at (20, 600) less a margin
        // of 30 at the sides and 10 above and below; the list is its card less 30 at the sides.
        Rect title = new(0, 710, 540, 250), field = new(50, 610, 440, 60), list = new(50, 100, 440, 200);
        host.LoadScene(Everything);
        host.Step(2);
        var picture = display.Capture();

        Assert.True(Count(Colour.White, title) > 8000 && Count(new Colour(1, 0, 1), title) > 8000, "the title has its outline");
        // Three pixels in from the card's corner the rounding of 30 leaves the backdrop bare,
        // while halfway up the same edge the card is solid.
        Assert.True(picture[23, 103].IsNear(backdrop) && picture[23, 200].IsNear(Colour.White), "the card is sliced");
        // The list's top is at 300 and its margin 16, so the first and smallest line lies just
        // below 284.
        Assert.True(picture.CountPixels(colour => colour.R < 0.5f, new Rect(50, 268, 440, 16)) > 150, "the small line is there");
        // Both points are on the ball, whose centre is at (120, 480), but only the upper one has
        // the letter's bar behind it.
        Assert.True(picture[120, 480].R > picture[120, 420].R + 0.25f, "the letter shows through the glass");
        Assert.True(picture[120, 480].G > 0.25f, "the glass tints it");
        // The two points lie opposite each other about the ball's centre, 40 across and 65 up or
        // down.
        Assert.True(picture[80, 545].G > picture[160, 415].G + 0.1f, "the glass is lit from the upper left");
        // The centre at 1.4 units is pixel 410, and the area of 1.2 units is 120 pixels wide, with
        // some room left around it.
        Assert.True(Count(new Colour(1, 1, 0), new Rect(330, 400, 160, 160)) > 3000, "the particles fill their area");
        // Neither typed text nor the last line may show yet, or the counts after the input would
        // prove nothing.
        Assert.Equal((0, 0), (Count(Colour.Black, field), Count(green, new Rect(0, 0, 540, 400))));

        // The click comes first, so that the field has the focus when the typing arrives.
        host.Click(field.Centre);
        host.Type("Ada Lovelace");
        // Dragging upwards pulls the later lines into view. One pixel inwards keeps both ends
        // inside the list.
        host.Drag(list.Min + Vector2.One, list.Max - Vector2.One);
        host.StepSeconds(2);
        picture = display.Capture().Save("everything");

        Assert.True(Count(Colour.Black, field) > 500, "the typing is in the field");
        Assert.True(Count(green, list) > 1000, "the last line has scrolled into view");
        // The strip right above the list's card must be backdrop in all its 30,000 pixels, so
        // lines scrolled past the top are clipped.
        Assert.Equal(500 * 60, Count(backdrop, new Rect(20, 301, 500, 60)));

        // Reads the variable, not a copy, so after the second capture it counts in the new
        // picture.
        int Count(Colour colour, Rect area) => picture.CountPixels(pixel => pixel.IsNear(colour), area);
    }
}
