namespace Vantorel.Localisation;

/// <summary>Translates text keys into the active language.</summary>
public interface ILocalisationConverter
{
    /// <summary>In lower case, such as "en".</summary>
    string Language { get; }

    /// <summary>The language with its region, such as "en-US".</summary>
    string LanguageCode { get; }

    /// <summary>The text of a key. A key that no sheet holds comes back unchanged, which is how callers detect it.</summary>
    string ConvertLocalisationText(string key);
}
