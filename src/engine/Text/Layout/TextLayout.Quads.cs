/*
 * Turns the lines of the last arrangement into textured quads. Draw first brings the missing
 * glyphs into the atlas, then walks all lines once per layer, shadow and outline before face, so
 * that later layers cover earlier ones. For each character InkOf decides the colours and effects,
 * and DrawCharacter places the glyph and its underline through AddQuad. Offsets stay in ems until
 * AddQuad multiplies them by the character's size. Arrange must have run since the text was last
 * set, as the lines hold indices into the characters.
 */
namespace Engine;

public sealed partial class TextLayout
{
    private const float ItalicSlant = 0.2f;

    // The rim of a field must stay clear, or the edge of its quad would show.
    private const float FurthestEffect = 0.9f * GlyphAtlas.Reach;

    private enum Layer { Shadow, Outline, Face }

    /// <summary>Adds the last arrangement's first characters to a mesh, and returns the texture to draw it with.</summary>
    public Texture Draw(Geometry<UiVertex> mesh, in TextPaint paint, int visibleCharacters = int.MaxValue)
    {
        // Must come before any quad: adding glyphs may replace the atlas texture by a taller one,
        // and UVs are divided by the texture's size.
        FillAtlas();

        // Whole layers, so that no letter's outline or shadow falls on its neighbour.
        if (paint.Shadow.Colour.A > 0)
            DrawLayer(mesh, paint, Layer.Shadow, visibleCharacters);
        if (paint.Outline.Width > 0)
            DrawLayer(mesh, paint, Layer.Outline, visibleCharacters);
        DrawLayer(mesh, paint, Layer.Face, visibleCharacters);
        return GlyphAtlas.Texture;
    }

    /// <summary>
    /// Makes the vertex that a quad's four corners start from; its position is an offset in ems,
    /// not a place. Alphas multiply: a tag colour at 0.5 in a text at 0.5 under an alpha tag of 0.5
    /// gives 0.125. A shadow is widened by the outline, and its softness gets only the reach that
    /// is left, so the two together never pass FurthestEffect.
    /// </summary>
    private static UiVertex InkOf(in CharacterLook look, in TextPaint paint, Layer layer)
    {
        var face = look.Colour is { } tagged ? tagged with { A = tagged.A * paint.Colour.A } : paint.Colour;
        var alpha = face.A * look.Alpha;
        var outline = Scalars.Clamp(paint.Outline.Width, 0, FurthestEffect);
        var ink = new UiVertex { Colour = face with { A = alpha } };
        return layer switch
        {
            Layer.Shadow => ink with
            {
                Position = new Vector3(paint.Shadow.X, paint.Shadow.Y, 0),
                Colour = paint.Shadow.Colour with { A = paint.Shadow.Colour.A * alpha },
                Weight = GlyphAtlas.ToField(outline),
                Softness = GlyphAtlas.ToField(Scalars.Clamp(paint.Shadow.Softness, 0, FurthestEffect - outline)),
            },
            Layer.Outline => ink with { OutlineColour = paint.Outline.Colour, OutlineWidth = GlyphAtlas.ToField(outline) },
            _ => ink,
        };
    }

    /// <summary>Adds a quad whose area, like the ink's position, is in ems from the pen.</summary>
    private static void AddQuad(
        Geometry<UiVertex> mesh, in UiVertex ink, Vector2 pen, float size, float slant, Rect area, Rect texels)
    {
        Span<UiVertex> corners = [ink, ink, ink, ink];
        for (var i = 0; i < corners.Length; i++)
        {
            // Runs bottom left, top left, top right, bottom right.
            var corner = new Vector2(i / 2, i is 1 or 2 ? 1 : 0);
            var place = area.Min + corner * area.Size;
            // Height counts from the baseline, so a point 0.5 em above it moves 0.1 em right, and
            // one below it moves left.
            place.X += slant * place.Y;
            corners[i].Position = new Vector3(pen + (place + ink.Position.XY) * size, 0);
            corners[i].Uv = (texels.Min + corner * texels.Size) / GlyphAtlas.Texture.Size;
        }

        mesh.AddQuad(corners[0], corners[1], corners[2], corners[3]);
    }

    private Glyph? UnderlineOf(in Character character) =>
        (character.Look.Style & TextStyles.Underline) != 0 ? TypefaceOf(character.Look)['_'] : null;

    private void FillAtlas()
    {
        using var scratch = Scratch<Glyph>.Borrow();
        var missing = scratch.List;
        // Stops at the last line kept, as trimmed characters are not drawn, but ignores the
        // visible count.
        foreach (ref var character in Characters[..lines[^1].End])
        {
            Note(character.Glyph);
            Note(UnderlineOf(character));
        }

        Note(ellipsis?.Glyph);
        if (missing.Count > 0)
            GlyphAtlas.Add(missing);

        void Note(Glyph? glyph)
        {
            // The atlas places each entry of the list, so a duplicate would take up room twice.
            if (glyph is { IsInAtlas: false } && !missing.Contains(glyph))
                missing.Add(glyph);
        }
    }

    private void DrawLayer(Geometry<UiVertex> mesh, in TextPaint paint, Layer layer, int visibleCharacters)
    {
        foreach (var line in lines)
        {
            // The visible count runs through the whole text, not per line, so lines beyond it
            // simply add nothing.
            for (var i = line.Start; i < Math.Min(line.End, visibleCharacters); i++)
                DrawCharacter(mesh, Characters[i], line, InkOf(characters[i].Look, paint, layer), isFirst: i == line.Start);
        }

        // The ellipsis counts as one more character: if the last line ends at 10, a count of 10
        // leaves it out and 11 shows it.
        if (ellipsis is { } mark && visibleCharacters > lines[^1].End)
            DrawCharacter(mesh, mark, lines[^1], InkOf(mark.Look, paint, layer), isFirst: true);
    }

    private void DrawCharacter(Geometry<UiVertex> mesh, in Character character, in Line line, in UiVertex ink, bool isFirst)
    {
        var pen = line.Origin with { X = line.Origin.X + character.X };
        var slant = (character.Look.Style & TextStyles.Italic) != 0 ? ItalicSlant : 0;
        // Bounds are empty for blanks and for glyphs that found no room in the atlas, so neither
        // adds a quad.
        if (character.Glyph.Bounds.Width > 0)
            AddQuad(mesh, ink, pen, character.Size, slant, character.Glyph.Bounds, character.Glyph.Texels);

        // An underline is the middle column of the underscore, stretched.
        if (UnderlineOf(character) is { } stroke && character.X < line.Width)
        {
            // Reaching back over the gap joins the stroke to the one before: with a gap of 0.05
            // and an advance of 0.5 it starts at -0.05 and is 0.55 wide. A line's first character
            // has no gap before it.
            var gap = isFirst ? 0 : character.Gap;
            AddQuad(
                mesh, ink, pen, character.Size, slant: 0, stroke.Bounds with { X = -gap, Width = gap + character.Advance },
                stroke.Texels with { X = stroke.Texels.Centre.X, Width = 0 });
        }
    }
}
