/*
 * Checks that preferences come back from disk unchanged, and that a damaged file or a blocked
 * write is reported without losing data. Each Open builds a new PreferencesFile over the same
 * profile folder, so a value read through a fresh one must have come through the file, not from
 * memory. The host supplies the folder and collects the faults that the tests take out and count.
 */
namespace Desktop.Tests;

public sealed class PreferencesFileTests : IDisposable
{
    private readonly HeadlessHost host = new();

    private string FilePath => host.Profile[PreferencesFile.FileName];

    [Fact]
    public void Values_keep_their_types_across_launches_in_any_culture()
    {
        object[] values = [1, int.MinValue, 1f, -0.1f, float.NaN, float.NegativeInfinity, "1", "", "int:2 \"ü\"\n😀"];
        // Swedish uses a decimal comma, so a float written by the current culture would not read
        // back once this scope has ended.
        using (new CultureScope("sv-SE"))
        {
            var first = Open();
            foreach (var (index, value) in values.Index())
                first[$"key {index}"] = value;
            first["removed"] = 1;
            first.Flush();
            // The key has already been flushed with a value, so setting null has to take it out of
            // an existing file.
            first["removed"] = null;
            first.Flush();
        }

        var second = Open();

        // The boxed values are compared with their types, so 1, 1f and "1" cannot stand in for
        // each other.
        Assert.Equal(values, values.Select((_, index) => second[$"key {index}"]));
        Assert.False(second.Contains("removed"));
    }

    [Theory]
    [InlineData("")]
    [InlineData("{ \"a\": \"int:1\", \"b\": \"te")]
    [InlineData("{ \"a\": \"int:1\", \"b\": \"int:many\" }")]
    [InlineData("{ \"a\": 1 }")]
    [InlineData("[]")]
    public void A_damaged_file_is_reported_and_set_aside_without_replacing_an_earlier_one(string damaged)
    {
        File.WriteAllText($"{FilePath}.damaged-1", "earlier");
        File.WriteAllText(FilePath, damaged);

        var preferences = Open();
        preferences["c"] = 3;
        preferences.Flush();

        Assert.Contains("damaged-2", Assert.Single(host.TakeFaults()).Message);
        // One of the damaged texts holds a readable "a", yet null is expected: one bad entry
        // discards the whole file.
        Assert.Equal((null, 3), (Open()["a"], Open()["c"]));
        Assert.Equal("earlier", File.ReadAllText($"{FilePath}.damaged-1"));
        Assert.Equal(damaged, File.ReadAllText($"{FilePath}.damaged-2"));
    }

    [Fact]
    public void A_failed_write_is_reported_leaves_the_old_file_and_is_tried_again()
    {
        var preferences = Open();
        preferences["score"] = 1;
        preferences.Flush();
        // A folder at the draft's path makes the next write fail.
        var obstacle = Directory.CreateDirectory($"{FilePath}.{Environment.ProcessId}.draft");

        preferences["score"] = 2;
        preferences.Flush();
        Assert.IsType<IOException>(Assert.Single(host.TakeFaults()));
        Assert.Equal(1, Open()["score"]);

        obstacle.Delete();
        // Nothing is assigned before this flush, so the failed one must have left the change
        // pending.
        preferences.Flush();
        Assert.Equal(2, Open()["score"]);
    }

    [Fact]
    public void A_folder_in_the_files_place_is_told_once_and_names_its_path_once()
    {
        var preferences = Open();
        var obstacle = Directory.CreateDirectory(FilePath);
        foreach (var score in (int[])[1, 2, 3])
        {
            preferences["score"] = score;
            preferences.Flush();
        }

        var told = Assert.Single(host.TakeFaults()).Message;
        // Splitting gives one piece more than there are mentions of the path.
        Assert.Equal(1, told.Split(FilePath).Length - 1);

        obstacle.Delete();
        preferences.Flush();
        Assert.Equal(3, Open()["score"]);
    }

    public void Dispose() => host.Dispose();

    private PreferencesFile Open() => new(host.Profile.Path);
}
