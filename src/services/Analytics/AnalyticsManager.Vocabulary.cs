/*
 * Defines the names, enums and records that the manager and its back ends share. The strings are
 * compared exactly when a back end reads an event, so a changed value must change for senders and
 * readers alike.
 */
namespace Vantorel.Analytics;

public abstract partial class AnalyticsManager
{
    public const string MonetisationEventName = "Monetisation";
    public const string ProgressionEventName = "Progression";
    public const string ResourceEventName = "Resource";
    public const string DesignEventName = "Design";
    public const string DebugEventName = "Debug";

    public const string FirstParameterKey = "First";
    public const string SecondParameterKey = "Second";
    public const string ThirdParameterKey = "Third";
    public const string ScoreParameterKey = "Score";
    public const string LevelParameterKey = "Level";
    public const string StatusParameterKey = "Status";
    public const string ValueParameterKey = "Value";
    public const string FlowTypeParameterKey = "FlowType";
    public const string ItemTypeParameterKey = "ItemType";
    public const string ItemIdParameterKey = "ItemID";
    public const string AmountParameterKey = "Amount";
    public const string CurrencyParameterKey = "Currency";

    /// <summary>
    /// The numbers differ from AdType: Interstitial is 1 here but 0 there, so a cast would turn it
    /// into Banner. Only VideoReward, 2 in both, would survive.
    /// </summary>
    public enum AdvertType { Banner, Interstitial, VideoReward, OfferWall }

    public enum AdvertMode { Shown, Failure, Clicked, Reward }

    /// <summary>What one advert impression earned, with whatever the platform knows about it.</summary>
    public sealed record RevenueData(AdvertType AdvertType, string AdvertPlatform, string Currency, double Revenue)
    {
        /// <summary>
        /// Null when the platform did not supply it, as with the other settable properties. The
        /// record is kept by reference until activation, so a value set before then is still sent.
        /// </summary>
        public string? NetworkName { get; set; }
        public string? Type { get; set; }
        public string? ImpressionId { get; set; }
        public string? PlacementId { get; set; }
        public string? PlacementName { get; set; }
        public string? AdUnitId { get; set; }
        public string? AdUnitName { get; set; }
        public string? AdGroupType { get; set; }
        public string? AdGroupId { get; set; }
        public string? AdGroupName { get; set; }
        public string? AdGroupPriority { get; set; }
        public string? Precision { get; set; }
    }

    /// <summary>
    /// Holds the caller's dictionary itself, not a copy.
    /// </summary>
    private sealed record Event(string Name, Dictionary<string, object?> Data);

    /// <summary>
    /// Carries no provider, which Send adds as it passes the advert on.
    /// </summary>
    private sealed record Advert(AdvertType Type, AdvertMode Mode, string? Placement);
}
