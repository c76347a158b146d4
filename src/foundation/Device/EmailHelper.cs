using System.Diagnostics.CodeAnalysis;

namespace Vantorel.Helper;

/// <summary>Composes mail in the player's own mail program.</summary>
public static class EmailHelper
{
    public static string EscapeText(string? text) => Uri.EscapeDataString(text ?? "");

    /// <summary>Trims the address in place, and tells whether it looks like one.</summary>
    public static bool ValidateAddress([NotNullWhen(true)] ref string? address)
    {
        address = address?.Trim();
        return address is [not '@', .., not ('@' or '.')] && address.Contains('@');
    }

    /// <returns>False when the address is not valid or no mail program could be opened.</returns>
    public static bool SendEmail(string? address, string? subject, string? body) =>
        ValidateAddress(ref address)
        && Application.OpenUrl($"mailto:{address}?subject={EscapeText(subject)}&body={EscapeText(body)}");
}
