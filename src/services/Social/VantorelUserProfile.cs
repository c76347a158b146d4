/*
 * Gives users of different social platforms one profile type that also knows its platform. The
 * score platform variant reads its details from a wrapped service user, and leaves Invite and
 * FetchImage to the concrete platform.
 */
namespace Vantorel.Social;

/// <summary>A user of one of the game's social platforms.</summary>
public interface IVantorelUserProfile : ISocialUser
{
    SocialPlatform socialPlatform { get; }

    void Invite();
}

/// <summary>The base of a platform's user profiles.</summary>
public abstract class VantorelUserProfile(SocialPlatform initialSocialPlatform) : IVantorelUserProfile
{
    private readonly SocialPlatform cachedSocialPlatform = initialSocialPlatform;

    public virtual SocialPlatform socialPlatform => cachedSocialPlatform;

    public abstract string id { get; }

    public abstract string userName { get; }

    public abstract Texture? image { get; }

    public abstract bool HasImage { get; }

    public abstract bool isFriend { get; }

    public abstract SocialUserState state { get; }

    public abstract void Invite();

    public abstract void FetchImage(Action<bool> complete);
}

/// <summary>A profile that wraps a user of an <see cref="ISocialService"/>.</summary>
public abstract class VantorelScorePlatformUserProfile(
    SocialPlatform initialSocialPlatform, ISocialUser initialEngineDerivedUserProfile)
    : VantorelUserProfile(initialSocialPlatform)
{
    /// <summary>
    /// Held by reference and read again at each property call, so later changes to the service's
    /// user show through without a refresh.
    /// </summary>
    public ISocialUser EngineDerivedUserProfile { get; } = initialEngineDerivedUserProfile;

    public override string id => EngineDerivedUserProfile.id;

    public override string userName => EngineDerivedUserProfile.userName;

    public override Texture? image => EngineDerivedUserProfile.image;

    /// <summary>
    /// Goes through the virtual image property, so an override of that changes this answer too. It
    /// turns true once a picture is present.
    /// </summary>
    public override bool HasImage => image is not null;

    public override bool isFriend => EngineDerivedUserProfile.isFriend;

    public override SocialUserState state => EngineDerivedUserProfile.state;
}
