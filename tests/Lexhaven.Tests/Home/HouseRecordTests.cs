/*
 * Checks what the house records about the player and how the records behave on a new day, after a
 * relaunch and on repeated or unknown input. Each test owns its game, and Saved and the singletons
 * are read only while that game runs. Tests that relaunch show what comes from the save and what
 * is made anew.
 */
namespace Lexhaven.Tests.Home;

public sealed class HouseRecordTests
{
    [Theory]
    [InlineData(0, 4)]
    [InlineData(1, 0)]
    public void The_count_of_watched_videos_starts_again_on_a_new_day(int daysLater, int count)
    {
        using var game = TestGame.AtHome();
        (Saved.CommonData.RewardLastShowDay, Saved.CommonData.RewardTodayCounter) = (Saved.Today, 4);
        // Leaves time for the values to be saved, because the relaunch has to read them back.
        game.Wait(1.5);

        // The clock moves before the relaunch, as the count is checked against the day when the
        // game starts.
        game.Clock.Advance(TimeSpan.FromDays(daysLater));
        game.Relaunch();

        Assert.Equal(count, Saved.CommonData.RewardTodayCounter);
    }

    [Fact]
    public void The_award_day_is_the_one_that_holds_this_moment_and_unreadable_days_are_passed_over()
    {
        using var game = TestGame.Launch();
        var now = Clock.Now.AddMilliseconds(-Clock.Now.Millisecond);
        // The first entry cannot be read, the second has just ended and the third begins now, so
        // the answer is index 2 with its claimed flag.
        Saved.Deco.StorageDailyAward.ListAwardState.AddRange([
            new() { StartTime = "soon", EndTime = "later" },
            new() { StartTime = StoredTime.Format(now.AddDays(-1)), EndTime = StoredTime.Format(now) },
            new()
            {
                StartTime = StoredTime.Format(now),
                EndTime = StoredTime.Format(now.AddDays(1)),
                IsGetedAward = true,
            },
        ]);
        game.Log.Expect("异常：判断每日登录奖励当前时间");

        Assert.Equal((2, true), (LocalDataBaseMamager.Instance.GetNowTimeDayIndex(out var claimed), claimed));
    }

    [Fact]
    public void One_record_manager_serves_a_whole_run_and_a_restart_makes_its_own()
    {
        using var game = TestGame.Launch();
        var manager = LocalDataBaseMamager.Instance;
        Assert.Same(manager, LocalDataBaseMamager.Instance);
        Assert.Same(manager, GlobalData.localDataBaseMamager);

        game.Relaunch();

        // Both ways to the manager have to change together, or some of the code would go on using
        // the records of the earlier run.
        Assert.NotSame(manager, LocalDataBaseMamager.Instance);
        Assert.Same(LocalDataBaseMamager.Instance, GlobalData.localDataBaseMamager);
    }

    [Fact]
    public void Each_kind_of_video_keeps_its_own_record_and_an_unknown_kind_is_never_shown()
    {
        using var game = TestGame.AtHome();
        game.LoadAds();
        var kinds = Enumerable.Range(1, 14).Select(number => (WordAdType)number).ToList();
        // Counted beforehand, since the launch may have left entries of its own; only the 14 added
        // ones matter.
        var extensions = Saved.Word.Extension.Count;

        kinds.ForEach(WordDecoUtils.SetRewardVideoCount);
        WordDecoUtils.TryShowRewardVideo(0, (_, _) => Assert.Fail("An unknown video answered."));
        // Gives a late answer or sheet for the unknown kind 0 time to show up before the checks.
        game.Wait(0.5);

        Assert.All(kinds, kind => Assert.Equal(1, Saved.Word.RewardTodayCounter[$"{kind}"]));
        Assert.Equal(extensions + kinds.Count, Saved.Word.Extension.Count);
        Assert.Equal((false, null), (WordDecoUtils.CheckIsRewardVideoReady(0), TestGame.OpenSheet));
    }

    [Fact]
    public void Mail_finds_an_icon_for_the_goods_of_this_game_and_none_for_other_names()
    {
        using var game = TestGame.AtHome();
        var icons = MatchUI_Utils.Instance;

        Assert.All(
            ["coin", "energy", "cash", "energy_infinite"],
            name => Assert.NotNull(icons.GetSpriteByEmailRewardType(name))
        );
        // Names are matched with their case: "coin" has an icon, "Coin" has none.
        Assert.Null(icons.GetSpriteByEmailRewardType("Coin"));
    }

    [Fact]
    public void A_finished_guide_is_recorded_once()
    {
        using var game = TestGame.Launch();
        var records = LocalDataBaseMamager.Instance;

        // A new id is returned and a repeated one gives an empty text. "999" counts as new
        // although "9996" contains it, so whole entries are compared and not pieces of the joined
        // text.
        Assert.Equal(
            ["9996", "999", ""],
            new[] { "9996", "999", "9996" }.Select(id => records.SetGuideData("", id)).ToList()
        );
        Assert.Equal("9996;999", records.GetGuideData(""));
    }

    [Fact]
    public void A_login_elsewhere_held_back_during_a_level_leads_to_the_login_window_and_back()
    {
        using var game = TestGame.AtHome(cash: 100);
        // Set before the return from the level, which is the moment when the held-back login is
        // dealt with.
        GameController.S_accountLoginOtherDeviceEvent = new();

        game.Home.EnterRoomAction(isWin: true);
        var dialog = game.Window<CommonDialogPanelController>().Node;
        // Single also checks that the dialog offers exactly one live button, so the player has no
        // other way on.
        game.TapWhenReady(dialog.ComponentsInTree<Button>().Single(button => button.IsLive).Node);
        game.Wait(0.5);

        Assert.Empty(GlobalData.g_G_SceneObjClone!.Children);
        game.EnterGame();
        game.Buy(DecoLiteGuideManager.SofaSlotID);
    }
}
