/*
 * Checks the shapes of rendered text by its pixels: stroke weight, outline, shadow and the edges
 * of its quads. Show builds a canvas with one text from inline YAML fields, and Row reads the red
 * channel along the middle of the picture.
 */
namespace Desktop.Tests;

public sealed class TextPictureTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly OffscreenDisplay display;

    public TextPictureTests() => display = new OffscreenDisplay(host);

    [Theory]
    [InlineData(12)]
    [InlineData(24)]
    [InlineData(56)]
    [InlineData(200)]
    public void Strokes_keep_their_weight_and_an_edge_of_one_pixel_at_every_size(int size)
    {
        var text = Show("text: IIIIIIII, wraps: false, letterSpacing: 0.013, fontSize: 100");
        // Ink per unit of font size; dividing by the size makes different sizes comparable.
        var reference = Row(display.Capture()).Sum() / 100;

        text.FontSize = size;
        var row = Row(display.Capture());

        Assert.InRange(row.Sum() / size / reference, 0.85f, 1.1f);
        // Eight strokes have sixteen edges, each with at most one partly covered pixel.
        Assert.InRange(row.Count(value => value is > 0.1f and < 0.9f), 8, 16);
    }

    [Fact]
    public void An_outline_rings_the_face_and_the_shadow_lies_beside_both()
    {
        Show("text: I, fontSize: 200, colour: '#ff0000', outline: ['#00ff00', 0.1], shadow: ['#0000ff', 0.15, 0]");

        var picture = display.Capture();
        var pure = Enumerable.Range(0, picture.Width).Select(x => picture[x, picture.Height / 2].ToVector())
            .Select(channels => channels switch { { X: 1 } => 'r', { Y: 1 } => 'g', { Z: 1 } => 'b', _ => ' ' });

        // At size 200 the outline of 0.1 is about 20 pixels wide and the shadow's shift of 0.15
        // about 30. Blanks are the blended pixels between pure colours.
        Assert.Matches("^g{18,21} {0,2}r{15,21} {0,2}g{18,21} {0,2}b{27,31}$", string.Concat(pure).Trim());
    }

    [Fact]
    public void A_far_away_outlined_text_does_not_show_its_quads()
    {
        var text = Show("text: ., fontSize: 3, outline: ['#ffffff', 0.16]");
        text.Transform.LocalScale = new Vector3(100, 1, 1);

        var picture = display.Capture();
        var left = text.Transform.TransformPoint(text.Mesh.Vertices[0].Position).X;

        // Without this, a text that is not drawn at all would pass the next check.
        Assert.True(picture.CountPixels(colour => colour.R > 0.1f) > 0);
        // A strip of four pixels around the quad's left edge, where no ink may show.
        Assert.Equal(0, picture.CountPixels(colour => colour.R > 0.1f, new Rect(left - 1, 0, 4, picture.Height)));
    }

    public void Dispose()
    {
        display.Dispose();
        host.Dispose();
    }

    private static float[] Row(Texture picture) =>
        [.. Enumerable.Range(0, picture.Width).Select(x => picture[x, picture.Height / 2].R)];

    private SdfText Show(string fields) =>
        host.LoadScene($"scene: [{{ components: [!Canvas ], children: [{{ components: [!SdfText {{ {fields} }}] }}] }}]")
            .GetRoots()[0].GetComponentInChildren<SdfText>()!;
}
