/*
 * Turns the text of a node into what a label shows. Unless formatting is bypassed, FormatText puts
 * the prefix, the text with its names replaced and the suffix into a builder that the node reuses.
 * An inserted text node formats its own text in the same way, so the work recurses through the
 * nodes, and isSubstituting stops a cycle. Builder, flag and last result are fields, so one node
 * must not be formatted on two threads at once.
 */
using System.Text;

namespace Vantorel.Ui;

/// <summary>The text of a label and its look. Formatting replaces braced names, then adds prefix and suffix.</summary>
/// <remarks>Formatting the same text again allocates nothing.</remarks>
public abstract class UiDataStorageNodeTextCommon : UiDataStorageNode, IUiDataStorageTextSubstitution
{
    [Stored] public readonly StringValue prefix = new();
    [Stored] public readonly StringValue suffix = new();
    [Stored] public readonly ColourValue colour = new();
    [Stored] public readonly FontValue font = new();
    [Stored] public readonly SdfTextFontValue proFont = new();
    [Stored] public readonly FontStyleValue fontStyle = new();
    [Stored] public readonly SdfTextFontStyleValue proFontStyle = new();
    [Stored] public readonly FloatValue fontSize = new();
    [Stored] public readonly FloatValue fontScale = new();

    [Stored, UiDataStorageNodeFilter(typeof(IUiDataStorageTextSubstitution))] public UiDataStorageNode?[] substitutionList = [];
    [Stored] public bool bypassFormatting;

    // An older way to write the substitutions, merged into the one list on loading.
    [Stored] private UiDataStorageNodeTextCommon?[] substitutionTextList = [];
    [Stored] private UiDataStorageNodeStringValue?[] substitutionStringList = [];
    [Stored] private UiDataStorageNodeLocalisationValue?[] substitutionLocalisationList = [];

    private StringBuilder? builder;
    private string formatted = "";
    private bool isSubstituting;

    public abstract bool Assigned { get; }

    public abstract string? AssignedText { get; }

    public string SubstitutionIdentifier => identifier;

    public virtual string? SubstitutedText => Format(AssignedText);

    /// <summary>The text as it is to be shown. Null counts as empty.</summary>
    public virtual string Format(string? originalText) => bypassFormatting ? originalText ?? "" : FormatText(originalText ?? "");

    public override void RemapReferences(ReferenceMap referenceMap)
    {
        base.RemapReferences(referenceMap);
        referenceMap.RemapAll(substitutionList);
    }

    protected virtual string FormatText(string originalText)
    {
        // With nothing to add or replace, the text comes back as the same object, and braces in it
        // stay.
        if (substitutionList is [] && !prefix.Assigned && !suffix.Assigned)
            return originalText;

        (builder ??= new StringBuilder()).Clear().Append(prefix.ValueOr(null));
        isSubstituting = true;
        try
        {
            ProcessSubstitutions(originalText, builder);
        }
        finally
        {
            // Reset even when a substitution throws; left set, the node would appear in other
            // texts only as its braced name.
            isSubstituting = false;
        }

        builder.Append(suffix.ValueOr(null));
        // Comparing the characters before making a string lets an unchanged result return the
        // earlier object.
        return builder.Equals(formatted.AsSpan()) ? formatted : formatted = builder.ToString();
    }

    protected override void OnAfterLoad()
    {
        base.OnAfterLoad();
        // The first node of a name wins, so the older lists go last. Emptying them afterwards
        // keeps a second call from adding their nodes twice.
        substitutionList =
            [.. substitutionList, .. substitutionTextList, .. substitutionStringList, .. substitutionLocalisationList];
        (substitutionTextList, substitutionStringList, substitutionLocalisationList) = ([], [], []);
    }

    // What is inserted is not scanned again. A node that would insert itself, however indirectly, leaves its name instead.
    private void ProcessSubstitutions(ReadOnlySpan<char> text, StringBuilder into)
    {
        // In "Hi {name}!" open is 3 and length is 5, so braced is "{name}" and the scan goes on at
        // 9, with "!". A brace that is not closed ends the loop, and the rest is added as it
        // stands.
        while (text.IndexOf('{') is >= 0 and var open && text[open..].IndexOf('}') is > 0 and var length)
        {
            var braced = text.Slice(open, length + 1);
            var entry = FindSubstitution(braced[1..^1]);
            // An unknown or unassigned name keeps its braces. So does a node that is being
            // formatted already, whose builder a second pass would clear: if one is "x{two}" and
            // two is "y{one}", one shows "xy{one}".
            var inserts = entry is { Assigned: true } and not UiDataStorageNodeTextCommon { isSubstituting: true };
            into.Append(text[..open]).Append(inserts ? entry!.SubstitutedText : braced);
            text = text[(open + braced.Length)..];
        }

        into.Append(text);
    }

    private IUiDataStorageTextSubstitution? FindSubstitution(ReadOnlySpan<char> name)
    {
        foreach (var node in substitutionList)
        {
            // Names match by exact characters, case included, and null places in the list are
            // skipped.
            if ((IUiDataStorageTextSubstitution?)node is { } entry && name.SequenceEqual(entry.SubstitutionIdentifier))
                return entry;
        }

        return null;
    }
}

/// <summary>A text node, by the kind of slot that holds its text.</summary>
public abstract class UiDataStorageNodeTextCommon<TValue> : UiDataStorageNodeTextCommon
    where TValue : UiDataStorageNode.IDataValue, new()
{
    [Stored, Shorthand] public readonly TValue text = new();

    public override bool Assigned => text.Assigned;

    public override void RemapReferences(ReferenceMap referenceMap)
    {
        base.RemapReferences(referenceMap);
        // The slot may read from a shared value node, and that reference has to follow the remap.
        text.RemapReference(referenceMap);
    }
}
