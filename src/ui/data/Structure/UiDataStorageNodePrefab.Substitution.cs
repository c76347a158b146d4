using System.Diagnostics.CodeAnalysis;

namespace Vantorel.Ui;

// The texts of an instance are formatted every frame, so each is scanned again only when what it inserts has changed.
public partial class UiDataStorageNodePrefab
{
    [Stored, UiDataStorageNodeFilter(typeof(IUiDataStorageTextSubstitution))] public UiDataStorageNode?[] substitutionList = [];

    private readonly Dictionary<string, (Insertion[] Insertions, string Result)> substitutionHashMap = [];

    /// <summary>Replaces each braced name that an assigned substitution has, also inside what was inserted before it.</summary>
    [return: NotNullIfNotNull(nameof(original))]
    public string? ProcessSubstitutions(string? original)
    {
        if (string.IsNullOrEmpty(original))
            return original;
        if (GetSubstition(original, out var cached))
            return cached;

        var result = original;
        List<Insertion> insertions = [];
        try
        {
            foreach (var match in BracedName.Pattern().Matches(original).AsEnumerable())
            {
                if (FindSubstitution(match.Groups[1].Value) is not { } substitution)
                    continue;

                var text = substitution.Assigned ? substitution.SubstitutedText : null;
                insertions.Add(new Insertion(substitution, text));
                if (substitution.Assigned)
                    result = result.Replace(match.Value, text, StringComparison.Ordinal);
            }
        }
        catch (Exception)
        {
            // A faulty substitution leaves the rest of the names showing, which is how its author finds it.
        }

        AddSubstitution(original, insertions, result);
        return result;
    }

    private IUiDataStorageTextSubstitution? FindSubstitution(string name) =>
        substitutionList.Cast<IUiDataStorageTextSubstitution>().FirstOrDefault(entry => entry.SubstitutionIdentifier == name);

    private bool GetSubstition(string original, [NotNullWhen(true)] out string? result)
    {
        var isCached = substitutionHashMap.TryGetValue(original, out var entry);
        result = entry.Result;
        return isCached && Array.TrueForAll(entry.Insertions, static insertion => insertion.IsCurrent);
    }

    private void AddSubstitution(string original, List<Insertion> insertions, string result)
    {
        if (insertions.TrueForAll(static insertion => insertion.Source.Assigned))
            substitutionHashMap[original] = ([.. insertions], result);
    }

    private readonly record struct Insertion(IUiDataStorageTextSubstitution Source, string? Text)
    {
        public bool IsCurrent => Source.Assigned && Source.SubstitutedText == Text;
    }
}
