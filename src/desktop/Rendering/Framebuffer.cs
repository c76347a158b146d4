/*
 * Keeps one framebuffer with a colour texture and a depth renderbuffer. Their names are made once,
 * while their storage follows the size last asked for. Sized is the only way to the handle, so the
 * storage is settled before anyone draws.
 */
using Silk.NET.OpenGL;

namespace Desktop;

/// <summary>Colour and depth to draw into, away from the window.</summary>
internal sealed class Framebuffer(GL gl, bool multisampled = false)
{
    private const uint Samples = 4;

    private readonly uint handle = gl.GenFramebuffer(), depth = gl.GenRenderbuffer();
    private (uint Width, uint Height) size;

    private readonly uint colour = gl.GenTexture();

    /// <summary>The framebuffer's handle, after giving it a size. A change of size loses the contents.</summary>
    public uint Sized(int width, int height)
    {
        // The size starts at (0, 0), so the first call with a real size falls through and
        // allocates.
        if (size == (width, height))
            return handle;

        size = ((uint)width, (uint)height);
        var kind = multisampled ? GLEnum.Texture2DMultisample : GLEnum.Texture2D;
        gl.BindTexture(kind, colour);
        if (multisampled)
            gl.TexImage2DMultisample(kind, Samples, GLEnum.Rgba8, size.Width, size.Height, fixedsamplelocations: true);
        else
        {
            gl.TexImage2D<byte>(kind, 0, InternalFormat.Rgba8, size.Width, size.Height, 0, GLEnum.Rgba, GLEnum.UnsignedByte, []);
            TextureCache.SetSampling(gl, mipmapped: false, repeats: false);
        }

        gl.BindRenderbuffer(GLEnum.Renderbuffer, depth);
        // Both attachments need the same number of samples, or the framebuffer is incomplete; zero
        // gives plain storage.
        gl.RenderbufferStorageMultisample(
            GLEnum.Renderbuffer, multisampled ? Samples : 0, GLEnum.DepthComponent24, size.Width, size.Height);

        // The early return above skips this binding, so callers must bind the handle themselves.
        gl.BindFramebuffer(GLEnum.Framebuffer, handle);
        gl.FramebufferTexture(GLEnum.Framebuffer, GLEnum.ColorAttachment0, colour, 0);
        gl.FramebufferRenderbuffer(GLEnum.Framebuffer, GLEnum.DepthAttachment, GLEnum.Renderbuffer, depth);
        return handle;
    }
}
