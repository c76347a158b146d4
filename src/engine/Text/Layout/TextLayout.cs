using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;

namespace Engine;

/// <summary>Turns a string into lines of glyphs: set the text, then measure it, or arrange and draw it.</summary>
/// <remarks>Text runs from left to right, a glyph for each code point. Reusing a layout allocates nothing.</remarks>
public sealed partial class TextLayout(int capacity = 0)
{
    private const float TabWidthInSpaces = 4;

    private static readonly TagReader Tags = new();

    private readonly List<Character> characters = new(capacity);
    private string text = "";
    private TextFormat format = new(Font.Default);

    private enum Kind : byte { Letter, BreaksAfter, Ideograph, Mark, Space, LineEnd }

    /// <summary>The characters without the tags.</summary>
    public int CharacterCount => characters.Count;

    private Span<Character> Characters => CollectionsMarshal.AsSpan(characters);

    public void SetText(string newText, in TextFormat newFormat)
    {
        if (newText == text && newFormat == format)
            return;

        (text, format) = (newText, newFormat);
        characters.Clear();
        Tags.Begin(format);
        for (int index = 0, length; index < text.Length; index += length)
        {
            length = Tags.Read(text.AsSpan(index), out var standIn);
            if (length == 0)
            {
                Rune.DecodeFromUtf16(text.AsSpan(index), out var rune, out length);
                Add(rune, index, Tags.Look);
            }
            else if (standIn is { } character && Rune.TryCreate(character, out var rune))
                Add(rune, index, Tags.Look);
        }
    }

    /// <summary>How many characters the first words take, with the blanks after them.</summary>
    public int CharactersInWords(int words)
    {
        var all = Characters;
        for (var i = 0; i < all.Length; i++)
        {
            if (!all[i].IsBlank && (i == 0 || all[i - 1].IsBlank) && words-- <= 0)
                return i;
        }

        return all.Length;
    }

    private static Kind KindOf(Rune rune) => rune.Value switch
    {
        '\n' => Kind.LineEnd,
        ' ' or '\t' or '\u3000' => Kind.Space,
        '-' or '–' or '—' or '、' or '。' or '，' or '！' or '？' => Kind.BreaksAfter,
        >= 0x2e80 and <= 0x9fff or >= 0x20000 and <= 0x3ffff => Kind.Ideograph,
        _ => Rune.GetUnicodeCategory(rune) is UnicodeCategory.NonSpacingMark ? Kind.Mark : Kind.Letter,
    };

    private static bool IsInvisible(Rune rune) =>
        rune.Value is >= 0xfe00 and <= 0xfe0f
        || Rune.GetUnicodeCategory(rune) is UnicodeCategory.Control or UnicodeCategory.Format;

    private Typeface TypefaceOf(in CharacterLook look) =>
        (look.Style & TextStyles.Bold) != 0 ? format.Font.Bold : format.Font.Usual;

    private void Add(Rune rune, int source, in CharacterLook look)
    {
        var kind = KindOf(rune);
        if (kind is Kind.Letter or Kind.Mark && IsInvisible(rune))
            return;

        if ((look.Style & TextStyles.UpperCase) != 0)
            rune = Rune.ToUpperInvariant(rune);
        else if ((look.Style & TextStyles.LowerCase) != 0)
            rune = Rune.ToLowerInvariant(rune);

        var glyph = TypefaceOf(look)[rune.Value is '\n' or '\t' ? ' ' : rune.Value];
        var gap = kind != Kind.Mark && characters is [.., var previous]
            ? previous.Glyph.KerningBefore(glyph) + format.LetterSpacing
            : 0;
        var advance = glyph.Advance * rune.Value switch { '\n' => 0, '\t' => TabWidthInSpaces, _ => 1 };
        characters.Add(new Character { Glyph = glyph, Look = look, Kind = kind, Source = source, Gap = gap, Advance = advance });
    }

    private struct Character
    {
        public Glyph Glyph;
        public CharacterLook Look;
        public Kind Kind;

        /// <summary>Its index in the string.</summary>
        public int Source;

        /// <summary>In ems: the room before it, unless it begins a line, and its own.</summary>
        public float Gap, Advance;

        /// <summary>Its size, and its place from the start of its line, as last measured.</summary>
        public float Size, X;

        public readonly float Right => X + Advance * Size;

        public readonly bool IsBlank => Kind is Kind.Space or Kind.LineEnd;
    }
}
