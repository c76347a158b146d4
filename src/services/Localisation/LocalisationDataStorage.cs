using System.Diagnostics.CodeAnalysis;
using Vantorel.Localisation;

namespace Vantorel.DataManagement;

/// <summary>Holds a sheet of translations, and translates keys into one language.</summary>
public class LocalisationDataStorage : DataStorage
{
    public static readonly string DefaultLanguage = Locale.DefaultLanguageCode.ToLowerInvariant();

    [Stored] public string? assetHash;

    private Dictionary<string, Dictionary<string, string>>? cachedMap;
    private string? language;

    public override Type AssetType => typeof(LocalisationDataStorageAsset);

    /// <summary>For each key, its translations by language.</summary>
    public Dictionary<string, Dictionary<string, string>> Map =>
        cachedMap ??= GetDataStorage<LocalisationDataStorageNode>().ToDictionary(row => row.key, row => row.Map);

    /// <summary>A new set of the supported languages that the sheet has any translation for.</summary>
    public HashSet<string> Localisations =>
    [
        .. Map.Values.SelectMany(translations => translations.Keys).Distinct()
            .Select(id => GetValidLocalisationCode(id, out var code) ? code : null).OfType<string>(),
    ];

    /// <summary>The code without its last part, or the default language when it has only one.</summary>
    public static bool TryGetFallbackLanguageCode(string languageCode, out string fallback)
    {
        if (languageCode == DefaultLanguage)
            throw new InvalidOperationException("Trying to get the fallback language for the default language");

        fallback = languageCode.LastIndexOf('-') is >= 0 and var dash ? languageCode[..dash] : DefaultLanguage;
        return true;
    }

    /// <summary>The longest supported code that a language starts with: "pt" for "pt-BR", but not "fi" for "fil".</summary>
    public static bool GetValidLocalisationCode(string languageId, [NotNullWhen(true)] out string? code)
    {
        code = LocalisationHelper.SupportedCodes
            .Where(supported => languageId.StartsWith(supported, StringComparison.OrdinalIgnoreCase))
            .Where(supported => !char.IsLetter(languageId.ElementAtOrDefault(supported.Length)))
            .MaxBy(supported => supported.Length);
        return code is not null;
    }

    public void SetLanguage(string languageCode) => language = languageCode.ToLowerInvariant();

    /// <summary>Tries the language, its shorter codes and then the default. An unknown key comes back unchanged.</summary>
    [return: NotNullIfNotNull(nameof(key))]
    public string? Translate(string? key)
    {
        if (string.IsNullOrEmpty(language))
            throw new InvalidOperationException("The language has not been set");
        if (key is null || !Map.TryGetValue(key, out var translations))
            return key;

        var code = language;
        do
        {
            if (translations.TryGetValue(code, out var translation))
                return translation;
        }
        while (code != DefaultLanguage && TryGetFallbackLanguageCode(code, out code));

        return $"Missing: {language}: {key}";
    }
}

/// <summary>A sheet of translations.</summary>
public class LocalisationDataStorageAsset : DataStorageAsset
{
    public override Type BaseNodeType => typeof(LocalisationDataStorageBaseNode);

    public override string[] NamePrefixList => ["DataStorage", "LocalisationDataStorage"];
}
