/*
 * Measures how often the game interrupts a new player over a hundred levels. After each level the
 * long test answers the open prompts at the award and, when it goes home, there too, and allows
 * one at most for both places together. The clock moves on a day after every tenth level, so
 * prompts that rest a day can return. A smaller test checks that resting rule alone, including a
 * showing dated in the future.
 */
using Lexhaven.Tests.Puzzle;
using Xunit.Abstractions;

namespace Lexhaven.Tests.LiveOps;

/// <summary>A new player, ten levels a day and home every fifth, meeting the prompts that the shipped tables bring.</summary>
public sealed class PromptPaceTests(ITestOutputHelper output)
{
    private const int LevelsADay = 10;
    /// <summary>
    /// The first prompt may come after level 7 at the earliest.
    /// </summary>
    private const int FreeLevels = 6;

    // The piggy's fill belongs to the level's award; it asks nothing of the player.
    private static readonly string[] NoPrompts = [nameof(PiggyBankRewardAniController)];

    [Theory]
    [InlineData(1, false)]
    [InlineData(25, true)]
    [InlineData(-30 * 24, true)] // Shown by a clock that ran a month ahead and was then put right.
    public void A_prompt_rests_a_day_after_it_was_shown_and_a_showing_in_the_future_is_long_past(
        int hoursLater,
        bool hasRested
    )
    {
        using var game = TestGame.AtHome();
        // The showing is stored at the present time, and moving the clock then gives it its age: 1
        // hour, 25 hours, or 30 days in the future.
        Popupbase.StoreShowTime(Popupbase.RateUsTimeKey);

        game.Clock.Advance(TimeSpan.FromHours(hoursLater));

        Assert.Equal(hasRested, PromptPace.HasRested(Popupbase.RateUsTimeKey, hours: 24));
    }

    [Fact]
    public void Prompts_wait_for_the_first_levels_and_come_one_at_a_time()
    {
        using var game = TestGame.Launch();
        game.RunShippedActivities();
        game.EnterGame();
        var ads = game.UseFakeAds();
        // Adding the day to the first value gives six consecutive video types, so a lack of ads
        // keeps none of these awards from being offered.
        ads.Ready.AddRange(Enumerable.Range(0, 6).Select(day => WordAdType.Day1Reward + day));
        game.FinishFirstTimeGuide();
        Assert.DoesNotContain(
            UIManager.Instance.Windows,
            window => window is { mIsOpen: true, m_WindowType: UIWindowType.PopupTip }
        );
        game.SkipLevelGuides();

        var met = new List<(int Level, string Prompt)>();
        for (var level = 1; level <= 100; level++)
        {
            game.SolveLevel();
            game.WaitUntil(() => game.Award.IsWaiting);
            var seen = Answer(game, ads);
            // Home comes after every fifth level, and also whenever the award offers no button to
            // the next one.
            if (level % 5 == 0 || !game.AwardNode("LevelButton").Active)
            {
                game.GoHome();
                // Prompts at home join those from the award, so one in each place already breaks
                // the limit.
                seen.AddRange(Answer(game, ads));
                game.OpenLevel();
            }
            else
                game.NextLevel();

            output.WriteLine($"After level {level}: {string.Join(", ", seen)}");
            Assert.True(seen.Count <= 1, $"After level {level}: {string.Join(", ", seen)}");
            met.AddRange(seen.Select(prompt => (level, prompt)));
            if (level % LevelsADay == 0)
                game.Clock.Advance(TimeSpan.FromDays(1));
        }

        // Both checks are needed: a game that never prompted would pass the limits above, so the
        // five listed prompts must also turn up at least once.
        Assert.All(met, prompt => Assert.True(prompt.Level > FreeLevels, $"{prompt}"));
        string[] expected =
        [
            "GameDailyAwardPanel",
            "piggy bank",
            "GameRateUsPanel",
            "GameConnectFBPanel",
            "GameLikeUsPanel",
        ];
        Assert.Empty(expected.Except(met.Select(prompt => prompt.Prompt)));
    }

    /// <summary>What asks something of the player now, each answered as a player would; a feature's windows count once.</summary>
    private static List<string> Answer(TestGame game, FakeAds ads)
    {
        game.Wait(1);
        var answered = new List<string>();
        // Closing one prompt may open another, so the loop looks again until none is left, taking
        // the last open one in the list each time.
        while (
            UIManager.Instance.Windows.LastOrDefault(window =>
                window is { mIsOpen: true, m_WindowType: UIWindowType.PopupTip }
            )
                is { } window
        )
        {
            var name = window.GetType().Name;
            // The piggy bank's windows share one name, and Distinct below then counts them once;
            // other names lose their "Controller" to match the expected list.
            if (!NoPrompts.Contains(name))
                answered.Add(name.StartsWith("PiggyBank") ? "piggy bank" : name.Replace("Controller", ""));
            if (window is GameDailyAwardPanelController)
                CollectWithVideo(game, ads);
            else if (window is PiggyBankLeadController)
                game.TapWhenReady(window.Node);
            else
                game.TapWhenReady(
                    window.Node[
                        window is PiggyBankMainUIController ? "Root/TopGroup/CloseButton" : "BaseBoard/CloseButton"
                    ]
                );
            game.Wait(1);
        }

        return [.. answered.Distinct()];
    }

    /// <summary>
    /// The award's button starts a video here, and the panel closes only after the fake ad is
    /// reported as watched to the end.
    /// </summary>
    private static void CollectWithVideo(TestGame game, FakeAds ads)
    {
        game.Tap<GameDailyAwardPanelController>("BtnGet");
        ads.End(watched: true);
        game.WaitUntil(() => !game.IsOpen<GameDailyAwardPanelController>());
    }
}
