/*
 * Holds the product-wide settings as one data asset, which GetInstance loads from the content
 * library by a fixed name. Most fields are plain stored values, and the larger groups sit in
 * objects of their own. The deep link scheme is not stored but put together from two fields on
 * each read, and DeepLinkSchemeValid tells whether both are filled in.
 */
namespace Template;

/// <summary>The product's links, service keys and tuning defaults, read as the first scene starts.</summary>
public sealed class RuntimeConfiguration : DataAsset
{
    /// <summary>
    /// The name under which GetInstance looks the asset up, so the asset and this constant have to
    /// change together.
    /// </summary>
    public const string RuntimeConfigurationName = "configuration/runtimeconfiguration";

    [Stored] public string? discordUrl;
    [Stored] public string? facebookUrl;
    [Stored] public string? instagramUrl;
    [Stored] public string? twitterUrl;

    /// <summary>Where crash reports go. Without one, a failed start-up offers no report.</summary>
    [Stored] public string? supportEmail;

    [Stored] public string? supportUrl;
    [Stored] public string? surveyUrl;
    [Stored] public string? surveyKey;
    [Stored] public string? facebookReferrerKey;
    /// <summary>
    /// Starts as Alpha, the first member, when nothing else is stored.
    /// </summary>
    [Stored] public ExperimentPhase experimentPhase;
    [Stored] public string? vadsApiKey;
    [Stored] public string mixpanelToken = "";
    [Stored] public string deepLinkIdentifier = "";
    [Stored] public string? deepLinkSchemePrefix;
    [Stored] public string? applicationIdentfierPrefix;
    [Stored] public List<string> deepLinkIdentifierWhitelist = [];
    [Stored] public string? googleAppId;
    [Stored] public string? googleLeaderboardId;
    [Stored] public BannerPosition bannerPosition;
    [Stored] public BannerVisibility bannerVisibility;
    [Stored] public bool continueBannerSettingSet;
    [Stored] public bool launchBannerSettingSet;
    [Stored] public Orientation orientation;
    [Stored] public bool loadEditorSaveGame;
    [Stored] public BannerSetting launchBannerSetting;
    [Stored] public BannerSetting menuBannerSetting;
    [Stored] public BannerSetting gameBannerSetting;
    [Stored] public BannerSetting continueBannerSetting;
    [Stored] public string logoSplashPrefab = "LogoSplash/prefab_logosplash";
    [Stored] public string? tenjinApiKey;
    /// <summary>
    /// This group and the three after it start as new objects, so a fresh configuration has their
    /// defaults rather than null.
    /// </summary>
    [Stored] public AppsFlyerConfiguration appsFlyer = new();
    [Stored] public TemplateExperimentDefaults experimentDefaults = new();
    [Stored] public GameSettingsConfiguration gameSettings = new();
    [Stored] public NotificationInfoDefaults notificationInfoDefaults = new();

    public enum BannerPosition { Bottom, Top, Deprecated }

    public enum BannerVisibility { Always, OnlyInMenu, Never, Deprecated }

    /// <summary>
    /// Default comes first and so has the value 0, which is what a banner setting holds until
    /// another is chosen.
    /// </summary>
    public enum BannerSetting { Default, Bottom, Top, Disabled }

    public enum Orientation { Portrait, Landscape }

    public enum ExperimentPhase
    {
        Alpha, Bravo, Charlie, Delta, Echo, Foxtrot, Golf, Hotel, India, Juliett, Kilo, Lima, Mike,
        November, Oscar, Papa, Quebec, Romeo, Sierra, Tango, Uniform, Victor, Whiskey, XRay, Yankee, Zulu,
    }

    /// <summary>
    /// A null prefix counts as empty text here, so the result may be incomplete; check
    /// DeepLinkSchemeValid first. "My" and "Game" give "mygame", with casing that does not depend
    /// on the device's language.
    /// </summary>
    public string DeepLinkScheme => (deepLinkSchemePrefix + deepLinkIdentifier).ToLowerInvariant();

    public bool DeepLinkSchemeValid => !string.IsNullOrEmpty(deepLinkSchemePrefix) && !string.IsNullOrEmpty(deepLinkIdentifier);

    /// <summary>
    /// The result may be null, so callers have to handle a configuration that is not there.
    /// </summary>
    public static RuntimeConfiguration? GetInstance() => ContentLibrary.Main.Load<RuntimeConfiguration>(RuntimeConfigurationName);

    /// <summary>What the stores call the application.</summary>
    public sealed class ApplicationIdConfiguration
    {
        [Stored] public string? iosAppId;
        [Stored] public AndroidMode androidMode;
        [Stored] public string? androidAppId;

        public enum AndroidMode { Disabled, Enabled, CustomIdentfier }
    }

    /// <summary>The key of an attribution service.</summary>
    public sealed class AppsFlyerConfiguration
    {
        [Stored] public string? developerKey;
    }

    /// <summary>The credentials of an attribution service.</summary>
    public sealed class SingularConfiguration
    {
        [Stored] public string? apiKey;
        [Stored] public string? apiSecret;
    }
}
