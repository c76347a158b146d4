/*
 * Setup keeps the image's colour as the default and pairs it with the stored colour of each state,
 * and Refresh writes the matched state's value or that default on every call.
 */
namespace Vantorel.Ui;

/// <summary>Gives an image the colour of the state, or its own.</summary>
public sealed class UiSelectorPopulatorImageColour : UiSelectorPopulator<UiSelectorPopulatorImageColour.State>
{
    [Stored] private Image? image;
    [Stored] private VantorelImage? vantorelImage;

    private ImageTarget target;
    private Colour defaultColour;

    public override void Refresh() => target.Graphic.Colour = MatchedState?.colourValue.Value ?? defaultColour;

    protected override bool Setup()
    {
        if (!Resolve(image, vantorelImage, out target))
            return false;

        // Has to be read before Refresh first writes the colour, which could replace it with that
        // of a state.
        defaultColour = target.Graphic.Colour;
        foreach (var entry in stateList)
            entry.colourValue = new(entry.colourData, defaultColour);
        return true;
    }

    /// <summary>The colour of a state.</summary>
    public sealed class State : BaseState
    {
        [Stored] public readonly UiDataStorageNode.ColourValue colourData = new();

        internal ColourValue colourValue = null!;
    }
}
