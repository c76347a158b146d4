namespace Engine;

/// <summary>Which way up a screen is held.</summary>
public enum ScreenOrientation { Unknown, Portrait, PortraitUpsideDown, LandscapeLeft, LandscapeRight, Automatic }

/// <summary>The surface that the game is drawn on, in pixels from the bottom left.</summary>
public static class Screen
{
    public static int Width { get; private set; } = 540;

    public static int Height { get; private set; } = 960;

    public static Vector2 Size => new(Width, Height);

    /// <summary>The density in dots per inch; 0 when the host cannot tell it.</summary>
    public static float Dpi { get; private set; }

    /// <summary>The area that no notch or system bar covers.</summary>
    public static Rect SafeArea { get; private set; } = new(default, Size);

    public static bool IsLandscape => Height < Width;

    /// <summary>A window has no way up, so its shape decides.</summary>
    public static ScreenOrientation Orientation => IsLandscape ? ScreenOrientation.LandscapeLeft : ScreenOrientation.Portrait;

    /// <summary>For hosts: describes the surface. A density of 0 is unknown; without a safe area, all of it is safe.</summary>
    public static void Configure(int width, int height, float dpi = 0, Rect? safeArea = null)
    {
        (Width, Height) = (Math.Max(1, width), Math.Max(1, height));
        Dpi = dpi > 0 ? dpi : 0;
        SafeArea = safeArea ?? new Rect(default, Size);
    }
}
