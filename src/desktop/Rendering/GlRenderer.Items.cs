using Silk.NET.OpenGL;
using Shader = Engine.Shader;

namespace Desktop;

public sealed unsafe partial class GlRenderer
{
    private const int ClipPlanes = 4;

    // Software rendering bins triangles as they come but shades none until a flush, and then on threads of its own. Handing
    // it a share of the frame now and then lets them shade while this thread goes on. Each share in flight holds memory of
    // its own, so a frame is cut in few.
    private const int TrianglesPerFlush = 12_000;

    private static readonly Rect Everywhere = new(-1e9f, -1e9f, 2e9f, 2e9f);

    private readonly Dictionary<Variant, ShaderProgram> programs = [];
    private readonly uint emptyVertexArray;
    private readonly List<uint> passBuffers = [];
    private int passesThisFrame, trianglesUnflushed;
    private ShaderProgram? skyProgram;

    private static bool ShowsSky(Camera? camera) => camera?.Backdrop == Backdrop.Sky && Atmosphere.Current is not null;

    private void DrawItems(DrawList list)
    {
        var pass = new PassUniforms(list);
        UsePassBuffer();
        gl.BufferData(BufferTargetARB.UniformBuffer, (nuint)sizeof(PassUniforms), &pass, BufferUsageARB.StreamDraw);
        Switch(EnableCap.DepthTest, list.Camera is not null);

        var (next, mirrored) = (0, list.Camera is { Mirrored: true });
        gl.Disable(EnableCap.Blend);
        gl.DepthMask(true);
        for (; next < list.Count && !list[next].IsTransparent; next++)
            Draw(list[next], pass.HasLamps, mirrored);

        // The sky comes after what hides it, so that no pixel is shaded twice.
        gl.DepthMask(false);
        if (ShowsSky(list.Camera))
            DrawOverViewport(skyProgram ??= new ShaderProgram(gl, "sky"));

        gl.Enable(EnableCap.Blend);
        for (; next < list.Count; next++)
            Draw(list[next], pass.HasLamps, mirrored);
    }

    private void DrawOverViewport(ShaderProgram program)
    {
        gl.UseProgram(program.Handle);
        gl.Disable(EnableCap.CullFace);
        SwitchClipping(false);
        gl.BindVertexArray(emptyVertexArray);
        gl.DrawArrays(PrimitiveType.TriangleStrip, 0, 6);
    }

    private void Draw(in DrawItem item, bool lamps, bool mirrored)
    {
        var (first, count) = item.Indices.GetOffsetAndLength(item.Geometry.Indices.Length);
        if (count == 0)
            return;

        var (material, model, isMesh) = (item.Material, item.Transform, item.Geometry is Geometry<MeshVertex>);
        var range = isMesh ? 0 : item.Texture?.DistanceRange ?? 0;
        var program = Use(new Variant(isMesh, material.Shader, item.Texture is not null, lamps && material.Shader == Shader.Lit)
        {
            DistanceField = range > 0,
            TwoSided = isMesh && material.DoubleSided && material.Shader == Shader.Lit,
        });
        var tint = item.Tint with { A = item.Tint.A * material.Alpha };

        // Mesa clips by the distances that a shader writes even while they are switched off, so there is always an area.
        var clip = item.Clip ?? Everywhere;
        var uniforms = new ItemUniforms
        {
            Model = model,
            Colour = (material.Colour * tint).ToVector(),
            SecondColour = (isMesh ? material.Emission : material.SecondaryColour * tint).ToVector(),
            Settings = new Vector4(isMesh ? material.Gloss : range, material.Rim, material.Orientation, material.Additive ? 0 : 1),
            Clip = new Vector4(clip.X, clip.Y, clip.XMax, clip.YMax),
        };
        gl.Uniform4(program.Item, ItemUniforms.Vectors, (float*)&uniforms);

        Switch(EnableCap.CullFace, isMesh && !material.DoubleSided);
        if (isMesh)
            gl.FrontFace(model.GetDeterminant() < 0 != mirrored ? FrontFaceDirection.Ccw : FrontFaceDirection.CW);
        if (item.Texture is { } texture)
            textures.Use(texture, texture.Version);
        geometries.Use(item.Geometry, item.Geometry.Version);

        SwitchClipping(!isMesh);

        gl.DrawElements(PrimitiveType.Triangles, (uint)count, DrawElementsType.UnsignedInt, (void*)(first * sizeof(int)));
        DrawCalls++;
        if (inSoftware && (trianglesUnflushed += count / 3) >= TrianglesPerFlush)
        {
            gl.Flush();
            trianglesUnflushed = 0;
        }
    }

    /// <summary>
    /// Binds a uniform buffer that no draw call of this frame reads yet. Software rendering shades a frame only when it ends,
    /// and rewriting a buffer that a waiting draw call reads makes it shade everything so far first, and wait for that.
    /// </summary>
    private void UsePassBuffer()
    {
        if (passesThisFrame == passBuffers.Count)
            passBuffers.Add(gl.GenBuffer());
        gl.BindBufferBase(BufferTargetARB.UniformBuffer, 0, passBuffers[passesThisFrame++]);
    }

    private ShaderProgram Use(Variant variant)
    {
        if (!programs.TryGetValue(variant, out var program))
            programs[variant] = program = variant.Compile(gl);
        gl.UseProgram(program.Handle);
        return program;
    }

    private void SwitchClipping(bool on)
    {
        for (var plane = 0; plane < ClipPlanes; plane++)
            Switch(EnableCap.ClipDistance0 + plane, on);
    }

    private void Switch(EnableCap feature, bool on)
    {
        if (on)
            gl.Enable(feature);
        else
            gl.Disable(feature);
    }

    /// <summary>What decides a shader's switches. Software rendering pays for every branch, taken or not.</summary>
    private readonly record struct Variant(bool IsMesh, Shader Shader, bool Textured, bool Lamps)
    {
        public bool DistanceField { get; init; }

        /// <summary>A lit mesh seen from both sides is lit on both.</summary>
        public bool TwoSided { get; init; }

        public ShaderProgram Compile(GL gl) => new(
            gl,
            IsMesh ? "mesh" : "ui",
            Textured ? "TEXTURED" : null,
            Lamps ? "LAMPS" : null,
            DistanceField ? "FIELD" : null,
            TwoSided ? "TWO_SIDED" : null,
            Shader switch
            {
                Shader.Lit => "LIT",
                Shader.UiGreyscale => "GREYSCALE",
                Shader.UiGradient => "GRADIENT",
                Shader.Text => "TEXT",
                _ => null,
            });
    }
}
