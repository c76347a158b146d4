/*
 * Packs numbered flags into a byte array and converts them to and from a 32-bit integer. The
 * indexer finds a bit through ByteOf, which checks the range and picks the byte, and MaskOf, which
 * picks the place within it. Equality and hashing cover both the declared size and the bytes, so
 * the hash changes when a bit does.
 */
using System.Buffers.Binary;

namespace Vantorel;

/// <summary>A fixed number of bits, stored least significant first.</summary>
public sealed class BitField(int totalBitsAmount) : IEquatable<BitField>
{
    private const int bitsInByte = 8;

    [Stored] public int maxBits = totalBitsAmount;
    /// <summary>
    /// Rounds up to whole bytes: 10 bits give (10 + 7) / 8 = 2. A negative amount gives an empty
    /// array.
    /// </summary>
    [Stored] public byte[] bytesArray = new byte[(Math.Max(0, totalBitsAmount) + bitsInByte - 1) / bitsInByte];

    public BitField() : this(0) { }

    public bool this[int bit]
    {
        get => (ByteOf(bit) & MaskOf(bit)) != 0;
        // ByteOf returns a reference, so the assignment writes into the array. Bit 10 is byte 1
        // with mask 4.
        set => ByteOf(bit) = (byte)(value ? ByteOf(bit) | MaskOf(bit) : ByteOf(bit) & ~MaskOf(bit));
    }

    public static bool operator ==(BitField? left, BitField? right) => Equals(left, right);
    public static bool operator !=(BitField? left, BitField? right) => !Equals(left, right);

    public static BitField FromInt(int value)
    {
        var bits = new BitField(32);
        BinaryPrimitives.WriteInt32LittleEndian(bits.bytesArray, value);
        return bits;
    }

    /// <summary>
    /// The four added zeros let a short array fill the four bytes that the read needs.
    /// </summary>
    public int ToInt() => maxBits <= 32
        ? BinaryPrimitives.ReadInt32LittleEndian([.. bytesArray, 0, 0, 0, 0])
        : throw new InvalidOperationException(
            $"By doing this you will lose the precision! Int is 32bit, and your bitfield mask is: {maxBits}");

    public BitField Clone() => new(maxBits) { bytesArray = [.. bytesArray] };

    /// <summary>
    /// With a null other the sizes compare unequal, so its bytes are never reached.
    /// </summary>
    public bool Equals(BitField? other) => maxBits == other?.maxBits && bytesArray.SequenceEqual(other.bytesArray);

    public override bool Equals(object? obj) => Equals(obj as BitField);

    public override int GetHashCode()
    {
        var hash = new HashCode();
        hash.Add(maxBits);
        hash.AddBytes(bytesArray);
        return hash.ToHashCode();
    }

    /// <summary>Whole bytes in binary, most significant first.</summary>
    public override string ToString() => string.Concat(bytesArray.Reverse().Select(value => $"{value:B8}"));

    private static int MaskOf(int bit) => 1 << (bit % bitsInByte);

    private ref byte ByteOf(int bit)
    {
        // Checked against maxBits because the last byte may have spare places: a 10-bit field
        // refuses bits 10 to 15.
        if (bit < 0 || bit >= maxBits)
            throw new ArgumentOutOfRangeException(null, $"The bit [{bit}] is out of range. Max bit: {maxBits}");
        return ref bytesArray[bit / bitsInByte];
    }
}
