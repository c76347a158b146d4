using System.Text.RegularExpressions;

namespace Vantorel;

/// <summary>Limits the characters that may be typed into a text field.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class IdentifierString(string regex, string? label = null) : Label(label)
{
    public IdentifierString(
        bool allowLetter, bool allowDigit, bool allowHypen, bool allowUnderscore, bool allowSpace, bool allowTilde,
        string? label = null)
        : this(
            "[^" + If(allowLetter, "a-zA-Z") + If(allowDigit, "0-9") + If(allowSpace, " ") + If(allowUnderscore, "_")
            + If(allowTilde, "~") + If(allowHypen, "-") + "]",
            label)
    { }

    /// <summary>Matches the characters that are not allowed.</summary>
    public Regex Regex { get; } = new(regex);

    private static string If(bool allowed, string characters) => allowed ? characters : "";
}
