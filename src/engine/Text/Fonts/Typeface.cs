namespace Engine;

/// <summary>A family in one weight with the families behind it, which are opened only when a character needs them.</summary>
internal sealed class Typeface
{
    private const int ReplacementCharacter = 0xfffd;

    private static readonly Dictionary<(string, FontWeight), Typeface> Known = [];

    private readonly IEnumerable<FontFile> files;
    private readonly Dictionary<int, Glyph> glyphs = [];

    private Typeface(string family, FontWeight weight)
    {
        files = SystemFonts.UsualFamilies.Prepend(family).Select(name => SystemFonts.Open(name, weight)).OfType<FontFile>();
        Main = files.FirstOrDefault()
            ?? throw new InvalidOperationException("No font was found. Install Quicksand or DejaVu Sans.");
    }

    /// <summary>The file that sets the height of a line.</summary>
    public FontFile Main { get; }

    /// <summary>Stands for the characters that no font has.</summary>
    public Glyph Replacement => field ??= Find(ReplacementCharacter) ?? Main.MissingGlyph;

    public Glyph this[int codePoint] =>
        glyphs.TryGetValue(codePoint, out var glyph) ? glyph : glyphs[codePoint] = Find(codePoint) ?? Replacement;

    public static Typeface Of(string family, FontWeight weight) =>
        Known.TryGetValue((family, weight), out var known) ? known : Known[(family, weight)] = new Typeface(family, weight);

    private Glyph? Find(int codePoint) => files.Select(file => file.Find(codePoint)).FirstOrDefault(glyph => glyph is not null);
}
