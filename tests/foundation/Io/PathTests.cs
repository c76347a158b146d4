/*
 * Checks the path types: joining, splitting, comparing, nesting and conversion to resource names
 * and file addresses. Relative, system, engine and resources paths are separate kinds, and
 * comparing two different kinds is an error. Text gives the string form through the manipulator,
 * so the tests compare normalised text.
 */
using Vantorel.Helper;
using Vantorel.Io.Path;

namespace Vantorel.Tests;

public sealed class PathTests
{
    private static string Text(BasePath path) => BasePath.Manipulator.GetAsString(path);

    /// <summary>
    /// A backslash becomes a slash, and "." or an empty part adds nothing to the result.
    /// </summary>
    [Theory]
    [InlineData("a", @"b\c", "a/b/c")]
    [InlineData(".", "x", "x")]
    [InlineData("x", "", "x")]
    public void Relative_paths_join_with_forward_slashes(string first, string second, string joined) =>
        Assert.Equal(joined, Text(new RelativePath(first).AppendRelativePath(second)));

    /// <summary>
    /// The extension starts at the last dot of the last part, so "b.c.d" gives "b.c" and "d", while
    /// the dot in the folder "a.x" does not count. ".cfg" is all extension with an empty name.
    /// </summary>
    [Theory]
    [InlineData("a/b.c.d", "a", "b.c", "d", false)]
    [InlineData("a.x/b", "a.x", "b", "", false)]
    [InlineData(".cfg", "", "", "cfg", true)]
    public void A_path_comes_apart(string text, string directory, string name, string extension, bool hidden)
    {
        var path = new RelativePath(text);
        Assert.Equal(
            (directory, name, extension, hidden),
            (Text(path.GetDirectory()), path.GetFilenameMinusExtension(), path.GetExtension(), path.Hidden));
    }

    /// <summary>
    /// The ".." is resolved first: "/a/b/../c/d" is "/a/c/d", whose directory is "/a/c".
    /// GetFullPath adds the drive to the expected text on Windows.
    /// </summary>
    [Theory]
    [InlineData("/a/b/../c/d", "/a/c")]
    [InlineData("/a", "/")]
    [InlineData("/", "/")]
    public void The_directory_of_a_system_path_stops_at_the_root(string path, string directory) =>
        Assert.Equal(System.IO.Path.GetFullPath(directory), Text(new SystemPath(path).GetDirectory()));

    [Theory]
    [InlineData("")]
    [InlineData("/a\0b")]
    public void Empty_and_invalid_system_paths_are_refused(string text) =>
        Assert.Throws<ArgumentException>(() => new SystemPath(text));

    [Fact]
    public void Paths_of_one_kind_compare_without_case_in_any_culture()
    {
        using var turkish = new CultureScope("tr-TR");
        EnginePath upper = new("UI/Icon"), lower = new("ui/icon");

        Assert.True(upper.Equals(lower));
        // Equal paths need equal hash codes, or lookups in dictionaries and sets would miss them.
        Assert.Equal(upper.GetHashCode(), lower.GetHashCode());
        Assert.Equal(0, upper.CompareTo(lower));
        // Another kind of path throws instead of giving false, even with the same text.
        Assert.Throws<ArgumentException>(() => upper.Equals(new RelativePath("ui/icon")));
        Assert.Throws<ArgumentException>(() => upper.CompareTo(new ResourcesPath("ui/icon")));
    }

    [Fact]
    public void Only_a_path_below_another_is_relative_to_it()
    {
        var parent = new RelativePath("A/b");

        Assert.Equal("c/d", Text(parent.GetRelativePath(new RelativePath("a/b/c/d"))));
        Assert.False(parent.IsSubPath(parent));
        // "a/bc/d" starts with the text "a/b" but lies in another folder, so whole parts have to
        // be compared, not characters.
        Assert.Throws<InvalidOperationException>(() => parent.GetRelativePath(new RelativePath("a/bc/d")));
    }

    [Fact]
    public void A_resource_is_named_from_its_last_resources_folder()
    {
        // The joined path has two such folders, and the name starts after the second, without the
        // extension. A path that ends at the folder names no resource, so it is refused below.
        var path = new ResourcesPath("Assets/Resources/ui/resources").AppendRelativePath("icons/star.png");

        Assert.Equal("icons/star", ResourcesPath.Manipulator.GetAsString(path));
        Assert.Throws<InvalidOperationException>(() => ResourcesPath.Manipulator.GetAsString(new ResourcesPath("ui/resources")));
    }

    [Fact]
    public void Temporary_paths_made_at_once_are_different_siblings()
    {
        var path = new SystemPath("/data/save");
        // No file is created between the two calls, so a check for existing files would not be
        // enough to tell the names apart.
        SystemPath first = path.CreateTemporary(), second = path.CreateTemporary();

        Assert.NotEqual(Text(first), Text(second));
        Assert.Matches(@"^save\.\d+$", first.GetFilename());
        Assert.Equal(Text(path.GetDirectory()), Text(first.GetDirectory()));
    }

    [Fact]
    public void A_file_address_leads_back_to_the_file()
    {
        var path = new SystemPath("/data/my file+#1.png");
        var url = FilenameHelper.GetFileUrl(path);

        // An unescaped "#" would start a fragment and cut the file name short when the address is
        // read back.
        Assert.EndsWith("/data/my%20file%2B%231.png", url);
        Assert.Equal(Text(path), new Uri(url).LocalPath);
    }
}
