namespace Engine;

/// <summary>One shape of a font file. It can be measured at once, and drawn when the <see cref="GlyphAtlas"/> has it.</summary>
internal sealed class Glyph(FontFile file, int index, float advance)
{
    public FontFile File => file;

    public int Index => index;

    /// <summary>In ems.</summary>
    public float Advance => advance;

    public bool IsInAtlas { get; set; }

    /// <summary>What the picture covers, in ems from the pen; empty for a blank.</summary>
    public Rect Bounds { get; set; }

    /// <summary>Where the picture is in the atlas.</summary>
    public Rect Texels { get; set; }

    public float KerningBefore(Glyph next) => next.File == file ? file.Kerning(this, next) : 0;
}

/// <summary>A glyph's distance field, top row first, and its bottom left corner in texels from the pen.</summary>
internal readonly record struct GlyphPicture(byte[] Texels, int Width, int Height, Vector2 Corner);
