namespace Engine;

/// <summary>What one file has been loaded into. Each of its objects keeps it, and so all the others, from being released.</summary>
internal sealed class LoadedFile(ContentLibrary library, ContentFile file)
{
    public ContentLibrary Library => library;

    public ContentFile File => file;

    /// <summary>The template's root or the main asset.</summary>
    public EngineObject? Main { get; set; }

    public Dictionary<string, EngineObject> Ids { get; } = [];

    public List<DataAsset> Assets { get; } = [];

    /// <summary>The other files that this one refers to.</summary>
    public HashSet<LoadedFile> Dependencies { get; } = [];
}
