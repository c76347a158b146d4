namespace Vantorel;

/// <summary>A text that holds base64. It is not checked until it is decoded.</summary>
public readonly record struct Base64String(string text)
{
    public Base64String(byte[] bytes) : this(Convert.ToBase64String(bytes)) { }

    public static Base64String FromString(string text) => new(text);

    public static Base64String FromBytes(byte[] bytes) => new(bytes);

    public byte[] ToBytes() => Convert.FromBase64String(text);

    public override string ToString() => text;
}
