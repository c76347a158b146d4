using static StbTrueTypeSharp.StbTrueType;

namespace Engine;

/// <summary>An open TrueType file. Lengths are in ems, the font size being 1.</summary>
internal sealed unsafe class FontFile
{
    private readonly stbtt_fontinfo info;
    private readonly float emsPerUnit;
    private readonly Dictionary<int, Glyph> glyphs = [];
    private readonly Dictionary<int, float> kernings = [];

    private FontFile(stbtt_fontinfo info)
    {
        this.info = info;
        emsPerUnit = stbtt_ScaleForMappingEmToPixels(info, 1);
        int ascent, descent, gap;
        stbtt_GetFontVMetrics(info, &ascent, &descent, &gap);
        (Ascent, Descent) = ((ascent + gap / 2f) * emsPerUnit, (gap / 2f - descent) * emsPerUnit);
    }

    /// <summary>How far a line reaches above its baseline.</summary>
    public float Ascent { get; }

    /// <summary>How far a line reaches below its baseline.</summary>
    public float Descent { get; }

    /// <summary>The font's own picture for a character that it lacks.</summary>
    public Glyph MissingGlyph => GlyphAt(0);

    /// <summary>Null for a file that cannot be read, or whose outlines are cubic and so give no distance field.</summary>
    public static FontFile? Open(string path)
    {
        try
        {
            var bytes = File.ReadAllBytes(path);
            fixed (byte* start = bytes)
            {
                var offset = bytes.Length < 16 ? -1 : stbtt_GetFontOffsetForIndex(start, 0);
                return offset >= 0 && CreateFont(bytes, offset) is { glyf: not 0 } info ? new FontFile(info) : null;
            }
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    public Glyph? Find(int codePoint) => stbtt_FindGlyphIndex(info, codePoint) is not 0 and var index ? GlyphAt(index) : null;

    public float Kerning(Glyph left, Glyph right)
    {
        var pair = left.Index << 16 | right.Index;
        if (!kernings.TryGetValue(pair, out var kerning))
            kernings[pair] = kerning = stbtt_GetGlyphKernAdvance(info, left.Index, right.Index) * emsPerUnit;
        return kerning;
    }

    /// <summary>Draws a glyph's distance field, with a spread of texels round it. Any thread may call this.</summary>
    public GlyphPicture Draw(Glyph glyph, int texelsPerEm, int spread)
    {
        int width = 0, height = 0, left = 0, top = 0;
        var texels = stbtt_GetGlyphSDF(
            info, emsPerUnit * texelsPerEm, glyph.Index, spread, 128, 128f / spread, &width, &height, &left, &top);
        if (texels is null)
            return new GlyphPicture([], 0, 0, default);

        var copy = new ReadOnlySpan<byte>(texels, width * height).ToArray();
        stbtt_FreeSDF(texels, null);
        return new GlyphPicture(copy, width, height, new Vector2(left, -top - height));
    }

    private Glyph GlyphAt(int index)
    {
        if (glyphs.TryGetValue(index, out var glyph))
            return glyph;

        int advance, bearing;
        stbtt_GetGlyphHMetrics(info, index, &advance, &bearing);
        return glyphs[index] = new Glyph(this, index, advance * emsPerUnit);
    }
}
