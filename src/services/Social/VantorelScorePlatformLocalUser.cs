namespace Vantorel.Social;

/// <summary>The user of this device on one of the game's social platforms.</summary>
public interface IVantorelLocalUser : ISocialLocalUser, IVantorelUserProfile
{
    /// <summary>Null until the friends have loaded.</summary>
    IVantorelUserProfile[]? GetFriends();
}

/// <summary>A profile that wraps the local user of an <see cref="ISocialService"/>.</summary>
public abstract class VantorelScorePlatformLocalUser(
    SocialPlatform initialSocialPlatform,
    ISocialLocalUser initialEngineDerivedLocalUser,
    ISocialUser initialEngineDerivedUserProfile)
    : VantorelScorePlatformUserProfile(initialSocialPlatform, initialEngineDerivedUserProfile), IVantorelLocalUser
{
    private IVantorelUserProfile[]? cachedFriends;

    public ISocialLocalUser EngineDerivedLocalUser { get; } = initialEngineDerivedLocalUser;

    public virtual ISocialUser[] friends => EngineDerivedLocalUser.friends;

    public virtual bool authenticated => EngineDerivedLocalUser.authenticated;

    public virtual bool underage => EngineDerivedLocalUser.underage;

    public virtual IVantorelUserProfile[]? GetFriends() => cachedFriends;

    public virtual void Authenticate(Action<bool> callback) => EngineDerivedLocalUser.Authenticate(callback);

    /// <summary>The text is always empty.</summary>
    public virtual void Authenticate(Action<bool, string> callback) => Authenticate(success => callback(success, ""));

    public virtual void LoadFriends(Action<bool> callback) => EngineDerivedLocalUser.LoadFriends(success =>
    {
        if (success)
            cachedFriends = CastAndGetFriends(friends);
        callback(success);
    });

    /// <summary>Wraps the service's users in the platform's own profiles.</summary>
    protected abstract IVantorelUserProfile[] CastAndGetFriends(ISocialUser[] commonUserProfiles);
}
