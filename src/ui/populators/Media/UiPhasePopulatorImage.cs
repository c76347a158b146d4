namespace Vantorel.Ui;

/// <summary>Picks an image's look by an object's place among its siblings, as for the alternating rows of a list.</summary>
public sealed class UiPhasePopulatorImage : UiPopulator
{
    [Stored] private RectTransform phaseTransform = null!;
    [Stored] private Image? image;
    [Stored] private VantorelImage? vantorelImage;
    [Stored] private State[] stateList = [];

    private ImageTarget target;
    private Sprite? defaultSprite;
    private Colour defaultColour;

    public override UiDataStorageNode? Node => null;

    public override void Register(UiDataStorageNode node)
    {
    }

    public override void Refresh()
    {
        var shown = stateList is [] ? null : stateList[phaseTransform.SiblingIndex % stateList.Length]?.imageData;
        (target.Sprite, target.Graphic.Colour) = shown is null
            ? (defaultSprite, defaultColour)
            : (shown.sprite.ValueOr(defaultSprite), shown.colour.ValueOr(defaultColour));
    }

    protected override bool Setup()
    {
        if (!Resolve(ref phaseTransform!) || !Resolve(vantorelImage, image, out target))
            return false;

        (defaultSprite, defaultColour) = (target.Sprite, target.Graphic.Colour);
        return true;
    }

    /// <summary>Without a node, the image shows as it is authored.</summary>
    private sealed class State
    {
        [Stored, Shorthand] public UiDataStorageNodeImage? imageData;
    }
}
