using Vantorel.Localisation;

namespace Vantorel.Ui;

/// <summary>A shared text, which can also stand in other texts.</summary>
public sealed class UiDataStorageNodeStringValue : UiDataStorageNodeValue<string?>, IUiDataStorageTextSubstitution
{
    public string? AssignedText => AssignedValue;

    public string SubstitutionIdentifier => identifier;

    public string? Format(string? originalText) => originalText;
}

/// <summary>A shared text key, whose translation can also stand in other texts.</summary>
public sealed class UiDataStorageNodeLocalisationValue
    : UiDataStorageNodeValue<LocalisationString>, IUiDataStorageTextSubstitution
{
    public UiDataStorageNodeLocalisationValue() => value = new LocalisationString();

    public string? AssignedText => AssignedValue;

    public string SubstitutionIdentifier => identifier;

    public string? Format(string? originalText) => originalText;

    public override void OnInitialise(UiDataStorageNode? original)
    {
        base.OnInitialise(original);
        value.Initialise(LocalisationConverter);
    }
}

/// <summary>A fact about the application that can stand in texts.</summary>
public sealed class UiDataStorageNodeConstantStringValue
    : UiDataStorageNodeEnumerationValue<UiDataStorageNodeConstantStringValue.ConstantValue>, IUiDataStorageTextSubstitution
{
    private string? version;

    public enum ConstantValue { ApplicationName, Version }

    /// <summary>Follows the authored value, also while it is overridden.</summary>
    public string? AssignedText => value switch
    {
        ConstantValue.ApplicationName => Device.Facts.ApplicationName,
        ConstantValue.Version => version ??= UiDataStorageNodeVersionText.FullVersion,
        _ => throw new NotImplementedException($"{value} is not yet supported"),
    };

    public string SubstitutionIdentifier => identifier;

    public string? Format(string? originalText) => originalText;
}
