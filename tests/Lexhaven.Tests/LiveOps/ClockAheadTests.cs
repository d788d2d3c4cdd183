/*
 * Starts the game on a clock 365 days fast, lets the piggy bank begin there, and puts the clock
 * right between Quit and Start, so the second run must cope with times saved in its future.
 */
using KorvelSDK.Network.API.Protocol;
using Main = Lexhaven.Game.LiveOps.PiggyBankMainUIController;

namespace Lexhaven.Tests.LiveOps;

/// <summary>What a clock that ran a year ahead, and was then put right, leaves behind.</summary>
public sealed class ClockAheadTests
{
    private static readonly TimeSpan Year = TimeSpan.FromDays(365);

    [Fact]
    public void A_piggy_met_a_year_ahead_lives_its_three_days_from_now_and_the_activities_are_asked_for_again()
    {
        using var game = TestGame.AtHome(
            level: 16,
            coins: 0,
            prepare: game =>
            {
                game.RunShippedActivities();
                game.Clock.Advance(Year);
            }
        );
        game.Window<PiggyBankLeadController>();
        game.ClosePopups();

        game.Quit();
        game.Clock.Advance(-Year);
        var asked = game.Server.Watch<CGetActivities>();
        game.Start();
        game.EnterGame();

        // An end saved by the fast clock would lie about 368 days off; a run of three days begun
        // now reads 2d 23h.
        Assert.Equal("2d 23h", game.Window<Main>().Node.Get<Label>("Root/MiddleGroup/TimerGroup/TimerText").Text);
        game.ClosePopups();
        // The cooldown has to pass on the corrected clock before the restart may ask again.
        game.Wait(MUserInfoManager.SeverActivityDataFetchCD + 1, frameSeconds: 0.5);
        game.Restart();
        Assert.NotEmpty(asked);
    }
}
