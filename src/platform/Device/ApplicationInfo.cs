using System.Globalization;

namespace Vantorel;

/// <summary>The build number of the installed package.</summary>
public static class ApplicationInfo
{
    private static string? buildNumber;

    static ApplicationInfo() => EngineLoop.Stopped += () => buildNumber = null;

    /// <summary>Read once; empty when the installation has none.</summary>
    public static string BuildNumber => buildNumber ??= ReadBuildNumber();

    /// <summary>What follows the version in a version text.</summary>
    public static string BuildNumberSuffix => BuildNumber is "" ? "" : $".{BuildNumber}";

    /// <summary>The low 32 bits of the version code, unsigned. Throws when the installation has none.</summary>
    public static string AppInfoGetBuildNumber() =>
        ((uint)(Device.Facts.VersionCode ?? throw new InvalidOperationException("The installation has no version code.")))
        .ToString(CultureInfo.InvariantCulture);

    private static string ReadBuildNumber()
    {
        try
        {
            return AppInfoGetBuildNumber();
        }
        catch (InvalidOperationException)
        {
            return "";
        }
    }
}
