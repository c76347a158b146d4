using System.Runtime.InteropServices;

namespace Engine;

/// <summary>Gathers each frame's draw lists and hands them to the host's renderer.</summary>
public static class Drawing
{
    private static readonly List<IDrawable> Drawables = [];

    // World renderers never draw on the overlay, and they are most of the drawables, so its gathering passes them by.
    private static readonly List<IDrawable> OverlayDrawables = [];
    private static readonly List<DrawList> ScreenLists = [];
    private static readonly DrawList Overlay = new(null);

    /// <summary>For hosts. Without a renderer the lists are still gathered, and pictures come out empty.</summary>
    public static IRenderer? Renderer { get; set; }

    public static void Add(IDrawable drawable)
    {
        Drawables.Add(drawable);
        if (drawable is not WorldRenderer)
            OverlayDrawables.Add(drawable);
    }

    public static void Remove(IDrawable drawable)
    {
        Drawables.Remove(drawable);
        if (drawable is not WorldRenderer)
            OverlayDrawables.Remove(drawable);
    }

    /// <summary>Fills and sorts a camera's list, or for null the overlay's. It holds until the next such call.</summary>
    public static DrawList Gather(Camera? camera)
    {
        var (list, drawables) = camera is null ? (Overlay, OverlayDrawables) : (camera.List, Drawables);
        list.Begin();
        for (var i = 0; i < drawables.Count; i++)
            Faults.Guard((Drawable: drawables[i], List: list), static call => call.Drawable.Draw(call.List));
        DebugLines.Draw(list);
        list.End();
        return list;
    }

    /// <summary>A picture of the frame that has just been drawn. Call it at the end of a frame.</summary>
    public static Texture ReadScreen()
    {
        var picture = new Texture(Screen.Width, Screen.Height);
        Renderer?.ReadScreen(picture);
        return picture;
    }

    internal static void DrawFrame()
    {
        // Nobody can see an application that is in the background.
        if (!EngineLoop.IsPaused)
        {
            ScreenLists.Clear();
            foreach (var camera in Camera.InOrder())
            {
                if (camera.Target is null)
                    ScreenLists.Add(Gather(camera));
                else
                    camera.Render();
            }

            var overlay = Gather(null);
            Renderer?.DrawScreen(CollectionsMarshal.AsSpan(ScreenLists), overlay);
        }

        DebugLines.Expire();
    }

    internal static void Reset()
    {
        Drawables.Clear();
        OverlayDrawables.Clear();
        ScreenLists.Clear();
        Overlay.Clear();
        DebugLines.Reset();
        Renderer = null;
    }
}
