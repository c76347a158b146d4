namespace Template;

/// <summary>Sizes of textures, by the numbers that asset files give their formats.</summary>
public static class TextureFormatHelper
{
    // From format 1 on, ten to a line.
    private static ReadOnlySpan<byte> Bits =>
    [
        8, 16, 24, 32, 32, 0, 16, 0, 16, 4,
        0, 8, 16, 32, 16, 16, 16, 32, 32, 32,
        8, 9, 0, 8, 8, 4, 8, 4, 4, 2,
        2, 4, 4, 4, 0, 0, 0, 0, 0, 0,
        4, 4, 8, 8, 4, 4, 8, 4, 4, 4,
        4, 4, 4, 0, 0, 0, 0, 0, 0, 0,
        0, 4, 4, 4, 4, 4, 4, 4, 4, 4,
        4,
    ];

    /// <summary>0 for a format that is not known.</summary>
    public static int GetBitsPerPixel(int format) => format >= 1 && format <= Bits.Length ? Bits[format - 1] : 0;
}
