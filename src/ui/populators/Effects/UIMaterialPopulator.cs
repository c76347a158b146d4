/*
 * Setup swaps the graphic's material for a clone, each refresh writes the node's assigned colours
 * and floats to that clone by shader name, and Shutdown destroys it.
 */
namespace Vantorel.Ui;

/// <summary>Gives a graphic a material of its own, and sets the properties of it that the node has values for.</summary>
public sealed class UIMaterialPopulator : UiPopulator<UiDataStorageNodeMaterial>
{
    [Stored] private UiDataStorageNodeMaterial graphicsData = null!;
    [Stored] private Graphic graphics = null!;

    private Material material = null!;

    protected override ref UiDataStorageNodeMaterial Data => ref graphicsData;

    public override void Refresh()
    {
        foreach (var slot in graphicsData.colourShaderValue)
        {
            // A skipped property keeps what the material last held, even a value written before
            // its slot was unset.
            if (slot.Assigned)
                material.SetColour(slot.ShaderName, slot.Value);
        }

        foreach (var slot in graphicsData.floatShaderValue)
        {
            if (slot.Assigned)
                material.SetFloat(slot.ShaderName, slot.Value);
        }
    }

    protected override bool Setup()
    {
        if (!Resolve(ref graphics!))
            return false;

        // Cloning comes before the first write, which would otherwise change a material that other
        // graphics may share.
        graphics.Material = material = DataAsset.Instantiate(graphics.Material);
        return true;
    }

    protected override void Shutdown() => material.Destroy();
}
