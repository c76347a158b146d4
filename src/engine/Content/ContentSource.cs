namespace Engine;

/// <summary>A set of content files.</summary>
public interface IContentSource
{
    /// <summary>Relative paths with "/" between folders, and with their extensions.</summary>
    IEnumerable<string> Paths { get; }

    string Read(string path);
}

/// <summary>The content files in a folder and below it.</summary>
public sealed class ContentFolder(string folder) : IContentSource
{
    public string Folder => folder;

    public IEnumerable<string> Paths => Directory.EnumerateFiles(folder, "*", new EnumerationOptions { RecurseSubdirectories = true })
        .Select(file => Path.GetRelativePath(folder, file).Replace('\\', '/'))
        .Order(StringComparer.Ordinal);

    /// <summary>The folder "content" beside the program or, in a working copy, the nearest one above it.</summary>
    public static ContentFolder Locate()
    {
        for (var place = new DirectoryInfo(AppContext.BaseDirectory); place is not null; place = place.Parent)
        {
            var candidate = Path.Combine(place.FullName, "content");
            if (Directory.Exists(candidate))
                return new ContentFolder(candidate);
        }

        throw new ContentException($"There is no folder \"content\" in or above {AppContext.BaseDirectory}");
    }

    public string Read(string path) => File.ReadAllText(Path.Combine(folder, path));
}
