/*
 * Checks the image component by its mesh and its properties, without drawing a picture. Add loads
 * a canvas with one image and steps the host once, so a test starts with a finished mesh; after a
 * later change it has to step again before it reads the mesh. The class is also the engine's log
 * handler while a test runs, which lets the tile test read the warning that the component writes.
 */
using System.Globalization;

namespace Vantorel.Ui.Tests;

public sealed class ImageTests : IDisposable, IEngineLogHandler
{
    private readonly HeadlessHost host = new();
    /// <summary>
    /// The handler is static and outlives the test, so the former one is kept here and put back in
    /// Dispose.
    /// </summary>
    private readonly IEngineLogHandler previousLog = EngineLog.Handler;
    private readonly List<string> log = [];

    public ImageTests() => EngineLog.Handler = this;

    public void Dispose()
    {
        EngineLog.Handler = previousLog;
        host.Dispose();
    }

    /// <summary>
    /// The message is formatted at once, so a test can match the finished text.
    /// </summary>
    void IEngineLogHandler.WriteLine(LogKind kind, EngineObject? context, string format, params object?[] arguments) =>
        log.Add(string.Format(CultureInfo.InvariantCulture, format, arguments));

    void IEngineLogHandler.WriteException(Exception exception, EngineObject? context) => log.Add(exception.Message);

    // Discs of 10 units: the wanted columns and rows are the rectangle's size over 10.
    [Theory]
    [InlineData(4000, 1000)]
    [InlineData(1000, 4000)]
    [InlineData(2_000_000, 10)]
    [InlineData(10, 2_000_000)]
    public void Too_many_tiles_grow_in_proportion_and_never_vanish(float width, float height)
    {
        var image = Add($"!VantorelImage {{ sprite: !CircleSprite {{ diameter: 10 }}, type: Tiled }}", width, height);

        // A tile is a quad of four vertices that it shares with no other.
        var quads = image.Mesh.Vertices.Length / 4;
        // Tiles abut, so a column's right edge is the next one's left.
        var columns = image.Mesh.Vertices.ToArray().Select(vertex => MathF.Round(vertex.Position.X, 1)).Distinct().Count() - 1;
        // Without any vertices the column count would be -1; the lower bound of 1 lets the range
        // check below report the empty mesh.
        var rows = quads / Math.Max(columns, 1);
        // A mesh may hold 65,000 vertices, so 16,250 tiles. The first case wants 400 by 100, which
        // is 40,000.
        Assert.InRange(quads, 1, 65_000 / 4);
        Assert.Equal(quads, columns * rows);
        var (wanted, kept) = (width / height, (float)columns / rows);
        // For 200,000 by 1 tiles the ratio cannot be kept, since the short side would fall below
        // one tile; it must stay at exactly one.
        if (width / height is > 1 / 100f and < 100)
            Assert.InRange(kept / wanted, 0.97f, 1.03f);
        else
            Assert.Equal(1, Math.Min(columns, rows));
        // Single also fails when the warning is written more than once.
        Assert.StartsWith("Too many sprite tiles on Image", log.Single());
    }

    [Fact]
    public void Setters_keep_what_changes_and_read_the_values_in_force()
    {
        var image = Add("!VantorelImage { sprite: !CircleSprite , type: Filled, fillMethod: Horizontal, fillOrigin: 2 }");
        // Horizontal has no origin 2, so the authored value reads as 0.
        Assert.Equal(0, image.fillOrigin);

        image.fillAmount = 1.5f;
        Assert.Equal(1, image.fillAmount);
        // So small an amount counts as nothing, and the mesh stays empty.
        image.fillAmount = 0.0005f;
        host.Step();
        Assert.Equal(0, image.Mesh.Vertices.Length);

        image.fillOrigin = 1;
        // Setting the method that is already in force keeps the origin; a different method puts it
        // back to 0.
        image.fillMethod = VantorelImage.FillMethod.Horizontal;
        Assert.Equal(1, image.fillOrigin);
        image.fillMethod = VantorelImage.FillMethod.Radial90;
        Assert.Equal(0, image.fillOrigin);

        (image.Colour, image.alpha) = (new Colour(1, 1, 1, 0.8f), 0.5f);
        // The alpha multiplies that of the colour: 0.8 times 0.5.
        Assert.Equal(0.4f, image.overrideColour!.Value.A, 5);

        var (other, empty) = (new CircleSprite(), image.sprite);
        image.overrideSprite = other;
        Assert.Same(other, image.overrideSprite);
        (image.overrideEmptySprite, image.type) = (true, VantorelImage.Type.Simple);
        host.Step();
        // With the empty sprite forced, the override reads as null although one was assigned, and
        // the image fills its plain rectangle of 100 by 100.
        Assert.Null(image.overrideSprite);
        Assert.Equal(new Rect(-50, -50, 100, 100), Bounds(image));
        Assert.NotNull(empty);
    }

    [Theory]
    [InlineData("pixelScale: 2", 0.5f, 2)]
    [InlineData("spritePixelScale: 0", 1, 1)]
    [InlineData("autoPixelsPerUnit: true, sprite: !RoundedSprite { radius: 100 }", 1, 2)]
    [InlineData("autoPixelsPerUnit: true, sprite: !RoundedSprite { radius: 25 }", 1, 1)]
    public void Pixels_per_unit_follow_the_scale_and_the_rectangle(string fields, float pixelScale, float pixelsPerUnit)
    {
        // The rectangle is 100 by 100. A radius of 100 makes a sprite of 200, twice too large, so
        // the pixels per unit rise to 2. A radius of 25 makes one of 50, which fits, and the value
        // stays at 1 and does not drop to 0.5.
        var image = Add($"!VantorelImage {{ {fields} }}");
        Assert.Equal((pixelScale, pixelsPerUnit), (image.PixelScale, image.pixelsPerUnit));
    }

    private static Rect Bounds(Graphic image)
    {
        var positions = image.Mesh.Vertices.ToArray().Select(vertex => vertex.Position.XY).ToArray();
        // Aggregate has no start value here, so an empty mesh throws.
        return Rect.FromCorners(
            positions.Aggregate(Vector2.Min), positions.Aggregate(Vector2.Max));
    }

    private VantorelImage Add(string image, float width = 100, float height = 100)
    {
        // The image text is pasted into a YAML flow list, so it must be a single component in flow
        // form.
        var root = host.LoadScene($$"""
            scene:
              - components: [!Canvas ]
                children:
                  - components: [!RectTransform { size: [{{width}}, {{height}}] }, {{image}}]
            """).GetRoots()[0];
        host.Step();
        return root.GetComponentInChildren<VantorelImage>()!;
    }
}
