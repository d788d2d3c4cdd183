/*
 * Opens, covers, closes and taps the windows of a game that starts at home, and checks the window
 * stack, the sorting order, the back key, the dialogs, the spinner, the reward pop-up and the
 * queue of prompts. The tests reach the game's shared managers through their Instance properties,
 * and xUnit gives each case a new game, which Dispose ends. Callbacks made by Hear write to heard,
 * so a test can read which ones ran and in what order. OpenPopUps does the same for the windows,
 * giving the names of the pop-ups that are open.
 */
namespace Lexhaven.Tests.UI;

public sealed class WindowTests : IDisposable
{
    private readonly TestGame game = TestGame.AtHome();
    private readonly List<string> heard = [];

    /// <summary>
    /// Builds a new array at each read, so a stored result keeps its moment. Pages are filtered
    /// out, which lets it be empty while the home page is open.
    /// </summary>
    private static string[] OpenPopUps =>
        [
            .. UIManager
                .Instance.Windows.Where(window => window.m_WindowType == UIWindowType.PopupTip)
                .Select(window => window.WindowName),
        ];

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_later_pop_up_covers_an_earlier_one_until_it_closes()
    {
        var lower = PopName.GameNoWifiTipPanel.Open(Hear("retry"))!;
        game.Press(Key.Back);
        game.Wait(0.5);
        game.Screenshot("GameExitGamePanel");
        // The button is still there but lies under the exit dialog, so a tap would not reach it.
        Assert.False(TestEngine.CanTap(lower.Node["btn_connect/GreenImage"]));

        game.Tap<GameExitGamePanelController>("FiveStar/GreenImage");
        game.Wait(0.5);
        game.Screenshot("GameNoWifiTipPanel");
        game.Tap<GameNoWifiTipPanelController>("btn_connect/GreenImage");

        Assert.Equal(["retry"], heard);
        Assert.Empty(OpenPopUps);
        Assert.True(lower.IsGone);
        // The window counts as gone as soon as it closes, while its node may live on for up to
        // half a second.
        game.WaitUntil(() => lower.Node.IsGone, seconds: 0.5);
    }

    [Fact]
    public void Reopening_a_buried_window_closes_all_above_it_but_not_a_newer_namesake()
    {
        var first = PopName.GameNoWifiTipPanel.Open();
        PopName.CommonDialogPanel.Open();
        PopName.GameExitGamePanel.Open();
        // Taking a window out of the middle leaves the first one under the exit dialog, and the
        // upgrade panel then goes on top.
        UIManager.Instance.CloseWindow(nameof(PopName.CommonDialogPanel));
        PopName.GameUpgradePanel.Open();

        // Opening a name that is already in the stack returns the same window and closes the two
        // above it, instead of making a second copy.
        Assert.Same(first, PopName.GameNoWifiTipPanel.Open());
        Assert.Equal([nameof(PopName.GameNoWifiTipPanel)], OpenPopUps);
    }

    [Fact]
    public void Closing_the_top_passes_over_a_destroyed_window_and_brings_back_a_hidden_one()
    {
        var hidden = PopName.GameNoWifiTipPanel.Open()!;
        PopName.CommonDialogPanel.Open();
        PopName.GameExitGamePanel.Open();
        // With destroy set to false the window is only switched off and keeps its place, while the
        // dialog closed next is really destroyed.
        UIManager.Instance.CloseWindow(nameof(PopName.GameNoWifiTipPanel), destroy: false);
        UIManager.Instance.CloseWindow(nameof(PopName.CommonDialogPanel));
        Assert.False(hidden.Node.Active);

        // The window right below is the destroyed one, so the search has to go on down to the
        // hidden one, which is opened and activated again.
        UIManager.Instance.CloseWindow(nameof(PopName.GameExitGamePanel));

        Assert.True(hidden.mIsOpen && hidden.Node.Active);
        Assert.Same(hidden, UIManager.Instance.TopWindow);
    }

    [Fact]
    public void A_page_replaces_the_page_before_it_and_stays_under_every_pop_up()
    {
        var popUp = PopName.CommonDialogPanel.Open()!;
        // Read now, because opening a page closes the pop-up, and its order is needed for the
        // comparison at the end.
        var popUpOrder = popUp.Node.Get<Canvas>().SortingOrder;
        var first = UIManager.Instance.OpenWindow("UIChapterSelect", UIWindowType.Normal)!;
        var second = UIManager.Instance.OpenWindow(UIGameLoadController.Name, UIWindowType.Normal)!;

        Assert.Equal((false, false, true), (popUp.mIsOpen, first.mIsOpen, second.mIsOpen));
        Assert.True(game.IsOpen<UIMainController>());
        // InRange includes its bounds, so the 1 added and the 1 taken off demand an order strictly
        // above the first page and strictly below the pop-up.
        Assert.InRange(
            second.Node.Get<Canvas>().SortingOrder,
            first.Node.Get<Canvas>().SortingOrder + 1,
            popUpOrder - 1
        );
    }

    [Fact]
    public void Sorting_adds_the_types_base_and_a_counter_that_grows_with_every_window()
    {
        var (page, tip) = (new Node("page"), new Node("tip"));
        page.Add<Canvas>().SortingOrder = 5;
        new Node("inner", page).Add<Canvas>().SortingOrder = 2;
        // The counter is shared and has moved on with the windows opened so far, so it goes back
        // to its start to make the numbers below predictable.
        UiRoot.Instance.CanvasOrder = UiRoot.FirstCanvasOrder;

        UiRoot.Instance.SetCanvasOrder(page, UIWindowType.Normal);
        UiRoot.Instance.SetCanvasOrder(tip, UIWindowType.PopupTip);

        // Both canvases rise by the same 20, from 5 to 25 and from 2 to 22, so the inner one keeps
        // its distance from the outer.
        Assert.Equal([25, 22], page.ComponentsInTree<Canvas>().Select(canvas => canvas.SortingOrder));
        // The tip was created without a canvas, so the call must also have given it one.
        Assert.Equal((1520, SortingLayer.UI), (tip.Get<Canvas>().SortingOrder, tip.Get<Canvas>().Layer));
        Assert.Equal(30, UiRoot.Instance.CanvasOrder);
    }

    [Fact]
    public void A_name_without_a_window_opens_nothing()
    {
        game.Log.Expect("GameWinPanel Cant find UIWindow");
        game.Log.Expect("Create ui fail: GameWinPanel");
        // Counted before the attempt, to show that a failed opening leaves no half-made node under
        // the root.
        var before = UiRoot.Instance.mRoot.Children.Count;

        Assert.Null(PopName.GameWinPanel.Open());
        Assert.Equal(before, UiRoot.Instance.mRoot.Children.Count);
    }

    [Fact]
    public void The_back_key_walks_its_handlers_by_priority_down_to_the_exit_dialog()
    {
        game.Log.Expect("Register action faulty");
        var takes = true;
        // What this handler throws is logged and then passed over like a refusal, so it cannot
        // keep the exit dialog from appearing.
        BackEventManager.Subscribe(() => throw new InvalidOperationException(), 9, "faulty");
        BackEventManager.Subscribe(() => takes, 5, "first");

        game.Press(Key.Back);
        Assert.Empty(OpenPopUps);

        // The lambda captured the variable and not its value, so the handler that took the first
        // press declines the next one.
        takes = false;
        game.Press(Key.Back);
        game.Tap<GameExitGamePanelController>("OneToFourStar/GreenImage");
        Assert.True(game.Runtime.QuitRequested);
    }

    [Theory]
    [InlineData("btn_connect2/OkBtn", "ok")]
    [InlineData("btn_connect2/CancelBtn", "cancel")]
    [InlineData("BaseBoard/CloseButton", "cancel")]
    public void A_dialog_answers_once_and_closes(string button, string answer)
    {
        var data = CommonPanelData.Retry("&key.UI_NETWORK_Error_Try_Again_Msg", Hear("ok"), Hear("cancel"));
        // The case that taps BaseBoard/CloseButton needs this button to be displayed.
        data.displayCloseBtn = true;
        var target = PopName.CommonDialogPanel.Open(data)!.Node[button];
        game.Wait(0.5);
        game.Screenshot("CommonDialogPanel");

        // The position is taken before the first tap, since that tap closes the dialog. The second
        // tap lands on the same spot and must not add another answer.
        var point = TestEngine.CenterOf(target);
        game.TapAt(point);
        game.TapAt(point);

        Assert.Equal([answer], heard);
        Assert.False(game.IsOpen<CommonDialogPanelController>());
    }

    /// <summary>
    /// Back acts as cancel while there is a close or a cancel button, and as OK if that is the only
    /// button. If OK does not close the dialog either, nothing is answered, the dialog stays and
    /// the exit dialog opens.
    /// </summary>
    [Theory]
    [InlineData(true, true, false, "cancel")]
    [InlineData(false, true, false, "cancel")]
    [InlineData(false, false, false, "ok")]
    [InlineData(false, false, true, "")]
    public void A_dialogs_own_back_behaviour_follows_its_buttons(
        bool closeButton,
        bool cancelButton,
        bool okStays,
        string answer
    )
    {
        var data = CommonPanelData.Retry("&key.UI_NETWORK_Error_Try_Again_Msg", Hear("ok"), Hear("cancel"));
        (data.displayCloseBtn, data.clickOkNotClose) = (closeButton, okStays);
        // Without a name for it the dialog has no cancel button, even though the cancel callback
        // is still set.
        if (!cancelButton)
            data.cancelBtnName = null;

        PopName.CommonDialogPanel.Open(data)!.OnBack();

        // Joining the answers turns none into "" and would show a double answer as "okok".
        Assert.Equal(answer, string.Concat(heard));
        Assert.Equal(okStays, game.IsOpen<CommonDialogPanelController>());
        Assert.Equal(okStays, game.IsOpen<GameExitGamePanelController>());
    }

    [Fact]
    public void A_dialog_whose_ok_does_not_close_answers_every_press()
    {
        var data = CommonPanelData.Notice(
            "&key.UI_NO_INTERNET_Title",
            "&key.UI_NETWORK_Error_Try_Again_Msg",
            Hear("ok")
        );
        data.clickOkNotClose = true;
        PopName.CommonDialogPanel.Open(data);

        // A notice has a single button under btn_connect, whereas the dialogs with two buttons use
        // btn_connect2.
        game.Tap<CommonDialogPanelController>("btn_connect/OkBtn");
        game.Tap<CommonDialogPanelController>("btn_connect/OkBtn");

        Assert.Equal(["ok", "ok"], heard);
    }

    [Fact]
    public void The_spinner_blocks_at_once_shows_late_and_gives_up_in_the_end()
    {
        game.Log.Expect("isLoading");
        var spinner = WaitingManager.Instance.m_Waiting.Node;
        WaitingManager.Instance.OpenWindow(1);

        game.Press(Key.Back);
        // The hit test returns the spinner although its picture is still hidden, so input is
        // blocked before anything can be seen.
        Assert.Same(spinner, Ui.HitTest(Screen.Size / 2));
        Assert.False(spinner["Image"].Active);

        ToastManager.Instance.ShowMessage("&key.UI_NETWORK_Error_Try_Again_Msg");
        game.Wait(1.1);
        Assert.True(spinner["Image"].Active);
        game.Screenshot("SpinnerAndToast");

        // Together with the 1.1 seconds before, this passes 180 seconds after the opening. Frames
        // of 0.25 seconds keep that to 716 steps.
        game.Wait(179, frameSeconds: 0.25);
        game.Press(Key.Back);
        // The same key that was swallowed at the start now reaches the exit dialog, which shows
        // that the spinner has given up.
        Assert.Equal([nameof(PopName.GameExitGamePanel)], OpenPopUps);
    }

    /// <summary>
    /// The cases cover an empty list, a single entry, an id without a picture and several entries
    /// at once.
    /// </summary>
    [Theory]
    [InlineData]
    [InlineData(GoodsId.Coin)]
    [InlineData(GoodsId.Cash, 987654)]
    [InlineData(GoodsId.Coin, GoodsId.InfiniteLife, GoodsId.SuperHint)]
    public void The_reward_pop_up_always_ends_and_reports_its_entries(params int[] goods)
    {
        var rewards = goods
            .Select(id => new AddGoodData
            {
                type = id,
                beforeValue = 900,
                addValue = 3600,
            })
            .ToList();
        // Null means that the callback has not run, which must differ from the 0 reported for an
        // empty list.
        int? reported = null;
        var window = PopName.AddGoodsPanel.Open(
            rewards,
            (int count) =>
            {
                reported = count;
            }
        )!;
        var coins = window.Node.Get<Label>("TitleBar/CoinButton/CoinCountText");
        game.Wait(0.95);
        if (goods.Length == 3)
            game.Screenshot("AddGoodsPanel");
        var pictures = window.Node["BgImage/AwardContainer"].Children.Select(icon => icon.Get<Image>("AwardImage"));
        // The unknown id 987654 still gets its icon, with the image switched off, so the number of
        // icons matches the number of entries.
        Assert.Equal(goods.Select(id => id != 987654), pictures.Select(picture => picture.Enabled));

        game.WaitUntil(() => reported is not null, seconds: 3);

        Assert.Equal(goods.Length, reported);
        // A coin entry counts up from beforeValue, 900 + 3600 = 4,500, whatever the wallet holds.
        // Without one the label shows the wallet's balance.
        Assert.Equal(goods.Contains(GoodsId.Coin) ? "4,500" : game.Wallet.GetCoins().Grouped(), coins.Text);
        Assert.False(BackEventManager.Instance.ForbidenExit);
    }

    [Fact]
    public void The_queue_shows_one_service_at_a_time_by_priority()
    {
        var opened = new OpenedPrompts();
        var queue = FurlanePopup.Instance;
        FurlaneCommon.Instance.m_UI = opened;
        foreach (var service in new[] { "LikeUs", "RateUs", "ConnectFacebook", "RateUs" })
            queue.SetService(service, new FurlanePosData());

        queue.CheckPopupEvents(new FurlanePosData(FurlanePos.EnterIntoMainScene));
        Assert.Equal(["connect"], opened.Names);

        // No real panel will report its closing here, so the test does it by hand. The first two
        // calls bring up the next prompt and the third finds none, as the repeated "RateUs" was
        // queued once.
        for (var i = 0; i < 3; i++)
            queue.m_PopupClose();
        Assert.Equal(["connect", "rate", "like"], opened.Names);
    }

    [Fact]
    public void Each_closed_prompt_lets_the_next_one_by_priority_show()
    {
        var queue = FurlanePopup.Instance;
        foreach (var service in new[] { "LikeUs", "RateUs", "ConnectFacebook", "RateUs" })
            queue.SetService(service, new FurlanePosData());
        List<string[]> shown = [];

        // The same order as with the recorded names, but with real panels, where a tap on the
        // close button is what moves the queue on.
        queue.CheckPopupEvents(new FurlanePosData(FurlanePos.EnterIntoMainScene));
        shown.Add(OpenPopUps);
        game.Tap<GameConnectFBPanelController>("BaseBoard/CloseButton");
        shown.Add(OpenPopUps);
        game.Tap<GameRateUsPanelController>("BaseBoard/CloseButton");
        shown.Add(OpenPopUps);
        game.Tap<GameLikeUsPanelController>("BaseBoard/CloseButton");
        shown.Add(OpenPopUps);

        Assert.Equal(
            [
                ["GameConnectFBPanel"],
                ["GameRateUsPanel"],
                ["GameLikeUsPanel"],
                [],
            ],
            shown
        );
    }

    [Fact]
    public void Levels_won_today_count_afresh_after_midnight()
    {
        FurlanePopup.Instance.CheckCompleteLevelTime(true);
        FurlanePopup.Instance.CheckCompleteLevelTime(true);
        Assert.Equal(2, Saved.CommonData.TodayCompleteLevelNumber);

        // Twelve hours cross midnight only if the test clock starts at noon or later. The win that
        // follows is itself counted, so the new day begins with 1 and not 0.
        game.Clock.Advance(TimeSpan.FromHours(12));
        FurlanePopup.Instance.CheckCompleteLevelTime(true);
        Assert.Equal(1, Saved.CommonData.TodayCompleteLevelNumber);
    }

    private Action Hear(string what) => () => heard.Add(what);

    /// <summary>
    /// Notes the prompts in the order they are asked for and never runs the callbacks, so the queue
    /// advances only when the test tells it to.
    /// </summary>
    private sealed class OpenedPrompts : FurlaneUIBase
    {
        public List<string> Names { get; } = [];

        public override void ShowContactBF(Action? retryCallback) => Names.Add("connect");

        public override void ShowRateUSUI(Action? callback, bool autoShow) => Names.Add("rate");

        public override void ShowLikeUsUI(Action? callback) => Names.Add("like");
    }
}
