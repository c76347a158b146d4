/*
 * Covers small helpers that need no host: bit fields, asset names, URL queries, text formatting,
 * handles and inspector attributes. The tests are independent of each other, and each calls its
 * helper directly with fixed values.
 */
using Vantorel.Helper;
using static Vantorel.AssetNameHelper;

namespace Vantorel.Tests;

public sealed class SmallHelperTests
{
    /// <summary>
    /// Counts every call but returns true for the first alone, so a repeated cancellation shows up
    /// in the count.
    /// </summary>
    private sealed class CountingHandle : IHandle
    {
        public int Cancellations { get; private set; }

        public bool Cancel() => ++Cancellations == 1;
    }

    [Fact]
    public void A_bit_field_keeps_its_bits_least_significant_first()
    {
        var bits = new BitField(10) { [0] = true, [3] = true, [9] = true };
        var copy = bits.Clone();
        Assert.True(bits == copy && bits.GetHashCode() == copy.GetHashCode());

        // The copy was equal until now and must differ afterwards, which shows that the two do not
        // share storage.
        bits[3] = false;

        // Bits 0 and 9 are left: 1 + 512 = 513. Ten bits are printed as two whole bytes, highest
        // bit first.
        Assert.Equal(("0000001000000001", 513), (bits.ToString(), bits.ToInt()));
        Assert.True(bits != copy);
        Assert.Equal(-2, BitField.FromInt(-2).ToInt());
        Assert.Throws<ArgumentOutOfRangeException>(() => bits[10]);
        Assert.Throws<ArgumentOutOfRangeException>(() => bits[-1] = true);
        // An int has room for 32 bits, so a field of 33 is refused rather than cut.
        Assert.Throws<InvalidOperationException>(() => new BitField(33).ToInt());
    }

    /// <summary>
    /// One part of the name cannot serve two components, so "red red" fails. "hero idle" is in
    /// order but leaves out the middle part, which MustMatchOrder does not accept.
    /// </summary>
    [Theory]
    [InlineData(CompareRule.AnyOrder, "idle hero", true)]
    [InlineData(CompareRule.AnyOrder, "red red", false)]
    [InlineData(CompareRule.MustMatchOrder, "RED idle", true)]
    [InlineData(CompareRule.MustMatchOrder, "red", false)]
    [InlineData(CompareRule.MustMatchOrder, "hero idle", false)]
    [InlineData(CompareRule.MustMatchOrderFromStart, "hero red", true)]
    [InlineData(CompareRule.MustNotMatchOrderFromStart, "hero red idle more", true)]
    [InlineData(CompareRule.EndsWith, "blue idle", false)]
    [InlineData(CompareRule.MustNotEndWith, "red idle", false)]
    public void Asset_names_match_by_rule_in_any_culture(CompareRule rule, string components, bool matches)
    {
        // Turkish lowers "I" to a dotless letter, so a comparison by culture would not match
        // "idle" with "Idle".
        using var turkish = new CultureScope("tr-TR");
        Assert.Equal(matches, CompareAssetName("Hero_Red_Idle", rule, components.Split(' ')));
    }

    /// <summary>
    /// What is replaced may span several components and occur more than once: both "a_b" runs
    /// become "x" and the last "a" stays.
    /// </summary>
    [Theory]
    [InlineData("Hero_Red_Idle", "red", "Blue", "Hero_Blue_Idle")]
    [InlineData("a_b_a_b_a", "a_b", "x", "x_x_a")]
    public void Asset_name_components_are_substituted(string name, string from, string to, string result) =>
        Assert.Equal(result, SubstituteAssetName(name, from, to));

    [Fact]
    public void Queries_are_appended_and_read_as_they_stand()
    {
        var builder = new UriBuilder("https://example.com/join");
        builder.AppendQuery("a=1");
        // The value is already escaped and must be neither escaped again here nor unescaped by
        // GetQuery.
        builder.AppendQuery("ab", "x%20y");

        Assert.Equal("?a=1&ab=x%20y", builder.Query);
        Assert.Equal((true, "x%20y"), (builder.Uri.GetQuery("ab", out var found), found));
        // "b" is the end of "ab" but not a whole name, so it is not found and the result is an
        // empty string.
        Assert.Equal((false, ""), (builder.Uri.GetQuery("b", out var missing), missing));
    }

    [Fact]
    public void Text_is_made_readable()
    {
        Assert.Equal("Foo Bar A B", "fooBarAB".ConvertCamelCaseToHumanReadable());
        Assert.Equal("a#b#", "a1b2".Replace(char.IsDigit, '#'));
        Assert.Equal("{{a, 1}, {b, 2}}", new Dictionary<string, int> { ["a"] = 1, ["b"] = 2 }.ToLogString());
    }

    [Fact]
    public void A_cleared_handle_is_not_cancelled_again()
    {
        var handle = new CountingHandle();
        var variable = handle;

        HandleHelper.CancelAndMakeDefault(ref variable);
        // The first call cleared the variable, so this one has nothing to cancel. The count is
        // read through the other reference.
        HandleHelper.CancelAndMakeDefault(ref variable);

        Assert.Equal(1, handle.Cancellations);
    }

    [Fact]
    public void Inspector_marks_work_out_what_they_allow()
    {
        // The leading ^ makes the pattern match what is not allowed. The hyphen stands last, where
        // it is a plain character and not a range.
        Assert.Equal("[^a-zA-Z0-9 _~-]", new IdentifierString(true, true, true, true, true, true).Regex.ToString());
        Assert.Equal("[^a-zA-Z_]", new IdentifierString(true, false, false, true, false, false).Regex.ToString());
        Assert.Equal((true, 5), (new EnumerationString(typeof(DayOfWeek), true).TryGetIndex("FRIDAY", out var index), index));
    }
}
