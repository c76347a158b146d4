/*
 * Checks the sizes that text components work out for themselves: best fit within a rectangle,
 * scaling by a reference transform and wrapping inside margins, along with mirrored text and
 * override materials. Load puts the given components under a parent of 500 x 1000, runs a frame
 * and returns the first component of the wanted type, so expected sizes follow from those two
 * numbers.
 */
namespace Vantorel.Ui.Tests;

public sealed class TextElementTests : IDisposable
{
    private const string Group =
        "bestFitFontGroup: { fontsBySize: [{ nativeSize: 20 }, { nativeSize: 40 }, { nativeSize: 80 }] }";

    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    // A line is 1.25 times as high as its font size.
    [Theory]
    [InlineData("[900, 63]", "minFontSize: 10, maxFontSize: 70", 80, 50)]
    [InlineData("[900, 38]", "minFontSize: 10, maxFontSize: 70", 40, 30)]
    [InlineData("[900, 900]", "minFontSize: 10, maxFontSize: 70", 80, 70)]
    [InlineData("[900, 1]", "minFontSize: 10, maxFontSize: 40", 20, 9)]
    [InlineData("[900, 1]", "minFontSize: 1, maxFontSize: 40", 40, 30)]
    [InlineData("[900, 900]", "minFontSize: 20, maxFontSize: 10", 80, 19)]
    [InlineData("[0, 100]", "minFontSize: 10, maxFontSize: 70", 40, 30)]
    public void The_best_fit_takes_the_first_font_that_does_not_fit_and_the_largest_size_that_does(
        string size, string range, int nativeSize, int fontSize)
    {
        // A height of 63 allows 50.4, hence 50: fonts 20 and 40 would fit with lines of 25 and 50,
        // so 80 is taken. If no size in the range fits, the result is one below the minimum, as
        // with 9 and 19. Where that would be zero, or the rectangle has no width, the authored 30
        // stays.
        var text = Load<TextElement>(
            $"!RectTransform {{ size: {size} }}, !TextElement {{ text: Go, fontSize: 30, {range}, {Group} }}");

        Assert.Equal((nativeSize, fontSize), (text.Font.NativeSize, (int)text.FontSize));
    }

    [Fact]
    public void The_fit_follows_the_text_and_the_rectangle_while_layouts_see_the_authored_size()
    {
        var text = Load<TextElement>($"!RectTransform {{ size: [200, 80] }}, !TextElement {{ text: Go, fontSize: 60, {Group} }}");

        text.Text = "A much longer text than before";
        // A plain text at the authored size of 60 gives the width to compare with, as the shrunken
        // text must still report that width to layouts.
        var authored = Load<PlainText>($"!PlainText {{ text: {text.Text}, fontSize: 60 }}");
        Assert.InRange(text.FontSize, 10, 35);
        // The visible count equals the length, so the text was shrunk and not cut off.
        Assert.Equal((text.Text.Length, authored.PreferredWidth), (text.VisibleCharacterCount, text.PreferredWidth));

        text.RectTransform.SizeDelta = new Vector2(2000);
        // Read without a step in between: with room enough the size returns to the authored 60 and
        // no further.
        Assert.Equal(60, text.FontSize);
    }

    [Theory]
    [InlineData("Height", 1920, 20)]
    [InlineData("Width", 250, 80)]
    [InlineData("Unscaled", 1920, 40)]
    [InlineData("Height", 0, 40)]
    public void A_scaled_text_truncates_its_size(string mode, float target, float expected)
    {
        var text = Load<ScaledText>(
            $"!ScaledText {{ referenceTransform: .., mode: {mode}, targetSize: {target}, targetFontSize: 40 }}, !SizeFitter");

        // Height gives 40 x 1000 / 1920 = 20.8, truncated to 20, and Width gives 40 x 500 / 250 =
        // 80. A target of zero leaves the size unscaled.
        Assert.Equal(expected, text.FontSize);
    }

    [Fact]
    public void A_scaled_distance_field_text_scales_its_authored_size_or_rounds_its_range_to_even()
    {
        const string scale = "referenceTransform: .., mode: Width, targetSize: 2000";

        var ranged = Load<ScaledSdfText>($"!ScaledSdfText {{ {scale}, autoSize: true, minFontSize: 54, maxFontSize: 90 }}");
        // The factor is 500 / 2000 = 0.25, which gives 13.5 and 22.5. Rounding halves to even
        // makes 14 and 22, where rounding them up would make 23.
        Assert.Equal((14, 22), (ranged.MinFontSize, ranged.MaxFontSize));
        // Without auto sizing the scaled size keeps its fraction.
        Assert.Equal(12.5f, Load<ScaledSdfText>($"!ScaledSdfText {{ {scale}, fontSize: 50 }}").FontSize);
    }

    [Fact]
    public void A_mirror_copies_a_text_until_it_is_destroyed()
    {
        var original = Load<VantorelSdfText>(
            "!VantorelSdfText { id: original, text: one }, !VantorelSdfText { mirrorText: $original }");
        // Both texts sit on one object, so index 1 is the mirror, written second.
        var mirror = original.GetComponentsInChildren<VantorelSdfText>()[1];
        Assert.Equal("one", mirror.Text);

        original.Text = "two";
        mirror.DestroyNow();
        original.Text = "three";
        // The destroyed mirror can still be read, and it keeps the last text it copied.
        Assert.Equal("two", mirror.Text);
    }

    [Fact]
    public void An_override_material_is_drawn_until_it_is_taken_away()
    {
        var text = Load<VantorelSdfText>("!VantorelSdfText { text: one }");
        var grey = new Material { Shader = Shader.Text };

        text.SetOverrideMaterial(grey);
        // The override is what gets drawn, while OriginalMaterial goes on naming the one beneath
        // it.
        Assert.Equal((grey, Material.DefaultText), (Drawing.Gather(null)[0].Material, text.OriginalMaterial));
        text.SetOverrideMaterial(null);
        Assert.Same(Material.DefaultText, Drawing.Gather(null)[0].Material);
    }

    [Fact]
    public void The_height_at_a_width_allows_for_the_margins()
    {
        var text = Load<VantorelSdfText>("!VantorelSdfText { text: one two, fontSize: 40, margin: [20, 5] }");

        // A line at size 40 is 50 high and the margins add 5 above and below, so one line needs
        // 60. One unit less than the preferred width breaks the text into two lines, 110 in all.
        Assert.Equal((60, 110), (text.GetPreferredHeight(text.PreferredWidth), text.GetPreferredHeight(text.PreferredWidth - 1)));
    }

    /// <summary>Puts components on an object whose parent is 500 wide and 1000 high.</summary>
    private T Load<T>(string components) where T : Component
    {
        var scene = host.LoadScene($$"""
            scene:
              - components: [!Canvas ]
                children: [{ components: [!RectTransform { size: [500, 1000] }], children: [{ components: [{{components}} ] }] }]
            """, $"texts{FrameClock.Frame}");
        // Also moves the frame number on, which gives the next scene loaded by the same test a
        // different name.
        host.Step();
        return scene.GetRoots()[0].GetComponentInChildren<T>()!;
    }
}
