/*
 * Holds a colour as four floats and does its arithmetic by way of Vector4, so every operator
 * treats alpha like the other channels. Results may leave 0 to 1; only Pack clamps them. TryParse
 * and Unpack both divide bytes by 255, but read opposite byte orders.
 */
using System.Globalization;

namespace Engine;

/// <summary>A display colour with straight alpha, each channel nominally from 0 to 1.</summary>
public readonly record struct Colour(float R, float G, float B, float A = 1)
{
    public static Colour White => new(1, 1, 1);
    public static Colour Black => new(0, 0, 0);
    /// <summary>
    /// The default value skips the constructor, so alpha is 0 here, not 1.
    /// </summary>
    public static Colour Clear => default;

    public static Colour operator *(Colour left, Colour right) => FromVector(left.ToVector() * right.ToVector());

    /// <summary>
    /// Alpha is scaled too: halving opaque white also makes it half transparent.
    /// </summary>
    public static Colour operator *(Colour colour, float factor) => FromVector(colour.ToVector() * factor);

    public static Colour FromVector(Vector4 channels) => new(channels.X, channels.Y, channels.Z, channels.W);

    /// <summary>Interpolates with <paramref name="t"/> clamped to 0..1.</summary>
    public static Colour Lerp(Colour from, Colour to, float t) =>
        FromVector(Vector4.Lerp(from.ToVector(), to.ToVector(), Scalars.Clamp01(t)));

    /// <summary>Reads "#rrggbb" or "#rrggbbaa".</summary>
    public static bool TryParse(ReadOnlySpan<char> text, out Colour colour)
    {
        colour = default;
        if (text is not ['#', .. { Length: 6 or 8 } digits]
            || !uint.TryParse(digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var rgba))
            return false;

        // Six digits gain an opaque alpha as the lowest byte: ff8000 becomes ff8000ff.
        if (digits.Length == 6)
            rgba = rgba << 8 | 0xff;
        colour = FromVector(new Vector4(rgba >> 24, rgba >> 16 & 0xff, rgba >> 8 & 0xff, rgba & 0xff) / 255);
        return true;
    }

    /// <summary>The inverse of <see cref="Pack"/>.</summary>
    public static Colour Unpack(uint packed) =>
        FromVector(new Vector4(packed & 0xff, packed >> 8 & 0xff, packed >> 16 & 0xff, packed >> 24) / 255);

    public Vector4 ToVector() => new(R, G, B, A);

    /// <summary>A byte for each channel, with red lowest.</summary>
    public uint Pack()
    {
        // Clamping keeps each channel within its byte; adding a half makes the truncating casts
        // round, so 0.5 gives 128 and 1 gives 255.
        var bytes = Vector4.Clamp(ToVector(), Vector4.Zero, Vector4.One) * 255 + new Vector4(0.5f);
        return (uint)bytes.X | (uint)bytes.Y << 8 | (uint)bytes.Z << 16 | (uint)bytes.W << 24;
    }
}
