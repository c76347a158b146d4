using System.Diagnostics.CodeAnalysis;

namespace Vantorel.Ui;

// The texts of an instance are formatted every frame, so each is scanned again only when what it inserts has changed.
public partial class UiDataStorageNodePrefab
{
    [Stored, UiDataStorageNodeFilter(typeof(IUiDataStorageTextSubstitution))] public UiDataStorageNode?[] substitutionList = [];

    private readonly Dictionary<string, CachedText> substitutionHashMap = [];

    /// <summary>Replaces each braced name that an assigned substitution has, also inside what was inserted before it.</summary>
    [return: NotNullIfNotNull(nameof(original))]
    public string? ProcessSubstitutions(string? original)
    {
        if (string.IsNullOrEmpty(original))
            return original;
        if (GetSubstition(original, out var cached))
            return cached;

        var result = original;
        var substitutionSet = new Dictionary<IUiDataStorageTextSubstitution, string?>(ReferenceEqualityComparer.Instance);
        try
        {
            foreach (var match in BracedName.Pattern().Matches(original).AsEnumerable())
            {
                if (FindSubstitution(match.Groups[1].Value) is not { } substitution)
                    continue;

                var text = substitution.Assigned ? substitution.SubstitutedText : null;
                if (substitution.Assigned)
                    result = result.Replace(match.Value, text, StringComparison.Ordinal);
                substitutionSet.TryAdd(substitution, text);
            }
        }
        catch (Exception)
        {
            // A faulty substitution leaves the rest of the names showing, which is how its author finds it.
        }

        AddSubstitution(original, substitutionSet, result);
        return result;
    }

    /// <summary>The first substitution of the list with the name.</summary>
    /// <exception cref="InvalidCastException">An entry looked at is not a substitution.</exception>
    /// <exception cref="NullReferenceException">An entry looked at is empty.</exception>
    private IUiDataStorageTextSubstitution? FindSubstitution(string identifier) => substitutionList
        .Cast<IUiDataStorageTextSubstitution>()
        .FirstOrDefault(entry => entry.SubstitutionIdentifier == identifier);

    private bool GetSubstition(string original, [NotNullWhen(true)] out string? result)
    {
        result = null;
        if (!substitutionHashMap.TryGetValue(original, out var entry)
            || !GetSubstitutionHash(entry.Substitutions.Keys, out var hash) || hash != entry.Key)
            return false;

        // Changed texts can keep the key, and a change in formatting alone is not in it: what was inserted decides.
        foreach (var (substitution, text) in entry.Substitutions)
        {
            if (substitution.SubstitutedText != text)
                return false;
        }

        result = entry.Result;
        return true;
    }

    /// <summary>Caches the result only when every substitution in it was assigned; the others are looked at again.</summary>
    private void AddSubstitution(
        string original, Dictionary<IUiDataStorageTextSubstitution, string?> substitutionSet, string result)
    {
        if (GetSubstitutionHash(substitutionSet.Keys, out var hash))
            substitutionHashMap[original] = new(substitutionSet, hash, result);
    }

    /// <summary>A key of the substitutions' texts, in any order; false as soon as one is not assigned.</summary>
    private static bool GetSubstitutionHash(
        Dictionary<IUiDataStorageTextSubstitution, string?>.KeyCollection substitutions, out int hash)
    {
        hash = 0;
        foreach (var substitution in substitutions)
        {
            if (!substitution.Assigned)
                return false;
            hash ^= substitution.AssignedText?.GetHashCode(StringComparison.Ordinal) ?? 0;
        }

        return true;
    }

    /// <summary>A source text's substitutions with the text that each inserted, their key, and the result.</summary>
    private readonly record struct CachedText(
        Dictionary<IUiDataStorageTextSubstitution, string?> Substitutions, int Key, string Result);
}
