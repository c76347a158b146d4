namespace Engine;

/// <summary>A content file that is not YAML, as text.</summary>
public sealed class TextAsset : DataAsset
{
    [Stored] public string Text { get; init; } = "";
}
