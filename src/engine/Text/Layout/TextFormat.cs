namespace Engine;

/// <summary>The styles of a distance-field text, in any combination.</summary>
[Flags]
public enum TextStyles { Normal = 0, Bold = 1, Italic = 2, Underline = 4, LowerCase = 8, UpperCase = 16 }

/// <summary>The styles of a plain text, numbered like the same <see cref="TextStyles"/>.</summary>
public enum FontStyle { Normal, Bold, Italic, BoldAndItalic }

/// <summary>What becomes of the text that its box has no room for.</summary>
public enum TextOverflow
{
    /// <summary>It is drawn outside the box.</summary>
    Spill,

    /// <summary>It is left out, though never the whole first line.</summary>
    Truncate,

    /// <summary>It is left out, and "…" marks the place.</summary>
    Ellipsis,
}

/// <summary>How a string becomes glyphs, whatever its size and box.</summary>
/// <param name="Font">The font.</param>
/// <param name="Style">The style outside all tags.</param>
/// <param name="IsRich">Whether tags are obeyed or shown.</param>
/// <param name="LetterSpacing">Added between characters, in ems.</param>
/// <param name="LineSpacing">The distance between lines, as a multiple of the font's own.</param>
/// <param name="Icons">The characters that a sprite tag picks from.</param>
public readonly record struct TextFormat(
    Font Font, TextStyles Style = TextStyles.Normal, bool IsRich = false, float LetterSpacing = 0, float LineSpacing = 1,
    string Icons = "");
