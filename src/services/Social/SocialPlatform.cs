/*
 * Defines what each social platform of the game must offer: sign-in, friends, scores, achievements
 * and privacy settings. SocialManager creates the registered types, signs in with their LocalUser
 * and passes privacy choices to them. Results come back through callbacks, not return values.
 */
namespace Vantorel.Social;

/// <summary>One social platform of the game. Register its type with <see cref="SocialManager.RegisterPlatform"/>.</summary>
public abstract class SocialPlatform
{
    /// <summary>
    /// Field initialisers of a subclass have already run when this calls the override, but its
    /// constructor body has not. The override can therefore use the former and must not depend on
    /// the latter.
    /// </summary>
    protected SocialPlatform() => InitialiseSocialPlatform();

    /// <summary>The concrete platform supplies this as it is initialised.</summary>
    public IVantorelLocalUser LocalUser { get; protected set; } = null!;

    public abstract bool HasScoreImplementation { get; }

    public abstract bool CanPubliclyPost { get; }

    public abstract void Authenticate(IVantorelLocalUser user, Action<bool> callback);

    public abstract SocialAchievement CreateAchievement();

    public abstract SocialLeaderboard CreateLeaderboard();

    public abstract bool GetLoading(SocialLeaderboard board);

    public abstract void LoadAchievementDescriptions(Action<SocialAchievementDescription[]> callback);

    public abstract void LoadAchievements(Action<SocialAchievement[]> callback);

    public abstract void LoadFriends(IVantorelLocalUser user, Action<bool> callback);

    public abstract void LoadScores(SocialLeaderboard board, Action<bool> callback);

    public abstract void LoadScores(string leaderboardID, Action<SocialScore[]> callback);

    public abstract void LoadUsers(string[] userIDs, Action<IVantorelUserProfile[]> callback);

    public abstract void ReportProgress(string achievementID, double progress, Action<bool> callback);

    public abstract void ReportScore(long score, string board, Action<bool> callback);

    public abstract void ShowAchievementsUI();

    public abstract void ShowLeaderboardUI();

    public abstract void UpdateGdpr(bool allowTracking);

    /// <summary>
    /// The sense is opposite to that of UpdateGdpr: true refuses here, while true there permits.
    /// </summary>
    public abstract void UpdateCcpa(bool doNotSell);

    /// <summary>Runs inside this constructor, so before the body of the subclass's.</summary>
    protected abstract void InitialiseSocialPlatform();
}
