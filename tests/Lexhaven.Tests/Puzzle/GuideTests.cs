/*
 * Plays levels with their guides left on, and checks when a tip appears, what it lets the player
 * do and what gets reported. Each test passes guides: true to TestGame.AtLevel, which otherwise
 * marks the guides as seen before the level opens. Look fetches the tip that is up, lets it
 * settle, takes a picture and checks its labels. The test then answers the tip with a tap or a
 * traced word and plays on in the same game.
 */
namespace Lexhaven.Tests.Puzzle;

public class GuideTests
{
    private const string GotIt = "ParentGroup/MiddleDescriptionTips/SkipButton";

    [Fact]
    public void The_first_levels_teach_their_words_the_chest_and_the_way_home()
    {
        // Assigned inside prepare, which runs before the level opens, so that reports sent on
        // entry are recorded too.
        RecordingAnalytics analytics = null!;
        using var game = TestGame.AtLevel(1, guides: true, prepare: game => analytics = game.RecordAnalytics());
        game.Wait(0.4);
        game.Screenshot("GameMainFingerGuide");

        // ACT is on the board, but CAT is taught first: traced too early, ACT stays open and the
        // guide stays up.
        game.Spell("ACT");
        Assert.Equal(["CAT", "ACT"], game.OpenWords());
        Assert.True(game.IsOpen<GameMainFingerGuideController>());
        game.Spell("CAT");
        game.Wait(0.5);
        game.Screenshot("GameMainFingerGuide-Second");
        game.Spell("ACT");

        Look(game, "Chest");
        game.Tap<GameMainTipsUIController>(GotIt);
        game.NextLevel();
        game.SolveLevel();
        Look(game, "House");
        game.Tap<GameMainTipsUIController>("HomeButton(Clone)");
        game.WaitUntil(() => !game.IsOpen<GameMainUIController>());

        // The eight characters of the prefix are cut off, so WordFte_1Complete is compared as
        // 1Complete. Order and repeats both count.
        Assert.Equal(
            [
                "Begin",
                "Begin",
                "1Complete",
                "2Complete",
                "LevelBoxGuide",
                "BackDecoGuide",
                "BackDecoGuideContinue",
                "BackDecoGuideHome",
            ],
            analytics
                .Positions.Select(position => $"{position}")
                .Where(name => name.StartsWith("WordFte_"))
                .Select(name => name[8..])
        );
    }

    [Fact]
    public void The_hand_passes_over_the_letters_that_it_teaches()
    {
        using var game = TestGame.AtLevel(1, guides: true);
        foreach (var word in (string[])["CAT", "ACT"])
        {
            var hand = game.Window<GameMainFingerGuideController>().Node["ParentGroup/GuideGroup/UI_help/Hand"];
            // The hand must come within 5 units of the letters in spelling order, with 3 seconds
            // to reach the first and 1.2 for each later one.
            foreach (var letter in game.PointsOf(word))
                game.WaitUntil(
                    () => Vector2.Distance(TestEngine.CenterOf(hand), letter) < 5,
                    seconds: letter == game.PointsOf(word)[0] ? 3 : 1.2
                );
            game.TraceWord(word);
        }
    }

    [Theory]
    [InlineData(3, "Boosts", "LightGroup(Clone)/LightButton")]
    [InlineData(6, "BonusWords", "BonusWordsGroup(Clone)/BonusWordsButton")]
    [InlineData(11, "PickHint", "FingerGroup(Clone)/FingerButton")]
    [InlineData(16, "ManyHints", "ThunderGroup(Clone)/ThunderButton")]
    public void A_highlighted_button_closes_its_tip_and_then_acts_as_the_real_one(int level, string name, string button)
    {
        using var game = TestGame.AtLevel(level, coins: 500, guides: true);
        game.Log.Allow("道具找到了单词");
        Look(game, name);
        game.Tap<GameMainTipsUIController>(button);

        Assert.False(game.IsOpen<GameMainTipsUIController>());
        // Boosts and ManyHints share the last arm: for both, the tap must have set a hint running.
        Assert.True(
            name switch
            {
                "BonusWords" => game.IsOpen<BonusWordsUIController>(),
                "PickHint" => game.LevelScreen.HintLayerController.IsShow(),
                _ => WordBoostModel.Instance.IsHintRunning,
            }
        );
    }

    [Fact]
    public void A_tip_holds_the_wheel_while_it_is_up_and_never_comes_back()
    {
        using var game = TestGame.AtLevel(8, guides: true);
        Look(game, "CoinWord");
        var coinWord = game.Board.WordInfos.Values.Single(word => word.IsCoin).Str;
        Assert.Equal(
            coinWord.Length,
            game.Window<GameMainTipsUIController>().Node.Children.Count(child => child.Name.StartsWith("GuideLetter"))
        );
        // The coin word is accepted while the tip is still up, and the tip then waits for its own
        // button.
        game.Spell(coinWord);
        Assert.Contains(coinWord, game.OpenWords());
        game.Tap<GameMainTipsUIController>(GotIt);

        var bonus = game.BonusWords();
        game.Spell(bonus[0]);
        Look(game, "BonusFound");
        game.Tap<GameMainTipsUIController>(GotIt);

        // The list of bonus words was read before the restart, so bonus[1] is a fresh word. The
        // count of 2 therefore includes bonus[0], found before the restart.
        game.Restart();
        game.OpenLevel();
        game.Spell(bonus[1]);
        Assert.False(game.IsOpen<GameMainTipsUIController>());
        Assert.Equal(2, WordSave.Bonus.Current);
    }

    private static void Look(TestGame game, string name)
    {
        var tip = game.Window<GameMainTipsUIController>();
        game.Wait(1.2);
        game.Screenshot($"GameMainTipsUI-{name}");
        Assert.DoesNotContain(tip.Node.ComponentsInTree<Label>(), label => label.Overflows);
    }
}
