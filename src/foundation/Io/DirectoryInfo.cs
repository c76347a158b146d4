/*
 * Wraps one platform directory object, which caches what it reads about the directory, and passes
 * attributes through File's conversions in both directions.
 */
using Vantorel.Io.Path;

namespace Vantorel.Io;

/// <summary>The platform's facts about one directory.</summary>
public sealed class DirectoryInfo(SystemPath path)
{
    private readonly System.IO.DirectoryInfo info = new(path.pathString);

    public bool Exists => info.Exists;

    public FileAttributes Attributes
    {
        get => File.ConvertToFileAttributes(info.Attributes);
        set => info.Attributes = File.ConvertToSystemFileAttributes(value);
    }
}
