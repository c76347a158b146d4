using System.Text;

namespace Engine;

/// <summary>What an input field takes. A password and a PIN are hidden as they are typed.</summary>
public enum InputContent
{
    Standard, Autocorrected, IntegerNumber, DecimalNumber, Alphanumeric, Name, EmailAddress, Password, Pin, Custom,
}

/// <summary>What may be typed or pasted. A limit of 0 is none.</summary>
internal readonly record struct InputRules(
    InputContent Content, int CharacterLimit = 0, bool IsMultiline = false, int LineLimit = 0)
{
    /// <summary>What goes in when a character is typed between two texts; null if it is refused.</summary>
    public Rune? Admit(Rune typed, ReadOnlySpan<char> before, ReadOnlySpan<char> after)
    {
        if (CharacterLimit > 0 && before.Length + typed.Utf16SequenceLength + after.Length > CharacterLimit)
            return null;
        if (typed.Value == '\n' && IsMultiline)
            return LineLimit <= 0 || before.Count('\n') + after.Count('\n') + 1 < LineLimit ? typed : null;
        if (Rune.IsControl(typed))
            return null;

        var ascii = typed.IsAscii ? (char)typed.Value : '\0';
        var isFirstOfKind = !before.Contains(ascii) && !after.Contains(ascii);
        var admitted = Content switch
        {
            InputContent.IntegerNumber or InputContent.DecimalNumber => after is not ['-', ..] && ascii switch
            {
                '-' => before.IsEmpty,
                '.' => Content == InputContent.DecimalNumber && isFirstOfKind,
                _ => char.IsAsciiDigit(ascii),
            },
            InputContent.Pin => char.IsAsciiDigit(ascii),
            InputContent.Alphanumeric => char.IsAsciiLetterOrDigit(ascii),
            InputContent.Name => Rune.IsLetter(typed) || ascii is ' ' or '-' or '\'' && before is [.., not (' ' or '-' or '\'')],
            InputContent.EmailAddress =>
                Rune.IsLetterOrDigit(typed) || ".!#$%&'*+-/=?^_`{|}~".Contains(ascii) || ascii == '@' && isFirstOfKind,
            _ => true,
        };
        var beginsName = Content == InputContent.Name && before is [] or [.., ' '];
        return !admitted ? null : beginsName ? Rune.ToUpperInvariant(typed) : typed;
    }
}
