namespace Vantorel.Localisation;

/// <summary>The form of text keys, and the languages that a sheet may hold.</summary>
public static class LocalisationHelper
{
    public const string Prefix = "loc_";

    internal static readonly string[] SupportedCodes =
    [
        "en", "fr", "es", "pt", "it", "de", "zh", "zh-hans", "zh-hant", "nl", "ja", "ko", "vi", "ru", "sv", "da", "fi",
        "nb", "tr", "el", "id", "ms", "th", "hi", "hu", "pl", "cs", "sk", "uk", "hr", "ca", "ro", "he", "ar",
    ];

    /// <summary>A new set of the supported language codes.</summary>
    public static HashSet<string> SupportedLocalisationKeys => [.. SupportedCodes];

    public static string FormatLocalisationKey(string unformattedKey) => Prefix + unformattedKey.ToLowerInvariant();

    /// <summary>The sheet's name keeps its case.</summary>
    public static string FormatLocalisationKey(string sheet, string unformattedKey) =>
        $"{Prefix}{sheet}_{unformattedKey.ToLowerInvariant()}";

    public static string LocaliseKey(ILocalisationConverter converter, string unformattedKey) =>
        converter.ConvertLocalisationText(FormatLocalisationKey(unformattedKey));

    public static string LocaliseKey(ILocalisationConverter converter, string sheet, string unformattedKey) =>
        converter.ConvertLocalisationText(FormatLocalisationKey(sheet, unformattedKey));
}
