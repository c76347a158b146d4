namespace Vantorel.Helper;

/// <summary>What kind of device the game is running on.</summary>
public static class DeviceHelper
{
    /// <summary>In inches. A screen with this diagonal or more is a tablet's.</summary>
    public const float MaximumPhoneScreenSize = 6.5f;

    public static string Platform => Device.Facts.Platform;
    public static bool IsAndroid => Platform == "Android";
    public static bool IsIos => false;
    public static bool IsIPhoneX => false;
    public static bool IsTablet => PhysicalScreenSize >= MaximumPhoneScreenSize;

    /// <summary>The diagonal in inches; 0 when the density is unknown.</summary>
    public static float PhysicalScreenSize => ScreenDpi > float.Epsilon ? Screen.Size.Length() / ScreenDpi : 0;

    public static float ScreenDpi => Screen.Dpi;

    /// <summary>The density at which a point is one pixel.</summary>
    public static float PointDpi => 160;

    public static string OsVersionString => Device.Facts.OsVersion;
    public static VersionNumber OsVersion =>
        VersionNumber.TryParse(OsVersionString, out var version) ? version : VersionNumber.Zero;

    /// <summary>A new map of the facts that the first launch reports.</summary>
    public static Dictionary<string, object> Data => new()
    {
        ["Platform"] = Platform,
        ["Model"] = Device.Facts.Model,
        ["BatteryStatus"] = Device.Facts.BatteryStatus,
        ["BatteryLevel"] = Device.Facts.BatteryLevel,
        ["ScreenSize"] = PhysicalScreenSize,
        ["Tablet"] = IsTablet,
        ["ScreenWidth"] = Screen.Width,
        ["ScreenHeight"] = Screen.Height,
        ["ScreenSafeWidth"] = Screen.SafeArea.Width,
        ["ScreenSafeHeight"] = Screen.SafeArea.Height,
    };
}
