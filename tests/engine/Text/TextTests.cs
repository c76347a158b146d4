/*
 * Checks the text components as they are drawn, mostly by reading the vertices of their meshes,
 * where each visible glyph is one quad of four vertices and spaces have none. Tests add a
 * component through the fixture, change its properties, step the host so that the mesh is rebuilt,
 * and look at vertices, layout or draw calls. They cover the canvas texts as well as one placed in
 * the world.
 */
namespace Engine.Tests;

public sealed class TextTests : CanvasFixture
{
    /// <summary>
    /// Characters count spaces but not tags, and the tighter limit wins. Five characters are "one
    /// t", so 4 letters; two words are "one two", so 6.
    /// </summary>
    [Theory]
    [InlineData(int.MaxValue, int.MaxValue, 11)]
    [InlineData(5, int.MaxValue, 4)]
    [InlineData(int.MaxValue, 2, 6)]
    [InlineData(2, 2, 2)]
    [InlineData(int.MaxValue, 0, 0)]
    public void A_reveal_draws_the_first_characters_and_words_in_their_final_places(int characters, int words, int letters)
    {
        var text = AddText("text: '<b>one</b> two three', richText: true");
        var whole = text.Mesh.Vertices.ToArray();

        (text.MaxVisibleCharacters, text.MaxVisibleWords) = (characters, words);
        Host.Step();

        // Comparing with the start of the full mesh proves that letters do not move as more are
        // revealed.
        Assert.Equal(whole[..(4 * letters)], text.Mesh.Vertices.ToArray());
    }

    /// <summary>
    /// The box holds six letters across and one line down. Spilling draws all 12 on two lines,
    /// cutting leaves 6, and an ellipsis takes its place within those 6.
    /// </summary>
    [Theory]
    [InlineData("overflow: Spill", 12, 2)]
    [InlineData("overflow: Truncate", 6, 1)]
    [InlineData("overflow: Ellipsis", 6, 1)]
    [InlineData("overflow: Truncate, wraps: false", 6, 1)]
    [InlineData("overflow: Ellipsis, wraps: false", 6, 1)]
    [InlineData("overflow: Truncate, autoSize: true", 12, 1)]
    public void What_has_no_room_spills_is_cut_or_shrinks(string fields, int glyphs, int lines)
    {
        var text = AddText($"text: HHHHHHHHHHHH, {fields}", "[180, 60]");
        var layout = text.Arrange();

        Assert.Equal((glyphs, lines), (text.Mesh.Vertices.Length / 4, layout.LineCount));
        // All letters are H and share their texture coordinates, so a different last quad can only
        // be the ellipsis.
        Assert.Equal(fields.Contains("Ellipsis"), text.Mesh.Vertices[^4].Uv != text.Mesh.Vertices[0].Uv);
    }

    [Fact]
    public void Tags_colour_only_a_rich_text_and_the_text_s_alpha_fades_every_layer()
    {
        const string fields =
            "text: '<color=red>a</color><alpha=#00>b', colour: [0, 0, 1, 0.5], shadow: '#000000', outline: '#ffffff'";
        Colour red = new(1, 0, 0, 0.5f), gone = new(0, 0, 1, 0);

        // One vertex in four stands for its glyph. The two letters are drawn three times, as
        // shadows, then outlines, then faces, which makes six entries. The text's alpha of 0.5
        // carries into each layer, and the alpha tag takes b to zero in all three.
        var rich = AddText($"{fields}, richText: true").Mesh.Vertices.ToArray().Where((_, index) => index % 4 == 0).ToArray();
        Assert.Equal([new Colour(0, 0, 0, 0.5f), Colour.Clear, red, gone, red, gone], rich.Select(vertex => vertex.Colour));
        Assert.Equal([false, false, true, true, false, false], rich.Select(vertex => vertex.OutlineWidth > 0));
        Assert.DoesNotContain(AddText(fields).Mesh.Vertices.ToArray(), vertex => vertex.Colour == red);
    }

    [Fact]
    public void A_fitter_gives_a_text_just_the_room_that_it_needs()
    {
        var text = Add<SdfText>(
            "components: [!SdfText { text: one, margin: [7, 3] }, !SizeFitter { width: Preferred, height: Preferred }]");
        var size = text.RectTransform.Rect.Size;

        text.Text = "one two\nthree";
        Host.Step();

        Assert.Equal(2, text.Arrange().LineCount);
        // The margin takes 3 above and 3 below, so size.Y - 6 is the height of one line, and two
        // lines need twice that.
        Assert.Equal(2 * (size.Y - 6), text.Box.Height, 0.01f);
        Assert.Equal(text.Box.Width, text.Arrange().Cover(0, 0, 7).Width, 1f);
    }

    [Fact]
    public void A_plain_text_fits_at_a_whole_size_and_counts_what_is_visible()
    {
        var text = Add<PlainText>("components: [!PlainText { text: one two three four five, fontSize: 40 }]");
        Assert.InRange(text.VisibleCharacterCount, 1, text.Text.Length - 1);

        // Until here the text is too big for its rectangle. Fitting must show all of it at a size
        // without a fraction.
        text.AutoSize = true;
        Assert.Equal((text.Text.Length, 0), (text.VisibleCharacterCount, text.FittedFontSize % 1));

        (text.FontSize, text.AutoSize) = (text.FittedFontSize + 2, false);
        // Two units above the fitted size some text is cut off, so the fit was not needlessly
        // small.
        Assert.True(text.VisibleCharacterCount < text.Text.Length);
    }

    [Fact]
    public void Texts_of_every_look_are_one_draw_call_while_they_change()
    {
        SdfText[] texts =
            [AddText("text: '12', style: Bold, outline: '#000000'"), AddText("text: '12', maxFontSize: 12, autoSize: true")];
        // The strings switch between one and two characters by frame, so the vertex count keeps
        // changing while the single draw call must hold.
        ImmediateGui.Pass += () => Array.ForEach(texts, static text => text.Text = FrameClock.Frame % 2 == 0 ? "1" : "21");

        Host.Step(120);
        Assert.Single(Drawn());
    }

    [Fact]
    public void A_text_keeps_its_picture_when_the_atlas_grows()
    {
        var text = AddText("text: H");
        var (atlas, before) = (text.MainTexture, Middle(text));
        // Each round adds 64 new characters, and the loop runs until the atlas has moved to
        // another texture.
        for (var first = 0x100; GlyphAtlas.Texture == atlas; first += 64)
            AddText("").Text = string.Concat(Enumerable.Range(first, 64).Select(char.ConvertFromUtf32));

        Assert.True(before > 0.5f);
        // The text has not been rebuilt, so its coordinates still belong to the old texture, which
        // must have kept its content.
        Assert.Equal(before, Middle(text));
        text.MarkVerticesDirty();
        Host.Step();
        Assert.Same(GlyphAtlas.Texture, Drawn()[0].Texture);
        Assert.Equal(before, Middle(text), 0.01f);

        // Vertices 0 and 2 are opposite corners, so their mean is the middle of the glyph, which
        // for an H lies on the crossbar.
        static float Middle(SdfText text) =>
            text.MainTexture!.Sample((text.Mesh.Vertices[0].Uv + text.Mesh.Vertices[2].Uv) / 2).A;
    }

    [Fact]
    public void A_world_text_is_drawn_by_cameras_about_its_origin_and_follows_its_string()
    {
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        var text = new SceneObject("Sign").AddComponent<WorldText>();
        Assert.Empty(Drawn(camera));

        text.Text = "HH";
        var vertices = ((Geometry<UiVertex>)Assert.Single(Drawn(camera)).Geometry).Vertices;
        // The outermost vertices cancel out if the text is centred on its origin.
        Assert.Equal(0, vertices[0].Position.X + vertices[^1].Position.X, 0.05f);
        // The canvas draws nothing of it; only the camera does.
        Assert.Empty(Drawn());
    }

    private SdfText AddText(string fields, string size = "[500, 100]") =>
        Add<SdfText>($"components: [!RectTransform {{ size: {size} }}, !SdfText {{ fontSize: 40, {fields} }}]");
}
