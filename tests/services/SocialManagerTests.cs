/*
 * Checks how SocialManager collects friends from registered platforms and when it calls back. Club
 * and OtherClub are small platforms whose Member wraps an Account. The account holds on to the
 * friends callback until the test answers it, so the time before the answer and the result after
 * it can both be checked.
 */
using Vantorel.Social;

namespace Vantorel.Services.Tests;

public sealed class SocialManagerTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly List<bool> answers = [];

    public void Dispose() => host.Dispose();

    [Fact]
    public void With_no_platform_the_friends_load_at_once()
    {
        var social = host.StartManager<SocialManager>();
        // Reading the friends before they have been loaded is an error, even with no platform to
        // ask.
        Assert.Throws<InvalidOperationException>(social.GetAllFriends);
        // With nobody to wait for, the callback runs inside the call, so no host step is needed
        // before the assertion.
        social.LoadAllFriends(answers.Add);
        Assert.Equal([true], answers);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void Friends_are_awaited_only_from_platforms_that_are_signed_in(bool succeeds, int friends)
    {
        // Both platforms are registered before the manager starts, but only the OtherClub account
        // signs in below. Nothing ever answers for Club, so waiting for it would leave the answers
        // empty.
        SocialManager.RegisterPlatform<Club>();
        SocialManager.RegisterPlatform<OtherClub>();
        var social = host.StartManager<SocialManager>();
        var account = (Account)((Member)social.GetMatchingSocialPlatform(typeof(OtherClub))!.LocalUser).EngineDerivedLocalUser;
        account.Authenticate(_ => { });

        social.LoadAllFriends(answers.Add);
        Assert.Empty(answers);
        account.AnswerFriends!(succeeds);
        Assert.Equal([succeeds], answers);
        // The account lists one friend in either case, so the count of zero shows that a failed
        // load adds none.
        Assert.Equal(friends, social.GetAllFriends().Count);
    }

    private sealed record Account(string id = "1", string userName = "Ada", Texture? image = null) : ISocialLocalUser
    {
        public Action<bool>? AnswerFriends { get; private set; }
        public bool isFriend => false;
        public bool underage => false;
        public SocialUserState state => SocialUserState.Online;
        public bool authenticated { get; private set; }
        public ISocialUser[] friends => [new Account("2")];

        public void Authenticate(Action<bool> callback) => callback(authenticated = true);

        /// <summary>
        /// Stores the callback instead of calling it, which leaves the load pending until the test
        /// invokes AnswerFriends.
        /// </summary>
        public void LoadFriends(Action<bool> callback) => AnswerFriends = callback;
    }

    /// <summary>
    /// The account is passed twice because it serves as both the user profile and the local user.
    /// </summary>
    private sealed class Member(SocialPlatform platform, Account account)
        : VantorelScorePlatformLocalUser(platform, account, account)
    {
        /// <summary>
        /// The tests do not expect this call, so throwing turns an accidental one into a failure.
        /// </summary>
        public override void Invite() => throw new NotSupportedException();

        public override void FetchImage(Action<bool> complete) => complete(false);

        /// <summary>
        /// The cast holds because Account.friends returns further Account objects.
        /// </summary>
        protected override IVantorelUserProfile[] CastAndGetFriends(ISocialUser[] commonUserProfiles) =>
            [.. commonUserProfiles.Select(friend => new Member(socialPlatform, (Account)friend))];
    }

    private class Club : SocialScorePlatform
    {
        public Club() => LocalUser = new Member(this, new Account());

        public override bool HasScoreImplementation => false;
        public override bool CanPubliclyPost => false;

        public override void UpdateGdpr(bool allowTracking) => throw new NotSupportedException();

        public override void UpdateCcpa(bool doNotSell) => throw new NotSupportedException();

        protected override ISocialService GetInstanceOfEngineDerivedSocialPlatform() => null!;

        protected override void CastLoadedUsers(ISocialUser[] loadedUsers, Action<IVantorelUserProfile[]> callback) =>
            callback([]);
    }

    /// <summary>
    /// A separate type with the same behaviour, so that the test can pick out one platform by its
    /// type.
    /// </summary>
    private sealed class OtherClub : Club;
}
