/*
 * Paints evenly spaced colours into a texture, which Sprite requests through Paint the first time
 * its Texture is read. A straight gradient needs only a strip one texel thick, while Outwards
 * fills a square by distance from its centre. Along turns a texel index into a fraction from 0 to
 * 1, and ColourAt turns that into a blend.
 */
namespace Engine;

/// <summary>The way that a gradient runs from its first colour to its last.</summary>
public enum GradientDirection { Down, Right, Outwards }

/// <summary>Evenly spaced colours that blend into each other.</summary>
public sealed class GradientSprite : Sprite, IContentCheck
{
    private const int Texels = 128;

    [Stored] public Colour[] Colours { get; init; } = [Colour.White, Colour.White with { A = 0 }];

    [Stored] public GradientDirection Direction { get; init; }

    public override Vector2 Size => new(Texels);

    string? IContentCheck.FindProblem() => Colours.Length < 2 ? "a gradient needs at least two colours" : null;

    protected override Texture Paint() => Direction switch
    {
        GradientDirection.Down => Texture.Paint(1, Texels, (_, y) => ColourAt(1 - Along(y))),
        GradientDirection.Right => Texture.Paint(Texels, 1, (x, _) => ColourAt(Along(x))),
        _ => Texture.Paint(Texels, Texels, (x, y) => ColourAt(new Vector2(2 * Along(x) - 1, 2 * Along(y) - 1).Length())),
    };

    private static float Along(int texel) => texel / (Texels - 1f);

    private Colour ColourAt(float t)
    {
        // With three colours, t = 0.75 gives place 1.5, so index 1 and an even blend of the second
        // and third.
        var place = t * (Colours.Length - 1);
        // At t = 1 place is the last index; the cap keeps index + 1 inside the array.
        var index = Math.Min((int)place, Colours.Length - 2);
        return Colour.Lerp(Colours[index], Colours[index + 1], place - index);
    }
}
