/*
 * Makes and fills the OpenGL copies that UploadCache asks for. Its Use calls Create for a source
 * it does not hold, then Bind, then Upload if the source is new or its version has changed.
 * Sampling, swizzles and pixels all go to whichever texture is bound, so Create binds its new
 * texture before it sets anything.
 */
using System.Buffers;
using Silk.NET.OpenGL;
using Texture = Engine.Texture;

namespace Desktop;

/// <summary>Textures, with their alpha multiplied in so that filtering draws no fringe from transparent pixels.</summary>
internal sealed class TextureCache(GL gl) : UploadCache<Texture, uint>
{
    /// <summary>Sets how the bound texture is read.</summary>
    public static void SetSampling(GL gl, bool mipmapped, bool repeats)
    {
        Set(gl, GLEnum.TextureMinFilter, mipmapped ? GLEnum.LinearMipmapLinear : GLEnum.Linear);
        Set(gl, GLEnum.TextureWrapS, repeats ? GLEnum.Repeat : GLEnum.ClampToEdge);
        Set(gl, GLEnum.TextureWrapT, repeats ? GLEnum.Repeat : GLEnum.ClampToEdge);
    }

    protected override uint Create(Texture source)
    {
        var copy = gl.GenTexture();
        Bind(copy);
        SetSampling(gl, source.Mipmapped, source.Repeats);
        if (source.Format == TextureFormat.Alpha)
        {
            // The one stored channel is read as all four, so a shader gets (a, a, a, a), which is
            // white already multiplied by its alpha. Red reads itself by default.
            for (var channel = GLEnum.TextureSwizzleG; channel <= GLEnum.TextureSwizzleA; channel++)
                Set(gl, channel, GLEnum.Red);
        }

        return copy;
    }

    protected override void Bind(uint copy) => gl.BindTexture(TextureTarget.Texture2D, copy);

    protected override void Upload(Texture source, uint copy)
    {
        var pixels = source.Pixels;
        if (source.Format == TextureFormat.Alpha)
            Send(InternalFormat.R8, PixelFormat.Red, pixels);
        else
        {
            var multiplied = ArrayPool<byte>.Shared.Rent(pixels.Length);
            // i | 3 is the index of the same pixel's alpha, as 5 | 3 = 7. Adding 127 rounds to the
            // nearest: 50 at alpha 100 gives 5127 / 255 = 20, not 19.
            for (var i = 0; i < pixels.Length; i++)
                multiplied[i] = i % 4 == 3 ? pixels[i] : (byte)((pixels[i] * pixels[i | 3] + 127) / 255);
            // The rented array may be longer than the pixels, but OpenGL reads only width * height
            // * 4 bytes of it.
            Send(InternalFormat.Rgba8, PixelFormat.Rgba, multiplied);
            ArrayPool<byte>.Shared.Return(multiplied);
        }

        if (source.Mipmapped)
            gl.GenerateMipmap(TextureTarget.Texture2D);

        void Send(InternalFormat stored, PixelFormat given, ReadOnlySpan<byte> data) => gl.TexImage2D(
            TextureTarget.Texture2D, 0, stored, (uint)source.Width, (uint)source.Height, 0, given, PixelType.UnsignedByte, data);
    }

    protected override void Delete(uint copy) => gl.DeleteTexture(copy);

    private static void Set(GL gl, GLEnum parameter, GLEnum value) => gl.TexParameter(GLEnum.Texture2D, parameter, (int)value);
}
