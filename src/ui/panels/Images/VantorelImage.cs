using System.Diagnostics.CodeAnalysis;

namespace Vantorel.Ui;

/// <summary>An image that is simple, sliced, tiled or filled, and whose sprite, colour and material can be overridden.</summary>
public partial class VantorelImage : Graphic, ILayoutElement, IRaycastFilter
{
    [Stored] private Sprite? m_Sprite;
    [Stored] private Sprite? m_OverrideSprite;
    [Stored] private bool useEmptySprite;
    [Stored] private Colour? m_OverrideColour;
    [Stored] private Material? m_OverrideMaterial;
    [Stored] private Type m_Type;
    [Stored] private bool m_PreserveAspect;
    [Stored] private bool m_FillCenter = true;
    [Stored] private FillMethod m_FillMethod = FillMethod.Radial360;
    [Stored] private float m_FillAmount = 1;
    [Stored] private bool m_FillClockwise = true;
    [Stored] private int m_FillOrigin;
    [Stored] private bool m_AutoPixelsPerUnit;
    [Stored] private float pixelScale = 1;
    [Stored] private float spritePixelScale = 1;
    [Stored] private float m_AlphaHitTestMinimumThreshold;

    public enum Type { Simple, Sliced, Tiled, Filled }

    public enum FillMethod { Horizontal, Vertical, Radial90, Radial180, Radial360 }

    public enum OriginHorizontal { Left, Right }

    public enum OriginVertical { Bottom, Top }

    public enum Origin90 { BottomLeft, TopLeft, TopRight, BottomRight }

    public enum Origin180 { Bottom, Left, Top, Right }

    public enum Origin360 { Bottom, Right, Top, Left }

    public Sprite? sprite
    {
        get => m_Sprite;
        set => ChangeAll(ref m_Sprite, value);
    }

    /// <summary>Like every override here, it reads as the value in effect.</summary>
    public Sprite? overrideSprite
    {
        get => activeSprite;
        set => ChangeAll(ref m_OverrideSprite, value);
    }

    /// <summary>While true, the plain rectangle is drawn whatever sprites there are.</summary>
    public bool overrideEmptySprite
    {
        get => useEmptySprite;
        set => ChangeAll(ref useEmptySprite, value);
    }

    public Colour? overrideColour
    {
        get => Colour;
        set => ChangeAll(ref m_OverrideColour, value);
    }

    public Material? overrideMaterial
    {
        get => Material;
        set => ChangeAll(ref m_OverrideMaterial, value);
    }

    public Sprite? activeSprite => useEmptySprite ? null : m_OverrideSprite ?? m_Sprite;

    public Colour activeColour => Colour;

    /// <summary>Multiplies the alpha of the colour, overridden or not.</summary>
    [Stored]
    public float alpha
    {
        get;
        set => ChangeVertices(ref field, value);
    } = 1;

    public Type type
    {
        get => m_Type;
        set => ChangeVertices(ref m_Type, value);
    }

    public bool preserveAspect
    {
        get => m_PreserveAspect;
        set => ChangeVertices(ref m_PreserveAspect, value);
    }

    public bool fillCenter
    {
        get => m_FillCenter;
        set => ChangeVertices(ref m_FillCenter, value);
    }

    /// <summary>A change resets the <see cref="fillOrigin"/>.</summary>
    public FillMethod fillMethod
    {
        get => m_FillMethod;
        set
        {
            if (value != m_FillMethod)
                m_FillOrigin = 0;
            ChangeVertices(ref m_FillMethod, value);
        }
    }

    public float fillAmount
    {
        get => m_FillAmount;
        set => ChangeVertices(ref m_FillAmount, Scalars.Clamp01(value));
    }

    public bool fillClockwise
    {
        get => m_FillClockwise;
        set => ChangeVertices(ref m_FillClockwise, value);
    }

    /// <summary>A value of the origin enumeration that goes with the <see cref="fillMethod"/>.</summary>
    public int fillOrigin
    {
        get => m_FillOrigin;
        set => ChangeVertices(ref m_FillOrigin, value);
    }

    /// <summary>A larger one makes the borders, the tiles and the native size larger.</summary>
    public float PixelScale => spritePixelScale > float.Epsilon ? spritePixelScale : 1;

    public bool hasBorder => activeSprite is { HasBorder: true };

    /// <summary>Sprite pixels for each canvas unit. Automatically, a sprite that is larger than the rectangle shrinks to fit.</summary>
    public float pixelsPerUnit
    {
        get
        {
            var reference = Canvas?.ReferencePixelsPerUnit ?? Canvas.DefaultPixelsPerUnit;
            if (!m_AutoPixelsPerUnit || activeSprite is not { } shown)
                return (activeSprite?.PixelsPerUnit ?? Canvas.DefaultPixelsPerUnit) / reference / PixelScale;

            return (shown.ExcessOver(RectTransform.Rect) ?? Canvas.DefaultPixelsPerUnit / reference) / PixelScale;
        }
    }

    /// <summary>Reads with the override and the <see cref="alpha"/> applied; a write leaves both in force.</summary>
    public override Colour Colour
    {
        get
        {
            var chosen = m_OverrideColour ?? base.Colour;
            return chosen with { A = chosen.A * alpha };
        }
    }

    [AllowNull]
    public override Material Material => m_OverrideMaterial ?? base.Material;

    public override Texture? MainTexture => activeSprite?.Texture ?? base.MainTexture;

    public float MinWidth => 0;

    public float PreferredWidth => PreferredSize.X;

    public float FlexibleWidth => -1;

    public float MinHeight => 0;

    public float PreferredHeight => PreferredSize.Y;

    public float FlexibleHeight => -1;

    public int LayoutPriority => 0;

    private bool UsesBorder => m_Type is Type.Sliced or Type.Tiled;

    private Vector2 PreferredSize =>
        activeSprite is { } shown ? (UsesBorder ? shown.Border.Total : shown.Size) / pixelsPerUnit : default;

    public override void SetNativeSize()
    {
        if (activeSprite is not { } shown)
            return;

        SetFixedSize(shown.Size / pixelsPerUnit);
        MarkAllDirty();
    }

    protected override void OnAfterLoad()
    {
        base.OnAfterLoad();
        if (m_FillOrigin < 0 || m_FillOrigin > (m_FillMethod is FillMethod.Horizontal or FillMethod.Vertical ? 1 : 3))
            m_FillOrigin = 0;
        m_FillAmount = Scalars.Clamp01(m_FillAmount);

        // Older content gives the inverse.
        if (!Scalars.Approximately(pixelScale, 1) && Scalars.Approximately(spritePixelScale, 1))
            (spritePixelScale, pixelScale) = (1 / pixelScale, 1);
    }
}
