/*
 * Carries sprite, fill amount, colour, material and enabled state from a node to whichever of the
 * two image kinds Resolve puts into target. Setup pairs each of the node's slots with what the
 * image shows at that moment, and Refresh writes the five values together. The values are null
 * until Setup succeeds, so Refresh depends on it.
 */
namespace Vantorel.Ui;

/// <summary>Shows an image node on an image of either kind.</summary>
public sealed class UiImagePopulator : UiPopulator<UiDataStorageNodeImage>
{
    [Stored] private UiDataStorageNodeImage imageData = null!;
    [Stored] private Image? image;
    [Stored] private VantorelImage? vantorelImage;

    private ImageTarget target;
    private SpriteValue sprite = null!;
    private ColourValue colour = null!;
    private BooleanValue disabled = null!;
    private MaterialValue material = null!;
    private FloatValue fillAmount = null!;

    protected override ref UiDataStorageNodeImage Data => ref imageData;

    protected override bool useObservers => true;

    public override void Refresh()
    {
        var graphic = target.Graphic;
        (target.Sprite, target.FillAmount) = (sprite.Value, fillAmount.Value);
        (graphic.Colour, graphic.Material, graphic.IsEnabled) = (colour.Value, material.Value, !disabled.Value);
    }

    protected override bool Setup()
    {
        if (!Resolve(vantorelImage, image, out target))
            return false;

        sprite = new(imageData.sprite, target.Sprite);
        colour = new(imageData.colour, target.Graphic.Colour);
        // The node speaks of disabled and the graphic of enabled, so the default is negated here
        // and the value again in Refresh.
        disabled = new(imageData.disabled, !target.Graphic.IsEnabled);
        material = new(imageData.material, target.Graphic.Material);
        fillAmount = new(imageData.fillAmount, target.FillAmount);
        return true;
    }

    protected override void RegisterObservers() => RegisterForObservation(sprite, colour, disabled, material, fillAmount);
}
