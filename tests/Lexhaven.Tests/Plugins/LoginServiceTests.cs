/*
 * Logs in through the Apple plugin and the social login service against simulated services, and
 * checks what the login dispatchers report and when the game suggests connecting. The login tests
 * subscribe Note, which appends code, user id and user name to one list, then answer sheets, let
 * game time pass and compare the list. xUnit builds a new instance for each test, so the list
 * starts empty.
 */
using Lexhaven.LocalServices.Simulation;

namespace Lexhaven.Tests.Plugins;

public sealed class LoginServiceTests
{
    /// <summary>
    /// Kept in order of arrival. It outlives a restart of the game, so answers from before and
    /// after one can be compared together.
    /// </summary>
    private readonly List<(int Code, string? User, string? Name)> logins = [];

    [Fact]
    public void Apple_sign_in_asks_once_and_is_remembered_until_it_is_revoked()
    {
        const string User = SimulatedAppleAuth.UserId;
        using var game = TestGame.AtHome();
        var apple = StartApple();

        foreach (var confirm in (bool[])[false, true])
        {
            // The sheet is refused in the first round and confirmed in the second, which gives the
            // cancel code and then code 0 with the full name.
            apple.Login(null);
            game.AnswerSheet(confirm);
            game.Wait(0.3);
        }
        game.Restart();
        // No sheet is answered this time, yet a login with code 0 must arrive, now without a name.
        // StartApple subscribes Note again after the restart; if the earlier subscription were
        // still alive, this answer would be listed twice.
        StartApple().Login(null);
        game.Wait(0.3);

        Assert.Equal(
            [(Constants.kErrorUserCanceled, null, null), (0, User, "Robin Lakeside"), (0, User, null)],
            logins
        );
        Assert.Equal(User, Prefs.GetString(AppleSignInPlugin.AppleUserIdKey));

        ((SimulatedAppleAuth)Host.Current.Get<IAppleAuth>()).Revoke();
        game.Restart();
        // Starting the plugin is enough to drop the stored id after the revocation; no login is
        // asked for.
        StartApple();
        game.Wait(0.3);
        Assert.False(Prefs.Has(AppleSignInPlugin.AppleUserIdKey));
    }

    [Fact]
    public void The_social_login_asks_again_only_for_a_permission_that_it_lacks()
    {
        using var game = TestGame.AtHome();
        var social = SDK.GetInstance().loginService!;
        SDK.GetInstance().loginDispatcher.onLoginOver += Note;
        social.Login([Constants.kUserPermissionBasicInfo]);
        game.AnswerSheet();
        game.Wait(0.5);

        social.Login([Constants.kUserPermissionBasicInfo]);
        // Checked without any wait: the permission is already held, so the second answer arrives
        // within the call and no sheet opens.
        Assert.Equal((2, null), (logins.Count, TestGame.OpenSheet));

        social.Login([Constants.kUserPermissionBasicInfo, Constants.kUserPermissionFriendList]);
        game.AnswerSheet();
        // Three Login calls must leave exactly three entries, so a refresh that also reported a
        // login would break the count.
        social.RefreshUserInfo();
        game.Wait(0.5);

        Assert.Equal([0, 0, 0], logins.Select(login => login.Code));
        Assert.Contains("user_friends", Host.Current.Get<ISocialLogin>().Token!.Permissions);
        Assert.Equal("Robin Lakeside", social.GetUserInfo()!.userName);
    }

    [Fact]
    public void Connecting_is_suggested_past_its_level_after_a_rest_and_never_once_it_was_done()
    {
        using var game = TestGame.AtHome();
        // The start level itself is still too low; the suggestion needs at least one level more.
        game.Wallet.SetLevel(FbBingUtils.GetStartShowFbBingLevel());
        Assert.False(IsDue());

        game.Wallet.SetLevel(FbBingUtils.GetStartShowFbBingLevel() + 1);
        Assert.True(IsDue());

        FurlaneCommon.Instance.m_UI.ShowContactBF(null);
        // Showing the window starts the rest. Exactly the interval is still too short, and one
        // second more ends it.
        game.Clock.Advance(TimeSpan.FromHours(FbBingUtils.Rules.IntervalHourEachTime));
        Assert.False(IsDue());
        game.Clock.Advance(TimeSpan.FromSeconds(1));
        Assert.True(IsDue());

        Saved.CommonData.ConnectFacebook = true;
        Assert.False(IsDue());

        static bool IsDue() => FbBingUtils.Check_If_Should_Show_FbBing(checkCompleteLevel: false);
    }

    private AppleSignInPlugin StartApple()
    {
        var apple = new AppleSignInPlugin();
        SDK.GetInstance().AppleLoginDispatcher.onLoginOver += Note;
        apple.Initialize();
        return apple;
    }

    /// <summary>
    /// A successful login carries an error object too, with code 0, so a null error would throw
    /// here.
    /// </summary>
    private void Note(string pluginId, UserInfo? user, SDKError? error) =>
        logins.Add((error!.err, user?.userId, user?.userName));
}
