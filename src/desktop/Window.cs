using SDL;
using static SDL.SDL3;

namespace Desktop;

/// <summary>A resizable window with an OpenGL context, which belongs to the thread that opened it.</summary>
public sealed unsafe class Window : IDisposable
{
    private const int TitleBarAllowance = 48, SmallestSide = 160;
    private const float UsualRefreshRate = 60;

    private readonly SDL_GLContextState* context;

    private Window(string title, int width, int height, bool offscreen)
    {
        IsOffscreen = offscreen;
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0");

        // Left to itself, SDL may fall back on a driver that shows nothing; and an absent Wayland complains aloud.
        if (offscreen)
            SDL_SetHintWithPriority(SDL_HINT_VIDEO_DRIVER, "offscreen", SDL_HintPriority.SDL_HINT_OVERRIDE);
        else if (OperatingSystem.IsLinux())
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, HasWayland ? "x11,wayland" : "x11");
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO))
            throw Failure("There is no display to open the window on");

        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 24);
        var size = FitOnDisplay(new Vector2(width, height));
        Handle = SDL_CreateWindow(title, (int)size.X, (int)size.Y,
            SDL_WindowFlags.SDL_WINDOW_OPENGL
            | SDL_WindowFlags.SDL_WINDOW_RESIZABLE
            | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY);
        if (Handle is null || (context = SDL_GL_CreateContext(Handle)) is null)
            throw Failure("A window with OpenGL 3.3 cannot be opened");
        SDL_SetWindowMinimumSize(Handle, SmallestSide, SmallestSide);
    }

    /// <summary>Whether the window is only a context to draw with, and needs no display.</summary>
    public bool IsOffscreen { get; }

    internal SDL_Window* Handle { get; }

    internal float RefreshRate =>
        SDL_GetCurrentDisplayMode(SDL_GetDisplayForWindow(Handle)) is var mode && mode is not null && mode->refresh_rate > 0
            ? mode->refresh_rate
            : UsualRefreshRate;

    private static bool HasWayland => Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is not null;

    /// <summary>Opens a window of a size in points, or of that shape and as large as the display allows.</summary>
    /// <exception cref="HostException">There is no display, or no OpenGL.</exception>
    public static Window Open(string title, int width, int height) => new(title, width, height, offscreen: false);

    /// <inheritdoc cref="IsOffscreen"/>
    public static Window OpenOffscreen() => new("", SmallestSide, SmallestSide, offscreen: true);

    public void Dispose()
    {
        SDL_GL_DestroyContext(context);
        SDL_DestroyWindow(Handle);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
    }

    internal static nint FindGlFunction(string name) => SDL_GL_GetProcAddress(name);

    /// <summary>Tells the engine the window's size.</summary>
    /// <remarks>
    /// A display reports only its scale, which is the user's preference and not inches, so the density is left unknown
    /// and the screen helpers fall back to their rules for that.
    /// </remarks>
    internal void ConfigureScreen()
    {
        int width, height;
        SDL_GetWindowSizeInPixels(Handle, &width, &height);
        Screen.Configure(width, height);
    }

    internal void Present() => SDL_GL_SwapWindow(Handle);

    private static Vector2 FitOnDisplay(Vector2 points)
    {
        var display = SDL_GetPrimaryDisplay();
        var size = points * MathF.Max(1, SDL_GetDisplayContentScale(display));
        SDL_Rect room;
        if (SDL_GetDisplayUsableBounds(display, &room))
            size *= MathF.Min(1, MathF.Min(room.w / size.X, (room.h - TitleBarAllowance) / size.Y));
        return Vector2.Round(size);
    }

    private static HostException Failure(string what) => new($"{what} ({SDL_GetError()}).");
}
