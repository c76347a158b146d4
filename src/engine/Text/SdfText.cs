namespace Engine;

/// <summary>The usual text on a canvas: sharp at any size, and able to appear bit by bit.</summary>
public class SdfText : TextGraphic
{
    [Stored] private TextStyles style;

    private int maxVisibleCharacters = int.MaxValue, maxVisibleWords = int.MaxValue;

    public TextStyles Style
    {
        get => style;
        set => ChangeAll(ref style, value);
    }

    /// <summary>Later characters keep their room but are not drawn. Tags do not count.</summary>
    public int MaxVisibleCharacters
    {
        get => maxVisibleCharacters;
        set => ChangeVertices(ref maxVisibleCharacters, value);
    }

    /// <summary>Later words keep their room but are not drawn.</summary>
    public int MaxVisibleWords
    {
        get => maxVisibleWords;
        set => ChangeVertices(ref maxVisibleWords, value);
    }

    private protected override TextStyles Styles => style;

    private protected override int CountRevealed(TextLayout arranged) =>
        Math.Min(maxVisibleCharacters, arranged.CharactersInWords(maxVisibleWords));
}
