/*
 * Setup takes the image's sprite and colour as defaults and builds two values for each state from
 * its image node. Refresh then writes the matched state's pair, or the defaults when no state name
 * matches, on each call without checking for a change.
 */
namespace Vantorel.Ui;

/// <summary>Shows the sprite and colour of the state's image node, or the image's own.</summary>
public sealed class UiSelectorPopulatorImage : UiSelectorPopulator<UiSelectorPopulatorImage.State>
{
    [Stored] private Image? image;
    [Stored] private VantorelImage? vantorelImage;

    private ImageTarget target;
    private Sprite? defaultSprite;
    private Colour defaultColour;

    public override void Refresh() => (target.Sprite, target.Graphic.Colour) =
        MatchedState is { } entry ? (entry.spriteValue.Value, entry.colourValue.Value) : (defaultSprite, defaultColour);

    protected override bool Setup()
    {
        if (!Resolve(vantorelImage, image, out target))
            return false;

        (defaultSprite, defaultColour) = (target.Sprite, target.Graphic.Colour);
        foreach (var entry in stateList)
        {
            // A state without an image node passes null here beside the image's own look, so
            // Refresh still finds both value objects.
            entry.spriteValue = new(entry.imageData?.sprite, defaultSprite);
            entry.colourValue = new(entry.imageData?.colour, defaultColour);
        }

        return true;
    }

    /// <summary>The image node of a state.</summary>
    public sealed class State : BaseState
    {
        [Stored] public UiDataStorageNodeImage? imageData;

        internal SpriteValue spriteValue = null!;
        internal ColourValue colourValue = null!;
    }
}
