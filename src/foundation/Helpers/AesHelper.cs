/*
 * Turns text into AES ciphertext and back, as raw bytes or as a Base64String. The Base64 methods
 * only convert the form and go through the byte methods, which check their input, build a cipher
 * and dispose of it after one operation. Decryption needs the same key and initialisation vector
 * as encryption.
 */
using System.Runtime.CompilerServices;
using System.Security.Cryptography;
using System.Text;

namespace Vantorel.Cryptography;

/// <summary>Encrypts UTF-8 text with AES in CBC mode and PKCS#7 padding. It does not detect tampering.</summary>
public static class AesHelper
{
    /// <param name="key">16, 24 or 32 bytes.</param>
    /// <param name="initialisationVector">16 bytes.</param>
    public static byte[] EncryptStringToBytes(string plainText, byte[] key, byte[] initialisationVector)
    {
        // The name is given here because the captured expression would read plainText.AsSpan(). A
        // null string gives an empty span, so null and empty both throw.
        RequireContent(plainText.AsSpan(), nameof(plainText));
        using var aes = CreateCipher(key, initialisationVector);
        // Padding adds 1 to 16 bytes, so 16 bytes of text become 32.
        return aes.EncryptCbc(Encoding.UTF8.GetBytes(plainText), aes.IV);
    }

    public static string DecryptStringFromBytes(byte[] encryptedBytes, byte[] key, byte[] initialisationVector)
    {
        RequireContent(encryptedBytes);
        using var aes = CreateCipher(key, initialisationVector);
        return Encoding.UTF8.GetString(aes.DecryptCbc(encryptedBytes, aes.IV));
    }

    public static Base64String EncryptStringToBase64(string plainText, byte[] key, byte[] initialisationVector) =>
        new(EncryptStringToBytes(plainText, key, initialisationVector));

    public static string DecryptStringFromBase64(Base64String base64String, byte[] key, byte[] initialisationVector) =>
        DecryptStringFromBytes(base64String.ToBytes(), key, initialisationVector);

    /// <summary>
    /// The caller owns the result and must dispose of it.
    /// </summary>
    private static Aes CreateCipher(byte[] key, byte[] initialisationVector)
    {
        RequireContent(key);
        RequireContent(initialisationVector);
        var aes = Aes.Create();
        (aes.Key, aes.IV) = (key, initialisationVector);
        return aes;
    }

    private static void RequireContent<T>(
        ReadOnlySpan<T> argument, [CallerArgumentExpression(nameof(argument))] string? name = null)
    {
        if (argument.IsEmpty)
            throw new ArgumentNullException(name);
    }
}
