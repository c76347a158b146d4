using System.Globalization;

namespace Vantorel;

/// <summary>The build number of the installed package.</summary>
public static class ApplicationInfo
{
    /// <summary>Empty when the installation has none.</summary>
    public static string BuildNumber => Device.Facts.VersionCode is null ? "" : AppInfoGetBuildNumber();

    /// <summary>What follows the version in a version text.</summary>
    public static string BuildNumberSuffix => BuildNumber is "" ? "" : $".{BuildNumber}";

    /// <summary>The low 32 bits of the version code, unsigned. Throws when the installation has none.</summary>
    public static string AppInfoGetBuildNumber() =>
        ((uint)Device.Facts.VersionCode!.Value).ToString(CultureInfo.InvariantCulture);
}
