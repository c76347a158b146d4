/*
 * Turns what happens in a game into named analytics events. The methods gather their arguments
 * into event data and hand it to LogGameEvent, LogDesignEvent or LogMonetisationEvent, which pass
 * it on to LogCustomEvent. Some state lasts between calls: LogExperiment remembers accepted values
 * that LogStartMinigame copies into each game start, and the achievement count lives in the save
 * game. An experiment must therefore be logged before the game start that should carry it. Enum
 * member names end up in event names and values, so renaming one changes what is reported.
 */
using Vantorel;
using ProductClass = Template.TemplateStoreManager.ProductClass;

namespace Template;

// The events that the template offers to games. Levels and worlds are given from 0 and reported from 1.
public sealed partial class TemplateAnalyticsManager
{
    public const int SafeExperimentValueLength = 10;

    /// <summary>
    /// Holds one value per experiment name, and a later accepted value replaces the earlier one. It
    /// is not written to the save game, so a new manager starts with none until LogExperiment is
    /// called again.
    /// </summary>
    private readonly Dictionary<string, string> safeExperimentMap = [];

    /// <summary>
    /// The member names complete the event name in LogContinue, as in "Continue_Offered".
    /// </summary>
    public enum ContinueState { Offered, Claimed }

    public enum ContinueReason { Interval, Score, IntervalAndScore }

    public enum PromotionState { Served, Clicked }

    public enum Flow { Sink, Source }

    public int MonetisationAchievementsClaimedCount
    {
        get => SaveGameManager.GetInt("Analytics_Achievement_Count");
        set => SaveGameManager.SetInt("Analytics_Achievement_Count", value);
    }

    public string CurrentChapter
    {
        get => SaveGameManager.GetString("Analytics_CurrentChapter");
        set => SaveGameManager.SetString("Analytics_CurrentChapter", value);
    }

    /// <summary>A short value of letters and digits also goes with every game started from now on.</summary>
    public void LogExperiment(string name, string value)
    {
        // A null value fails the pattern, so All is not called on it. "variantB" is kept, while
        // "group_b" is refused for its underscore and an eleven-character value for its length.
        // The event below is logged either way.
        if (value is { Length: <= SafeExperimentValueLength } && value.All(char.IsLetterOrDigit))
            safeExperimentMap[name] = value;
        LogGameEvent($"{name}_{value}");
    }

    /// <summary>
    /// Puts "_Experiment_" between name and value and leaves the map alone, so nothing logged here
    /// is added to later game starts.
    /// </summary>
    public void LogExperimentLegacy(string name, string value) => LogGameEvent($"{name}_Experiment_{value}");

    public void LogStartMinigame(float timeInMenu, string? environment)
    {
        // Counts the game before its event is logged. BeginSession sets the count back to 0 for a
        // new session.
        sessionGameCount++;
        var data = With(new() { ["Time_In_Menu"] = timeInMenu }, "Env_Level", environment);
        // The indexer overwrites, so an experiment named "Time_In_Menu" or "Env_Level" would
        // replace the value set above.
        foreach (var (name, value) in safeExperimentMap)
            data[name] = value;
        LogGameEvent("Start_MiniGame", data);
    }

    /// <summary>
    /// Without a time the event goes out with null data, rather than with an empty "Time_In_Menu"
    /// entry.
    /// </summary>
    public void LogPaused(float? timeInMenu) =>
        LogGameEvent("Game_Background", timeInMenu is null ? null : new() { ["Time_In_Menu"] = timeInMenu });

    public void LogAchievementClaimed()
    {
        // The increment reads and writes the saved count, and the pattern then tests the new
        // value. The fifth claim logs "achievement_x5"; the sixth is counted but logs nothing.
        if (++MonetisationAchievementsClaimedCount is (1 or 2 or 5 or 10 or 15 or 20 or 50 or 100 or 200) and var count)
            LogMonetisationEvent($"achievement_x{count}");
    }

    public void LogResourceEvent(Flow flow, string itemType, string itemId, float amount, string currency) =>
        LogGameEvent(ResourceEventName, new()
        {
            [FlowTypeParameterKey] = flow.ToString(),
            [ItemTypeParameterKey] = itemType,
            [ItemIdParameterKey] = itemId,
            [AmountParameterKey] = amount,
            [CurrencyParameterKey] = currency,
        });

    public void LogBonusOffered(string description) =>
        LogGameEvent("Bonus_Offered", new() { ["Bonus_Description"] = description });

    public void LogBonusAccepted(string description) =>
        LogGameEvent("Bonus_Accepted", new() { ["Bonus_Description"] = description });

    /// <summary>
    /// The state must be a declared member, or NameOf throws. The reason goes through ToString,
    /// which writes an undeclared value as its number instead.
    /// </summary>
    public void LogContinue(ContinueState state, ContinueReason reason) =>
        LogGameEvent($"Continue_{NameOf(state)}", new() { ["Continue_Reason"] = reason.ToString() });

    public void LogPromotion(PromotionState state, string name, string assetId) =>
        LogGameEvent($"Promotion_{NameOf(state)}", new() { ["Promotion_Game"] = name, ["Asset_Id"] = assetId });

    public void LogStreaksPage(int promotionCount, int gameCount, int streakDays) => LogGameEvent(
        "Streaks_Page", new() { ["Promo_Games"] = promotionCount, ["Played_Games"] = gameCount, ["Streak_Days"] = streakDays });

    public void LogPurchase(
        TemplateStoreManager.Product product, int currencyRemaining,
        IReadOnlyDictionary<ProductClass, int> remainingProductCountMap)
    {
        EventData data = new()
        {
            ["Product"] = product.Id,
            ["Product_Class"] = $"{product.Class}",
            ["Coins"] = currencyRemaining,
        };
        // Adds one entry per class in the map, named after the class, so classes missing from the
        // map are missing from the event too.
        foreach (var (productClass, count) in remainingProductCountMap)
            data[$"{productClass}_Products_Left"] = count;
        LogGameEvent("Purchase", data);
    }

    public void LogStoreOpened(ProductClass productClass) =>
        LogGameEvent("Store_Opened", new() { ["Product_Class"] = $"{productClass}" });

    public void LogOpportunityOffer(string placement) => LogGameEvent("OpportunityOffered", new() { ["Placement"] = placement });

    public void LogOpportunityAccepted(string placement, int time) =>
        LogGameEvent("OpportunityAccepted", new() { ["Placement"] = placement, ["TimeTaken"] = time });

    /// <summary>
    /// The cost becomes the event's value and the texts its numbered parameters. Level 0 of a named
    /// upgrade is sent as 0: type, 1: upgradeName, 2: "1".
    /// </summary>
    public void LogIdleUpgrade(string type, string upgradeName, int level, float cost) =>
        LogDesignEvent(cost, type, upgradeName, Text(level + 1));

    /// <summary>
    /// A design event built this way has room for one value, so the three amounts go out as three
    /// events that share the same level text.
    /// </summary>
    public void LogIdleLevelUp(int level, float reward, float softCurrency, float hardCurrency)
    {
        LogDesignEvent(reward, "LevelUp", Text(level + 1));
        LogDesignEvent(softCurrency, "LevelUpSoft", Text(level + 1));
        LogDesignEvent(hardCurrency, "LevelUpHard", Text(level + 1));
    }

    public void LogIdleWorldAvailable(int world) => LogDesignEvent("World", Text(world + 1));

    public void LogIdleSelectWorld(int world) => LogDesignEvent("SelectWorld", Text(world + 1));

    /// <summary>The game has asked the player for something, of a kind from an enumeration of its own.</summary>
    public void LogRequest(Enum type) => LogDesignEvent("Request", $"{type}");

    public void LogRequestIgnored(Enum type) => LogDesignEvent("RequestIgnored", $"{type}");

    public void LogRequestDenied(Enum type) => LogDesignEvent("RequestDenied", $"{type}");

    public void LogRequestDisabled(Enum type) => LogDesignEvent("RequestDisabled", $"{type}");

    /// <summary>
    /// Keeps three outcomes apart: "True", "False", and "unknown" for null. A null passed straight
    /// through would be dropped by LogDesignEvent, leaving the event one parameter short.
    /// </summary>
    public void LogRequestAccepted(Enum type, bool? enabled) =>
        LogDesignEvent("RequestAccepted", $"{type}", enabled?.ToString() ?? "unknown");

    /// <summary>
    /// Combines the referrer's own facts, the link's parameters and the Facebook details in one
    /// event. The order of the steps decides which value wins when names collide.
    /// </summary>
    public void LogInstallReferrer(InstallReferrer.Result result)
    {
        EventData data = new()
        {
            ["URL"] = LimitValueLength(result.ReferrerUrl),
            ["ClickTime"] = result.ReferrerClickTime,
            ["InstallTime"] = result.AppInstallTime,
            ["InstantExperienceLaunched"] = result.InstantExperienceLaunched,
        };

        // The link chooses these names, so they may not displace the facts above.
        foreach (var (name, value) in result.ParameterMap)
            data.TryAdd(name, LimitValueLength(value));

        // These entries are assigned after the link's parameters and with the indexer, so they
        // replace a link parameter of the same name. Source and Decoded are tested separately, so
        // either can be reported without the other.
        if (result.Facebook?.Source is { } source)
            (data["FB_data"], data["FB_nonce"]) = (LimitValueLength(source.Data), LimitValueLength(source.Nonce));
        if (result.Facebook?.Decoded is { } advert)
        {
            data["FB_AdId"] = advert.AdId;
            data["FB_AdObjectiveName"] = advert.AdObjectiveName;
            data["FB_AdGroupId"] = advert.AdGroupId;
            data["FB_AdGroupName"] = advert.AdGroupName;
            data["FB_CampaignId"] = advert.CampaignId;
            data["FB_CampaignName"] = advert.CampaignName;
            data["FB_CampaignGroupId"] = advert.CampaignGroupId;
            data["FB_CampaignGroupName"] = advert.CampaignGroupName;
            data["FB_AccountId"] = advert.AccountId;
        }
        LogGameEvent("InstallReferrer", data);
    }

    /// <summary>
    /// Enum.GetName gives null for a value with no declared member. Throwing then keeps a bare
    /// number from becoming part of an event name.
    /// </summary>
    private static string NameOf<TState>(TState state) where TState : struct, Enum => Enum.GetName(state) ?? throw Unknown(state);
}
