/*
 * Passes directory operations on to the platform, taking the text out of a SystemPath on the way
 * in and wrapping returned names in new ones on the way out. The short listing methods call the
 * long ones with a pattern that matches everything and no descent. Platform exceptions reach the
 * caller unchanged.
 */
using Vantorel.Io.Path;
using SystemDirectory = System.IO.Directory;

namespace Vantorel.Io;

/// <summary>The platform's directory operations, on <see cref="SystemPath"/>.</summary>
public static class Directory
{
    /// <summary>How deep a listing goes. The values are the reverse of the platform's, so never cast between the two.</summary>
    public enum SearchOption
    {
        /// <summary>
        /// Being first, this is the value of a defaulted SearchOption.
        /// </summary>
        AllDirectories,
        TopDirectoryOnly,
    }

    public static bool Exists(SystemPath path) => SystemDirectory.Exists(path.pathString);

    public static void EnsureExists(SystemPath path)
    {
        // Creating a directory that exists is harmless on the platform, so one that appears after
        // this check causes no failure.
        if (!Exists(path))
            CreateDirectory(path);
    }

    public static void CreateDirectory(SystemPath path) => SystemDirectory.CreateDirectory(path.pathString);

    /// <summary>
    /// Unless recursive is set, the platform throws for a directory that is not empty.
    /// </summary>
    public static void Delete(SystemPath path, bool recursive = false) => SystemDirectory.Delete(path.pathString, recursive);

    public static SystemPath[] GetDirectories(SystemPath path) => GetDirectories(path, "*", SearchOption.TopDirectoryOnly);

    /// <summary>
    /// The pattern is matched against directory names, not whole paths.
    /// </summary>
    public static SystemPath[] GetDirectories(SystemPath path, string searchPattern, SearchOption searchOption) =>
        CreatePathsFromStrings(SystemDirectory.GetDirectories(path.pathString, searchPattern, ConvertSearchOption(searchOption)));

    public static SystemPath[] GetFiles(SystemPath path) => GetFiles(path, "*", SearchOption.TopDirectoryOnly);

    public static SystemPath[] GetFiles(SystemPath path, string searchPattern, SearchOption searchOption) =>
        CreatePathsFromStrings(SystemDirectory.GetFiles(path.pathString, searchPattern, ConvertSearchOption(searchOption)));

    public static SystemPath[] CreatePathsFromStrings(string[] paths) => Array.ConvertAll(paths, path => new SystemPath(path));

    /// <summary>
    /// Translates by name, and an undefined value throws before the platform is called.
    /// </summary>
    public static System.IO.SearchOption ConvertSearchOption(SearchOption searchOption) => searchOption switch
    {
        SearchOption.AllDirectories => System.IO.SearchOption.AllDirectories,
        SearchOption.TopDirectoryOnly => System.IO.SearchOption.TopDirectoryOnly,
        _ => throw new InvalidOperationException("Unexpected search option"),
    };
}
