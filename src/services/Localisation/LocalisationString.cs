using System.Diagnostics.CodeAnalysis;

namespace Vantorel.Localisation;

/// <summary>A text key that is translated when first read, and again after <see cref="Refresh"/>.</summary>
public sealed class LocalisationString(ILocalisationConverter? localisationConverter, string? initialKey)
{
    [Stored, Shorthand] private string? localisationKey = initialKey;

    private ILocalisationConverter? converter = localisationConverter;
    private string? localisationValue;

    public LocalisationString(string? initialKey) : this(null, initialKey) { }

    public LocalisationString() : this(null, null) { }

    public string? Key
    {
        get => localisationKey;
        set => (localisationKey, localisationValue) = (value, null);
    }

    /// <summary>Without a converter, the key behind an asterisk, so that the omission shows on screen.</summary>
    public string Value =>
        (localisationValue ??= converter?.ConvertLocalisationText(localisationKey ?? "")) ?? "*" + localisationKey;

    public static implicit operator LocalisationString(string? key) => new(key);

    [return: NotNullIfNotNull(nameof(text))]
    public static implicit operator string?(LocalisationString? text) => text?.Value;

    public void Initialise(ILocalisationConverter? localisationConverter) => converter = localisationConverter;

    /// <summary>Takes the converter of another text.</summary>
    public void Initialise(LocalisationString other) => converter = other.converter;

    /// <summary>Takes the key of another text.</summary>
    public void Copy(LocalisationString other) => Key = other.Key;

    public void Refresh() => localisationValue = null;
}
