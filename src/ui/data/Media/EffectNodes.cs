namespace Vantorel.Ui;

/// <summary>The colour of a particle effect.</summary>
public sealed class UiDataStorageNodeParticles : UiDataStorageNode
{
    [Stored] public readonly ColourValue colour = new();
}

/// <summary>The colour of an outline.</summary>
public sealed class UiDataStorageNodeOutline : UiDataStorageNode
{
    [Stored] public readonly ColourValue colour = new();
}

/// <summary>Properties of a material.</summary>
public sealed class UiDataStorageNodeMaterial : UiDataStorageNode
{
    [Stored] public List<ColourShaderValue> colourShaderValue = [];
    [Stored] public List<FloatShaderValue> floatShaderValue = [];

    public static T? FindShader<T>(IEnumerable<T> list, string shaderName) where T : class, IShaderName =>
        list.FirstOrDefault(slot => slot.ShaderName == shaderName);
}

/// <summary>The colours of a mesh's materials.</summary>
public sealed class UiDataStorageNodeMesh : UiDataStorageNode
{
    [Stored] public List<ShaderColour> shaderColourList = [];

    private Dictionary<string, ColourValue>? cachedShaderColourMap;

    /// <summary>The slots by the name of their property, as the list was when this was first read.</summary>
    public Dictionary<string, ColourValue> ShaderColourMap =>
        cachedShaderColourMap ??= shaderColourList.ToDictionary(entry => entry.id, entry => entry.colour);

    /// <summary>A colour property and its value.</summary>
    public sealed class ShaderColour
    {
        [Stored] public string id = "";
        [Stored] public readonly ColourValue colour = new();
    }
}
