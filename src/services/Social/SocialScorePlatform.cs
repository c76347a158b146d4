/*
 * Implements the social platform calls by forwarding them to one ISocialService, obtained while
 * the base constructor runs. A subclass supplies that service, its local user and the wrapping of
 * loaded users in profiles. LoadFriends here only asks the service; the list behind
 * VantorelScorePlatformLocalUser.GetFriends is filled by that user's own LoadFriends.
 */
namespace Vantorel.Social;

/// <summary>A ready base for a platform that wraps a device's <see cref="ISocialService"/>.</summary>
public abstract class SocialScorePlatform : SocialPlatform
{
    /// <summary>
    /// Assigned from the base constructor. The value survives because C# runs this initialiser
    /// before the base constructor, not after it.
    /// </summary>
    public ISocialService EngineDerivedSocialPlatform { get; private set; } = null!;

    private ISocialService Service => EngineDerivedSocialPlatform;

    public void QueryPlayerHighScore(string board, Action<SocialScore?> onGetScore, Action? onFailed)
    {
        // The service fills in this same object, which the callback captures and reads once
        // loading has ended. A successful load may still give onGetScore a null score, whereas
        // onFailed is only for a failed load.
        var leaderboard = CreateLeaderboard();
        leaderboard.Id = board;
        LoadScores(leaderboard, loaded =>
        {
            if (loaded)
                onGetScore(leaderboard.LocalUserScore);
            else
                onFailed?.Invoke();
        });
    }

    /// <summary>
    /// The service knows only its own user, so the wrapper is taken off first. A user that is not a
    /// VantorelScorePlatformLocalUser fails the cast with an exception.
    /// </summary>
    public override void Authenticate(IVantorelLocalUser user, Action<bool> callback) =>
        Service.Authenticate(((VantorelScorePlatformLocalUser)user).EngineDerivedLocalUser, callback);

    /// <summary>Loads the friends of the service's own local user, whichever user is given.</summary>
    public override void LoadFriends(IVantorelLocalUser user, Action<bool> callback) =>
        Service.LoadFriends(Service.LocalUser, callback);

    public override void LoadUsers(string[] userIDs, Action<IVantorelUserProfile[]> callback) =>
        Service.LoadUsers(userIDs, loaded => CastLoadedUsers(loaded, callback));

    public override SocialAchievement CreateAchievement() => Service.CreateAchievement();

    public override SocialLeaderboard CreateLeaderboard() => Service.CreateLeaderboard();

    public override bool GetLoading(SocialLeaderboard board) => Service.IsLoading(board);

    public override void LoadAchievementDescriptions(Action<SocialAchievementDescription[]> callback) =>
        Service.LoadAchievementDescriptions(callback);

    public override void LoadAchievements(Action<SocialAchievement[]> callback) => Service.LoadAchievements(callback);

    public override void LoadScores(SocialLeaderboard board, Action<bool> callback) => Service.LoadScores(board, callback);

    public override void LoadScores(string leaderboardID, Action<SocialScore[]> callback) =>
        Service.LoadScores(leaderboardID, callback);

    public override void ReportProgress(string achievementID, double progress, Action<bool> callback) =>
        Service.ReportProgress(achievementID, progress, callback);

    public override void ReportScore(long score, string board, Action<bool> callback) =>
        Service.ReportScore(score, board, callback);

    public override void ShowAchievementsUI() => Service.ShowAchievements();

    public override void ShowLeaderboardUI() => Service.ShowLeaderboards();

    protected override void InitialiseSocialPlatform() =>
        EngineDerivedSocialPlatform = GetInstanceOfEngineDerivedSocialPlatform();

    /// <summary>
    /// Called during construction, before the subclass's constructor body, so it cannot use
    /// anything set there.
    /// </summary>
    protected abstract ISocialService GetInstanceOfEngineDerivedSocialPlatform();

    /// <summary>Wraps the service's users in the platform's own profiles, and hands those on.</summary>
    protected abstract void CastLoadedUsers(ISocialUser[] loadedUsers, Action<IVantorelUserProfile[]> callback);
}
