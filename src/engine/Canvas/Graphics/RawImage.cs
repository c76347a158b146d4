/*
 * Stretches one quad with the chosen part of the texture over the whole rectangle, whatever its
 * proportions, and falls back on the base class's texture while none is set.
 */
namespace Engine;

/// <summary>Draws a texture, or a part of one, over its rectangle.</summary>
public class RawImage : Graphic
{
    [Stored] private Texture? texture;
    [Stored] private Rect uv = Quads.WholeUv;

    public Texture? Texture
    {
        get => texture;
        set => ChangeAll(ref texture, value);
    }

    public Rect Uv
    {
        get => uv;
        set => ChangeVertices(ref uv, value);
    }

    public override Texture? MainTexture => texture ?? base.MainTexture;

    protected override void PopulateMesh(Geometry<UiVertex> mesh) => mesh.AddRect(RectTransform.Rect, uv, Colour);
}
