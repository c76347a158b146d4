using System.Runtime.InteropServices;

namespace Engine;

/// <summary>How to colour. The first two draw <see cref="MeshVertex"/>es, the others <see cref="UiVertex"/>es.</summary>
public enum Shader { Lit, Unlit, Ui, UiGreyscale, UiGradient, Text }

/// <summary>A shader and its settings. Copy one with <see cref="DataAsset.Instantiate{T}"/>.</summary>
/// <remarks>The settings also go by the names given with them. Other names are kept, and read as zero until set.</remarks>
public sealed class Material : DataAsset
{
    [Stored] public Shader Shader;

    /// <summary>"_Color": multiplies the vertices' colour and the texture. A gradient has it at the top or the left.</summary>
    [Stored] public Colour Colour = Colour.White;

    /// <summary>"_SecondaryColor": the other end of a gradient.</summary>
    [Stored] public Colour SecondaryColour = Colour.White;

    /// <summary>"_Emission": light that a lit surface gives off.</summary>
    [Stored] public Colour Emission = Colour.Black;

    /// <summary>"_Alpha": multiplies the opacity.</summary>
    [Stored] public float Alpha = 1;

    /// <summary>"_Gloss": the strength of a lit surface's highlight.</summary>
    [Stored] public float Gloss = 0.25f;

    /// <summary>"_Rim": how much a lit surface brightens, and glass thickens, where it turns away from the eye.</summary>
    [Stored] public float Rim = 0.15f;

    /// <summary>"_Orientation": 0 for a vertical gradient, 1 for a horizontal one.</summary>
    [Stored] public float Orientation;

    [Stored] public Texture? Texture;

    /// <summary>Blends although the colour is opaque, for the sake of the texture's or the vertices' alpha.</summary>
    [Stored] public bool Blended;

    /// <summary>Adds its light to what is behind instead of covering it.</summary>
    [Stored] public bool Additive;

    /// <summary>Shows the back of a mesh's faces too.</summary>
    [Stored] public bool DoubleSided;

    [Stored] private Dictionary<string, Colour> colours = [];
    [Stored] private Dictionary<string, float> floats = [];
    [Stored] private Dictionary<string, Vector4> vectors = [];

    /// <summary>Shared by every mesh without a material of its own; never change it.</summary>
    public static Material DefaultLit { get; } = new();

    /// <summary>Shared by every graphic without a material of its own; never change it.</summary>
    public static Material DefaultUi { get; } = new() { Shader = Shader.Ui };

    /// <summary>Shared by every text without a material of its own; never change it.</summary>
    public static Material DefaultText { get; } = new() { Shader = Shader.Text };

    public bool IsTransparent => Shader >= Shader.Ui || Blended || Additive || Colour.A * Alpha < 1;

    public Colour GetColour(string name) => ColourNamed(name);

    public void SetColour(string name, Colour value) => ColourNamed(name) = value;

    public float GetFloat(string name) => FloatNamed(name);

    public void SetFloat(string name, float value) => FloatNamed(name) = value;

    public Vector4 GetVector(string name) => vectors.GetValueOrDefault(name);

    public void SetVector(string name, Vector4 value) => vectors[name] = value;

    private ref Colour ColourNamed(string name) => ref name == "_Color" ? ref Colour
        : ref name == "_SecondaryColor" ? ref SecondaryColour
        : ref name == "_Emission" ? ref Emission
        : ref CollectionsMarshal.GetValueRefOrAddDefault(colours, name, out _);

    private ref float FloatNamed(string name) => ref name == "_Alpha" ? ref Alpha
        : ref name == "_Gloss" ? ref Gloss
        : ref name == "_Rim" ? ref Rim
        : ref name == "_Orientation" ? ref Orientation
        : ref CollectionsMarshal.GetValueRefOrAddDefault(floats, name, out _);
}
