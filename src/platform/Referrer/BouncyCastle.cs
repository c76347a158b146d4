using System.Text;
using Org.BouncyCastle.Crypto.Engines;
using Org.BouncyCastle.Crypto.Modes;
using Org.BouncyCastle.Crypto.Parameters;
using Org.BouncyCastle.Security;

namespace Vantorel;

/// <summary>Encrypts and decrypts <see cref="Message"/> in place with AES-GCM. Sizes are in bits.</summary>
/// <remarks>An encrypted message is the non-secret payload, the nonce, the ciphertext and the tag.</remarks>
public sealed class BouncyCastle(
    int keyBitSize = BouncyCastle.DefaultKeyBitSize,
    int macBitSize = BouncyCastle.DefaultMacBitSize,
    int nonceBitSize = BouncyCastle.DefaultNonceBitSize)
{
    public const int DefaultKeyBitSize = 256;
    public const int DefaultMacBitSize = 128;
    public const int DefaultNonceBitSize = 128;

    private byte[] key = [];

    public int KeySize => keyBitSize;

    public int MacSize => macBitSize;

    public int NonceSize => nonceBitSize;

    public SecureRandom Random { get; } = new();

    public byte[] Key
    {
        get => key;
        set => key = value switch
        {
            null => throw new ArgumentException("Key cannot be null", nameof(value)),
            _ when value.Length != KeySize / 8 =>
                throw new ArgumentException($"Key needs to be {{{KeySize}}} bits: Length: {value.Length * 8}", nameof(value)),
            _ => value,
        };
    }

    public byte[] Message { get; set; } = [];

    /// <summary>A nonce that travels apart from the message. Without one, each encryption draws its own.</summary>
    public byte[]? Nonce { get; set; }

    /// <summary>How many bytes at the start of a message to decrypt are authenticated but not secret.</summary>
    public int NonSecretPayloadLength { get; set; }

    public string HexKey { get => EncodeHex(Key); set => Key = DecodeHex(value); }

    public string Base64Key { get => Convert.ToBase64String(Key); set => Key = Convert.FromBase64String(value); }

    public string HexMessage { get => EncodeHex(Message); set => Message = DecodeHex(value); }

    public string Base64Message { get => Convert.ToBase64String(Message); set => Message = Convert.FromBase64String(value); }

    public string TextMessage { get => Encoding.UTF8.GetString(Message); set => Message = Encoding.UTF8.GetBytes(value); }

    public string HexNonce { get => EncodeHex(Nonce ?? []); set => Nonce = DecodeHex(value); }

    public string Base64Nonce { get => Convert.ToBase64String(Nonce ?? []); set => Nonce = Convert.FromBase64String(value); }

    public static string EncodeHex(byte[] bytes) => Convert.ToHexStringLower(bytes);

    public static byte[] DecodeHex(string text)
    {
        if (text.Length % 2 != 0)
            throw new FormatException("Hex string cannot have an odd number of digits");

        foreach (var digit in text)
            CheckHexDigit(digit);
        return Convert.FromHexString(text);
    }

    public void SetRandomKey() => Key = SecureRandom.GetNextBytes(Random, KeySize / 8);

    public void Check()
    {
        if (key is [])
            throw new InvalidOperationException("No key set");
        if (Message is null or [])
            throw new InvalidOperationException("No message set");
    }

    public void Encrypt(byte[]? nonSecretPayload = null)
    {
        Check();
        nonSecretPayload ??= [];

        // A drawn nonce is not kept: using it twice under one key would break the cipher.
        var nonce = Nonce ?? SecureRandom.GetNextBytes(Random, NonceSize / 8);
        Message = [.. nonSecretPayload, .. nonce, .. Transform(encrypting: true, nonce, nonSecretPayload, Message)];
    }

    /// <summary>Throws, and leaves the message as it is, when it is not authentic.</summary>
    public void Decrypt()
    {
        Check();
        var cipherStart = NonSecretPayloadLength + (Nonce is null ? NonceSize / 8 : 0);
        var nonce = Nonce ?? Message[NonSecretPayloadLength..cipherStart];
        Message = Transform(encrypting: false, nonce, Message[..NonSecretPayloadLength], Message[cipherStart..]);
    }

    private static void CheckHexDigit(char hexCharacter)
    {
        if (!char.IsAsciiHexDigit(hexCharacter))
            throw new ArgumentException($"Invalid hex character '{hexCharacter}'", nameof(hexCharacter));
    }

    private byte[] Transform(bool encrypting, byte[] nonce, byte[] associatedData, byte[] input)
    {
        var cipher = new GcmBlockCipher(new AesEngine());
        cipher.Init(encrypting, new AeadParameters(new KeyParameter(key), MacSize, nonce, associatedData));
        var output = new byte[cipher.GetOutputSize(input.Length)];
        cipher.DoFinal(output, cipher.ProcessBytes(input, 0, input.Length, output, 0));
        return output;
    }
}
