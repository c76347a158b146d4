/*
 * Pairs the node's texture slot with the texture that the raw image has at setup, and writes the
 * value to the image at each refresh.
 */
namespace Vantorel.Ui;

/// <summary>Shows a node's texture on a raw image.</summary>
public sealed class UiRawImagePopulator : UiPopulator<UiDataStorageNodeRawImage>
{
    [Stored] private UiDataStorageNodeRawImage imageData = null!;
    [Stored] private RawImage rawImage = null!;

    private TextureValue texture = null!;

    protected override ref UiDataStorageNodeRawImage Data => ref imageData;

    public override void Refresh() => rawImage.Texture = texture.Value;

    protected override bool Setup()
    {
        if (!Resolve(ref rawImage!))
            return false;

        // Reads rawImage, so it has to follow Resolve.
        texture = new(imageData.texture, rawImage.Texture);
        return true;
    }
}
