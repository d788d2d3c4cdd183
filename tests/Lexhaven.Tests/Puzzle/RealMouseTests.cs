/*
 * Solves the first level in the real window, guided by what a rehearsal without a window has
 * measured. Landmark.Of records where a node lies and a few colours inside it; AwaitIn later polls
 * the real window until those colours appear there, and returns the point to click. The landmarks
 * must be taken before the window opens, and the clicks follow the order of the screens: login,
 * home, level. Finally the saved progress is read back without a window.
 */
using Lexhaven.Desktop;

namespace Lexhaven.Tests.Puzzle;

public class RealMouseTests
{
    [DisplayFact]
    public void The_first_level_is_solved_in_the_real_window_with_the_mouse()
    {
        // A rehearsal without a window learns where things are, and what the screen shows when they are there.
        using var game = TestGame.AtHome();
        var play = Landmark.Of(game, game.Window<UIMainController>().BtnGotoGame.Node);
        game.Relaunch();
        game.Wait(2);
        var enter = Landmark.Of(game, game.Window<UILoginController>().Node["BtnPlaygame"]);
        using var rehearsal = TestGame.AtLevel(1, guides: true);
        var guide = Landmark.Of(
            rehearsal,
            rehearsal.Window<GameMainFingerGuideController>().Node["ParentGroup/MiddleDescriptionTips"]
        );
        // The letter positions are read before the words are spelled, while the wheel is as a new
        // player finds it.
        var (cat, act) = (rehearsal.PointsOf("CAT"), rehearsal.PointsOf("ACT"));
        rehearsal.Spell("CAT", "ACT");
        rehearsal.Window<GameMainTipsUIController>();
        rehearsal.Wait(1);
        var chestTip = Landmark.Of(rehearsal, rehearsal.Window<GameMainTipsUIController>().CloseButton!.Node);
        // The window below works on this game's data folder, so the game lets go of it first and
        // starts again afterwards to read the result.
        game.Quit();

        using (var window = new RealWindow(game.DataFolder))
        {
            window.Click(enter.AwaitIn(window));
            window.Click(play.AwaitIn(window));
            guide.AwaitIn(window);
            window.Trace([.. cat]);
            window.Trace([.. act]);
            chestTip.AwaitIn(window);
            window.Screenshot("RealWindow-Level");
            Assert.Equal(0, window.Process.Terminate());
        }

        game.Start();
        game.Window<UILoginController>();
        // Level 2 shows that the level solved with the mouse was saved.
        Assert.Equal(2, game.Wallet.GetLevel());
    }

    /// <summary>A node's place, and the colours along a line through it by which the real screen shows that it is there.</summary>
    private sealed record Landmark(Rect Place, List<Vector4> Colors)
    {
        public static Landmark Of(TestGame game, Node node)
        {
            game.Runtime.MakeCurrent();
            var place = Ui.ScreenRect(node);
            return new Landmark(place, Sample(game.Render(), place));
        }

        public Vector2 AwaitIn(RealWindow window)
        {
            // All three samples must match within 0.1, which allows for small differences between
            // the two renderings.
            window.WaitUntil(
                () =>
                    Sample(window.Capture(), Place)
                        .Zip(Colors)
                        .All(pair => Vector4.Distance(pair.First, pair.Second) < 0.1f),
                $"the screen shows what belongs at {Place.Center}"
            );
            return Place.Center;
        }

        /// <summary>
        /// Samples lie at 30, 50 and 70% of the width and 82% of the height. Screen Y counts from
        /// the bottom and picture rows from the top, so it is flipped: a place at (100, 200) of
        /// size (200, 100) in a picture 1000 high is read at row 718, columns 160, 200 and 240.
        /// </summary>
        private static List<Vector4> Sample(Snapshot picture, Rect place) =>
            [
                .. from share in new[] { 0.3f, 0.5f, 0.7f }
                let point = place.Min + place.Size * new Vector2(share, 0.82f)
                select picture[(int)point.X, picture.Height - (int)point.Y].ToVector(),
            ];
    }
}
