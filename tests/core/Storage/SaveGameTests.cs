/*
 * Checks that saved values come back through the save manager, that disabling saving blocks writes
 * but not reads or deletion, and that unreadable collections fall back to a default.
 */
namespace Vantorel.Tests;

public sealed class SaveGameTests : JournalTest
{
    private readonly SaveGameManager save;

    public SaveGameTests() => save = Host.StartFramework().SaveGameManager;

    [Fact]
    public void Values_are_stored_until_saving_is_disabled_and_can_be_deleted_after()
    {
        // The first call stores 5, so the second returns that and ignores its own default of 7.
        Assert.Equal((5, 5), (save.GetOrSetInt("int", 5), save.GetOrSetInt("int", 7)));
        save.SetNullableLong("long", long.MaxValue);
        save.SetVersionNumber("version", new VersionNumber("1.2.3"));
        save.SetEnumeration("day", DayOfWeek.Friday);
        save.DisableSaving();
        // Both writes come after saving was disabled and have no effect: the long keeps its value
        // and "new" stays absent.
        save.SetNullableLong("long", null);
        save.SetInt("new", 1);

        Assert.Equal(long.MaxValue, save.GetNullableLong("long"));
        Assert.Equal(("1.2.3", "0"), ($"{save.GetVersionNumber("version")}", $"{save.GetVersionNumber("absent")}"));
        Assert.Equal(DayOfWeek.Friday, save.GetNullableEnumeration<DayOfWeek>("day"));
        // "new" was never stored, so the older key "int" supplies 5 before the default of 9 is
        // considered.
        Assert.Equal(5, save.GetIntLegacy("new", "int", 9));
        save.DeleteKey("int");
        Assert.Null(save.GetNullableInt("int"));
    }

    [Theory]
    [InlineData("{ damaged")]
    [InlineData("null")]
    [InlineData("")]
    [InlineData("3")]
    public void A_damaged_collection_reads_as_the_default(string stored)
    {
        Dictionary<string, int> fallback = new() { ["a"] = 1 };
        save.SetString("key", stored);

        // Returns the caller's own instance, not a copy.
        Assert.Same(fallback, save.GetDictionary("key", fallback));
        Assert.Empty(save.GetHashSet<int>("key"));
    }
}
