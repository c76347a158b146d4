using System.Diagnostics.CodeAnalysis;

namespace Engine;

/// <summary>What the two kinds of text on a canvas have in common, which is nearly everything.</summary>
public abstract class TextGraphic : Graphic, ILayoutElement
{
    [Stored] private string text = "";
    [Stored] private Font? font;
    [Stored] private float fontSize = 48;
    [Stored] private bool autoSize;
    [Stored] private float minFontSize = 10;
    [Stored] private float maxFontSize;
    [Stored] private TextAnchor alignment = TextAnchor.Centre;
    [Stored] private bool wraps = true;
    [Stored] private TextOverflow overflow;
    [Stored] private Insets margin;
    [Stored] private bool richText;
    [Stored] private float letterSpacing;
    [Stored] private float lineSpacing = 1;
    [Stored] private string icons = "";
    [Stored] private TextOutline outline;
    [Stored] private TextShadow shadow;

    private readonly TextLayout layout = new();
    private Texture? atlas;

    private protected TextGraphic()
    {
    }

    [AllowNull]
    public virtual string Text
    {
        get => text;
        set => ChangeAll(ref text, value ?? "");
    }

    [AllowNull]
    public Font Font
    {
        get => font ?? Font.Default;
        set => ChangeAll(ref font, value);
    }

    /// <summary>The height of an em, in canvas units.</summary>
    public float FontSize
    {
        get => fontSize;
        set => ChangeAll(ref fontSize, value);
    }

    /// <summary>Whether the text takes the largest size, from the minimum to the maximum, that fits its rectangle.</summary>
    public bool AutoSize
    {
        get => autoSize;
        set => ChangeAll(ref autoSize, value);
    }

    public float MinFontSize
    {
        get => minFontSize;
        set => ChangeAll(ref minFontSize, value);
    }

    /// <summary>Reads as the font size while none is set.</summary>
    public float MaxFontSize
    {
        get => maxFontSize > 0 ? maxFontSize : fontSize;
        set => ChangeAll(ref maxFontSize, value);
    }

    public TextAnchor Alignment
    {
        get => alignment;
        set => ChangeVertices(ref alignment, value);
    }

    public bool Wraps
    {
        get => wraps;
        set => ChangeAll(ref wraps, value);
    }

    public TextOverflow Overflow
    {
        get => overflow;
        set => ChangeVertices(ref overflow, value);
    }

    public Insets Margin
    {
        get => margin;
        set => ChangeAll(ref margin, value);
    }

    /// <summary>Whether <see cref="RichText"/> tags are obeyed. Off by default, so that a name cannot bring any.</summary>
    public bool IsRich
    {
        get => richText;
        set => ChangeAll(ref richText, value);
    }

    public TextOutline Outline
    {
        get => outline;
        set => ChangeVertices(ref outline, value);
    }

    public TextShadow Shadow
    {
        get => shadow;
        set => ChangeVertices(ref shadow, value);
    }

    /// <summary>The size that the text is really drawn at.</summary>
    public virtual float FittedFontSize =>
        autoSize ? Shape().LargestSizeThatFits(minFontSize, MaxFontSize, Box.Size, wraps) : fontSize;

    /// <summary>The rectangle inside the margin.</summary>
    public Rect Box => margin.Shrink(RectTransform.Rect);

    public override Material DefaultMaterial => Material.DefaultText;

    public override Texture? MainTexture => atlas;

    public float PreferredWidth => PreferredSize(float.PositiveInfinity).X;

    public float PreferredHeight => PreferredSize(RectTransform.Rect.Width).Y;

    public int LayoutPriority => 0;

    float ILayoutElement.MinWidth => 0;

    float ILayoutElement.MinHeight => 0;

    float ILayoutElement.FlexibleWidth => -1;

    float ILayoutElement.FlexibleHeight => -1;

    protected TextFormat Format => new(Font, Styles, richText, letterSpacing, lineSpacing, icons);

    private protected abstract TextStyles Styles { get; }

    /// <summary>The room that the text and its margin want in a rectangle of some width.</summary>
    public virtual Vector2 PreferredSize(float width) => SizeIn(Font, autoSize ? MaxFontSize : fontSize, width);

    public virtual void Measure(LayoutAxis axis)
    {
    }

    /// <summary>Lays the text out in its rectangle as it is now. The result holds until the text is next measured.</summary>
    public TextLayout Arrange()
    {
        Shape().Arrange(FittedFontSize, Box, alignment.Fraction, wraps, overflow);
        return layout;
    }

    /// <summary>What <see cref="PreferredSize"/> would be in another font and size.</summary>
    protected Vector2 SizeIn(Font otherFont, float size, float width)
    {
        layout.SetText(text, Format with { Font = otherFont });
        return layout.Measure(size, wraps ? width - margin.Total.X : float.PositiveInfinity) + margin.Total;
    }

    protected override void PopulateMesh(Geometry<UiVertex> mesh)
    {
        atlas = Arrange().Draw(mesh, new TextPaint(Colour, outline, shadow), CountRevealed(layout));
        UpdateMaterial();
    }

    private protected virtual int CountRevealed(TextLayout arranged) => int.MaxValue;

    private protected TextLayout Shape()
    {
        layout.SetText(text, Format);
        return layout;
    }
}
