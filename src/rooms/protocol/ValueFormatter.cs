/*
 * Turns property tables and value arrays into MessagePack and back, for the resolver in Wire. Both
 * Serialize methods put out a count and then pass each item to Write; both Deserialize methods
 * mirror that through Read, so the two must handle the same kinds. Values carry no type tag beyond
 * MessagePack's own. Limits are not checked here but by each message's IsValid, after decoding.
 */
using MessagePack;
using MessagePack.Formatters;

namespace Rooms.Protocol;

/// <summary>Reads and writes loosely typed values. Only the few kinds of a <see cref="PropertyTable"/> are ever built.</summary>
[ExcludeFormatterFromSourceGeneratedResolver]
internal sealed class ValueFormatter : IMessagePackFormatter<PropertyTable?>, IMessagePackFormatter<object?[]?>
{
    public void Serialize(ref MessagePackWriter writer, PropertyTable? value, MessagePackSerializerOptions options)
    {
        writer.WriteMapHeader(value!.Count);
        foreach (var entry in value)
        {
            // Write has no case for a byte, which would fail the cast in its default branch. The
            // open key 253 therefore goes out as an integer.
            Write(ref writer, entry.Key is byte number ? (int)number : entry.Key);
            Write(ref writer, entry.Value);
        }
    }

    public void Serialize(ref MessagePackWriter writer, object?[]? value, MessagePackSerializerOptions options)
    {
        writer.WriteArrayHeader(value!.Length);
        foreach (var item in value)
            Write(ref writer, item);
    }

    PropertyTable IMessagePackFormatter<PropertyTable?>.Deserialize(
        ref MessagePackReader reader, MessagePackSerializerOptions options)
    {
        var table = new PropertyTable();
        for (var left = reader.ReadMapHeader(); left > 0; left--)
        {
            // An integer key comes back as a byte, so that it equals OpenKey; one above 255
            // throws.
            object key = reader.NextMessagePackType is MessagePackType.Integer ? reader.ReadByte() : reader.ReadString()!;
            // Add throws on a repeated or null key, and Wire.Decode then returns null for the
            // whole message.
            table.Add(key, Read(ref reader));
        }
        return table;
    }

    object?[] IMessagePackFormatter<object?[]?>.Deserialize(ref MessagePackReader reader, MessagePackSerializerOptions options)
    {
        var values = new object?[reader.ReadArrayHeader()];
        for (var i = 0; i < values.Length; i++)
            values[i] = Read(ref reader);
        return values;
    }

    private static void Write(ref MessagePackWriter writer, object? value)
    {
        switch (value)
        {
            case null:
                writer.WriteNil();
                break;
            case bool flag:
                writer.Write(flag);
                break;
            case int integer:
                writer.Write(integer);
                break;
            case double number:
                writer.Write(number);
                break;
            case string text:
                writer.Write(text);
                break;
            default:
                // Whatever is left must be an int map; another kind, such as a long, throws here.
                var map = (IReadOnlyDictionary<int, int>)value;
                writer.WriteMapHeader(map.Count);
                foreach (var entry in map)
                {
                    writer.Write(entry.Key);
                    writer.Write(entry.Value);
                }
                break;
        }
    }

    /// <summary>
    /// The wire type alone picks the kind. Integers outside the range of int throw, and so does an
    /// array or binary value, since ReadMap finds no map header.
    /// </summary>
    private static object? Read(ref MessagePackReader reader) => reader.TryReadNil() ? null : reader.NextMessagePackType switch
    {
        MessagePackType.Boolean => reader.ReadBoolean(),
        MessagePackType.Integer => reader.ReadInt32(),
        MessagePackType.Float => reader.ReadDouble(),
        MessagePackType.String => reader.ReadString(),
        _ => ReadMap(ref reader),
    };

    private static Dictionary<int, int> ReadMap(ref MessagePackReader reader)
    {
        Dictionary<int, int> map = [];
        // Key and value are read in argument order, left to right, as Write put them.
        for (var left = reader.ReadMapHeader(); left > 0; left--)
            map.Add(reader.ReadInt32(), reader.ReadInt32());
        return map;
    }
}
