namespace Vantorel.Ui;

/// <summary>Shows one of a node's sprites. Without any, the image keeps its own.</summary>
public abstract class UiImageSequencePopulatorBase : UiPopulator<UiDataStorageNodeImageSequence>
{
    [Stored] private UiDataStorageNodeImageSequence imageSequenceData = null!;
    [Stored] private Image? image;
    [Stored] private VantorelImage? vantorelImage;

    private ImageTarget target;
    private Sprite? ownSprite;
    private ColourValue colour = null!;
    private BooleanValue disabled = null!;

    protected sealed override ref UiDataStorageNodeImageSequence Data => ref imageSequenceData;

    public override void Refresh()
    {
        target.Sprite = Data.spriteArray.ValueOr(null) is [_, ..] sprites ? sprites[Frame(sprites.Length)] : ownSprite;
        (target.Graphic.Colour, target.Graphic.IsEnabled) = (colour.Value, !disabled.Value);
    }

    /// <summary>The index of the sprite to show, of at least one.</summary>
    protected abstract int Frame(int count);

    protected override bool Setup()
    {
        if (!Resolve(vantorelImage, image, out target))
            return false;

        ownSprite = target.Sprite;
        colour = new(imageSequenceData.colour, target.Graphic.Colour);
        disabled = new(imageSequenceData.disabled, !target.Graphic.IsEnabled);
        return true;
    }
}

/// <summary>Cycles through the sprites in real time, so that all images of one speed are in step.</summary>
public sealed class UiImageSequencePopulator : UiImageSequencePopulatorBase
{
    private const float DefaultSpeed = 24;

    // The second remainder lets a negative speed run backwards.
    protected override int Frame(int count) =>
        (int)((long)(FrameClock.RealTime * Data.speed.ValueOr(DefaultSpeed)) % count + count) % count;
}

/// <summary>Shows the sprite at the node's index, or the nearest that there is.</summary>
public sealed class UiManualImageSequencePopulator : UiImageSequencePopulatorBase
{
    protected override int Frame(int count) => Math.Clamp(Data.index.ValueOr(0), 0, count - 1);
}
