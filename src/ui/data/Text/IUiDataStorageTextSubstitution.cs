using System.Text.RegularExpressions;

namespace Vantorel.Ui;

/// <summary>A node whose text can take the place of its braced name, such as "{score}", in another text.</summary>
public interface IUiDataStorageTextSubstitution
{
    bool Assigned { get; }

    /// <summary>The text before formatting.</summary>
    string? AssignedText { get; }

    string SubstitutionIdentifier { get; }

    /// <summary>What takes the place of the name.</summary>
    string? SubstitutedText => Format(AssignedText);

    string? Format(string? originalText);
}

internal static partial class BracedName
{
    [GeneratedRegex(@"\{(.*?)\}")]
    public static partial Regex Pattern();
}
