namespace Vantorel.Ui;

/// <summary>An image of either kind, the engine's or the framework's, as populators read and write it.</summary>
public readonly struct ImageTarget
{
    private ImageTarget(Graphic graphic) => Graphic = graphic;

    /// <summary>For what every graphic has: colour, material and the enabled switch.</summary>
    public Graphic Graphic { get; }

    /// <summary>The image's own sprite, not an override.</summary>
    public Sprite? Sprite
    {
        get => Graphic is Image image ? image.Sprite : ((VantorelImage)Graphic).sprite;
        set
        {
            (Graphic as Image)?.Sprite = value;
            (Graphic as VantorelImage)?.sprite = value;
        }
    }

    public float FillAmount
    {
        get => Graphic is Image image ? image.FillAmount : ((VantorelImage)Graphic).fillAmount;
        set
        {
            (Graphic as Image)?.FillAmount = value;
            (Graphic as VantorelImage)?.fillAmount = value;
        }
    }

    /// <summary>False when the graphic is absent, destroyed or no image.</summary>
    public static bool TryCreate(Graphic? graphic, out ImageTarget target)
    {
        target = graphic is { IsAlive: true } and (Image or VantorelImage) ? new ImageTarget(graphic) : default;
        return target.Graphic is not null;
    }
}
