/*
 * Tests the smaller prompts, such as the like, rating, invitation, free-coin and video-hint
 * windows. Most tests open a prompt by name, tap through it as a player would and then compare the
 * wallet with what was promised. Several video and offer paths end in the same reward window,
 * aliased Gift, where the claim pays. The recurring rule is that a reward is paid once, however
 * often it is asked for or tapped.
 */
using Lexhaven.LocalServices.Simulation;
using static Lexhaven.Game.LiveOps.GameWatchVedioRewardPanelController;
using Gift = Lexhaven.Game.LiveOps.GameWatchVedioRewardPanelController;
using Thanks = Lexhaven.Game.LiveOps.GameLikeUsRewardPanelController;

namespace Lexhaven.Tests.LiveOps;

public sealed class PromptTests : IDisposable
{
    private const string Claim = "GetButtonGroup/GetButton";

    private readonly TestGame game = TestGame.AtHome(level: 5, coins: 0);

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_like_is_paid_once_however_often_it_is_asked_for()
    {
        // The second round walks the same path to the thanks, yet the total must stay at 50.
        for (var time = 0; time < 2; time++)
        {
            PopName.GameLikeUsPanel.Open();
            game.Portray<GameLikeUsPanelController>();
            game.Tap<GameLikeUsPanelController>("btn_likeus/GreenImage");
            DismissSheet();
            game.Portray<Thanks>();
            game.Tap<Thanks>("btn_confirm/GreenImage");
            // The key is pressed while the thanks may still be closing. It must neither be
            // swallowed nor strike the closing window, so the exit dialog has to appear.
            game.Press(Key.Back);
            game.WaitUntil(() => !game.IsOpen<Thanks>());
            Assert.True(game.IsOpen<GameExitGamePanelController>(), "with the thanks gone the key offers the exit");
            // The exit dialog is put away so that the next round starts from a clear home screen.
            game.Tap<GameExitGamePanelController>("FiveStar/GreenImage");
        }

        Assert.Equal(50, game.Wallet.GetCoins());
    }

    [Theory]
    [InlineData(PopName.GameRateUsPanel)]
    [InlineData(PopName.GameLikeUsPanel)]
    public void A_held_back_key_lets_the_queue_go_on_once(PopName prompt)
    {
        var releases = 0;
        // Replacing the callback counts how often the popup queue is told to go on.
        FurlanePopup.Instance.m_PopupClose = () => releases++;
        prompt.Open();
        game.Wait(0.5);

        // The key stays down for ten frames, longer than a single press. If each frame counted as
        // a new press, the queue would be released several times and skip prompts.
        Input.Feed.PressKey(Key.Back);
        game.Frames(10);
        Input.Feed.ReleaseKey(Key.Back);
        game.Frames(2);

        Assert.Equal(1, releases);
    }

    [Theory]
    [InlineData("FiveStar", false)]
    [InlineData("OneToFourStar", true)]
    public void Either_rating_ends_the_asking_and_a_poor_one_leads_to_support(string answer, bool toSupport)
    {
        FurlaneCommon.Instance.m_UI.ShowRateUSUI(null, autoShow: true);
        game.Portray<GameRateUsPanelController>();

        game.Tap<GameRateUsPanelController>(answer + "/GreenImage");

        // Either answer sets the flag, so a poor rating is not asked for again any more than a
        // good one.
        Assert.True(Saved.CommonData.RateUs);
        Assert.Equal(toSupport, game.IsOpen<GameContactUsPanelController>());
    }

    [Fact]
    public void An_invitation_is_confirmed_and_pays_nothing_itself()
    {
        PopName.GameInvitePanel.Open();
        game.Portray<GameInvitePanelController>();

        game.Tap<GameInvitePanelController>("Btninvite");
        game.AnswerSheet();

        game.WaitUntil(() => TestGame.Shows("for each friend"));
        // The invitation only promises coins for friends who come, so confirming it leaves the
        // wallet at zero.
        Assert.Equal(0, game.Wallet.GetCoins());
    }

    [Fact]
    public void A_video_earns_free_coins_once()
    {
        game.LoadAds();
        PopName.GameWatchVedioPanel.Open();
        game.Portray<GameWatchVedioPanelController>();
        game.Tap<GameWatchVedioPanelController>("BottomGroup/" + Claim);
        game.WatchVideo();
        game.Portray<Gift>();

        // Two taps in a row reach the claim before the window has closed; the second must add
        // nothing.
        game.Tap<Gift>(Claim);
        game.Tap<Gift>(Claim);
        game.WaitUntil(() => !game.IsOpen<Gift>());

        Assert.Equal(FurlaneAdConfig.Instance.GetWordFreeCoinRVConfig()!.reward, game.Wallet.GetCoins());
    }

    /// <summary>
    /// The shop closes in both cases, and only the offer of a video depends on the ads.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Leaving_the_shop_offers_free_coins_only_when_an_ad_is_ready(bool adsReady)
    {
        if (adsReady)
            game.LoadAds();
        game.OpenShop();

        game.Tap<GameShopPanelController>("UserInfoBar/CloseButton");
        game.Wait(0.5);

        Assert.False(game.IsOpen<GameShopPanelController>());
        Assert.Equal(adsReady, game.IsOpen<GameWatchVedioPanelController>());
    }

    [Fact]
    public void An_offer_done_on_the_wall_is_paid()
    {
        game.LoadAds();
        PopName.GameWatchVedioPanel.Open();
        game.Tap<GameWatchVedioPanelController>("BottomGroup/MoreButtonGroup/MoreButton");
        game.AnswerSheet();

        game.Tap<Gift>(Claim);

        // The coins move from the wall to the wallet: a balance left above zero could be paid a
        // second time.
        Assert.Equal((SimulatedOfferWall.OfferCoins, 0), (game.Wallet.GetCoins(), game.OfferWall.Balance));
    }

    [Fact]
    public void The_video_at_a_levels_start_earns_its_hint()
    {
        game.SkipLevelGuides();
        game.OpenLevel();
        game.LoadAds();
        // The count is taken before the video, because the wallet may already hold hints; the
        // third level reward adds one super hint.
        var before = game.Wallet.GetGoodsCount(GoodsId.SuperHint);
        PopName.RVStartRandomRewardNotice.Open(WordAdType.LevelReward3);

        game.Tap<RVStartRandomRewardNoticeController>("Root/BottomGroup/WatchTVButton");
        game.WatchVideo();
        game.Tap<Gift>(Claim);

        Assert.Equal(before + 1, game.Wallet.GetGoodsCount(GoodsId.SuperHint));
    }

    /// <summary>
    /// Each video type belongs to one kind of hint. The second is tried at home as well, where no
    /// level is there to receive the hint.
    /// </summary>
    [Theory]
    [InlineData(WordAdType.LevelReward1, GoodsId.RandomHint, true)]
    [InlineData(WordAdType.LevelReward2, GoodsId.SpecificHint, false)]
    [InlineData(WordAdType.LevelReward2, GoodsId.SpecificHint, true)]
    [InlineData(WordAdType.LevelReward3, GoodsId.SuperHint, true)]
    public void One_hint_is_shown_and_granted_at_the_claim_with_or_without_a_level(
        WordAdType video,
        int hint,
        bool inLevel
    )
    {
        game.SkipLevelGuides();
        if (inLevel)
            game.OpenLevel();
        var before = game.Wallet.GetGoodsCount(hint);
        PopName.GameWatchVedioRewardPanel.Open(eRewardType.rv, video);
        game.Wait(0.6);
        if (video == WordAdType.LevelReward2 && !inLevel)
            game.Screenshot("video-hint");
        Assert.True(TestGame.Shows("You earned 1."));

        game.Tap<Gift>(Claim);
        // The hint is in the wallet right after the tap, while the window may still be closing;
        // the same check after the close catches a second grant.
        Assert.Equal(before + 1, game.Wallet.GetGoodsCount(hint));
        game.WaitUntil(() => !game.IsOpen<Gift>());

        Assert.Equal(before + 1, game.Wallet.GetGoodsCount(hint));
    }

    [Fact]
    public void Coins_are_paid_and_the_window_closes_without_a_home_screen()
    {
        // With the home screen gone the coins have no place to fly to, and the claim must still
        // pay and close the window at once.
        game.Home.CloseWindowWithinUIMgr(true);
        PopName.GameWatchVedioRewardPanel.Open(eRewardType.def, 25);

        game.Tap<Gift>(Claim);

        Assert.Equal(25, game.Wallet.GetCoins());
        Assert.False(game.IsOpen<Gift>());
    }

    /// <summary>
    /// Answers a system sheet only if one is open, because the like does not have to bring one up
    /// in both rounds.
    /// </summary>
    private void DismissSheet()
    {
        if (TestGame.OpenSheet is not null)
            game.AnswerSheet();
    }
}
