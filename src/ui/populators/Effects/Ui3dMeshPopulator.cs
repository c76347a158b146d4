/*
 * Setup pairs each colour slot of the node with the colour that the material has under the same
 * name, and each refresh writes all the pairs to the material.
 */
namespace Vantorel.Ui;

/// <summary>Sets colours of a mesh's material, by name and for this mesh alone.</summary>
public sealed class Ui3dMeshPopulator : UiPopulator<UiDataStorageNodeMesh>
{
    [Stored] private UiDataStorageNodeMesh meshData = null!;
    [Stored] private MeshRenderer meshRenderer = null!;

    private readonly Dictionary<string, ColourValue> shaderColourValueMap = [];

    protected override ref UiDataStorageNodeMesh Data => ref meshData;

    public override void Refresh()
    {
        foreach (var (name, colour) in shaderColourValueMap)
            meshRenderer.OwnMaterial.SetColour(name, colour.Value);
    }

    protected override bool Setup()
    {
        if (!Resolve(ref meshRenderer!))
            return false;

        // The names are read only here, so an entry that joins the node's map later is not shown.
        foreach (var (name, slot) in meshData.ShaderColourMap)
            shaderColourValueMap[name] = new(slot, meshRenderer.OwnMaterial.GetColour(name));
        return true;
    }
}
