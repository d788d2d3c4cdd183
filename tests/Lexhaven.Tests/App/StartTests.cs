/*
 * Starts the game through TestGame and asserts that a player gets as far as the login window or
 * the house, whatever the consent, save, server, account or device is like. Launch leaves the game
 * at the login window, AtHome already in the house. A test then arranges a fault or a saved value,
 * taps and runs frames, and reads the open windows, the saved data and the wallet. The nested
 * fakes go into FurlaneCommon.Instance while the game runs and record what it asks of them. Later
 * tests raise events in the running game or call one component directly.
 */
using Lexhaven.LocalServices.Phone;
using Lexhaven.Tests.Server;
using ErrorCode = KorvelSDK.Network.API.Protocol.ErrorCode;

namespace Lexhaven.Tests.App;

public sealed class StartTests
{
    [Fact]
    public void Consent_is_asked_until_given_and_never_again()
    {
        using var game = TestGame.Launch();
        game.Wait(0.5);
        game.Screenshot("PrivacySheet");
        Assert.False(TestEngine.CanTap(game.Window<UILoginController>().Node["BtnPlaygame"]));

        // Declining must leave the sheet up as well as the flag unset, since AgreeToPrivacy still
        // has to find something to agree to.
        game.Tap(Scenes.Find("PrivacySheet(Clone)/Panel/Decline")!);
        game.Wait(1);
        Assert.False(Saved.CommonData.AcceptPrivacy);
        game.AgreeToPrivacy();
        Assert.True(Saved.CommonData.AcceptPrivacy);

        // Nothing is agreed to after this relaunch, so a play button that can be tapped proves
        // that the stored consent was read back.
        game.Relaunch();
        game.Wait(1);
        game.Screenshot("UILogin");
        Assert.True(TestEngine.CanTap(game.Window<UILoginController>().Node["BtnPlaygame"]));
    }

    [Fact]
    public void Playing_makes_english_the_culture_of_every_thread()
    {
        using var game = TestGame.Launch();
        game.AgreeToPrivacy();
        // Checked before the tap to show that playing sets the culture, and not the boot or the
        // consent.
        Assert.Null(Host.Current.DefaultCulture);

        game.Tap<UILoginController>("BtnPlaygame");

        Assert.Equal("en", Host.Current.DefaultCulture?.Name);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_first_and_a_later_start_reach_the_house_with_or_without_a_network(bool hasNetwork)
    {
        using var game = TestGame.AtHome(configure: _ => Host.Current.HasNetwork = hasNetwork);
        Assert.True(game.IsOpen<UIMainController>());
        // The player id stays 0 without a network, so the house must open for a player whom no
        // server has numbered.
        Assert.Equal(hasNetwork, Saved.Common.PlayerId != 0);
        Assert.True(File.Exists(Path.Combine(game.DataFolder, "Share/invite_share.png")));

        game.Restart();
        Assert.True(game.IsOpen<UIMainController>());
    }

    [Theory]
    [InlineData("down")]
    [InlineData("slow")]
    [InlineData("cut off")]
    [InlineData("garbled")]
    [InlineData("refusing")]
    public void A_failing_game_server_costs_neither_the_game_nor_the_progress(string fault)
    {
        using var game = TestGame.AtHome(level: 2, coins: 777);
        // "refusing" falls to the default arm, and so would a misspelt fault, which would then
        // pass as a refusal.
        Action<string> inject = fault switch
        {
            "down" => game.Server.GoDown,
            "slow" => game.Server.Stall,
            "cut off" => game.Server.CutOff,
            "garbled" => game.Server.Garble,
            _ => path => game.Server.Refuse(ErrorCode.TokenExpireError, path),
        };
        inject("/api");
        // A stalled server ends only when the game's patience does, so that case gets 300 ms of
        // it. The other faults end by themselves and get 30 s, so that a slow machine doesn't turn
        // them into timeouts.
        game.NetworkPatience = TimeSpan.FromMilliseconds(fault == "slow" ? 300 : 30_000);

        game.Restart();
        game.Wait(40, frameSeconds: 0.1);

        Assert.True(game.IsOpen<UIMainController>());
        Assert.False(WaitingManager.Instance.isShowing);
        Assert.Equal((2, 777), (game.Wallet.GetLevel(), game.Wallet.GetCoins()));
    }

    [Fact]
    public void A_wiped_install_of_the_same_device_gets_its_progress_back()
    {
        using var game = TestGame.AtHome(level: 3, coins: 4321);
        // The progress has to leave the save files before they are deleted below, and these 35
        // seconds of game time, in frames of 0.1, give it the chance.
        game.Wait(35, frameSeconds: 0.1);
        game.Quit();
        // The trailing wildcard also takes files that only begin with the save's name, so that no
        // copy beside it can bring the progress back. The consent goes too, which is why it is
        // given again.
        foreach (var file in Directory.GetFiles(game.DataFolder, Prefs.FileName + "*"))
            File.Delete(file);

        game.Start();
        game.AgreeToPrivacy();
        game.Tap<UILoginController>("BtnPlaygame");
        game.Wait(5);

        Assert.Equal((3, 4321), (game.Wallet.GetLevel(), game.Wallet.GetCoins()));
    }

    [Fact]
    public void A_damaged_save_still_leads_into_the_house()
    {
        using var game = TestGame.Launch();
        Prefs.SetString("StorageData", "not a save");
        game.Log.Expect("The stored profile cannot be read");
        game.Frame();

        // Killed rather than quit, as an orderly end could write the profile in memory over the
        // damaged one.
        game.Restart(killed: true);

        Assert.True(game.IsOpen<UIMainController>());
    }

    [Fact]
    public void A_failure_in_the_save_set_up_spares_the_rest_of_the_boot()
    {
        using var game = TestGame.Launch(starting =>
        {
            // Without the old wallet, its migration throws.
            StorageManager.Instance.Init(StorageManager.CreateRoots().Where(root => root is not StorageFurlaneCommon));
            // A stored "0" closes the music while the sound has no entry and stays open. The pair
            // (true, false) below thus shows that the boot went on to the audio settings after the
            // failure.
            Prefs.SetString(ScenesInit.MusicStateKey, "0");
            starting.Log.Expect(ScenesInit.FailureLabel);
        });

        Assert.NotEmpty(TableManager.Instance.GetTable<TableGame>());
        Assert.Equal((true, false), (AudioManager.MusicClose, AudioManager.SoundClose));
    }

    [Fact]
    public void A_player_bound_to_a_social_account_gets_in_again_after_the_login_has_lapsed()
    {
        using var game = TestGame.AtHome();
        game.ConnectAccount();
        AccountManager.Instance.Clear();
        game.Relaunch();
        var reports = new LoginReports();
        FurlaneCommon.Instance.m_BI = reports;

        game.Tap<UILoginController>("BtnPlaygame");
        // The login may put up a sheet or go straight into the house, so the wait ends on either
        // and the sheet is answered only if it came.
        game.WaitUntil(() => TestGame.OpenSheet is not null || game.IsOpen<UIMainController>(), seconds: 30);
        if (TestGame.OpenSheet is not null)
            game.AnswerSheet();
        game.Window<UIMainController>();

        Assert.True(AccountManager.Instance is { HasLogin: true, HasBindFacebook: true });
        // One entry, and it is true: the login was reported once, as that of a bound account.
        Assert.Equal([true], reports.BindFlags);
    }

    [Fact]
    public void A_weak_device_is_spared_and_can_still_play()
    {
        using var game = TestGame.AtHome(
            level: 2,
            configure: _ =>
            {
                var device = (DesktopDevice)Host.Current.Get<IDevice>();
                device.Facts = device.Facts with { MemoryMegabytes = 800 };
            }
        );

        // The 800 MB set before the start must lower frame rate, quality level, textures and
        // resolution together. The sprite and the solved level then show that the reduced assets
        // are complete enough to play, from level 2 to 3.
        Assert.Equal((30, 1), (game.Runtime.TargetFrameRate, Screen.QualityLevel));
        Assert.True(QualityMgr.IsSDTexture && Screen.Width < Screen.ReferenceWidth);
        Assert.NotNull(ResourcesManager.Instance.GetSprite("WordGame/WordGame", "letter_a"));

        game.OpenLevel();
        game.Screenshot("WeakDevice");
        game.SolveLevel();
        game.AwaitAward();
        Assert.Equal(3, game.Wallet.GetLevel());
    }

    [Fact]
    public void A_login_that_cannot_enter_a_chapter_leaves_the_login_window_usable()
    {
        using var game = TestGame.Launch();
        var reports = new LoginReports { Fails = true };
        FurlaneCommon.Instance.m_BI = reports;
        game.Log.Expect("login BI 异常：");
        game.AgreeToPrivacy();

        game.Tap<UILoginController>("BtnPlaygame");
        game.Wait(2);
        Assert.Contains(Scenes.FindAll<Label>(), label => label.Text == "Game not ready!");
        Assert.False(WaitingManager.Instance.isShowing);
        Assert.True(game.IsOpen<UILoginController>());

        reports.Fails = false;
        game.EnterGame();
        // The failed attempt left the first false, as the fake notes the flag before it throws,
        // and the successful one the second.
        Assert.Equal([false, false], reports.BindFlags);
    }

    [Fact]
    public void A_login_answer_needs_no_support_chat()
    {
        using var game = TestGame.Launch();
        game.SkipFirstTimeGuide();
        game.AgreeToPrivacy();
        Assert.Null(SDK.GetInstance().aIHelpPlugin);

        // Calls the login's answer directly, with the support plugin just shown to be null, so any
        // use of it on this path would throw.
        game.Window<UILoginController>().LoginBack(false);

        game.Window<UIMainController>();
    }

    [Fact]
    public void A_login_elsewhere_leads_back_to_the_login_window_and_in_again()
    {
        using var game = TestGame.AtHome();

        KorvelSDK.EventManager.Instance.Trigger<AccountLoginOtherDeviceEvent>().Trigger();
        game.Tap<CommonDialogPanelController>("btn_connect/OkBtn");
        Assert.False(game.IsOpen<UIMainController>());
        game.EnterGame();

        Assert.True(game.IsOpen<UIMainController>());
    }

    [Fact]
    public void A_scene_switch_hides_behind_the_loading_tip()
    {
        using var game = TestGame.AtHome();
        var before = game.Window<UIMainController>();

        GameBase.Instance.SwitchScene(GameBase.Scenes.Home);
        game.Wait(2.8);
        game.Screenshot("LoadingTip");
        game.WaitUntil(() => !ToastManager.Instance.LoadingTip.Active, seconds: 3);

        // The same type of window is open before and after, so only a different instance proves
        // that the scene was built anew.
        Assert.NotSame(before, game.Window<UIMainController>());
    }

    [Fact]
    public void Only_the_players_own_pause_reaches_the_pop_up_queue()
    {
        using var game = TestGame.AtHome();
        var (ads, returns) = (new AskedAds(), 0);
        FurlaneCommon.Instance.m_Ads = ads;

        // The two callbacks add different amounts so that the sum tells them apart: 11 means that
        // each ran once over both pauses, whereas 12 or 21 would mean that one of them ran twice.
        GamePauseManager.Instance.GameLeadPause(() => returns += 1);
        GamePauseManager.Instance.AddCallback(() => returns += 10);
        for (var pause = 0; pause < 2; pause++)
        {
            game.Runtime.SetPaused(true);
            // One frame of 12.5 seconds passes during each pause, yet only a single 12.5 may reach
            // the ads, for the pause that the game did not lead itself.
            game.Frame(12.5);
            game.Runtime.SetPaused(false);
        }

        Assert.Equal(11, returns);
        Assert.Equal([12.5f], ads.SecondsAway);
    }

    [Fact]
    public void An_offer_wall_balance_is_paid_only_once_the_wall_has_taken_it()
    {
        using var game = TestGame.AtHome();
        var wall = new HeldSpends();
        FurlaneCommon.Instance.m_Ads = wall;
        void Balance() => KorvelSDK.EventManager.Instance.Trigger<OfferWallGetBalance>().Data("coins", 50).Trigger();
        bool IsPaying() =>
            UIManager.Instance.GetUIWindow<UIWindow>(nameof(PopName.GameWatchVedioRewardPanel)) is not null;

        Balance();
        Balance();
        // The second balance came while the first spend was unanswered, so it must not start
        // another.
        Assert.Single(wall.Answers);
        wall.Answers[0](false);
        game.Frames(2);
        Assert.False(IsPaying());

        // The refusal has freed the way for a new spend, so four balances make two in all. Only
        // the second answer, a yes, opens the reward panel.
        Balance();
        Balance();
        wall.Answers[1](true);
        game.Frames(2);
        Assert.Equal(2, wall.Answers.Count);
        Assert.True(IsPaying());
    }

    /// <summary>
    /// A reward is due when the version rises and the last rewarded one is empty or lower than the
    /// current. Parts compare as numbers, so 1.9 to 1.10 is a rise, but a third part alone, 1.2 to
    /// 1.2.1, earns nothing.
    /// </summary>
    [Theory]
    [InlineData("105", "106", "", true)]
    [InlineData("105", "106", "105", true)]
    [InlineData("105", "106", "106", false)]
    [InlineData("105", "106", "107", false)]
    [InlineData("106", "105", "", false)]
    [InlineData("1.2", "1.2.1", "", false)]
    [InlineData("1.9", "1.10", "", true)]
    public void An_upgrade_is_rewarded_once(string old, string current, string rewarded, bool isDue)
    {
        using var game = TestGame.Launch();
        Saved.CommonData.RewardUpgradeVersionAndroid = rewarded;

        KorvelSDK.EventManager.Instance.Trigger<NativeVersionChanged>().Data(old, current).Trigger();

        Assert.Equal(isDue, Saved.CommonData.HaveUpgradeRewardMail);
    }

    /// <summary>
    /// A screen of 1080 by 2160 comes down to about the design width of 538, its shape nearly kept.
    /// One 500 wide is already narrower and stays as it is, though 1000 is more than the design
    /// height of 956.
    /// </summary>
    [Theory]
    [InlineData(1080, 2160, 539, 1076)]
    [InlineData(500, 1000, 500, 1000)]
    public void A_slow_device_draws_fewer_pixels(int width, int height, int expectedWidth, int expectedHeight)
    {
        using var engine = new TestEngine();
        Screen.Resize(width, height);

        new Node("quality").Add<QualityMgr>().SetDesignContentScale(538, 956);

        Assert.Equal((expectedWidth, expectedHeight), (Screen.Width, Screen.Height));
    }

    private sealed class LoginReports : FurlaneBIBase
    {
        public bool Fails { get; set; }
        public List<bool> BindFlags { get; } = [];

        public override void BI_Login(bool bindFacebook)
        {
            BindFlags.Add(bindFacebook);
            if (Fails)
                throw new InvalidOperationException();
        }
    }

    private sealed class HeldSpends : FurlaneAdBase
    {
        public List<Action<bool>> Answers { get; } = [];

        /// <summary>
        /// Keeps the answer instead of giving it, so that the test decides when and how each spend
        /// ends.
        /// </summary>
        public override void SpendCurrency(int amount, Action<bool>? answered = null) => Answers.Add(answered!);
    }

    private sealed class AskedAds : FurlaneAdBase
    {
        public List<float> SecondsAway { get; } = [];

        public override bool ShouldShowInterstitial(FurlanePosData data)
        {
            SecondsAway.Add(data.m_Params.Arg<float>(0));
            // Refuses the interstitial, so that the question is recorded and no ad follows.
            return false;
        }
    }
}
