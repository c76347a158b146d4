/*
 * Converts between pixels and inches through ScreenDpi, which falls back on an estimate when the
 * reported density is below 1, and classes the screen's shape by its height over its width.
 */
namespace Vantorel.Helper;

/// <summary>The screen's physical size and shape.</summary>
public static class ScreenSizeHelper
{
    /// <summary>The diagonal in inches that is assumed when the density is unknown.</summary>
    public const float DefaultScreenSize = 5.5f;

    /// <summary>The common landscape shapes.</summary>
    public enum AspectRatio
    {
        Unlisted,
        FourByThree,
        SixteenByNine,
        SixteenByTen,
    }

    public static Vector2 ScreenResolution => Screen.Size;
    /// <summary>
    /// A 1920 by 1080 screen of unknown density has a diagonal of about 2203 pixels, which gives
    /// 2203 / 5.5, or about 400 dots per inch.
    /// </summary>
    public static float ScreenDpi => Screen.Dpi < 1 ? ScreenResolution.Length() / DefaultScreenSize : Screen.Dpi;
    public static float PhysicalScreenSizeInInches => ConvertPixelsToInches(ScreenResolution.Length());

    /// <summary>
    /// Each range reaches 0.01 either side of 3/4, 9/16 or 10/16. 1366 by 768 gives about 0.562 and
    /// so SixteenByNine; a portrait screen gives more than 1 and so Unlisted.
    /// </summary>
    public static AspectRatio CurrentAspectRatio => (ScreenResolution.Y / ScreenResolution.X) switch
    {
        > 0.74f and < 0.76f => AspectRatio.FourByThree,
        > 0.5525f and < 0.5725f => AspectRatio.SixteenByNine,
        > 0.615f and < 0.635f => AspectRatio.SixteenByTen,
        _ => AspectRatio.Unlisted,
    };

    public static float ConvertPixelsToInches(float pixels) => pixels / ScreenDpi;

    public static Vector2 ConvertPixelsToInches(Vector2 pixels) => pixels / ScreenDpi;

    public static float ConvertInchesToPixels(float inches) => inches * ScreenDpi;

    public static Vector2 ConvertInchesToPixels(Vector2 inches) => inches * ScreenDpi;
}
