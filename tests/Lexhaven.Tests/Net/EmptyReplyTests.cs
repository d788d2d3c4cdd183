/*
 * Plays a game against a local server whose POST replies succeed but carry no body, once with the
 * login left to the real answer and once with it empty too. The server is staged before the game
 * enters, and the checks come after the replies have had time to do harm.
 */
using Microsoft.AspNetCore.Http;

namespace Lexhaven.Tests.Net;

public sealed class EmptyReplyTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Empty_successes_are_replies_that_say_nothing_and_the_game_plays_on(bool isLoginAnswered)
    {
        using var game = TestGame.Launch();
        game.SkipFirstTimeGuide();
        // Such a reply is a message with every member at its default: no configuration, no lists, no token.
        game.Server.Stage(
            "/",
            (context, answer) =>
            {
                var isLogin = context.Request.Path == "/api/account/login";
                // Requests other than POST get the server's own answer, so the empty replies stand
                // in just for calls that would bring a message.
                if (!HttpMethods.IsPost(context.Request.Method) || (isLogin && isLoginAnswered))
                    return answer(context);
                context.Response.Headers["x-errno"] = "0";
                return Task.CompletedTask;
            }
        );

        game.EnterGame();
        var isApplied = false;
        FurlaneCommon.Instance.UpdateAdConfigs(() => isApplied = true);
        List<AppUpdateResult> verdicts = [];
        VersionManager.Instance.CheckAppVersion(verdicts.Add);
        game.WaitUntil(() => isApplied);
        game.Wait(31);

        game.Window<UIMainController>();
        // An empty login reply brings no token and so must not count as a login.
        Assert.Equal(isLoginAnswered, AccountManager.Instance.HasLogin);
        Assert.Equal([AppUpdateResult.Newest], verdicts);
        Assert.DoesNotContain(FurlaneAdConfig.Instance.Keys, Prefs.Has);
        Assert.Empty(PromotionManager.Instance.PromotionApps);
        Assert.False(PromotionManager.Instance.CheckPromotion(ignoreCDCheck: true, ignoreRecordCD: true));
    }
}
