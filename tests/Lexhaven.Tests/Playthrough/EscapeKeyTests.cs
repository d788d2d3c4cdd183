/*
 * Presses Esc in the real window and the back key in its twin, first over the daily award and then
 * over the house. The first press has to start the award's video, the second has to bring up the
 * exit dialog. The game is then ended and its folder resumed headless, to see that the award was
 * saved.
 */
using Lexhaven.LocalServices.Simulation;

namespace Lexhaven.Tests.Playthrough;

/// <summary>Esc on the real keyboard, as the back key: the top pop-up's own way back, else the exit dialog.</summary>
public sealed class EscapeKeyTests : IDisposable
{
    private readonly TempFolder data = new();

    public void Dispose() => data.Dispose();

    [DisplayFact]
    public void Esc_takes_the_daily_award_by_its_video_and_over_the_house_offers_the_exit()
    {
        // Both games end with this block, so the folder is at rest when the survivor resumes from
        // it.
        using (var twin = ReadyForAnAward())
        using (var real = Mirror.EnterOnCopy(twin, data.Path))
        {
            // Online the award waits for its video, so it comes up on the way back from a level.
            twin.LoadAds();
            real.Tap(twin.Home.BtnGotoGame.Node);
            real.Tap(twin.LevelScreen.Node["Background/HomeButton"]);
            twin.Window<GameDailyAwardPanelController>();
            real.AwaitSamePicture();

            PressEscape(twin, real);
            var video = Assert.IsType<VideoSheet>(twin.Sheet);
            twin.Wait(VideoSheet.Seconds);
            real.Tap(video.ConfirmButton.Node);
            twin.WaitUntil(() => !twin.IsOpen<GameDailyAwardPanelController>());

            PressEscape(twin, real);
            twin.Window<GameExitGamePanelController>();
            real.AwaitSamePicture();
            Assert.Equal(0, real.Window.Process.Terminate());
            Assert.DoesNotContain("Error:", real.Window.Log);
        }

        using var survivor = TestGame.Resume(data.Path);
        survivor.EnterGame();
        // The player began with 0 coins, so all 60 come from the award.
        Assert.Equal(60, survivor.Wallet.GetCoins());
    }

    private static TestGame ReadyForAnAward()
    {
        var twin = TestGame.AtHome(
            level: 8,
            coins: 0,
            configure: game =>
            {
                game.Clock.UtcNow = DateTimeOffset.UtcNow;
                game.AllowAds();
            }
        );
        twin.SkipLevelGuides();
        twin.ClosePopups();
        return twin;
    }

    /// <summary>
    /// Waits for equal pictures first, so that both presses meet the same window.
    /// </summary>
    private static void PressEscape(TestGame twin, Mirror real)
    {
        real.AwaitSamePicture();
        real.Window.Press("Escape");
        twin.Press(Key.Back);
    }
}
