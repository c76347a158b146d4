/*
 * Checks text layout without a canvas: measuring, line breaking, alignment, rich text tags, font
 * fallback, fitting and caret lookup. Lay makes a layout and sets its text, and a test must call
 * Arrange before it asks for lines or carets. Expected widths mostly come from Width, which
 * measures other strings in the same font and size, so they hold no fixed glyph widths. A property
 * test at the end throws random fragments at the whole chain.
 */
using CsCheck;

namespace Engine.Tests;

public sealed class TextLayoutTests
{
    private const float Size = 20;

    private static readonly Rect Box = new(0, 0, 200, 100);

    [Fact]
    public void Pairs_are_kerned_and_spaced()
    {
        // Kerning draws A and V together, so the pair is narrower than its letters measured apart.
        Assert.InRange(Width("A") + Width("V") - Width("AV"), 0.5f, 3);
        // Letter spacing is a fraction of the font size and falls between letters only: three
        // letters have two gaps of 0.1 * 20, so 4 units more.
        Assert.Equal(
            Width("HHH") + 2 * 0.1f * Size, Lay("HHH", new TextFormat(Font.Default, LetterSpacing: 0.1f)).Measure(Size).X, 0.01f);
    }

    /// <summary>
    /// Spaces at a break stay on the upper line even beyond its width, and a box of no width still
    /// takes one character per line. The ideographic full stop may not start a line, so it pulls
    /// the character before it down with it.
    /// </summary>
    [Theory]
    [InlineData("one two three", "one two", "one two |three")]
    [InlineData("one   on", "one", "one   |on")]
    [InlineData("well-known", "well-kno", "well-|known")]
    [InlineData("HHHHHHH", "HHH", "HHH|HHH|H")]
    [InlineData("HH", "", "H|H")]
    [InlineData("a\n\nb\n", "wide enough", "a\n|\n|b\n|")]
    [InlineData("高高高。高", "高高高", "高高|高。高")]
    [InlineData("", "a", "")]
    public void Lines_break_between_words_and_inside_only_those_too_long(string text, string asWideAs, string expected)
    {
        var layout = Lay(text);
        layout.Arrange(Size, Box with { Width = Width(asWideAs) }, new Vector2(0, 1), wraps: true);

        // An empty cover at the start of each line gives a point, and the caret nearest to it is
        // the index where that line begins. Slicing the text at these indices shows the breaks:
        // starts 0, 3 and 6 give "HHH|HHH|H". An empty text must still have one line, or
        // starts[1..] would throw.
        var starts = Enumerable.Range(0, layout.LineCount)
            .Select(line => layout.CaretNear(layout.Cover(line, 0, 0).Centre)).ToArray();
        Assert.Equal(expected, string.Join('|', starts.Zip([.. starts[1..], text.Length], (from, to) => text[from..to])));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(1, 1)]
    public void Alignment_shares_out_the_spare_room(float x, float y)
    {
        var layout = Lay("Tower ");
        var size = layout.Measure(Size);
        layout.Arrange(Size, Box, new Vector2(x, y), wraps: true);

        // The trailing space does not count towards the width, so alignment places the visible
        // word alone.
        Assert.Equal(Width("Tower"), size.X);
        // The first caret is offset by the spare room times the alignment, so 0.5 leaves half of
        // it on either side.
        Assert.True(Vector2.Distance((Box.Size - size) * new Vector2(x, y), layout.CaretAt(0).Min) < 0.01f);
    }

    /// <summary>
    /// Tags that are unknown or have a bad value stay as text, so all 26 characters of that case
    /// count. A br tag counts as one character, while a sprite index beyond the two icons shows
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData("<b>H</b><I>H</I><u>H</u>", 3)]
    [InlineData("<size=75%><alpha=#7f>v1<alpha=#ff></size><br>x", 4)]
    [InlineData("<color=#ff0000>a</color><color=\"red\">b</color></color></size>", 2)]
    [InlineData("<size=40><sprite index=1></size><sprite index=7>", 1)]
    [InlineData("a<b", 3)]
    [InlineData("<><what><size=NaN><color=>", 26)]
    [InlineData("<noparse><b></noparse><b>", 3)]
    [InlineData("😀\u200d\ufe0f\r", 1)]
    public void Known_tags_and_invisible_characters_vanish_and_the_rest_shows(string text, int characters) =>
        Assert.Equal(characters, Lay(text, new TextFormat(Font.Default, IsRich: true, Icons: "ab")).CharacterCount);

    /// <summary>
    /// The base size is 20. In the second case H at 40 is two widths, the H at -10 comes out at 10
    /// (20 - 10, not 40 - 10) for half a width, and the closing tag returns to 40 for two more.
    /// </summary>
    [Theory]
    [InlineData("<size=50%>H</size>H", 1.5f)]
    [InlineData("<size=40>H<size=-10>H</size>H", 4.5f)]
    public void Size_tags_nest(string text, float widths) =>
        Assert.Equal(widths * Width("H"), Lay(text, new TextFormat(Font.Default, IsRich: true)).Measure(Size).X, 0.01f);

    /// <summary>
    /// The second text holds a closing noparse tag of its own, which must not end the protection
    /// early. The width must equal that of the same string laid out as plain text.
    /// </summary>
    [Theory]
    [InlineData("<size=900>Big")]
    [InlineData("</noparse><b>x<<noparse>")]
    public void Outside_text_can_be_shown_as_it_stands(string text) =>
        Assert.Equal(Width(text), Lay(RichText.Literal(text), new TextFormat(Font.Default, IsRich: true)).Measure(Size).X);

    [Fact]
    public void Missing_families_and_characters_fall_back()
    {
        var usual = Font.Default.Usual;

        Assert.Same(usual.Main, new Font { Family = "NoSuchFamily" }.Usual.Main);
        Assert.NotSame(usual.Main, Font.Default.Bold.Main);
        // These two may come from another font than the main one, but must not be the replacement,
        // which stands in for a character that is found nowhere.
        Assert.NotSame(usual.Replacement, usual['Ω']);
        Assert.NotSame(usual.Replacement, usual['★']);
        Assert.Same(usual.Replacement, usual[0x10fffd]);
    }

    [Fact]
    public void Visible_characters_are_those_inside_the_box()
    {
        var layout = Lay("one two three");
        var line = new Vector2(Width("one two"), layout.Measure(Size).Y);

        // A line counts only if its full height fits, so one unit less shows nothing. With
        // wrapping, the space at the break belongs to the first line and makes 8; without it, that
        // space lies outside the width and leaves 7.
        Assert.Equal(0, layout.CountVisible(Size, line with { Y = line.Y - 1 }, wraps: true));
        Assert.Equal(8, layout.CountVisible(Size, line, wraps: true));
        Assert.Equal(7, layout.CountVisible(Size, line, wraps: false));
        Assert.Equal(13, layout.CountVisible(Size, line with { Y = 2 * line.Y }, wraps: true));
    }

    [Fact]
    public void Fitting_shrinks_a_word_rather_than_split_it()
    {
        var layout = Lay("Winner");

        // The word exactly fills this width at Size, so the search must stop there or at most a
        // quarter unit below. The ample height would allow a split word at a larger size.
        Assert.InRange(
            layout.LargestSizeThatFits(5, 90, new Vector2(Width("Winner"), 500), wraps: true), Size - 0.25f, Size + 0.01f);
        Assert.Equal(90, layout.LargestSizeThatFits(5, 90, new Vector2(900), wraps: true));
        // The lower limit is returned even where nothing fits.
        Assert.Equal(5, layout.LargestSizeThatFits(5, 90, Vector2.One, wraps: true));
    }

    [Fact]
    public void Every_caret_is_found_again_at_its_place()
    {
        const string text = "one two three\n\nfour";
        var layout = Lay(text);
        layout.Arrange(Size, Box with { Width = Width("one two") }, new Vector2(0.5f), wraps: true);

        // There is one caret more than there are characters. The round trip also covers the empty
        // line and the carets around the wrap.
        Assert.All(
            Enumerable.Range(0, text.Length + 1), caret => Assert.Equal(caret, layout.CaretNear(layout.CaretAt(caret).Centre)));
    }

    [Fact]
    public void Any_text_can_be_drawn_in_any_box()
    {
        // The pieces include a lone surrogate, a combining accent, unclosed tags and a size of
        // zero, and the box may have a negative width or height.
        var pieces = Gen.OneOf("a", " ", "\n", "-", "高", "\u0301", "\ud800", "<", ">", "<u>", "<br>", "<size=0>", "<noparse>");
        Gen.Select(pieces.Array[0, 12], Gen.Int[-20, 80], Gen.Int[-20, 80], Gen.Bool, Gen.Enum<TextOverflow>()).Sample(
            (parts, width, height, wraps, overflow) =>
            {
                var (text, mesh) = (string.Concat(parts), new Geometry<UiVertex>());
                var layout = Lay(text, new TextFormat(Font.Default, IsRich: true));
                var size = layout.LargestSizeThatFits(5, Size, new Vector2(width, height), wraps);
                layout.Arrange(size, new Rect(0, 0, width, height), Vector2.One, wraps, overflow);
                layout.Draw(mesh, new TextPaint(Colour.White));

                // No exact result can be expected of random text, so only the invariants are
                // checked: a caret inside the text and finite vertex positions.
                Assert.InRange(layout.CaretNear(layout.CaretAt(text.Length).Centre), 0, text.Length);
                Assert.All(mesh.Vertices.ToArray(), vertex => Assert.True(float.IsFinite(vertex.Position.Length())));
            },
            iter: 2000, threads: 1);
    }

    private static float Width(string text) => Lay(text).Measure(Size).X;

    private static TextLayout Lay(string text, TextFormat? format = null)
    {
        var layout = new TextLayout();
        layout.SetText(text, format ?? new TextFormat(Font.Default));
        return layout;
    }
}
