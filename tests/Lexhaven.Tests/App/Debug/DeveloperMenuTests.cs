/*
 * Runs the entries of the developer menu in a debug build and checks what each does to the
 * windows, the wallet, the saved data or the log. Each test starts at home at level 3 with 70
 * coins and 20 cash, and presses entries by title through the helpers of DeveloperMenu. A
 * successful entry mostly closes the menu, while some refuse their input and leave it open, so
 * IsShown is checked as part of the result. PressEntry opens the menu again when needed, which
 * lets a test press several entries in a row.
 */
using Lexhaven.Tests.Analytics;
using Lexhaven.Tests.Puzzle;

namespace Lexhaven.Tests.App;

[Trait("Build", "Debug")]
public sealed class DeveloperMenuTests : IDisposable
{
    private readonly TestGame game = TestGame.AtHome(level: 3, coins: 70, cash: 20);

    /// <summary>
    /// Names of the window types that are open at the moment of asking; the query runs again at
    /// each use.
    /// </summary>
    private static IEnumerable<string> OpenWindows =>
        UIManager.Instance.Windows.Where(window => window.mIsOpen).Select(window => window.GetType().Name);

    /// <summary>
    /// Reads the common dialog, so one must be open.
    /// </summary>
    private static Label DialogMessage =>
        UIManager.Instance.GetOpenedWindow<CommonDialogPanelController>()!.Node.Get<Label>("BaseBoard/Message");

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_list_is_built_anew_at_each_opening_and_every_title_can_be_read()
    {
        game.OpenDeveloperMenu();
        game.Wait(0.5);
        game.Screenshot("DeveloperMenu");
        Assert.Equal(56, DeveloperMenu.Cells.Count);
        Assert.All(DeveloperMenu.Cells, cell => Assert.False(cell.Label.Overflows, cell.Label.Text));

        game.Tap(DeveloperMenu.Panel.CloseButton);
        Assert.False(DeveloperMenu.IsShown);
        // With the chapter list open, the menu gains the entry Goto, at index 39. It appears
        // because opening the menu builds the list again: 56 entries become 57.
        UIChapterSelectController.Open(UIChapterSelectController.FromLogin);
        game.OpenDeveloperMenu();
        Assert.Equal((57, "Goto"), (DeveloperMenu.Cells.Count, DeveloperMenu.Cells[39].Label.Text));

        game.PressEntry("Goto", $"{FurlaneCommonConst.FirstChapterID}");
        Assert.Equal(ChapterStateType.Done, HouseSave.StateOf(FurlaneCommonConst.FirstChapterID));

        game.OpenDeveloperMenu();
        // A tap on the same button that opens the menu closes it.
        game.Tap(DebugButtonController.Instance);
        Assert.False(DeveloperMenu.IsShown);
        // This entry hides the button itself, not just the menu.
        game.PressEntry("关闭debug按钮");
        Assert.False(DebugButtonController.Instance.Node.Active);
    }

    [Fact]
    public void The_readout_shows_frames_a_second()
    {
        // Just over a second passes, so a full second of frames has been counted; frames of 1/120
        // second must then read as 120.
        game.Wait(1.1, frameSeconds: 1.0 / 120);

        Assert.Equal("120", DebugPanel.Instance.Node.Get<Label>("TextFPS").Text);
    }

    [Fact]
    public void Entries_set_the_wallet_from_the_two_fields()
    {
        (string Title, string Input1, string Input2, string Wallet, bool StaysOpen)[] steps =
        [
            ("设置金币", "", "", "70 20 0 3", true),
            ("设置金币", "lots", "", "70 20 0 3", false),
            ("设置金币", "9", "", "9 20 0 3", false),
            ("设置装修币", "5", "1", "9 20 0 3", false),
            ("设置装修币", "lots", "", "9 20 0 3", true),
            ("设置装修币", "5", "", "9 5 0 3", false),
            ("设置装修币", "50", "", "9 50 0 3", false),
            ("设置道具(数量,id)", "4", "", "9 50 0 3", false),
            ("设置道具(数量,id)", "4", "hint", "9 50 0 3", true),
            ("设置道具(数量,id)", "4", "30", "9 50 4 3", false),
            ("跳word关", "0", "", "9 50 4 3", false),
            ("跳word关", "40", "", "9 50 4 40", false),
        ];
        var (wallet, feed) = (game.Wallet, new EventFeed(game));
        // The steps below expect no hints at the outset, so the count is set to zero first.
        wallet.SetGoodsCount(GoodsId.SuperHint, 0);

        // The steps build on each other: each one expects the wallet as the earlier ones left it.
        // Refused input, such as letters for a number, must leave the counts alone.
        foreach (var step in steps)
        {
            game.PressEntry(step.Title, step.Input1, step.Input2);
            var counts =
                $"{wallet.GetCoins()} {wallet.GetCashs()} {wallet.GetGoodsCount(GoodsId.SuperHint)} {wallet.GetLevel()}";
            // Puts the real counts and the real menu state into a copy of the step, so one
            // comparison covers both and a failure names the step.
            Assert.Equal(step, step with { Wallet = counts, StaysOpen = DeveloperMenu.IsShown });
        }
        // Setting cash from 20 to 5 is booked as spending 15, at level 3.
        Assert.Contains("Cash 20-15 PlayLevel (3)", feed.TakeLines());
    }

    [Theory]
    [InlineData("网络不好retry", "CommonDialogPanel")]
    [InlineData("Free Coin领奖", "GameWatchVedioRewardPanel")]
    [InlineData("Like Us", "GameLikeUsPanel")]
    [InlineData("Like Us suc", "GameLikeUsRewardPanel")]
    [InlineData("Contact FB", "GameConnectFBPanel")]
    [InlineData("FB login suc", "GameConnectFBSuccessPanel")]
    [InlineData("装修通关奖励", "UIChapterReward")]
    [InlineData("Rate Us", "GameRateUsPanel")]
    [InlineData("存档冲突", "ProfileSelectPanel")]
    [InlineData("顶号", "CommonDialogPanel")]
    [InlineData("Buy suc(填商品id)", "GameBuySuccessPanel")]
    [InlineData("Buy fail", "GameBuyFailPanel")]
    [InlineData("每日奖励", "GameDailyAwardPanel")]
    [InlineData("邮件动画", "AddGoodsPanel")]
    [InlineData("加道具动画", "AddGoodsPanel")]
    [InlineData("测试商店", "GameShopPanel")]
    [InlineData("ios notify", "GameNotificationsPanel")]
    [InlineData("小猪加钱", "PiggyBankRewardAni")]
    [InlineData("LevelReward", "GameWatchVedioRewardPanel")]
    public void An_entry_opens_its_window(string title, string window)
    {
        // Makes sure that the window was not already open, or the check after the press would
        // prove nothing.
        Assert.DoesNotContain(window + "Controller", OpenWindows);

        game.PressEntry(title, "1");

        Assert.Contains(window + "Controller", OpenWindows);
        // One entry of this list leaves the menu open; the others close it.
        Assert.Equal(title == "邮件动画", DeveloperMenu.IsShown);
        // Gives the window's later steps time to run, so an error in them falls within the test.
        game.Wait(6, frameSeconds: 0.1);
    }

    [Theory]
    [InlineData("活动开启", "GameWinStreekOpenPanel")]
    [InlineData("活动关闭", "GameWinStreekClosePanel")]
    [InlineData("活动等级", "GameWinStreekLevePanel")]
    [InlineData("降级提醒", "GameWinStreekRecommentPanel")]
    public void The_dormant_win_streak_has_no_window_to_open(string title, string window)
    {
        // The missing window must be named in the log, and the entry must open nothing.
        game.Log.Expect(window);

        game.PressEntry(title);

        Assert.DoesNotContain(window + "Controller", OpenWindows);
    }

    [Fact]
    public void Entries_change_the_state_that_they_name()
    {
        var saved = Saved.CommonData;
        // The last chapter of the table, which the game at home has not reached.
        var nextChapter = GlobalData.ListTableMainTask[^1].id;
        (saved.RewardLastShowDay, saved.InterstitialTodayCounter) = (Saved.Today, 2);
        Saved.Word.RewardTodayCounter["FreeCoinReward"] = 3;
        Saved.Deco.StorageDailyAward.ListAwardState.Add(new());
        FurlaneCommon.Instance.m_Ads.lastInterstitialTime = 1;

        Check("显示准线(大于0显示)", "2", () => WordGlobal.isShowFitLine == 2);
        Check("ClearDailyBonus", "", () => Saved.Deco.StorageDailyAward.ListAwardState.Count == 0);
        Check("清除广告次数及CD", "", () => saved is { RewardLastShowDay: "", InterstitialTodayCounter: 0 });
        // The entry that clears the advert counts leaves the count of this reward as it was.
        Assert.Equal(3, Saved.Word.RewardTodayCounter["FreeCoinReward"]);
        Check("清插屏广告CD", "", () => FurlaneCommon.Instance.m_Ads.lastInterstitialTime == 0);
        Check("设置连赢等级", "2", () => Saved.Deco.WinstreakData.WinStreekLevel == 2);
        Check("清除活动CD", "", () => Prefs.GetString("ACTIVITY_EXPIRE_TIME", "unset") == "");
        Check("offerwall ready", "", () => game.Log.Has("Offer wall ready: "));
        Check("IsBindFB", "", () => game.Log.Has("Bound to Facebook: False"));
        Check("升级邮件弹窗", "", () => saved.HaveUpgradeRewardMail);
        // The entry unlocks a chapter that can be unlocked, so the chapter is first brought to
        // that state.
        LocalDataBaseMamager.Instance.SaveMainTaskData(nextChapter, (int)ChapterStateType.CanUnlock);
        Check("解锁房间(章节ID)", $"{nextChapter}", () => HouseSave.StateOf(nextChapter) == ChapterStateType.Active);
        Check("菊花测试", "", () => WaitingManager.Instance.isShowing);

        // The condition must be false before the press and true after it, so an entry that does
        // nothing cannot pass.
        void Check(string title, string input, Func<bool> isDone)
        {
            Assert.False(isDone(), $"Before {title}");
            game.PressEntry(title, input);
            Assert.True(isDone(), $"After {title}");
        }
    }

    [Theory]
    [InlineData("飞币[-5,5][0,1]", "-2.5", false)]
    [InlineData("飞币[-5,5][0,1]", "left", true)]
    [InlineData("交叉推广", "", false)]
    [InlineData("隐私协议", "", false)]
    [InlineData("时间测试", "", true)]
    [InlineData("测试发本地通知", "", false)]
    [InlineData("Offerwall try", "", false)]
    [InlineData("小猪结束", "", false)]
    [InlineData("IsBindApple", "", true)]
    public void The_remaining_entries_run_without_an_error(string title, string input, bool staysOpen)
    {
        game.PressEntry(title, input);
        // Six seconds let whatever the entry started play out before the menu is looked at.
        game.Wait(6, frameSeconds: 0.1);

        Assert.Equal(staysOpen, DeveloperMenu.IsShown);
    }

    [Theory]
    [InlineData("显示FreeCoin RV", "FreeCoin RV 没加载好")]
    [InlineData("显示Double RV", "Double RV 没加载好")]
    [InlineData("显示插屏广告", "插屏奖励没加载好")]
    public void An_ad_that_is_not_ready_gives_a_toast_over_the_menu(string title, string toast)
    {
        // Leaves no advert ready to show, so the entries must answer with a toast.
        game.UseFakeAds().Ready.Clear();

        game.PressEntry(title);
        game.Wait(0.5);

        Assert.True(DeveloperMenu.IsShown);
        // The toast is looked for among the labels of ToastManager, as it lies over the menu and
        // not inside it.
        Assert.Contains(toast, ToastManager.Instance.Tips.ComponentsInTree<Label>().Select(label => label.Text));
        game.Screenshot("DeveloperMenu-Toast");
    }

    [Fact]
    public void A_video_is_counted_when_watched_and_the_bare_one_does_not_pay_its_last_caller_again()
    {
        var ads = game.UseFakeAds();
        game.PressEntry("显示Double RV");
        ads.End(watched: true);

        // Plays a video that no reward asked for, right after one that had a caller.
        game.PressEntry("奖励视频");
        ads.End(watched: true);

        Assert.Equal((FurlanePos.Debug, WordAdType.FreeCoinReward), (ads.Shown, ads.wordAdType));
        // The first video is counted once. The bare one adds nothing, neither to DoubleReward nor
        // to the kind that it was shown as.
        Assert.Equal([new("DoubleReward", 1)], Saved.Word.RewardTodayCounter.Where(kind => kind.Value > 0));
    }

    [Fact]
    public void The_video_check_lists_all_fourteen_kinds()
    {
        game.UseFakeAds();

        game.PressEntry("RV Check");
        game.Wait(1);
        game.Screenshot("DeveloperMenu-Videos");

        Assert.False(DialogMessage.Overflows);
        // The ending line break is trimmed first, or the split would give one empty line too many.
        var lines = DialogMessage.Text.TrimEnd().Split('\n');
        Assert.Equal((14, "FreeCoinReward True", "Day6Reward False"), (lines.Length, lines[0], lines[^1]));
    }

    /// <summary>
    /// The first entry keeps level 3 and leaves 1 coin and 1 cash; the second goes back to level 1
    /// with nothing.
    /// </summary>
    [Theory]
    [InlineData("重置引导", 1, 3)]
    [InlineData("清空存档", 0, 1)]
    public void A_reset_leads_to_the_login_and_the_game_can_be_entered_again(string title, int balance, int level)
    {
        // Marks one guide step as done, so that the empty list further down shows a real reset.
        Saved.Word.Fte.Add(1);

        game.PressEntry(title);

        game.Window<UILoginController>();
        Assert.Equal(
            (balance, balance, level),
            (game.Wallet.GetCoins(), game.Wallet.GetCashs(), game.Wallet.GetLevel())
        );
        Assert.Empty(Saved.Word.Fte);
        Assert.Empty(Saved.Deco.TaskData.AllTask);
        Assert.True(StorageManager.Instance.GetStorage<StorageFurlaneCommonProtect>().SyncFromOldStorage);
        // Entering once more shows that the reset left data from which the game can still start.
        game.EnterGame();
        game.Window<UIMainController>();
    }

    [Fact]
    public void The_pop_up_tester_opens_by_name_and_survives_a_name_without_a_window()
    {
        // The tester also tries this name, which has no window, and the complaint in the log must
        // not fail the test.
        game.Log.Allow("GameStartPanel");

        DebugButtonController.Instance.SelectItem(PopName.CommonDialogPanel);
        DebugButtonController.Instance.TestNewPopWindow();

        // The chosen window is open although the other name came to nothing.
        Assert.Contains("CommonDialogPanelController", OpenWindows);
        Assert.True(game.Log.Has("show pop =GameStartPanel"));
    }
}
