/*
 * Follows one invite report from the level change that triggers it, through a server outage, to
 * its single arrival.
 */
using KorvelSDK.Network.API.Protocol;
using Lexhaven.Tests.Net;
using Lexhaven.Tests.Server;

namespace Lexhaven.Tests.Save;

public sealed class InviteReportTests
{
    [Fact]
    public void Passing_the_reward_level_is_reported_and_a_failed_report_is_repeated_until_it_arrives()
    {
        using var game = new NetGame().LoggedIn();
        new Node("Events").Add<EventManager>();
        TableManager.Instance.InitLocation("rescommon/export/configs/");
        var (wallet, reports) = (MUserInfoManager.Instance, game.Server.Watch<CInviteFinished>());
        var rewardLevel = TableManager.Instance.GetRequired<TableInvite>(1).RewardLevel;

        // With a reward level of 10, say, the player reaches 11 without a code and is set to 10
        // with one; neither may report. Only the later step from 10 to 11 does.
        wallet.SetLevel(rewardLevel + 1);
        game.Common.InviteCode = "100042";
        wallet.SetLevel(rewardLevel);
        game.Frames(5);
        Assert.Empty(reports);

        game.Server.GoDown();
        wallet.AddLevel(1);
        game.Frames(5);
        game.Server.Recover();
        for (var logins = 0; logins < 2; logins++)
        {
            // Two repeats must still leave one report in all, so a delivered report is not sent
            // again.
            wallet.checkInviteAwardRequest();
            game.Frames(5);
        }
        Assert.Equal("100042", Assert.Single(reports).InviteCode);
    }
}
