namespace TestSupport;

/// <summary>Content files held in memory, by path.</summary>
public sealed class ContentTexts(IReadOnlyDictionary<string, string> texts) : IContentSource
{
    public IEnumerable<string> Paths => texts.Keys;

    public string Read(string path) => texts[path];
}
