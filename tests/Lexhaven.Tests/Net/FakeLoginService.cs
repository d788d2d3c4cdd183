/*
 * Stands in for a social network in the login tests: the game opens the dialog through Login, and
 * the test ends it with Accept or Reject, which report through the SDK's dispatcher.
 */
using Lexhaven.LocalServices.Server;

namespace Lexhaven.Tests.Net;

/// <summary>A social login whose dialog stays up until the test answers it.</summary>
public sealed class FakeLoginService : IUserLogin
{
    private UserInfo? user;

    public int[]? AskedPermissions { get; private set; }

    private static UserLoginDispatcher Hub => SDK.GetInstance().loginDispatcher;

    public void Accept(string accountId)
    {
        // The token is issued under the secret that NetGame gives its server, so the server can
        // verify it. The user is set before the dispatcher runs, so that listeners already find it
        // logged in.
        user = new UserInfo
        {
            userToken = new SocialAccount(accountId, "Ada", "ada@example.org").IssueToken(NetGame.Secret),
        };
        Hub.ProcessLoginOver("fake", user, new SDKError());
    }

    public void Reject(int code) => Hub.ProcessLoginOver("fake", null, new SDKError(code, 0, "no"));

    public override bool CheckLoggedIn() => user is not null;

    public override UserInfo? GetUserInfo() => user;

    public override void Login(int[]? permissions) => AskedPermissions = permissions;

    public override void ReauthToken(int[]? permissions) =>
        Hub.ProcessReauthAccessTokenOver("fake", user, new SDKError());

    public override void Logout()
    {
        user = null;
        Hub.ProcessLogoutOver("fake", null, new SDKError());
    }
}
