using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Vantorel.Ui;

/// <summary>A selector that holds a set of flags. Its state string is their names, separated by commas.</summary>
public abstract class UiDataStorageNodeSelectorBitmaskEnumeration<TEnumeration> : UiDataStorageNodeSelector
    where TEnumeration : struct, Enum
{
    private static readonly string[] Names = Enum.GetNames<TEnumeration>();

    [Stored, Shorthand] private TEnumeration bitmask;

    private string? cachedStateString;

    /// <summary>Writing it neither raises an event nor updates the state string.</summary>
    public uint IntegerBitmask
    {
        get => Bits(bitmask);
        set => bitmask = Flags(value);
    }

    public bool StateEmpty => IntegerBitmask == 0;

    [NotNull]
    public override string? CurrentStateString
    {
        get => cachedStateString ??= CreateBitmaskString();
        set => throw new InvalidOperationException("Set the state with 'AddState() or RemoveState()'");
    }

    public override string[] StateStringList => Names;

    public static T ObjectToAny<T>(object value) => (T)Convert.ChangeType(value, typeof(T), CultureInfo.InvariantCulture);

    /// <summary>Whether all of these flags are set.</summary>
    public bool HasState(TEnumeration state) => bitmask.HasFlag(state);

    /// <summary>Sets flags, and answers whether that changed anything.</summary>
    public bool SetState(TEnumeration state) => Change(IntegerBitmask | Bits(state));

    /// <summary>Clears flags, and answers whether that changed anything.</summary>
    public bool UnsetState(TEnumeration state) => Change(IntegerBitmask & ~Bits(state));

    public bool SetState(TEnumeration state, bool value) => value ? SetState(state) : UnsetState(state);

    public void ClearState() => Store(0);

    /// <summary>The flags that a text names; none when it names something else.</summary>
    public TEnumeration GetState(string? stateString) =>
        Enum.TryParse<TEnumeration>(stateString, out var state) ? state : default;

    public string CreateBitmaskString() => string.Join(
        ',',
        from index in Enumerable.Range(0, 32)
        where (IntegerBitmask >> index & 1) != 0
        select Enum.GetName(Flags(1u << index)) ?? (1u << index).ToString(CultureInfo.InvariantCulture));

    // Through a wider type, since the highest flag of a signed enumeration is a negative number.
    private static uint Bits(TEnumeration flags) => unchecked((uint)ObjectToAny<long>(flags));

    private static TEnumeration Flags(uint bits) => (TEnumeration)Enum.ToObject(typeof(TEnumeration), bits);

    private bool Change(uint bits)
    {
        if (bits == IntegerBitmask)
            return false;

        Store(bits);
        return true;
    }

    private void Store(uint bits)
    {
        IntegerBitmask = bits;
        cachedStateString = CreateBitmaskString();
        StateSet();
    }
}
