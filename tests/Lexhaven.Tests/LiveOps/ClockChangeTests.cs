/*
 * Checks that times saved under a wrong clock do no harm once the clock is right. Both tests
 * change the clock only between Quit and Start, so the new run meets the old save just as a
 * player's device would. One sets the clock back and compares the piggy bank's end and coins
 * across three runs; the other starts a year ahead and counts the activity requests that follow.
 */
using KorvelSDK.Network.API.Protocol;
using Main = Lexhaven.Game.LiveOps.PiggyBankMainUIController;

namespace Lexhaven.Tests.LiveOps;

/// <summary>What a clock that is set back or runs ahead, and is then put right, leaves behind.</summary>
public sealed class ClockChangeTests
{
    private const string Timer = "Root/MiddleGroup/TimerGroup/TimerText";

    private static PiggyBankActivityModel Piggy => PiggyBankActivityModel.Instance;

    [Theory]
    [InlineData(7)]
    [InlineData(1)]
    public void A_start_on_a_clock_set_back_leaves_the_piggy_its_end_and_its_coins(int daysBehind)
    {
        using var game = TestGame.AtHome(level: 16, coins: 0, prepare: game => game.RunShippedActivities());
        game.Window<PiggyBankLeadController>();
        game.ClosePopups();
        Piggy.GetOneData().DiamondData = 249;
        var end = Piggy.GetOneData().EndTimestamp;
        // The end lies three days off, less at most 0.01 day, about 14 minutes, for the play so
        // far.
        Assert.InRange(end - game.Clock.UtcNow.ToUnixTimeMilliseconds(), Days(3) - Days(0.01), Days(3));

        game.Quit();
        game.Clock.Advance(TimeSpan.FromDays(-daysBehind));
        game.Start();
        game.EnterGame();
        // Seven days back, the saved end looks about ten days away, longer than a whole run, and
        // must still be kept.
        Assert.Equal(end, Piggy.GetOneData().EndTimestamp);
        game.ClosePopups();

        game.Quit();
        // The clock returns to the true time plus a minute, so a little under three days remain
        // and the timer reads 2d 23h.
        game.Clock.Advance(TimeSpan.FromDays(daysBehind) + TimeSpan.FromMinutes(1));
        game.Start();
        game.EnterGame();

        var timer = game.Window<Main>().Node.Get<Label>(Timer).Text;
        Assert.Equal((end, 249, "2d 23h"), (Piggy.GetOneData().EndTimestamp, Piggy.Holdings, timer));
    }

    [Fact]
    public void The_activities_fetched_a_year_ahead_are_asked_for_again_once_a_fresh_list_would_be_stale()
    {
        var year = TimeSpan.FromDays(365);
        using var game = TestGame.AtHome(
            level: 16,
            coins: 0,
            prepare: game =>
            {
                game.RunShippedActivities();
                game.Clock.Advance(year);
            }
        );
        game.Window<PiggyBankLeadController>();
        game.ClosePopups();

        game.Quit();
        game.Clock.Advance(-year);
        var asked = game.Server.Watch<CGetActivities>();
        game.Start();
        game.EnterGame();
        game.ClosePopups();
        // The corrected start alone asks for nothing; the cooldown below must pass first.
        Assert.Empty(asked);

        game.Wait(MUserInfoManager.SeverActivityDataFetchCD + 1, frameSeconds: 0.5);
        game.Restart();
        Assert.NotEmpty(asked);
    }

    /// <summary>
    /// EndTimestamp counts milliseconds, so Days(3) gives 259,200,000.
    /// </summary>
    private static long Days(double days) => (long)TimeSpan.FromDays(days).TotalMilliseconds;
}
