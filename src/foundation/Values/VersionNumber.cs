/*
 * Parses, compares and edits dotted version numbers held as an array of integers. Comparison reads
 * missing components as zero, and equality and hashing follow the same rule so that versions of
 * different lengths can match. The editing methods build a new array and leave the version they
 * were given unchanged. Methods that work on the last component or on a prefix do count trailing
 * zeros, so equal versions can give different results there.
 */
using System.Globalization;

namespace Vantorel;

/// <summary>A dotted version such as 1.4.2. Trailing zeros do not count, so 1.2 equals 1.2.0.</summary>
public readonly struct VersionNumber : IEquatable<VersionNumber>, IComparable<VersionNumber>
{
    /// <summary>
    /// A default VersionNumber runs no constructor and has no list, so ValueList answers this
    /// shared array and the version reads as 0. Writing into it would change what all such versions
    /// show.
    /// </summary>
    private static readonly int[] ZeroComponents = [0];

    public static readonly VersionNumber Zero = new(0);

    /// <summary>
    /// Null fails to parse like any other bad text, so it too ends in the ArgumentException.
    /// </summary>
    public VersionNumber(string stringValue) => this = TryParse(stringValue, out var version)
        ? version
        : throw new ArgumentException($"Value: {stringValue}: is not a valid version number", nameof(stringValue));

    public VersionNumber(int value) => ValueList = [value];

    public VersionNumber(VersionNumber other) => ValueList = [.. other.ValueList];

    /// <summary>
    /// Appends a component: 1.2 with revision 5 becomes 1.2.5.
    /// </summary>
    public VersionNumber(VersionNumber other, int revision) => ValueList = [.. other.ValueList, revision];

    /// <summary>Takes the array over without copying it.</summary>
    public VersionNumber(int[] valueList) => ValueList = valueList;

    /// <summary>The components, most significant first.</summary>
    [SerialiseInclude]
    public int[] ValueList { get => field ?? ZeroComponents; private init; }

    /// <summary>
    /// Counts trailing zeros, so 1.2 has length 2 and 1.2.0 has length 3 although they are equal.
    /// </summary>
    public int Length => ValueList.Length;

    public static bool operator ==(VersionNumber left, VersionNumber right) => left.Equals(right);
    public static bool operator !=(VersionNumber left, VersionNumber right) => !left.Equals(right);
    public static bool operator <(VersionNumber left, VersionNumber right) => left.CompareTo(right) < 0;
    public static bool operator >(VersionNumber left, VersionNumber right) => left.CompareTo(right) > 0;
    public static bool operator <=(VersionNumber left, VersionNumber right) => left.CompareTo(right) <= 0;
    public static bool operator >=(VersionNumber left, VersionNumber right) => left.CompareTo(right) >= 0;
    /// <summary>
    /// Nothing carries into the component before: 1.9 + 1 is 1.10.
    /// </summary>
    public static VersionNumber operator +(VersionNumber version, int value) => Modified(version, value);
    public static VersionNumber operator -(VersionNumber version, int value) => Modified(version, -value);
    public static VersionNumber operator ++(VersionNumber version) => Modified(version, 1);
    public static VersionNumber operator --(VersionNumber version) => Modified(version, -1);

    /// <summary>On failure the version is <see cref="Zero"/>.</summary>
    public static bool TryParse(string? text, out VersionNumber version)
    {
        // Set before parsing, so the early return below leaves Zero in place.
        version = Zero;
        // Null is treated as empty text, which splits into one empty piece and fails. An empty
        // piece between two dots, as in 1..2, fails the same way.
        var pieces = (text ?? "").Split('.');
        var values = new int[pieces.Length];
        for (var i = 0; i < pieces.Length; i++)
        {
            // Components parse as invariant integers, so the result does not depend on the
            // device's language. A value beyond the int range fails instead of wrapping.
            if (!int.TryParse(pieces[i], CultureInfo.InvariantCulture, out values[i]))
                return false;
        }
        version = new VersionNumber(values);
        return true;
    }

    /// <summary>Adds to the last component.</summary>
    public static VersionNumber Modified(VersionNumber version, int value) =>
        new([.. version.ValueList[..^1], version.ValueList[^1] + value]);

    /// <summary>
    /// Returns a new array even when no padding is needed: 1, 2 padded to 4 becomes 1, 2, 0, 0.
    /// </summary>
    public static int[] PadValueList(int[] list, int length) => list.Length <= length
        ? [.. list, .. new int[length - list.Length]]
        : throw new InvalidOperationException("list is alreadly longer than padding length");

    /// <summary>Drops the last component and always rounds up: 1.2.3 becomes 1.3.</summary>
    public VersionNumber Rounded() => Length < 2 ? this : new VersionNumber(ValueList[..^1]) + 1;

    /// <summary>Whether this version extends the other, as 1.2.5 does 1.2.</summary>
    public bool IsSubVersion(VersionNumber outer) => outer.Length < Length && ValueList.StartsWith(outer.ValueList);

    /// <summary>Moves a sub-version of one version under another: 1.2.5 from 1.2 to 2.0 is 2.0.5.</summary>
    public VersionNumber ReplaceOuter(VersionNumber fromOuter, VersionNumber toOuter) =>
        IsSubVersion(fromOuter) ? new([.. toOuter.ValueList, .. ValueList[fromOuter.Length..]]) : this;

    /// <summary>
    /// Components compare as numbers from the left, so 1.10 comes after 1.9. Running to the longer
    /// length puts 1.2 before 1.2.1, where the third step compares 0 with 1.
    /// </summary>
    public int CompareTo(VersionNumber other)
    {
        for (var i = 0; i < Math.Max(Length, other.Length); i++)
        {
            // The first unequal component decides; order receives its non-zero result.
            if (ComponentAt(i).CompareTo(other.ComponentAt(i)) is not 0 and var order)
                return order;
        }
        return 0;
    }

    /// <summary>
    /// Goes through CompareTo so that equality and the ordering operators cannot disagree.
    /// </summary>
    public bool Equals(VersionNumber other) => CompareTo(other) == 0;

    public override bool Equals(object? obj) => obj is VersionNumber other && Equals(other);

    public override int GetHashCode()
    {
        var hash = new HashCode();
        // Equal versions must hash alike, so trailing zeros are left out: 1.2 and 1.2.0 both hash
        // 1 and 2.
        foreach (var component in ValueList.AsSpan().TrimEnd(0))
            hash.Add(component);
        return hash.ToHashCode();
    }

    /// <summary>
    /// Keeps the version's own length, so 1.2.0 is written with its zero and equal versions may
    /// give different texts.
    /// </summary>
    public override string ToString() => ToString(Length);

    /// <summary>Pads with zeros up to <paramref name="length"/> components.</summary>
    public string ToString(int length) => string.Join('.', PadValueList(ValueList, Math.Max(length, Length)));

    private int ComponentAt(int index) => index < Length ? ValueList[index] : 0;
}
