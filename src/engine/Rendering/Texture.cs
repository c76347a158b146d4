using System.Runtime.InteropServices;
using StbImageSharp;
using StbImageWriteSharp;

namespace Engine;

/// <summary>What a texture holds for each pixel. The value is the number of bytes.</summary>
public enum TextureFormat { Alpha = 1, Rgba = 4 }

/// <summary>A picture in memory, bottom row first and with straight alpha. UV (0, 0) is its bottom left corner.</summary>
/// <remarks>The renderer keeps a copy while the texture is in use, so there is nothing to release.</remarks>
public class Texture : DataAsset
{
    private const int LargestSide = 8192;

    private const int JpegQuality = 75;

    private byte[] pixels = [];

    /// <summary>A transparent texture. One of <see cref="TextureFormat.Alpha"/> draws as white.</summary>
    public Texture(int width, int height, TextureFormat format = TextureFormat.Rgba)
    {
        Format = format;
        Resize(width, height);
    }

    public int Width { get; private set; }

    public int Height { get; private set; }

    public Vector2 Size => new(Width, Height);

    public TextureFormat Format { get; }

    /// <summary>Whether UVs outside 0..1 tile the picture instead of stretching its edge.</summary>
    public bool Repeats { get; init; }

    /// <summary>Whether the picture stays smooth at under half its size. It costs time on every change.</summary>
    public bool Mipmapped { get; init; }

    /// <summary>
    /// Above 0, the alpha is a distance field that graphics draw with a crisp edge where it is 0.5. This is the number of
    /// pixels over which it would rise from 0 to 1.
    /// </summary>
    public float DistanceRange { get; init; }

    /// <summary>Differs from its last reading whenever the pixels may have changed.</summary>
    public int Version { get; private set; }

    public ReadOnlySpan<byte> Pixels => pixels;

    /// <summary>The colour of a pixel; a place outside the texture reads the nearest one.</summary>
    public Colour this[int x, int y]
    {
        get
        {
            var at = Math.Clamp(y, 0, Height - 1) * Width + Math.Clamp(x, 0, Width - 1);
            return Format == TextureFormat.Alpha
                ? new Colour(1, 1, 1, pixels[at] / 255f)
                : Colour.Unpack(MemoryMarshal.Cast<byte, uint>(Pixels)[at]);
        }
    }

    /// <summary>A texture whose every pixel comes from a function of its x and y.</summary>
    public static Texture Paint(int width, int height, Func<int, int, Colour> colourAt, bool repeats = false, bool mipmapped = true)
    {
        var texture = new Texture(width, height) { Repeats = repeats, Mipmapped = mipmapped };
        var packed = MemoryMarshal.Cast<byte, uint>(texture.Edit());
        for (var i = 0; i < packed.Length; i++)
            packed[i] = colourAt(i % width, i / width).Pack();
        return texture;
    }

    /// <summary>Reads a PNG or JPEG file; null when the data is not a picture, or one too large to draw.</summary>
    public static Texture? Decode(byte[] file)
    {
        try
        {
            // A small file can declare an enormous picture.
            if (ImageInfo.FromStream(new MemoryStream(file)) is not { Width: <= LargestSide, Height: <= LargestSide })
                return null;

            var image = ImageResult.FromMemory(file, StbImageSharp.ColorComponents.RedGreenBlueAlpha);
            var texture = new Texture(image.Width, image.Height) { Mipmapped = true };
            texture.CopyFlipped(image.Data, texture.Edit());
            return texture;
        }
        catch (Exception exception) when (exception is InvalidOperationException or ArgumentException or OverflowException)
        {
            return null;
        }
    }

    /// <summary>The pixels, to write before the next frame is drawn. Ask again for every later change.</summary>
    public Span<byte> Edit()
    {
        Version++;
        return pixels;
    }

    /// <summary>Changes the size and makes every pixel transparent.</summary>
    public void Resize(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        pixels = new byte[checked(width * height * (int)Format)];
        (Width, Height) = (width, height);
        Version++;
    }

    /// <summary>The colour at a UV, blended from the four nearest pixels.</summary>
    public Colour Sample(Vector2 uv)
    {
        var place = uv * Size - new Vector2(0.5f);
        var (x, y) = ((int)MathF.Floor(place.X), (int)MathF.Floor(place.Y));
        return Colour.Lerp(Row(y), Row(y + 1), place.Y - y);

        Colour Row(int row) => Colour.Lerp(this[x, row], this[x + 1, row], place.X - x);
    }

    public byte[] EncodePng() => Encode((data, layout, file) => new ImageWriter().WritePng(data, Width, Height, layout, file));

    public byte[] EncodeJpeg() =>
        Encode((data, layout, file) => new ImageWriter().WriteJpg(data, Width, Height, layout, file, JpegQuality));

    private byte[] Encode(Action<byte[], StbImageWriteSharp.ColorComponents, Stream> write)
    {
        var topFirst = new byte[pixels.Length];
        CopyFlipped(pixels, topFirst);
        using var file = new MemoryStream();
        write(topFirst, (StbImageWriteSharp.ColorComponents)Format, file);
        return file.ToArray();
    }

    private void CopyFlipped(ReadOnlySpan<byte> from, Span<byte> to)
    {
        var stride = Width * (int)Format;
        for (var row = 0; row < Height; row++)
            from.Slice(row * stride, stride).CopyTo(to[((Height - 1 - row) * stride)..]);
    }
}
