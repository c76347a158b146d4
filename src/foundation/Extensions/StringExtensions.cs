/*
 * Builds new strings from old ones, handing null and empty input straight back. The two Replace
 * overloads share one path: the predicate form wraps its test in a function and passes it to the
 * other.
 */
using System.Diagnostics.CodeAnalysis;
using System.Text;

namespace Vantorel;

/// <summary>Rewrites text character by character.</summary>
public static class StringExtensions
{
    /// <summary>Turns "fooBarBaz" into "Foo Bar Baz".</summary>
    [return: NotNullIfNotNull(nameof(text))]
    public static string? ConvertCamelCaseToHumanReadable(this string? text)
    {
        if (string.IsNullOrEmpty(text))
            return text;

        var readable = new StringBuilder().Append(char.ToUpperInvariant(text[0]));
        foreach (var character in text.AsSpan(1))
        {
            // Each ASCII capital gets a space, even within a run: "parseURL" becomes "Parse U R
            // L". The first character is handled before the loop, so no space leads.
            if (char.IsAsciiLetterUpper(character))
                readable.Append(' ');
            readable.Append(character);
        }
        return readable.ToString();
    }

    [return: NotNullIfNotNull(nameof(input))]
    public static string? Replace(this string? input, Func<char, char> function) =>
        string.IsNullOrEmpty(input) ? input : string.Concat(input.Select(function));

    [return: NotNullIfNotNull(nameof(input))]
    public static string? Replace(this string? input, Func<char, bool> predicate, char newChar) =>
        input.Replace(character => predicate(character) ? newChar : character);
}
