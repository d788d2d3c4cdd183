/*
 * Tests logging in, refreshing tokens, retrying after failures and storing the results, with a
 * NetGame that joins the account code to a test server, a movable clock and stored preferences.
 * LogIn tells whether a login succeeded, Ask sends a request and returns its reply, and Restart
 * starts the game anew on what was stored. Watches and collectors must be set up before the step
 * they observe, since the tests count what arrives from then on.
 */
using System.Text;
using Google.Protobuf;
using KorvelSDK.Network.API.Protocol;

namespace Lexhaven.Tests.Net;

public sealed class AccountTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for a test case, so logins and tokens do not carry
    /// over from one case to the next.
    /// </summary>
    private readonly NetGame game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_device_logs_in_once_and_later_starts_reuse_the_token()
    {
        var logins = game.Server.Watch<CLogin>();
        var events = game.Collect<LoginEvent>();
        game.Common.InviteCode = "100042";

        // This login is still under way when LogIn is called, so the second attempt is refused
        // instead of sending another CLogin. The wait that follows lets the first one finish
        // before the restart.
        game.Account.Login(null);
        Assert.False(game.LogIn());
        game.WaitUntil(() => game.Storage.RemoteVersionACK > 0);
        game.Restart();

        Assert.True(game.LogIn());
        Assert.Equal(ErrorCode.Success, game.Ask(new CListMail()).Code);
        Assert.Single(events);
        var sent = Assert.Single(logins);
        Assert.Equal(("phone", "100042", Platform.Google), (sent.DeviceId, sent.InviteCode, sent.Platform));
        Assert.NotEqual(0UL, game.Common.PlayerId);
    }

    [Fact]
    public void No_token_or_secret_is_logged_or_stored_in_the_clear()
    {
        game.LoggedIn();
        game.Account.BindFacebook(null);
        game.Social.Accept("7");
        game.Frames(10);
        // Garbled replies bring the failure path's log lines into the search too.
        game.Server.Garble();
        game.Ask(new CListMail());

        var written = string.Join('\n', game.Log.Lines.Concat(Prefs.Keys.Select(key => Prefs.GetString(key))));
        string[] secrets =
        [
            game.Account.Token!,
            game.Account.RefreshToken!,
            game.Social.GetUserInfo()!.userToken!,
            NetGame.Secret,
        ];
        Assert.All(secrets, secret => Assert.DoesNotContain(secret, written));
    }

    /// <summary>
    /// Two days outlast the token. In a running game the first request fails with TokenExpireError
    /// and sets off the refresh, so the next succeeds; after a restart the first request already
    /// does. Either way one CLogin goes out, carrying the refresh token.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_expired_token_is_refreshed_without_the_player(bool whileClosed)
    {
        var oldToken = game.LoggedIn().Account.Token;
        var logins = game.Server.Watch<CLogin>();
        game.Clock.Advance(TimeSpan.FromDays(2));

        if (whileClosed)
            game.Restart();
        else
            Assert.Equal(ErrorCode.TokenExpireError, game.Ask(new CListMail()).Code);

        Assert.Equal(ErrorCode.Success, game.Ask(new CListMail()).Code);
        Assert.NotEqual(oldToken, game.Account.Token);
        Assert.True(Assert.Single(logins) is { RefreshToken: not "", Checksum: "" });
    }

    [Fact]
    public void A_refused_refresh_token_is_reported_and_the_login_starts_over_after_30_seconds()
    {
        var kicked = game.LoggedIn().Collect<AccountLoginOtherDeviceEvent>();

        Assert.False(game.Await(done => game.Account.Relogin("revoked", done)));
        Assert.Single(kicked);
        // Samples either side of the 30-second delay: still logged out at 29 seconds, logged in
        // again by 31.
        game.Wait(29, frameSeconds: 0.25);
        Assert.Equal(LoginStatus.LOGOUT, game.Account.loginStatus);
        game.Wait(2, frameSeconds: 0.25);
        Assert.True(game.Account.HasLogin);
    }

    [Fact]
    public void An_expired_token_without_a_refresh_token_falls_back_to_the_automatic_login()
    {
        game.LoggedIn().Account.OnRefreshTokenExpire();
        game.Restart();
        Assert.True(game.LogIn());
        // Until this jump the access token still works, which is why the login after the restart
        // succeeded. With no refresh token to use, the next request ends in LOGOUT, and 32 seconds
        // cover the 30-second delay.
        game.Clock.Advance(TimeSpan.FromDays(2));

        game.Ask(new CListMail());

        Assert.Equal(LoginStatus.LOGOUT, game.Account.loginStatus);
        game.Wait(32, frameSeconds: 0.25);
        Assert.True(game.Account.HasLogin);
    }

    [Fact]
    public void A_login_that_failed_offline_follows_the_networks_return()
    {
        game.HasNetwork = false;
        game.Restart();
        Assert.False(game.LogIn());
        game.Wait(45, frameSeconds: 0.25);

        game.HasNetwork = true;
        // With attempts 30 seconds apart, those at 0 and 30 fail and the next falls at 60; 45 + 17
        // = 62 just reaches it.
        game.Wait(17, frameSeconds: 0.25);

        Assert.True(game.Account.HasLogin);
    }

    /// <summary>
    /// An expiry of 5 is long past, and one that is not a number counts as expired too. A token
    /// stored unencrypted is still read, and it is kept even when its expiry has passed.
    /// </summary>
    [Theory]
    [InlineData("99999999999999", "", LoginStatus.LOGIN)]
    [InlineData("5", "refresh", LoginStatus.TOKEN_EXPIRED)]
    [InlineData("5", "", LoginStatus.LOGOUT)]
    [InlineData("damaged", "refresh", LoginStatus.TOKEN_EXPIRED)]
    public void The_status_at_start_follows_the_stored_tokens(string expiry, string refreshToken, LoginStatus status)
    {
        Prefs.SetString("token", "in-the-clear");
        Prefs.SetString("refreshToken", refreshToken);
        Prefs.SetString("tokenExpire", expiry);

        game.Restart();

        Assert.Equal((status, "in-the-clear"), (game.Account.loginStatus, game.Account.Token));
    }

    [Theory]
    [InlineData("token", "", true)]
    [InlineData("", "refresh", false)]
    public void A_token_that_the_login_reply_lacks_is_stored_as_none(string token, string refreshToken, bool logsIn)
    {
        var reply = new SLogin
        {
            PlayerId = 9,
            Token = token,
            RefreshToken = refreshToken,
            Expire = 60_000,
        };
        var key = Encoding.UTF8.GetBytes(NetGame.Secret);
        // The body is encrypted with the shared secret, as the client expects of a reply, and
        // x-errno 0 marks success, so only the missing token can make the login fail.
        game.Server.ReplyWith(RC4.Encrypt(key, reply.ToByteArray()), "/api/account/login", ("x-errno", "0"));
        var logins = game.Collect<LoginEvent>();

        game.LogIn();

        Assert.Equal(logsIn ? 1 : 0, logins.Count);
        // A status left at LOGIN_LOCKING would turn later attempts away.
        Assert.NotEqual(LoginStatus.LOGIN_LOCKING, game.Account.loginStatus);
        Assert.Null(game.Account.RefreshToken);
        Assert.False(Prefs.Has("refreshToken"));
    }

    /// <summary>
    /// Country and InstalledAt keep NZ and 5 although the reply says FR and 6, while the unset
    /// region becomes IDF. FacebookId is the exception that takes the new value, and the name stays
    /// because the reply brings none.
    /// </summary>
    [Fact]
    public void A_login_reply_fills_gaps_in_the_record_and_erases_nothing()
    {
        var common = game.Common;
        (common.FacebookName, common.FacebookId, common.Country, common.InstalledAt) = ("Ada", "old", "NZ", 5);

        game.Account.UpdateStorageAfterLogin(
            new()
            {
                PlayerId = 9,
                FacebookId = "new",
                Timestamp = 6,
                Region = new() { CountryCode = "FR", RegionCode = "IDF" },
            }
        );

        Assert.Equal(
            (9UL, "Ada", "new", "NZ", "IDF", 5UL),
            (common.PlayerId, common.FacebookName, common.FacebookId, common.Country, common.Region, common.InstalledAt)
        );
    }
}
