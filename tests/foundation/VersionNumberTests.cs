/*
 * Pins down how version numbers are parsed, compared, derived and serialised. Versions are mostly
 * checked through their text, which also shows how many components they keep.
 */
using Vantorel.Json;

namespace Vantorel.Tests;

public sealed class VersionNumberTests
{
    [Theory]
    [InlineData("1.2", "1.2.0", 0)]
    [InlineData("1.10", "1.9", 1)]
    [InlineData("1.99.99", "2", -1)]
    [InlineData("1.2", "1.2.0.1", -1)]
    public void Versions_compare_by_component(string leftText, string rightText, int sign)
    {
        VersionNumber left = new(leftText), right = new(rightText);

        // Comparing with the sign itself requires CompareTo to return exactly -1, 0 or 1. Missing
        // components count as zero, so 1.2 equals 1.2.0 but precedes 1.2.0.1.
        Assert.Equal((sign, -sign), (left.CompareTo(right), right.CompareTo(left)));
        Assert.Equal((sign < 0, sign == 0, sign > 0), (left < right, left == right, left > right));
        // Equal versions must also hash alike, so 1.2 has to be found as 1.2.0.
        Assert.Equal(sign == 0, new HashSet<VersionNumber> { left }.Contains(right));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("1.a")]
    [InlineData("1..2")]
    [InlineData("1.")]
    [InlineData("2147483648")]
    public void Malformed_versions_are_refused(string? text)
    {
        Assert.False(VersionNumber.TryParse(text, out var version));
        Assert.Equal("0", version.ToString());
        // Assert.Throws accepts the exact type only, so null must not raise the derived
        // ArgumentNullException. The last row is one more than an int can hold.
        Assert.Throws<ArgumentException>("stringValue", () => new VersionNumber(text!));
    }

    [Fact]
    public void Versions_derive_from_one_another_without_changing()
    {
        var version = new VersionNumber(" 01.2.5");

        // Addition acts on the last component: 5 + 2 gives 7.
        Assert.Equal("1.2.7", (version + 2).ToString());
        Assert.Equal("1.3", version.Rounded().ToString());
        Assert.Equal("7", new VersionNumber(7).Rounded().ToString());
        // The leading 1.2 is exchanged and the 5 behind it kept; when the whole version matches,
        // as on the next line, nothing is replaced.
        Assert.Equal("2.0.5", version.ReplaceOuter(new("1.2"), new("2.0")).ToString());
        Assert.Equal("1.2.5", version.ReplaceOuter(version, new("2.0")).ToString());
        // The argument is a minimum number of components: 2 cuts nothing off, 4 pads with a zero.
        Assert.Equal(("1.2.5", "1.2.5.0"), (version.ToString(2), version.ToString(4)));
    }

    /// <summary>
    /// No constructor runs for default, so the unassigned state itself has to equal Zero.
    /// </summary>
    [Fact]
    public void An_unset_version_is_zero() => Assert.Equal(VersionNumber.Zero, default);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_version_survives_json(bool includePrivate)
    {
        var json = JsonDotNetHelper.SerialiseObject(new VersionNumber("1.4.2"), includePrivate);

        Assert.Equal("1.4.2", JsonDotNetHelper.DeserialiseObject<VersionNumber>(json, includePrivate).ToString());
    }
}
