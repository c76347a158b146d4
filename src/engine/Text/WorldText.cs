/*
 * Keeps a string's letters as a mesh and submits it with the transform's current matrix, so moving
 * the object needs no new layout. Setters only store values. Draw compares them with the last
 * build and lays out again on a difference.
 */
using System.Diagnostics.CodeAnalysis;

namespace Engine;

/// <summary>A text in the world, in its transform's x-y plane, read along the forward axis.</summary>
public sealed class WorldText : WorldRenderer
{
    [Stored] private string text = "";
    [Stored] private Font font = Font.Default;
    [Stored] private TextStyles style;
    [Stored] private bool richText;
    [Stored] private TextOutline outline;
    [Stored] private TextShadow shadow;

    // In local units, about the transform's origin.
    [Stored] private float fontSize = 1;
    [Stored] private TextAnchor alignment = TextAnchor.Centre;

    private readonly TextLayout layout = new();
    private readonly Geometry<UiVertex> mesh = new();
    /// <summary>
    /// Null until the first draw, so even an empty text is built once.
    /// </summary>
    private (string Text, Colour Colour)? built;
    private Texture? atlas;

    [AllowNull]
    public string Text
    {
        get => text;
        set => text = value ?? "";
    }

    [Stored] public Colour Colour { get; set; } = Colour.White;

    protected override void Draw(DrawList list)
    {
        if (built != (text, Colour))
        {
            built = (text, Colour);
            mesh.Clear();
            layout.SetText(text, new TextFormat(font, style, richText));
            // The default rectangle has no size and lies at the origin, so alignment places the
            // text about that point.
            layout.Arrange(fontSize, default, alignment.Fraction, wraps: false);
            atlas = layout.Draw(mesh, new TextPaint(Colour, outline, shadow));
        }

        if (!mesh.Indices.IsEmpty)
            Submit(list, new DrawItem(mesh, Material.DefaultText, Transform.LocalToWorld) { Texture = atlas });
    }
}
