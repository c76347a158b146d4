using Desktop;

namespace TestSupport;

/// <summary>Photographs a headless host through the real renderer. Use it on one thread; dispose it before the host.</summary>
public sealed class OffscreenDisplay : IDisposable
{
    private readonly HeadlessHost host;
    private readonly Window window = Window.OpenOffscreen();

    public OffscreenDisplay(HeadlessHost host) => (this.host, Renderer) = (host, new GlRenderer(window));

    public GlRenderer Renderer { get; }

    /// <summary>Draws every frame from now on. Without this only captured frames are drawn, which is much faster.</summary>
    public void DrawEveryFrame() => Drawing.Renderer = Renderer;

    /// <summary>Runs one frame and returns its picture, at the size of the <see cref="Screen"/>.</summary>
    public Texture Capture()
    {
        var previous = Drawing.Renderer;
        Drawing.Renderer = Renderer;
        host.Step();
        var picture = Drawing.ReadScreen();
        Drawing.Renderer = previous;
        return picture;
    }

    public void Dispose()
    {
        Drawing.Renderer = null;
        window.Dispose();
    }
}
