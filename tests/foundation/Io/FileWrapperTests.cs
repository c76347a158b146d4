/*
 * Checks the file and directory wrappers on real files in a temporary folder made for each test
 * case. The aliases make File, Directory and FileAttributes mean the wrappers instead of the
 * System.IO types of the same name. At turns a name into a full path inside the folder.
 */
using Vantorel.Io.Path;
using Directory = Vantorel.Io.Directory;
using File = Vantorel.Io.File;
using FileAttributes = Vantorel.Io.FileAttributes;

namespace Vantorel.Tests;

public sealed class FileWrapperTests : IDisposable
{
    private readonly TemporaryFolder folder = new();

    public void Dispose() => folder.Dispose();

    private SystemPath At(string name) => new(folder[name]);

    [Theory]
    [InlineData(Directory.SearchOption.TopDirectoryOnly, "top.txt")]
    [InlineData(Directory.SearchOption.AllDirectories, "deep.txt top.txt")]
    public void A_listing_goes_as_deep_as_asked(Directory.SearchOption depth, string names)
    {
        Directory.EnsureExists(At("a/b"));
        foreach (var name in new[] { "top.txt", "other.bin", "a/b/deep.txt" })
            File.WriteAllText(At(name), "");

        // The names are sorted because the file system may list them in a different order.
        Assert.Equal(names.Split(' '), Directory.GetFiles(At("."), "*.txt", depth).Select(path => path.GetFilename()).Order());
    }

    [Fact]
    public void Replacing_without_a_backup_leaves_one_file_with_no_byte_order_mark()
    {
        File.WriteAllText(At("save"), "old");
        File.WriteAllText(At("next"), "new");

        File.Replace(At("next"), At("save"), null);

        // Single proves that "next" was moved and no backup stayed behind. Comparing raw bytes
        // reveals a byte order mark, which reading as text would hide.
        Assert.Equal("new"u8.ToArray(), File.ReadAllBytes(Assert.Single(Directory.GetFiles(At(".")))));
    }

    [Fact]
    public void Attributes_are_set_and_read_back()
    {
        File.WriteAllText(At("file"), "");

        File.SetAttributes(At("file"), FileAttributes.ReadOnly);

        Assert.Equal(FileAttributes.ReadOnly, File.GetAttributes(At("file")));
        Assert.True(new Io.DirectoryInfo(At(".")).Attributes.HasFlag(FileAttributes.Directory));
        // Windows will not delete a read-only file, so the attribute is cleared before the folder
        // is disposed.
        File.SetAttributes(At("file"), FileAttributes.Normal);
    }

    /// <summary>
    /// Assert.Throws accepts only the exact type, so this tells the wrapper's exception, which
    /// carries the file name, from the System.IO one that ReadAllText lets through.
    /// </summary>
    [Fact]
    public void Only_attributes_and_copying_translate_a_missing_file()
    {
        Assert.Equal(folder["gone"], Assert.Throws<Io.FileNotFoundException>(() => File.GetAttributes(At("gone"))).FileName);
        Assert.Throws<Io.FileNotFoundException>(() => File.Copy(At("gone"), At("copy"), overwrite: true));
        Assert.Throws<FileNotFoundException>(() => File.ReadAllText(At("gone")));
    }
}
