/*
 * Checks AES encryption of text in three ways: against published vectors, by a round trip through
 * base64, and with input that must be refused. The vector test cuts off the last 16 bytes, because
 * a text that fills whole blocks gets one more block of padding.
 */
using System.Security.Cryptography;
using static Vantorel.Cryptography.AesHelper;

namespace Vantorel.Tests;

public sealed class AesHelperTests
{
    /// <summary>
    /// The bytes 0 to 31 make a 256-bit key, and its first 16 serve as the vector, one AES block
    /// long. Static fields are initialised in written order, so Key has to stand before Vector.
    /// </summary>
    private static readonly byte[] Key = [.. Enumerable.Range(0, 32).Select(i => (byte)i)];
    private static readonly byte[] Vector = Key[..16];

    // Cases 1 and 3 of RFC 3602, section 4, which have no padding: ours adds a block of it.
    [Theory]
    [InlineData(
        "06a9214036b8a15b512e03d534120006", "3df276d838839c60462a31163cf8f7b7",
        "Single block msg", "e353779c1079aeb82708942dbe77181a")]
    [InlineData(
        "6c3ea0477630ce21a2ce334aa746c2cd", "c7bef8034c0a9659ff45b315c60ac38a",
        "This is a 48-byte message (exactly 3 AES blocks)",
        "d0a02b3836451753d493665d33f0e8862dea54cdb293abc7506939276772f8d5021c19216bad525c8579695d83ba2684")]
    public void The_cipher_agrees_with_published_vectors(string key, string vector, string text, string expected) => Assert.Equal(
        Convert.FromHexString(expected),
        EncryptStringToBytes(text, Convert.FromHexString(key), Convert.FromHexString(vector))[..^16]);

    /// <summary>
    /// The text needs two, three and four bytes per character in UTF-8, so a narrower encoding
    /// would lose some of it.
    /// </summary>
    [Fact]
    public void Any_text_comes_back_through_base64() =>
        Assert.Equal("Tür 塔 🏁", DecryptStringFromBase64(EncryptStringToBase64("Tür 塔 🏁", Key, Vector), Key, Vector));

    [Fact]
    public void Missing_and_damaged_input_is_refused()
    {
        // Arguments are checked in order: the text is named here although key and vector are empty
        // too, and the key is named before the vector below.
        Assert.Throws<ArgumentNullException>("plainText", () => EncryptStringToBytes("", [], []));
        Assert.Throws<ArgumentNullException>("key", () => EncryptStringToBytes("text", null!, []));
        Assert.Throws<ArgumentNullException>("initialisationVector", () => DecryptStringFromBytes([1], Key, []));
        Assert.ThrowsAny<CryptographicException>(() => EncryptStringToBytes("text", Key[..5], Vector));
        // Sixteen bytes are a whole block, so the length is acceptable and the refusal has to come
        // from the decrypted padding.
        Assert.ThrowsAny<CryptographicException>(() => DecryptStringFromBytes(new byte[16], Key, Vector));
    }
}
