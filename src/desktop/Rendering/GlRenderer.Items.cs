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
    private readonly List<((Variant, bool Culled) State, List<int> Items)> opaqueRuns = [];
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
        while (next < list.Count && !list[next].IsTransparent)
            next++;
        DrawOpaque(list, next, pass.Lamps, mirrored);

        // The sky comes after what hides it, so that no pixel is shaded twice.
        gl.DepthMask(false);
        if (ShowsSky(list.Camera))
            DrawOverViewport(skyProgram ??= new ShaderProgram(gl, "sky"));

        gl.Enable(EnableCap.Blend);
        for (; next < list.Count; next++)
            Draw(list[next], pass.Lamps, mirrored);
    }

    private void DrawOverViewport(ShaderProgram program)
    {
        gl.UseProgram(program.Handle);
        gl.Disable(EnableCap.CullFace);
        SwitchClipping(false);
        gl.BindVertexArray(emptyVertexArray);
        gl.DrawArrays(PrimitiveType.TriangleStrip, 0, 6);
    }

    /// <summary>
    /// Draws the first items of the list, which are opaque, a shader and a side at a time and each of those near to far.
    /// Software rendering copies all that pixels know, tens of kilobytes, whenever either changes; the depth test keeps the
    /// picture as it would be in the list's order.
    /// </summary>
    private void DrawOpaque(DrawList list, int count, int lamps, bool mirrored)
    {
        var runs = 0;
        for (var i = 0; i < count; i++)
        {
            var state = (VariantOf(list[i], lamps), IsCulled(list[i]));
            var run = 0;
            while (run < runs && opaqueRuns[run].State != state)
                run++;
            if (run == opaqueRuns.Count)
                opaqueRuns.Add((state, []));
            else if (run == runs)
                opaqueRuns[run] = (state, opaqueRuns[run].Items);
            runs = Math.Max(runs, run + 1);
            opaqueRuns[run].Items.Add(i);
        }

        for (var run = 0; run < runs; run++)
        {
            foreach (var i in opaqueRuns[run].Items)
                Draw(list[i], lamps, mirrored);
            opaqueRuns[run].Items.Clear();
        }
    }

    private static Variant VariantOf(in DrawItem item, int lamps)
    {
        var (shader, isMesh) = (item.Material.Shader, item.Geometry is Geometry<MeshVertex>);
        return new Variant(isMesh, shader, item.Texture is not null, shader == Shader.Lit ? lamps : 0)
        {
            DistanceField = !isMesh && item.Texture?.DistanceRange > 0,
            TwoSided = isMesh && item.Material.DoubleSided && shader == Shader.Lit,
        };
    }

    private static bool IsCulled(in DrawItem item) => item.Geometry is Geometry<MeshVertex> && !item.Material.DoubleSided;

    private void Draw(in DrawItem item, int lamps, bool mirrored)
    {
        var (first, count) = item.Indices.GetOffsetAndLength(item.Geometry.Indices.Length);
        if (count == 0)
            return;

        var (material, model, isMesh) = (item.Material, item.Transform, item.Geometry is Geometry<MeshVertex>);
        var range = isMesh ? 0 : item.Texture?.DistanceRange ?? 0;
        var program = Use(VariantOf(item, lamps));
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
            Normals = material.Shader == Shader.Lit && isMesh ? new ItemUniforms.NormalTurn(model) : default,
        };
        gl.Uniform4(program.Item, ItemUniforms.Vectors, (float*)&uniforms);
        var emission = isMesh && item.Texture is not null ? uniforms.SecondColour : Vector4.Zero;
        program.SetPixels(gl, new PixelUniforms(emission, uniforms.Settings with { Y = 0, Z = 0, X = isMesh ? 0 : range }));

        Switch(EnableCap.CullFace, IsCulled(item));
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

    /// <summary>
    /// What decides a shader's switches. Software rendering pays for every branch, taken or not, and every corner of a lit
    /// mesh for each of the <see cref="Lamps"/> that it reckons with.
    /// </summary>
    private readonly record struct Variant(bool IsMesh, Shader Shader, bool Textured, int Lamps)
    {
        public bool DistanceField { get; init; }

        /// <summary>A lit mesh seen from both sides is lit on both.</summary>
        public bool TwoSided { get; init; }

        public ShaderProgram Compile(GL gl) => new(
            gl,
            IsMesh ? "mesh" : "ui",
            Textured ? "TEXTURED" : null,
            Lamps > 0 ? $"LAMPS {Lamps}" : null,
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
