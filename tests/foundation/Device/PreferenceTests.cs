/*
 * Writes typed values through the preference helpers and looks at both the raw stored form and the
 * value read back. Tests for bad input go the other way: they put raw values into the host's
 * preferences and then call the typed getters.
 */
using Newtonsoft.Json;
using static Vantorel.Helper.PlayerPrefsHelper;

namespace Vantorel.Tests;

public sealed class PreferenceTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void Values_are_stored_in_a_fixed_format_whatever_the_culture()
    {
        // Swedish uses a decimal comma, so formatting or parsing by the current culture would
        // break the stored numbers. Seventeen digits let 0.1 come back as exactly the same double.
        using var culture = new CultureScope("sv-SE");
        SetBoolean("boolean", true);
        SetDouble("tenth", 0.1);
        SetDouble("huge", -1e20);
        SetLong("long", long.MinValue);
        SetEnumeration("day", DayOfWeek.Friday);
        SetDictionary("map", new Dictionary<string, double> { ["GBP"] = 2 });
        SetHashSet<int>("set", [1, 2]);

        Assert.Equal(
            [1, "0.10000000000000001", "-1E+20", "-9223372036854775808", "Friday", """{"GBP":2.0}""", "[1,2]"],
            host.Preferences.Values.Values);
        Assert.Equal(
            (true, 0.1, -1e20, long.MinValue, DayOfWeek.Friday),
            (GetBoolean("boolean"), GetDouble("tenth"), GetDouble("huge"), GetLong("long"), GetEnumeration<DayOfWeek>("day")));
        Assert.Equal(2, GetDictionary<string, double>("map")!["GBP"]);
        Assert.Equal([1, 2], GetHashSet<int>("set")!);
    }

    /// <summary>
    /// The fallback is 7. NaN and infinity give 0 as a double but the fallback as a long. In "1,5"
    /// the comma counts as a group separator, hence 15, and the last row is one more than a long
    /// can hold.
    /// </summary>
    [Theory]
    [InlineData(null, 7, 7)]
    [InlineData("abc", 7, 7)]
    [InlineData("NaN", 0, 7)]
    [InlineData("-Infinity", 0, 7)]
    [InlineData("1,5", 15, 7)]
    [InlineData(" -3 ", -3, -3)]
    [InlineData("9223372036854775808", 9223372036854775808.0, 7)]
    public void Odd_numbers_never_throw(string? stored, double asDouble, long asLong)
    {
        host.Preferences["key"] = stored;
        Assert.Equal((asDouble, asLong), (GetDouble("key", 7), GetLong("key", 7)));
    }

    [Fact]
    public void An_absent_collection_is_a_fresh_one_and_a_damaged_one_is_an_error()
    {
        // A shared default set would let one caller's changes show up in another's result.
        Assert.NotSame(GetHashSet<int>("key"), GetHashSet<int>("key"));
        Assert.Equal([5], GetHashSet<int>("key", [5])!);

        // A stored JSON null is a value, so it wins over the given default.
        host.Preferences["key"] = "null";
        Assert.Null(GetHashSet<int>("key", [5]));

        host.Preferences["key"] = "[1,";
        Assert.ThrowsAny<JsonException>(() => GetHashSet<int>("key"));
    }

    [Fact]
    public void A_legacy_key_counts_only_while_the_new_one_is_absent()
    {
        Assert.Equal(5, GetIntLegacy("new", "old", 5));
        host.Preferences["old"] = 3;
        Assert.Equal(3, GetIntLegacy("new", "old", 5));
        // The new key wins by being present, even with 0, though the old key still holds 3.
        host.Preferences["new"] = 0;
        Assert.Equal(0, GetIntLegacy("new", "old", 5));
    }
}
