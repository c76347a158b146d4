namespace Vantorel.Social;

/// <summary>A device's own service for sign-in, friends, leaderboards and achievements. It answers on the main thread.</summary>
public interface ISocialService
{
    ISocialLocalUser LocalUser { get; }

    void Authenticate(ISocialLocalUser user, Action<bool> callback);

    void LoadFriends(ISocialLocalUser user, Action<bool> callback);

    void LoadUsers(string[] userIds, Action<ISocialUser[]> callback);

    SocialAchievement CreateAchievement();

    void LoadAchievementDescriptions(Action<SocialAchievementDescription[]> callback);

    void LoadAchievements(Action<SocialAchievement[]> callback);

    void ReportProgress(string achievementId, double progress, Action<bool> callback);

    void ShowAchievements();

    SocialLeaderboard CreateLeaderboard();

    bool IsLoading(SocialLeaderboard board);

    void LoadScores(SocialLeaderboard board, Action<bool> callback);

    void LoadScores(string leaderboardId, Action<SocialScore[]> callback);

    void ReportScore(long score, string board, Action<bool> callback);

    void ShowLeaderboards();
}

/// <summary>A user as an <see cref="ISocialService"/> knows them.</summary>
public interface ISocialUser
{
    string id { get; }

    string userName { get; }

    Texture? image { get; }

    bool isFriend { get; }

    SocialUserState state { get; }
}

/// <summary>The user of this device.</summary>
public interface ISocialLocalUser : ISocialUser
{
    bool authenticated { get; }

    bool underage { get; }

    /// <summary>Filled by <see cref="LoadFriends"/>.</summary>
    ISocialUser[] friends { get; }

    void Authenticate(Action<bool> callback);

    void LoadFriends(Action<bool> callback);
}

/// <summary>Whether a user can be reached.</summary>
public enum SocialUserState { Offline, Online }

/// <summary>The local user's progress towards an achievement.</summary>
public record SocialAchievement(string Id, double Progress);

/// <summary>What a service shows of an achievement.</summary>
public record SocialAchievementDescription(string Id, string Title, string Text);

/// <summary>One entry of a leaderboard.</summary>
public record SocialScore(string UserId, long Value);

/// <summary>A leaderboard, whose scores a service fills in when they are loaded.</summary>
public class SocialLeaderboard
{
    public string Id { get; set; } = "";

    public SocialScore? LocalUserScore { get; set; }
}
