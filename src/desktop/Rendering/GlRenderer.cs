using Silk.NET.OpenGL;
using Texture = Engine.Texture;

namespace Desktop;

/// <summary>Draws with OpenGL 3.3. Its resources end with the window's context.</summary>
public sealed partial class GlRenderer : IRenderer
{
    // Handing freed memory back takes about a millisecond, so it waits for a few rounds of deleted resources.
    private const int DeletionsPerTrim = 8;

    private readonly GL gl;
    private readonly GeometryCache geometries;
    private readonly TextureCache textures;
    private readonly Framebuffer? hiddenScreen, smoothScreen;
    private readonly Framebuffer plainTarget, smoothTarget;
    private readonly bool inSoftware;
    private int deletionsSinceTrim;

    public GlRenderer(Window window)
    {
        gl = GL.GetApi(Window.FindGlFunction);
        (geometries, textures) = (new GeometryCache(gl), new TextureCache(gl));
        (plainTarget, smoothTarget) = (new Framebuffer(gl), new Framebuffer(gl, multisampled: true));

        // In software, multisampling the window's picture more than doubles the work of a frame, and filtering its edges
        // afterwards adds a third, so there it keeps hard edges. Pictures drawn into textures are small and seldom drawn.
        inSoftware = gl.GetStringS(StringName.Renderer).Contains("llvmpipe");
        smoothScreen = inSoftware ? null : new Framebuffer(gl, multisampled: true);
        hiddenScreen = window.IsOffscreen ? new Framebuffer(gl) : null;
        emptyVertexArray = gl.GenVertexArray();

        gl.PixelStore(PixelStoreParameter.UnpackAlignment, 1);
        gl.DepthFunc(DepthFunction.Lequal);
        gl.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
    }

    /// <summary>Since the renderer was made.</summary>
    public int DrawCalls { get; private set; }

    /// <summary>How often geometry or a texture has been sent to the driver.</summary>
    public int Uploads => geometries.Uploads + textures.Uploads;

    /// <summary>The geometries and textures that the driver holds now.</summary>
    public int Resources => geometries.Count + textures.Count;

    private Surface ScreenSurface => new(hiddenScreen?.Sized(Screen.Width, Screen.Height) ?? 0, Screen.Width, Screen.Height);

    public void DrawScreen(ReadOnlySpan<DrawList> cameras, DrawList overlay)
    {
        DrawCameras(cameras, ScreenSurface, smoothScreen, Colour.Black);
        DrawItems(overlay);
        if (geometries.EndFrame() | textures.EndFrame() && ++deletionsSinceTrim % DeletionsPerTrim == 0)
            NativeHeap.Trim();
        passesThisFrame = 0;
    }

    public void DrawInto(Texture target, DrawList list)
    {
        var surface = new Surface(plainTarget.Sized(target.Width, target.Height), target.Width, target.Height);
        DrawCameras([list], surface, smoothTarget, Colour.Clear);

        var pixels = Read(surface, target);
        for (var i = 0; i < pixels.Length; i++)
        {
            if (i % 4 != 3 && pixels[i | 3] is > 0 and var alpha)
                pixels[i] = (byte)Math.Min(255, (pixels[i] * 255 + alpha / 2) / alpha);
        }
    }

    public void ReadScreen(Texture target)
    {
        var pixels = Read(ScreenSurface, target);
        for (var alpha = 3; alpha < pixels.Length; alpha += 4)
            pixels[alpha] = byte.MaxValue;
    }

    // Only meshes need it: graphics and glyphs have soft edges of their own.
    private static bool NeedsSmoothing(ReadOnlySpan<DrawList> cameras)
    {
        foreach (var list in cameras)
        {
            for (var i = 0; i < list.Count && list.Camera!.AntiAliased; i++)
            {
                if (list[i].Geometry is Geometry<MeshVertex>)
                    return true;
            }
        }

        return false;
    }

    /// <summary>Leaves the whole surface bound, with the cameras' picture on it.</summary>
    private void DrawCameras(ReadOnlySpan<DrawList> cameras, Surface surface, Framebuffer? smooth, Colour blank)
    {
        var (result, width, height) = surface;
        var working = smooth is not null && NeedsSmoothing(cameras) ? smooth.Sized(width, height) : result;
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, working);
        if (cameras is not [{ Camera: { Backdrop: not Backdrop.EarlierCameras, Viewport: (0, 0, 1, 1) } }, ..])
            Clear(blank);

        foreach (var list in cameras)
        {
            var camera = list.Camera!;
            var (corner, size) = PixelArea(camera);
            gl.Viewport((int)corner.X, (int)corner.Y, (uint)size.X, (uint)size.Y);
            gl.Scissor((int)corner.X, (int)corner.Y, (uint)size.X, (uint)size.Y);
            gl.Enable(EnableCap.ScissorTest);
            Clear(camera.Backdrop == Backdrop.EarlierCameras || ShowsSky(camera) ? null : camera.Background);
            gl.Disable(EnableCap.ScissorTest);
            DrawItems(list);
        }

        gl.Viewport(0, 0, (uint)width, (uint)height);
        if (working == result)
            return;

        // The samples are averaged into the surface.
        gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, result);
        gl.BlitFramebuffer(0, 0, width, height, 0, 0, width, height, ClearBufferMask.ColorBufferBit, GLEnum.Nearest);
    }

    /// <summary>The whole pixels that a camera draws on.</summary>
    internal static (Vector2 Corner, Vector2 Size) PixelArea(Camera camera)
    {
        var corner = Vector2.Round(camera.PixelRect.Min);
        return (corner, Vector2.Max(Vector2.Round(camera.PixelRect.Max) - corner, Vector2.Zero));
    }

    /// <summary>Clears the depth, and the colour if one is given.</summary>
    private void Clear(Colour? colour)
    {
        if (colour is var (red, green, blue, alpha))
            gl.ClearColor(red * alpha, green * alpha, blue * alpha, alpha);
        gl.DepthMask(true);
        gl.Clear(ClearBufferMask.DepthBufferBit | (colour is null ? 0 : ClearBufferMask.ColorBufferBit));
    }

    private Span<byte> Read(Surface surface, Texture target)
    {
        ArgumentOutOfRangeException.ThrowIfNotEqual((int)target.Format, (int)TextureFormat.Rgba);
        var pixels = target.Edit();
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, surface.Handle);
        gl.ReadPixels(0, 0, (uint)target.Width, (uint)target.Height, PixelFormat.Rgba, PixelType.UnsignedByte, pixels);
        return pixels;
    }

    private readonly record struct Surface(uint Handle, int Width, int Height);
}
