/*
 * Tests how a social account is bound to a player, used to log in, renewed and given up. Each test
 * starts with a logged-in NetGame, asks for a login through the account or FacebookManager, and
 * then plays the person at the dialog through the fake service. Results pass through the SDK's
 * dispatcher back to the game, so most tests run frames before they look at the answers.
 */
using KorvelSDK.Network.API.Protocol;

namespace Lexhaven.Tests.Net;

public sealed class SocialLoginTests : IDisposable
{
    private readonly NetGame game = new NetGame().LoggedIn();

    public void Dispose() => game.Dispose();

    [Fact]
    public void An_account_is_bound_and_unbound()
    {
        Assert.True(Bind(game, "7"));
        Assert.Equal([1, 2, 4], game.Social.AskedPermissions!);
        Assert.Equal(("7", "Ada"), (game.Account.GetFacebookId(), game.Common.FacebookName));

        Assert.True(game.Await(game.Account.LogoutWithFacebook));
        Assert.False(game.Account.HasBindFacebook);
        Assert.False(FacebookManager.Instance.IsLoggedIn);
    }

    [Fact]
    public void Binding_another_players_account_switches_to_that_player_and_their_save()
    {
        game.Common.Name = "the owner";
        Bind(game, "7");
        // The owner's name and binding must reach the server before the tablet asks for them,
        // hence the wait for an upload.
        game.Wait(31, frameSeconds: 0.25);
        var owner = game.Common.PlayerId;

        // It shares the server but has another device id, so its login makes a second player.
        using var tablet = new NetGame(sharing: game, deviceId: "tablet").LoggedIn();
        Assert.NotEqual(owner, tablet.Common.PlayerId);
        // Reading the tablet's player id just before made the tablet current, so this subscribes
        // to its events and not the phone's. The listener settles the conflict between the two
        // saves in favour of the server's.
        KorvelSDK.EventManager.Instance.Subscribe<ProfileConflictEvent>(conflict =>
            tablet.Storage.ResolveProfileConfict(conflict.ServerProfile, useServer: true)
        );

        Assert.True(Bind(tablet, "7"));
        Assert.Equal((owner, "the owner", "7"), (tablet.Common.PlayerId, tablet.Common.Name, tablet.Common.FacebookId));
    }

    [Fact]
    public void A_bound_account_is_never_bypassed_by_a_device_login()
    {
        Bind(game, "7");
        game.Account.Clear();
        // The restart brings a fake service with no user, so the login has to go through the
        // dialog again.
        game.Restart();
        var logins = game.Server.Watch<CLogin>();
        List<string> answers = [];
        void LogIn() => game.Account.Login(result => answers.Add($"{result}"), () => answers.Add("cancelled"));

        LogIn();
        game.Social.Reject(Constants.kErrorUserCanceled);
        LogIn();
        game.Social.Reject(Constants.kErrorChannelError);
        LogIn();
        game.Social.Accept("7");
        game.Frames(10);

        // A cancelled dialog calls the cancel callback, another error answers False, and
        // acceptance answers True.
        Assert.Equal(["cancelled", "False", "True"], answers);
        // One login reached the server, and it carried the social token: neither rejected dialog
        // fell back to a login by device.
        Assert.NotEmpty(Assert.Single(logins).FacebookToken);
    }

    [Fact]
    public void A_caller_replaced_by_a_later_one_is_told_of_a_failure_once()
    {
        List<string> answers = [];
        game.Account.BindFacebook(result => answers.Add($"first {result}"), () => answers.Add("first cancelled"));
        game.Account.BindFacebook(result => answers.Add($"second {result}"));
        game.Social.Accept("7");
        game.Frames(10);

        // The second call ends the first with False and not through its cancel callback; the later
        // acceptance goes to the second alone.
        Assert.Equal(["first False", "second True"], answers);
    }

    [Fact]
    public void A_result_from_another_thread_reaches_its_caller_on_the_main_one()
    {
        int? answeredOn = null;
        FacebookManager.Instance.Login((_, _, _) => answeredOn = Environment.CurrentManagedThreadId);
        var service = new Thread(() => game.Social.Accept("7"));
        service.Start();
        service.Join();

        // The service's thread has ended by now, yet the caller has heard nothing: the result
        // waits for a frame of the main thread.
        Assert.Null(answeredOn);
        game.Frames(2);
        Assert.Equal(Environment.CurrentManagedThreadId, answeredOn);
    }

    [Fact]
    public void A_reauthorisation_that_was_asked_for_happens_at_the_next_login()
    {
        Bind(game, "7");
        var renewed = game.Collect<ReauthFacebookAccessTokenSuccessEvent>();
        Prefs.SetInt("FBAccessTokenReauth", 1);

        Assert.True(game.LogIn());
        Assert.True(game.LogIn());
        // Two logins but one renewal: the first uses up the request stored in the preferences.
        Assert.Single(renewed);
    }

    [Fact]
    public void Without_its_login_service_a_binding_fails_instead_of_hanging()
    {
        // No Apple login service is set up, so nobody would ever answer a dialog; Await would run
        // out of time if the call did not answer by itself.
        Assert.False(game.Await(done => game.Account.BindApple(done)));
        Assert.False(game.Await(game.Account.LogoutWithApple));
    }

    [Theory]
    [InlineData(
        """{"data":[{"id":"1","name":"Bob","picture":{"data":{"url":"u","width":50}}},{"id":"2"}]}""",
        null,
        "1 Bob u 50,2   0",
        0
    )]
    [InlineData("{}", null, "", 0)]
    [InlineData("not json", "failed", "", 0)]
    [InlineData("""{"error":{"type":"OAuthException","code":190,"error_subcode":463}}""", "failed", "", 0)]
    [InlineData("""{"error":{"type":"OAuthException","code":190,"error_subcode":460}}""", "failed", "", 1)]
    public void A_friend_list_is_read_or_comes_empty(string reply, string? error, string expected, int reauthPrompts)
    {
        game.Runtime.Host.Provide<ISocialGraph>(new CannedGraph(new GraphReply(reply, error)));
        var prompts = game.Collect<ReauthFacebookAccessTokenComfirmEvent>();
        List<FacebookFriendInfoModel>? friends = null;

        FacebookManager.Instance.GetFBFriendInGame(list => friends = list);
        game.WaitUntil(() => friends is not null);

        // The second friend has just an id, so the name and address come out empty and the width
        // 0, which gives "2   0". Failures give an empty list, not null, and of the two error
        // subcodes 460 alone asks for a new authorisation.
        Assert.Equal(
            expected,
            string.Join(
                ',',
                friends!.Select(friend => $"{friend.Id} {friend.Name} {friend.AvatarUrl} {friend.AvatarWidth}")
            )
        );
        Assert.Equal(reauthPrompts, prompts.Count);
    }

    /// <summary>
    /// The dialog must be asked for before it is accepted, since the acceptance goes to the caller
    /// that is waiting at that moment.
    /// </summary>
    private static bool Bind(NetGame game, string accountId) =>
        game.Await(done =>
        {
            game.Account.BindFacebook(done);
            game.Social.Accept(accountId);
        });

    /// <summary>
    /// Answers Get at once with a fixed reply and claims to be logged in without any dialog. The
    /// other calls throw, so a test that strays into them fails.
    /// </summary>
    private sealed class CannedGraph(GraphReply reply) : ISocialGraph
    {
        public bool IsLoggedIn => true;

        public void Get(string path, Action<GraphReply> onReply) => onReply(reply);

        public void Post(string path, IReadOnlyDictionary<string, string> form, Action<GraphReply> onReply) =>
            throw new NotSupportedException();

        public void ShareToFeed(FeedPost post) => throw new NotSupportedException();

        public void ShowAppRequest(string message, Action<GraphReply> onReply) => throw new NotSupportedException();
    }
}
