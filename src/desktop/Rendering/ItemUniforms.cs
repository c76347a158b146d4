using System.Runtime.InteropServices;

namespace Desktop;

/// <summary>What the shaders' corners know about one draw call, laid out as their array "item" is.</summary>
[StructLayout(LayoutKind.Sequential)]
internal struct ItemUniforms
{
    /// <summary>The array's length.</summary>
    public const uint Vectors = 8;

    public Matrix4x4 Model;
    public Vector4 Colour, SecondColour, Settings, Clip;
}

/// <summary>What the shaders' pixels know about one draw call, laid out as their array "pixelItem" is.</summary>
[StructLayout(LayoutKind.Sequential)]
internal record struct PixelUniforms(Vector4 Emission, Vector4 Settings)
{
    /// <summary>The array's length.</summary>
    public const uint Vectors = 2;
}
