using Vantorel.Helper;

namespace Vantorel;

/// <summary>Which application this is, and what it was built for.</summary>
public static class ApplicationHelper
{
    private const string AssetResourcesPath = "Configuration/AppConfig";

    private static ApplicationConfiguration? cachedConfiguration;

    static ApplicationHelper() => EngineLoop.Stopped += () => cachedConfiguration = null;

    public static ApplicationConfiguration configuration =>
        cachedConfiguration is { IsAlive: true } ? cachedConfiguration : cachedConfiguration = LoadConfiguration();

    public static ApplicationConfiguration.Platform CurrentPlatform => configuration.CurrentPlatform;

    public static int CurrentPlatformIndex => configuration.CurrentPlatformIndex;

    public static string CurrentPlatformName => configuration.CurrentPlatformName;

    public static string CurrentBranch => configuration.branch;

    public static string CurrentCommitHash => configuration.commitHash;

    public static string BundleIdentifier => Device.Facts.ApplicationIdentifier;

    public static string BundleVersion => Device.Facts.ApplicationVersion;

    /// <summary>Always throws: use <see cref="ApplicationInfo.BuildNumber"/>.</summary>
    public static string BuildNumber => throw new NotImplementedException();

    public static ApplicationConfiguration LoadConfiguration() =>
        ContentLibrary.Main.Load<ApplicationConfiguration>(AssetResourcesPath)
        ?? throw new InvalidOperationException($"Failed to load application-configuration '{AssetResourcesPath}'.");
}
