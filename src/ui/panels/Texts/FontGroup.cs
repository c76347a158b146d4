namespace Vantorel.Ui;

/// <summary>Fonts for a range of sizes, authored in ascending order of their native sizes.</summary>
public sealed class FontGroup : EngineScriptableObject
{
    [Stored] private Font[] fontsBySize = [];

    public Font? smallestFont => fontsBySize.FirstOrDefault();

    public Font? largestFont => fontsBySize.LastOrDefault();

    public IReadOnlyList<Font> fonts => fontsBySize;

    /// <summary>The smallest font whose native size is at least a size, or else the largest.</summary>
    public Font? GetBestFontForSize(float fontSize) =>
        Array.Find(fontsBySize, font => font.NativeSize >= fontSize) ?? largestFont;
}
