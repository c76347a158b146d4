/*
 * Polls one colour: Setup keeps the outline's own as the default, and Refresh writes the node's,
 * or that default while the slot has no value.
 */
namespace Vantorel.Ui;

/// <summary>Colours an outline.</summary>
public sealed class UiOutlinePopulator : UiPopulator<UiDataStorageNodeOutline>
{
    [Stored] private UiDataStorageNodeOutline outlineData = null!;
    [Stored] private Outline outline = null!;

    private ColourValue colorValue = null!;

    protected override ref UiDataStorageNodeOutline Data => ref outlineData;

    public override void Refresh() => outline.Colour = colorValue.Value;

    protected override bool Setup()
    {
        if (!Resolve(ref outline!))
            return false;

        // Read before the first refresh overwrites it.
        colorValue = new(outlineData.colour, outline.Colour);
        return true;
    }
}
