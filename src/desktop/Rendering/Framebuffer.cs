using Silk.NET.OpenGL;

namespace Desktop;

/// <summary>Colour and depth to draw into, away from the window.</summary>
internal sealed class Framebuffer(GL gl, uint samples = 0)
{
    private readonly uint handle = gl.GenFramebuffer(), colour = gl.GenRenderbuffer(), depth = gl.GenRenderbuffer();
    private (int Width, int Height) size;

    /// <summary>The framebuffer's handle, after giving it a size. A change of size loses the contents.</summary>
    public uint Sized(int width, int height)
    {
        if (size == (width, height))
            return handle;

        size = (width, height);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, handle);
        Allocate(colour, InternalFormat.Rgba8, FramebufferAttachment.ColorAttachment0);
        Allocate(depth, InternalFormat.DepthComponent24, FramebufferAttachment.DepthAttachment);
        return handle;
    }

    private void Allocate(uint buffer, InternalFormat format, FramebufferAttachment attachment)
    {
        gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, buffer);
        gl.RenderbufferStorageMultisample(RenderbufferTarget.Renderbuffer, samples, format, (uint)size.Width, (uint)size.Height);
        gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, attachment, RenderbufferTarget.Renderbuffer, buffer);
    }
}
