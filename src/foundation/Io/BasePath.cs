/*
 * Holds path text that is checked and brought to a single separator once, in the constructor, so
 * that the other methods can cut and join at DirectorySeparator alone. Subclasses choose the
 * separator and turn the text results, such as those of CombinePathStrings and GetDirectoryString,
 * back into paths of their own kind. Equality, hash code and order are all based on LowerCase and
 * must stay so to agree with one another.
 */
using System.Buffers;

namespace Vantorel.Io.Path;

/// <summary>An immutable, validated path. Paths of one kind compare without regard to case; two kinds do not compare.</summary>
public abstract class BasePath : IEquatable<BasePath>, IComparable
{
    public const char LinuxDirectorySeparator = '/';
    public const char WindowsDirectorySeparator = '\\';

    private static readonly SearchValues<char> InvalidCharacters = SearchValues.Create(System.IO.Path.GetInvalidPathChars());

    public readonly string pathString;

    protected BasePath(char directorySeparator, string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        // Must be set before the validation below, which reads it to decide which separator to
        // replace and throws on an unknown one.
        DirectorySeparator = directorySeparator;
        pathString = ValidateAndFixupPathString(path);
    }

    public char DirectorySeparator { get; }

    /// <summary>
    /// Looks at the last piece alone: "/src/.git" is hidden, "/.git/config" is not. A path that
    /// ends in a separator has no file name and throws.
    /// </summary>
    public bool Hidden =>
        GetFilename() is [var first, ..] ? first == '.' : throw new InvalidOperationException("File name is empty");

    private string LowerCase => pathString.ToLowerInvariant();

    public static string CombineDirectories(char separator, string[] directories) => string.Join(separator, directories);

    public static string CombineDirectories(char separator, string[] directories, int count) =>
        string.Join(separator, directories, 0, count);

    /// <summary>The pieces between the separators, after one leading separator is dropped.</summary>
    public string[] Split() =>
        (pathString.StartsWith(DirectorySeparator) ? pathString[1..] : pathString).Split(DirectorySeparator);

    /// <summary>
    /// Without a separator LastIndexOf gives -1, so the slice starts at 0 and the whole path is the
    /// file name.
    /// </summary>
    public string GetFilename() => pathString[(pathString.LastIndexOf(DirectorySeparator) + 1)..];

    public string GetFilenameMinusExtension() => SplitFilename().Name;

    /// <summary>The extension without its dot.</summary>
    public string GetExtension() => SplitFilename().Extension;

    /// <summary>
    /// The clamp covers a path without a separator, where the index is -1. "a/b/c" gives "a/b",
    /// while "a" and "/a" both give empty text.
    /// </summary>
    public string GetDirectoryString() => pathString[..Math.Max(0, pathString.LastIndexOf(DirectorySeparator))];

    /// <summary>
    /// An empty path or "." adds nothing, so the other side is returned without a stray separator.
    /// The other path's separators stay as they are until a path is constructed from the result.
    /// </summary>
    public string CombinePathStrings(BasePath other) =>
        pathString is "" or "." ? other.pathString
        : other.pathString is "" or "." ? pathString
        : pathString + DirectorySeparator + other.pathString;

    /// <summary>
    /// The suffix goes on the end, so the name stays in the same directory but its extension
    /// changes.
    /// </summary>
    public string GetTemporaryPathString() => $"{pathString}.{Random.Shared.Next()}";

    /// <summary>Whether this path lies below the parent. A path is not below itself.</summary>
    public bool IsSubPath(BasePath parent)
    {
        // Comparing whole pieces keeps "/ab" from counting as below "/a", as a plain text prefix
        // would. Each path is split at its own separator, so the two may be of different kinds.
        string[] pieces = Split(), parentPieces = parent.Split();
        return parentPieces.Length < pieces.Length && pieces.StartsWith(parentPieces, StringComparer.OrdinalIgnoreCase);
    }

    /// <summary>
    /// This path is the parent. From "/a/b" to "/a/b/c/d" the first two pieces are dropped, leaving
    /// "c" and "d".
    /// </summary>
    public RelativePath GetRelativePath(BasePath subPath) => subPath.IsSubPath(this)
        ? new RelativePath(subPath.Split()[Split().Length..])
        : throw new InvalidOperationException($"SubPath: {subPath.pathString}: is not a sub-path of: {pathString}");

    /// <summary>
    /// Null is simply unequal, but another kind of path throws. Equal text gives equal hash codes
    /// across kinds, so a dictionary that mixes kinds can throw here.
    /// </summary>
    public bool Equals(BasePath? other)
    {
        if (other is not null && other.GetType() != GetType())
            throw new ArgumentException("Cannot test whether paths are equal because they're of different types.");
        return LowerCase == other?.LowerCase;
    }

    public override bool Equals(object? obj) => Equals(obj as BasePath);

    public override int GetHashCode() => LowerCase.GetHashCode(StringComparison.Ordinal);

    /// <summary>
    /// Null throws here, unlike in Equals.
    /// </summary>
    public int CompareTo(object? obj) => obj is BasePath other && other.GetType() == GetType()
        ? string.CompareOrdinal(LowerCase, other.LowerCase)
        : throw new ArgumentException(
            $"Cannot compare path of type: {GetType().FullName}: with path of type: {obj?.GetType().FullName}");

    /// <summary>For the log only: the path's own text comes from <see cref="Manipulator.GetAsString"/>.</summary>
    public override string ToString() => $"[{GetType().FullName}: {pathString}]";

    /// <summary>Runs inside the base constructor, so an override must not rely on its own fields.</summary>
    protected virtual string ValidateAndFixupPathString(string path)
    {
        if (path.ContainsAny(InvalidCharacters))
            throw new ArgumentException($"Path '{path}' has invalid path-characters.");

        // With '/' as separator, "a\b/c" becomes "a/b/c", so a backslash can't survive as part of
        // a name.
        return DirectorySeparator switch
        {
            LinuxDirectorySeparator => path.Replace(WindowsDirectorySeparator, LinuxDirectorySeparator),
            WindowsDirectorySeparator => path.Replace(LinuxDirectorySeparator, WindowsDirectorySeparator),
            _ => throw new ArgumentException(
                $"Invalid directory separator '{DirectorySeparator}' specified for path-type {GetType().FullName}"),
        };
    }

    private (string Name, string Extension) SplitFilename()
    {
        var filename = GetFilename();
        // The last dot decides: "a.tar.gz" gives "a.tar" and "gz", and ".profile" gives an empty
        // name and "profile".
        return filename.LastIndexOf('.') is >= 0 and var dot ? (filename[..dot], filename[(dot + 1)..]) : (filename, "");
    }

    /// <summary>The way out to bare text, for code that hands a path to the platform.</summary>
    public static class Manipulator
    {
        public static string GetAsString(BasePath path) => path.pathString;
    }
}
