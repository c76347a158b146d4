/*
 * Round-trips a painted gradient through PNG and JPEG, feeds the decoder cut-off data, and samples
 * a two-texel texture between its centres.
 */
namespace Engine.Tests;

public sealed class TextureTests
{
    private static Texture Ramps => Texture.Paint(32, 16, (x, y) => new Colour(x / 31f, y / 15f, 0.5f, 1 - x / 62f));

    [Fact]
    public void A_png_keeps_every_pixel_and_a_jpeg_the_picture()
    {
        Assert.Equal(Ramps.Pixels, Texture.Decode(Ramps.EncodePng())!.Pixels);

        var jpeg = Ramps.EncodeJpeg();
        Assert.Equal([0xff, 0xd8], jpeg[..2]);
        // JPEG has no alpha, so the expected pixel is made opaque before the four channels are
        // compared.
        var error = Texture.Decode(jpeg)![28, 2].ToVector() - (Ramps[28, 2] with { A = 1 }).ToVector();
        Assert.InRange(error.Length(), 0, 0.08f);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(12)]
    [InlineData(60)]
    public void A_truncated_file_is_no_picture(int length) => Assert.Null(Texture.Decode(Ramps.EncodePng()[..length]));

    [Theory]
    [InlineData(-1, 0)]
    [InlineData(0.25f, 0)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(1, 1)]
    public void Sampling_blends_between_pixel_centres(float u, float alpha)
    {
        // The texel centres lie at u 0.25 and 0.75. Halfway, at 0.5, gives 0.5, and beyond the
        // centres the edge texel holds, even at -1.
        var texture = new Texture(2, 1, TextureFormat.Alpha);
        texture.Edit()[1] = 255;

        Assert.Equal(alpha, texture.Sample(new Vector2(u, 0.5f)).A);
    }
}
