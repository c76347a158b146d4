using Vantorel.NotificationManagement;

namespace Vantorel.Social;

/// <summary>Gathers the game's social platforms, for friends and privacy settings across all of them.</summary>
public sealed class SocialManager : Manager
{
    private static readonly TypeRegistry<SocialPlatform> PlatformTypes = new();

    private List<SocialPlatform> socialPlatforms = [];

    public bool AllFriendsLoaded { get; set; }

    /// <summary>Adds a platform to the managers that are initialised from now on.</summary>
    public static void RegisterPlatform<T>() where T : SocialPlatform, new() => PlatformTypes.Add<T>();

    /// <summary>Signs in to a platform, and announces the result. Nothing signs in by itself.</summary>
    public void Authenticate(SocialPlatform platform) =>
        platform.Authenticate(
            platform.LocalUser, success => this.Trigger(new NotificationAuthenticatedSocialPlatform(platform, success)));

    /// <summary>Loads the friends of every platform that is signed in, and tells whether each succeeded.</summary>
    public void LoadAllFriends(Action<bool> callback)
    {
        // The extra count is this method's own, so that no platforms at all is a success too.
        var (outstanding, succeeded) = (1, true);
        foreach (var platform in socialPlatforms.Where(platform => platform.LocalUser.authenticated))
        {
            outstanding++;
            platform.LocalUser.LoadFriends(Loaded);
        }

        Loaded(true);

        void Loaded(bool success)
        {
            succeeded &= success;
            if (--outstanding > 0)
                return;

            AllFriendsLoaded = true;
            callback(succeeded);
        }
    }

    public List<IVantorelUserProfile> GetAllFriends() => AllFriendsLoaded
        ? [.. socialPlatforms.SelectMany(platform => platform.LocalUser.GetFriends() ?? [])]
        : throw new InvalidOperationException("You must LoadAllFriends before calling this");

    public void UpdateGdpr(bool allowTracking) => socialPlatforms.ForEach(platform => platform.UpdateGdpr(allowTracking));

    public void UpdateCcpa(bool doNotSell) => socialPlatforms.ForEach(platform => platform.UpdateCcpa(doNotSell));

    public IEnumerable<SocialPlatform> GetMatchingSocialPlatforms(Func<SocialPlatform, bool> predicate) =>
        socialPlatforms.Where(predicate);

    public SocialPlatform? GetFirstMatchingSocialPlatform(Func<SocialPlatform, bool> predicate) =>
        socialPlatforms.FirstOrDefault(predicate);

    /// <summary>The platform of exactly this type.</summary>
    public SocialPlatform? GetMatchingSocialPlatform(Type type) => socialPlatforms.Find(platform => platform.GetType() == type);

    protected override void OnInitialise()
    {
        base.OnInitialise();
        InstantiateAvailableSocialPlatforms();
    }

    private void InstantiateAvailableSocialPlatforms() => socialPlatforms = PlatformTypes.CreateAll();
}

/// <summary>A sign-in has ended.</summary>
public sealed class NotificationAuthenticatedSocialPlatform(SocialPlatform socialPlatform, bool authenticationSuccess)
    : BaseNotification
{
    public SocialPlatform SocialPlatform => socialPlatform;

    public bool AuthenticationSuccess => authenticationSuccess;
}
