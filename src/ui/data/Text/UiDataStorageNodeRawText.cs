namespace Vantorel.Ui;

/// <summary>A text that is not translated.</summary>
public class UiDataStorageNodeRawText : UiDataStorageNodeTextCommon<UiDataStorageNode.StringValue>
{
    /// <summary>
    /// For outside text, such as a player's name, that ends up on a rich-text label: its tags and braces then show as they stand.
    /// Leave it off for a plain label, which would show the escapes.
    /// </summary>
    [Stored] public bool escapeRichText;

    private TextMemo<string> escaped;

    public override string? AssignedText => text.Value;

    public override string Format(string? originalText) =>
        base.Format(escapeRichText ? escaped.Get(originalText ?? "", Escape) : originalText);

    // An empty pair of tags after a brace shows as nothing, and makes the name inside match no node.
    private static string Escape(string outside) =>
        RichText.Literal(outside).Replace("{", "{<noparse></noparse>", StringComparison.Ordinal);
}

/// <summary>A text that the node makes itself. Its slot counts only while formatting is bypassed.</summary>
public abstract class UiDataStorageNodeGeneratedText : UiDataStorageNodeRawText
{
    public override bool Assigned => true;

    public override string AssignedText => bypassFormatting ? text.ValueOr(null) ?? "" : GeneratedText;

    protected abstract string GeneratedText { get; }

    protected override string FormatText(string originalText) => base.FormatText(AssignedText);
}

/// <summary>The name of the application.</summary>
public sealed class UiDataStorageNodeApplicationNameText : UiDataStorageNodeGeneratedText
{
    protected override string GeneratedText => Device.Facts.ApplicationName;
}

/// <summary>The version of the application, with its build number.</summary>
public class UiDataStorageNodeVersionText : UiDataStorageNodeGeneratedText
{
    private TextMemo<string?> version;

    internal static string FullVersion => Device.Facts.ApplicationVersion + ApplicationInfo.BuildNumberSuffix;

    /// <summary>A further part of the version.</summary>
    protected virtual string? Suffix => null;

    protected override string GeneratedText =>
        version.Get(Suffix, static part => string.IsNullOrEmpty(part) ? FullVersion : $"{FullVersion}.{part}");
}
