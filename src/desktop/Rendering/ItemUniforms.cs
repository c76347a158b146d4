using System.Runtime.InteropServices;

namespace Desktop;

/// <summary>What the shaders' corners know about one draw call, laid out as their array "item" is.</summary>
[StructLayout(LayoutKind.Sequential)]
internal struct ItemUniforms
{
    /// <summary>The array's length.</summary>
    public const uint Vectors = 11;

    public Matrix4x4 Model;
    public Vector4 Colour, SecondColour, Settings, Clip;

    /// <summary>Turns a mesh's normals as <see cref="Model"/> turns its faces; only lit meshes read it.</summary>
    public NormalTurn Normals;

    /// <summary>
    /// The columns of the cofactors of the model's turn and scale, which keep normals upright under uneven scale, with the
    /// determinant's sign, which keeps them outward under a mirroring one. The shaders only normalise what it makes.
    /// </summary>
    [StructLayout(LayoutKind.Sequential)]
    public struct NormalTurn
    {
        public Vector4 X, Y, Z;

        public NormalTurn(in Matrix4x4 model)
        {
            var (x, y, z) = (new Vector3(model.M11, model.M12, model.M13), new Vector3(model.M21, model.M22, model.M23),
                new Vector3(model.M31, model.M32, model.M33));
            var (acrossX, acrossY, acrossZ) = (Vector3.Cross(y, z), Vector3.Cross(z, x), Vector3.Cross(x, y));
            var sign = Vector3.Dot(x, acrossX) < 0 ? -1 : 1;
            (X, Y, Z) = (new Vector4(acrossX * sign, 0), new Vector4(acrossY * sign, 0), new Vector4(acrossZ * sign, 0));
        }
    }
}

/// <summary>What the shaders' pixels know about one draw call, laid out as their array "pixelItem" is.</summary>
[StructLayout(LayoutKind.Sequential)]
internal record struct PixelUniforms(Vector4 Emission, Vector4 Settings)
{
    /// <summary>The array's length.</summary>
    public const uint Vectors = 2;
}
