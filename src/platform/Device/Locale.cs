using System.Globalization;

namespace Vantorel;

/// <summary>The player's language and country, and the privacy laws that apply there.</summary>
public static class Locale
{
    public const string DefaultRegion = "US";
    public const string DefaultLanguage = "en";
    public const string DefaultLanguageCode = $"{DefaultLanguage}-{DefaultRegion}";

    private const string LanguageKey = "Locale_Language";

    private static readonly string[] EuRegions =
    [
        "AT", "BE", "BG", "HR", "CY", "CZ", "DK", "EE", "FI", "FR", "DE", "GR", "HU", "IE",
        "IT", "LV", "LT", "LU", "MT", "NL", "PL", "PT", "RO", "SK", "SI", "ES", "SE",
    ];

    private static CultureInfo? cultureInfo;

    static Locale() => EngineLoop.Stopped += () => cultureInfo = null;

    /// <summary>Empty when the device's locale names no country.</summary>
    public static string Region => Device.Facts.Country.ToUpperInvariant();

    public static string DeviceLanguage => Device.Facts.Language.ToLowerInvariant();

    /// <summary>The language that the player has chosen, or else the device's.</summary>
    public static string Language
    {
        get => Device.Preferences.GetString(LanguageKey, DeviceLanguage);
        set => Device.Preferences[LanguageKey] = value;
    }

    public static string LanguageCode => $"{Language}-{Region}";

    public static string Identifier => $"{Language}_{Region}";

    public static bool EuRegion => IsEuRegion(Region);

    public static bool GdprRegion => IsGdprRegion(Region);

    public static bool CcpaRegion => IsCcpaRegion(Region);

    /// <summary>The culture for numbers and dates, settled at its first use.</summary>
    public static CultureInfo CultureInfo => cultureInfo ??= CreateCulture();

    public static bool IsEuRegion(string region) => EuRegions.Contains(region.ToUpperInvariant());

    public static bool IsEeaRegion(string region) => IsEuRegion(region) || region.ToUpperInvariant() is "IS" or "LI" or "NO";

    public static bool IsDpa18Region(string region) => region.Equals("GB", StringComparison.OrdinalIgnoreCase);

    public static bool IsGdprRegion(string region) => IsDpa18Region(region) || IsEeaRegion(region);

    public static bool IsCcpaRegion(string region) => region.Equals("US", StringComparison.OrdinalIgnoreCase);

    private static CultureInfo CreateCulture()
    {
        try
        {
            var culture = new CultureInfo(LanguageCode);

            // Some cultures can be created and yet have a calendar that cannot write today's date.
            _ = Device.Clock.UtcNow.ToString(culture);
            return culture;
        }
        catch (ArgumentException)
        {
            return new CultureInfo(DefaultLanguageCode);
        }
    }
}
