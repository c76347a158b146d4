using MessagePack;
using Rooms.Protocol;

namespace Rooms;

/// <summary>
/// Properties in the order they were added. A key is a string, or <see cref="OpenKey"/>. A value is a bool, an int, a
/// double, a string, a map from int to int (received as a <c>Dictionary</c>), or null, which removes the property.
/// </summary>
[MessagePackFormatter(typeof(ValueFormatter))]
public sealed class PropertyTable : OrderedDictionary<object, object?>
{
    /// <summary>The key under which a change of the room's open flag is reported.</summary>
    public const byte OpenKey = 253;

    /// <summary>The open flag, when this table changes it.</summary>
    public bool? Open => this.GetValueOrDefault(OpenKey) as bool?;

    /// <summary>Whether the table would still be within its limit after <see cref="Apply"/>.</summary>
    public bool HasSpaceFor(PropertyTable changes) =>
        Count + changes.Where(change => change.Key is string)
            .Sum(change => (change.Value is null ? 0 : 1) - (ContainsKey(change.Key) ? 1 : 0)) <= Limits.Values;

    /// <summary>Takes over the named properties of a change; the open flag is not one of them.</summary>
    public void Apply(PropertyTable changes)
    {
        foreach (var (key, value) in changes)
        {
            if (value is null)
                Remove(key);
            else if (key is string)
                this[key] = value;
        }
    }

    internal static bool IsValid(PropertyTable? table, bool mayHoldOpenFlag = false) =>
        table is { Count: <= Limits.Values } && table.All(entry => entry.Key is string key
            ? Limits.Fits(key, Limits.KeyBytes) && Limits.IsValue(entry.Value)
            : mayHoldOpenFlag && entry is { Key: OpenKey, Value: bool });
}
