/*
 * Plays through the game's advertising with simulated partners: reward videos, interstitials, the
 * rules that limit them, and an offer wall whose coins must be paid once. Each test starts at home
 * with no coins and with ads loaded, and after an ad is used it calls LoadAds before it needs
 * another. Rules arrive through SendRules as the server would send them, and the test clock
 * carries cool-downs and days forward. Many tests restart the game, some as if it had been killed,
 * to see what was saved.
 */
using Lexhaven.LocalServices.Simulation;
using Lexhaven.Tests.Net;
using Lexhaven.Tests.Puzzle;

namespace Lexhaven.Tests.Commerce;

public sealed class AdTests : IDisposable
{
    private const WordAdType Kind = WordAdType.FreeCoinReward;

    private readonly TestGame game = TestGame.AtHome(coins: 0);
    private int rewards;
    private int popupsReleased;
    /// <summary>
    /// Tells Restart that this test has lifted the revenue limit, which must then be lifted again.
    /// </summary>
    private bool hasInterstitials;

    public AdTests() => game.LoadAds();

    private static FurlaneAdBase Ads => FurlaneCommon.Instance.m_Ads;
    private static bool HasVideo => WordDecoUtils.CheckIsRewardVideoReady(Kind);
    private static FurlanePosData NextLevel => new(FurlanePos.WordEnterNextLevel);

    public void Dispose() => game.Dispose();

    [Fact]
    public void Only_a_video_watched_to_its_end_pays_and_no_other_blocks_the_next()
    {
        StartVideo();
        ShopTests.Look(game, game.Sheet, "Simulation-Video");
        // The simulated video cannot be confirmed yet, as it has only just begun.
        Assert.False(game.Sheet.ConfirmButton.Interactable);
        game.WatchVideo(toTheEnd: false);

        game.LoadAds();
        // The three attempts fail in different ways: closed early, refused on display, and expired
        // after loading. StartVideo asserts each time that a video is ready, so it also proves
        // that the failure before it blocks nothing.
        game.Mediation.CanDisplay = false;
        StartVideo();

        game.LoadAds();
        game.Mediation.CanDisplay = true;
        game.Mediation.Expire();
        StartVideo();

        game.LoadAds();
        Assert.Equal((0, false), (rewards, game.Runtime.IsPaused));
        // The last video runs without a login service, and its reward must still be paid.
        SDK.GetInstance().loginService = null;
        StartVideo();
        game.WatchVideo();
        Assert.Equal((1, false), (rewards, game.Runtime.IsPaused));
    }

    [Fact]
    public void A_video_asked_for_without_a_callback_pays_no_earlier_caller()
    {
        StartVideo();
        game.WatchVideo();
        game.LoadAds();

        // The first caller's callback would raise rewards again if it were still held, so the
        // count must stay at 1.
        Assert.True(Ads.TryShowRewardedVideo(FurlanePos.WordFreeCoinRV, null));
        game.WatchVideo();

        Assert.Equal(1, rewards);
    }

    [Fact]
    public void A_video_cap_and_cool_down_outlast_a_restart_and_end_at_midnight()
    {
        // The shop video rule is the one that governs Kind. Two videos are allowed a day, 600
        // seconds apart.
        SendRules("""{ "ad/word_shop_video": { "reward": 25, "cd": 600, "max_times": 2 } }""");
        WatchOne();
        Assert.False(HasVideo);

        Restart();
        Assert.False(HasVideo);
        game.Clock.Advance(TimeSpan.FromSeconds(600));
        WatchOne();

        // The clock moves to 23:54 of the same day, where both allowed videos have been used. The
        // other kind of video is still ready, so the limits are kept for each kind separately.
        game.Clock.Advance(TimeSpan.FromHours(23.9) - game.Clock.UtcNow.TimeOfDay);
        Restart();
        Assert.False(HasVideo);
        Assert.True(WordDecoUtils.CheckIsRewardVideoReady(WordAdType.DoubleReward));
        // The last six minutes bring the clock to exactly midnight, and the count must start
        // afresh at that moment.
        game.Clock.Advance(TimeSpan.FromHours(0.1));
        Assert.True(HasVideo);
    }

    [Fact]
    public void Interstitials_ship_off_and_keep_to_their_level_cool_down_and_cap_once_on()
    {
        game.Wallet.SetLevel(400);
        Assert.False(Ads.TryShowInterstitial(NextLevel));

        // The level has to be above unlock_level, not equal to it: with 1, level 1 is refused and
        // level 2 is served.
        AllowInterstitials(unlockLevel: 1, coolDown: 600, limit: 2);
        game.Wallet.SetLevel(1);
        Assert.False(Ads.TryShowInterstitial(NextLevel));

        game.Wallet.SetLevel(2);
        Assert.True(Ads.TryShowInterstitial(NextLevel));
        ShopTests.Look(game, game.Sheet, "Simulation-Interstitial");
        game.AnswerSheet();
        game.LoadAds();
        // A new ad is loaded, so this refusal comes from the cool-down. The tuple is evaluated
        // from left to right, so the pop-up count is read before the second attempt.
        Assert.Equal((1, false), (popupsReleased, Ads.TryShowInterstitial(NextLevel)));

        game.Clock.Advance(TimeSpan.FromSeconds(600));
        Assert.True(Ads.TryShowInterstitial(NextLevel));
        game.AnswerSheet();

        // Two interstitials have been shown, which is the day's limit, and the count must come
        // back from the save. A day later both cap and cool-down have run out.
        Restart();
        Assert.False(Ads.ShouldShowInterstitial(NextLevel));
        game.Clock.Advance(TimeSpan.FromDays(1));
        Assert.True(Ads.ShouldShowInterstitial(NextLevel));
    }

    [Theory]
    [InlineData("")]
    [InlineData("20260101")]
    public void A_new_day_starts_the_interstitial_count_afresh_even_at_a_limit_of_0(string lastDay)
    {
        var saved = Saved.CommonData;
        (saved.InterstialLastShowDay, saved.InterstitialTodayCounter) = (lastDay, 5);

        // The question itself changes the save. On a new day it sets the day and clears the count,
        // and answers false even at a limit of 0; asked again on the same day, it compares 0 with
        // 0 and answers true.
        Assert.False(Ads.IsInterstitialMeetCap(FurlanePos.WordEnterNextLevel));
        Assert.Equal((Saved.Today, 0), (saved.InterstialLastShowDay, saved.InterstitialTodayCounter));
        Assert.True(Ads.IsInterstitialMeetCap(FurlanePos.WordEnterNextLevel));
    }

    /// <summary>
    /// Interstitials show only while revenue is below the limit: 498 of 499 cents passes, 499 does
    /// not, and a limit of 0 stops them from the start. Without a setting, no revenue is too high.
    /// </summary>
    [Theory]
    [InlineData("0", 0, false)]
    [InlineData("499", 498, true)]
    [InlineData("499", 499, false)]
    [InlineData(null, 100_000, true)]
    public void Interstitials_stop_at_the_revenue_that_the_setting_names(string? limit, ulong cents, bool isShown)
    {
        // This call removes the limit, so the row's own limit has to be set after it. The generous
        // rules keep level, cool-down and cap from deciding the result.
        AllowInterstitials(unlockLevel: 0, coolDown: 0, limit: 5);
        SetInterstitialLimit(limit);
        Saved.Common.RevenueUSDCents = cents;

        Assert.Equal(isShown, Ads.ShouldShowInterstitial(NextLevel));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_interstitial_that_cannot_show_counts_and_releases_the_waiting_pop_ups(bool hasExpired)
    {
        AllowInterstitials(unlockLevel: 0, coolDown: 0, limit: 5);
        if (hasExpired)
            game.Mediation.Expire();
        else
            game.Mediation.CanDisplay = false;

        // The call reports true although nothing can appear. The attempt uses up one of the day's
        // showings, and the pop-ups that wait for its end must be let go.
        Assert.True(Ads.TryShowInterstitial(NextLevel));
        game.LoadAds();

        Assert.Equal((1, 1), (popupsReleased, Saved.CommonData.InterstitialTodayCounter));
    }

    [Fact]
    public void Malformed_rules_leave_the_previous_ones_in_force()
    {
        game.Log.Allow("广告出错");
        SendRules(
            """{ "ad/word_boost_video": { "reward_type": 20, "reward": 2, "cd": 5, "max_times": 3 }, "ad/global": { "A": 5, "B": 0 } }"""
        );
        // Each row spoils the block in one way: reward_type missing, cd missing, cd given as text,
        // a number too large for an int, and an array in place of an object. A block is refused
        // whole, so none of the nines may show up in the rules.
        string[] malformed =
        [
            """{ "reward": 9, "cd": 9, "max_times": 9 }""",
            """{ "reward_type": 9, "reward": 9, "max_times": 9 }""",
            """{ "reward_type": 9, "reward": 9, "cd": "9", "max_times": 9 }""",
            """{ "reward_type": 9, "reward": 9, "cd": 9, "max_times": 99999999999 }""",
            "[9]",
        ];
        foreach (var block in malformed)
        {
            SendRules($$"""{ "ad/word_boost_video": {{block}}, "ad/global": { "A": 0 } }""");
            Assert.Equal((20, 2, 5, 3), BoostRules());
        }

        Restart();
        Assert.Equal((20, 2, 5, 3), BoostRules());
        // B was dropped for its weight of 0. The later messages that give A a weight of 0 leave no
        // usable entry, so the earlier list stays.
        Assert.Equal([new("A", 5)], AdConfig.Instance.AdWeight);

        // When the saved copy cannot be read either, the values that ship with the game apply.
        Prefs.SetString("ad/word_boost_video", "damaged");
        Restart();
        Assert.Equal((10, 1, 60, 10), BoostRules());

        static (int, int, int, int) BoostRules()
        {
            var rules = FurlaneAdConfig.Instance.GetWordBoostRVConfig();
            return (rules.rewardType, rules.reward, rules.cd, rules.maxTimes);
        }
    }

    [Fact]
    public void Reports_from_other_threads_are_all_handled_on_the_next_frame_and_ranked()
    {
        var (hub, manager) = (SDK.GetInstance().m_AdsDispather, AdsManager.Instance);

        // The upper bound is exclusive, so 40 reports are sent, with floors 1 to 40. Parallel.For
        // returns only when all have been made, yet the count stays at 1, the ad loaded at the
        // start, until a frame handles them.
        Parallel.For(
            1,
            41,
            floor =>
                hub.ProcessAdsLoaded(
                    new()
                    {
                        m_PluginName = "other",
                        m_Type = AD_Type.RewardVideo,
                        m_EcpmFloor = floor,
                    },
                    null
                )
        );
        Assert.Equal(1, manager.RewardBufferCount());
        game.Frame();

        Assert.Equal(41, manager.RewardBufferCount());
        // The highest floor comes first, whatever order the threads reported in.
        Assert.StartsWith("other | 40 | 0\nother | 39 | 0\n", manager.RewardVideoStatus());
    }

    [Fact]
    public void The_offer_wall_pays_only_what_it_managed_to_spend()
    {
        game.OfferWall.CanSpend = false;
        game.OpenShop();
        game.Tap<GameShopPanelController>("ShopOWOfferWallItem/Root/OWTexture");
        ShopTests.Look(game, game.Sheet, "Simulation-OfferWall");
        game.AnswerSheet();
        game.Wait(1);
        // The wall refused to hand over the coins, so they must still be there, and no reward may
        // be announced.
        Assert.Equal(SimulatedOfferWall.OfferCoins, game.OfferWall.Balance);
        Assert.Null(UIManager.Instance.GetUIWindow<UIWindow>(nameof(PopName.GameWatchVedioRewardPanel)));

        List<bool> answers = [];
        // The first request is refused although CanSpend is switched on before a frame has passed,
        // so the outcome is settled when the call is made. The second empties the wall, and the
        // third finds nothing left to spend.
        Ads.SpendCurrency(SimulatedOfferWall.OfferCoins, answers.Add);
        game.OfferWall.CanSpend = true;
        Ads.SpendCurrency(SimulatedOfferWall.OfferCoins, answers.Add);
        Ads.SpendCurrency(SimulatedOfferWall.OfferCoins, answers.Add);
        game.Frames(3);
        Assert.Equal([false, true, false], answers);
        // SpendCurrency only takes coins off the wall and reports back; paying the player is a
        // separate step.
        Assert.Equal(0, game.Coins);
    }

    [Fact]
    public void The_offer_walls_coins_wait_on_the_wall_while_the_player_chooses_between_saves()
    {
        game.EarnOfferWallCoins(keptOnTheWall: true);
        game.Wait(1);
        game.ClosePopups();
        var cloud = NewerCloudSave.Meet(game);
        cloud.AnswerOnceTheChoiceShows();
        // From here the wall can pay, and asking for the balance starts the payment while the
        // choice between saves is still open.
        game.OfferWall.CanSpend = true;
        Ads.GetBalance();
        game.Wait(1);
        // The reward may or may not be on screen at this point, and the test holds for either
        // case.
        if (game.IsOpen<GameWatchVedioRewardPanelController>())
            game.Tap<GameWatchVedioRewardPanelController>("GetButtonGroup/GetButton");

        game.Tap<ProfileSelectPanelController>("BgImage0/btn_connect/GreenImage");
        // The chosen save replaces the player's coins, so the wall's payment must be added to that
        // save and not be lost with the other one.
        var kept = cloud.Coins + SimulatedOfferWall.OfferCoins;
        game.Window<GameWatchVedioRewardPanelController>();
        Assert.Equal((kept, 0), (game.Coins, game.OfferWall.Balance));
        // After the kill the coins are read back from the save, which would show a payment that
        // was lost or made twice.
        game.Restart(killed: true);
        game.Wait(2);

        Assert.Equal((kept, 0), (game.Coins, game.OfferWall.Balance));
    }

    [Fact]
    public void The_offer_walls_coins_are_kept_when_the_game_dies_before_they_are_collected()
    {
        game.EarnOfferWallCoins();
        game.Window<GameWatchVedioRewardPanelController>();

        // The button has not been tapped, so the coins must have been saved by the time the panel
        // shows.
        game.Restart(killed: true);
        Assert.Equal((SimulatedOfferWall.OfferCoins, 0), (game.Coins, game.OfferWall.Balance));
    }

    [Fact]
    public void The_offer_walls_coins_spent_as_the_game_dies_are_paid_once_at_the_next_start()
    {
        game.EarnOfferWallCoins(keptOnTheWall: true);
        game.Wait(1);
        game.OfferWall.CanSpend = true;
        Ads.GetBalance();
        // Killed in the frame that the wall took the coins, before its answer comes.
        game.WaitUntil(() => game.OfferWall.Balance == 0);
        // The coins have left the wall and have not reached the player, so a record that survives
        // the kill must be what pays them later.
        Assert.Equal(0, game.Coins);

        game.Restart(killed: true);
        game.Window<GameWatchVedioRewardPanelController>();
        // The second kill comes after the payment has been announced; were the record still open,
        // the next start would pay it again.
        game.Restart(killed: true);
        game.Wait(2);
        Assert.Equal((SimulatedOfferWall.OfferCoins, 0), (game.Coins, game.OfferWall.Balance));
    }

    [Fact]
    public void The_offer_wall_pays_its_coins_with_an_english_word_of_thanks()
    {
        game.EarnOfferWallCoins();
        game.Wait(1);

        var reward = game.Window<GameWatchVedioRewardPanelController>();
        ShopTests.Look(game, reward, "GameWatchVedioRewardPanel-OfferWall");
        Assert.Equal(
            ("Here are the coins that you earned on the offer wall.", $"x{SimulatedOfferWall.OfferCoins}"),
            (
                reward.Node.Get<Label>("BaseBoard/DescriptionText").Text,
                reward.Node.Get<Label>("BaseBoard/NumberText").Text
            )
        );
        game.Tap(reward.Node["GetButtonGroup/GetButton"]);
        game.Wait(2);
        Assert.Equal(SimulatedOfferWall.OfferCoins, game.Coins);
    }

    /// <summary>
    /// Using up LevelReward1 must not affect a gift that offers LevelReward3; using up LevelReward3
    /// itself hides the button.
    /// </summary>
    [Theory]
    [InlineData(WordAdType.LevelReward1, true)]
    [InlineData(WordAdType.LevelReward3, false)]
    public void The_start_gift_offers_a_video_by_its_own_kind(WordAdType capped, bool isOffered)
    {
        game.OpenLevel();
        WordDecoUtils.CheckIsRewardVideoReady(capped);
        WordDecoUtils.SetRewardVideoCount(capped);

        PopName.RVStartRandomRewardNotice.Open(WordAdType.LevelReward3);

        var notice = game.Window<RVStartRandomRewardNoticeController>();
        Assert.Equal(isOffered, notice.Node["Root/BottomGroup/WatchTVButton"].Active);
        Assert.Equal("Level 1", notice.Node.Get<Label>("Root/TopGroup/TitleText").Text);
        if (isOffered)
            ShopTests.Look(game, notice, "RVStartRandomRewardNotice");
    }

    private void StartVideo()
    {
        Assert.True(HasVideo);
        // The callback counts every call, whatever its arguments say, so a reward for a video that
        // was not finished would show in rewards.
        WordDecoUtils.TryShowRewardVideo(Kind, (_, _) => rewards++);
    }

    private void WatchOne()
    {
        StartVideo();
        game.WatchVideo();
        // The caller records the finished video, and that record is what the cool-down and the
        // daily cap are measured by.
        WordDecoUtils.SetRewardVideoCount(Kind);
        game.LoadAds();
    }

    private void Restart()
    {
        game.Restart();
        game.LoadAds();
        // The limit is taken out of the configuration in memory, which a restart loads anew, so it
        // has to be taken out again.
        if (hasInterstitials)
            SetInterstitialLimit(null);
    }

    /// <summary>Also lifts the setting that keeps them off for everyone.</summary>
    private void AllowInterstitials(int unlockLevel, int coolDown, int limit)
    {
        SendRules(
            $$"""{ "ad/interstitial": { "unlock_level": {{unlockLevel}}, "CD": {{coolDown}}, "background_time_length": 600, "limit_per_day": {{limit}} } }"""
        );
        SetInterstitialLimit(null);
        hasInterstitials = true;
        // Each call adds one more handler, so a test should call this once, or each release would
        // be counted twice.
        FurlanePopup.Instance.m_PopupClose += () => popupsReleased++;
    }

    /// <summary>The revenue in cents from which no interstitial shows; none for no limit.</summary>
    private static void SetInterstitialLimit(string? cents)
    {
        var settings = WordCommonConfigManager.Instance.WordGlobalConfigs;
        // Old entries are removed first, so there is at most one; null leaves none, which means no
        // limit.
        settings.RemoveAll(setting => setting.Key == WordCommonConst.Global_InterstitialLimit);
        if (cents is not null)
            settings.Add(new() { Key = WordCommonConst.Global_InterstitialLimit, Value = cents });
    }

    private void SendRules(string json)
    {
        var isApplied = false;
        game.Server.Catalog.Configs[""] = json;
        FurlaneCommon.Instance.UpdateAdConfigs(() => isApplied = true);
        // Waiting for the callback ensures that the rules have been dealt with when the method
        // returns. It comes for malformed rules as well.
        game.WaitUntil(() => isApplied);
    }
}
