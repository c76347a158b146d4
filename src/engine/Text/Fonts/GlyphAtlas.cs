namespace Engine;

/// <summary>The distance fields of the glyphs that have been shown so far. They are kept for the life of the process.</summary>
internal static class GlyphAtlas
{
    /// <summary>How far a field reaches from its glyph's edge, in ems, which limits outlines and blur.</summary>
    public const float Reach = (float)Spread / TexelsPerEm;

    private const int TexelsPerEm = 56, Spread = 10;
    private const int Width = 2048, FirstHeight = 256, GreatestHeight = 8192;

    private static int shelfX, shelfY, shelfHeight;

    /// <summary>Replaced by a taller one when it is full. A mesh keeps the texture that its UVs were made for.</summary>
    public static Texture Texture { get; private set; } = Blank(FirstHeight);

    /// <summary>A distance in ems as a step in the field's values.</summary>
    public static float ToField(float ems) => ems / (2 * Reach);

    /// <summary>Glyphs that find no room stay outside, and are drawn as blanks.</summary>
    public static void Add(List<Glyph> glyphs)
    {
        if (shelfY >= GreatestHeight)
            return;

        var pictures = Draw(glyphs);
        for (var i = 0; i < glyphs.Count; i++)
            glyphs[i].IsInAtlas = TryPlace(glyphs[i], pictures[i]);
    }

    /// <summary>Draws in parallel, as each glyph takes a millisecond or two.</summary>
    public static GlyphPicture[] Draw(List<Glyph> glyphs)
    {
        var pictures = new GlyphPicture[glyphs.Count];
        Parallel.For(0, glyphs.Count, i => pictures[i] = glyphs[i].File.Draw(glyphs[i], TexelsPerEm, Spread));
        return pictures;
    }

    private static Texture Blank(int height) => new(Width, height, TextureFormat.Alpha) { DistanceRange = 2 * Spread };

    private static bool TryPlace(Glyph glyph, GlyphPicture picture)
    {
        var (width, height) = (picture.Width, picture.Height);
        if (shelfX + width > Width)
            (shelfX, shelfY, shelfHeight) = (0, shelfY + shelfHeight, 0);
        if (shelfY + height > GreatestHeight)
        {
            shelfY = GreatestHeight;
            return false;
        }

        while (shelfY + height > Texture.Height)
        {
            var taller = Blank(2 * Texture.Height);
            Texture.Pixels.CopyTo(taller.Edit());
            Texture = taller;
        }

        var texels = Texture.Edit();
        for (var row = 0; row < height; row++)
            picture.Texels.AsSpan((height - 1 - row) * width, width).CopyTo(texels[((shelfY + row) * Width + shelfX)..]);

        glyph.Texels = new Rect(shelfX, shelfY, width, height);
        glyph.Bounds = new Rect(picture.Corner / TexelsPerEm, glyph.Texels.Size / TexelsPerEm);
        (shelfX, shelfHeight) = (shelfX + width, Math.Max(shelfHeight, height));
        return true;
    }
}
