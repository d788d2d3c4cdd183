/*
 * Checks how positions and their parameters become analytics events, by calling the reporting hook
 * directly and reading what the server received. xUnit builds the class anew for each test and
 * each theory case, so each has its own game at level 3 with 70 coins and 8 cash. The constructor
 * drains the feed first; after that a test reports, takes the lines and compares them in order.
 * Waiting for the feed runs frames, so an error that the game logs without the test expecting it
 * fails the test there.
 */
using KorvelSDK.Network.API.Protocol;
using static Lexhaven.Game.Services.FurlaneCommon.FurlanePos;
using Item = KorvelSDK.Network.API.Protocol.BiEventLexhaven.Types.Item;

namespace Lexhaven.Tests.Analytics;

public sealed class MappingTests : IDisposable
{
    private readonly TestGame game = TestGame.AtHome(level: 3, coins: 70, cash: 8);
    private readonly EventFeed feed;

    public MappingTests()
    {
        feed = new(game);
        // Throws away what starting the game has sent, so that the lists in the tests hold only
        // their own reports.
        feed.Take();
    }

    private static FurlaneBIBase Hook => FurlaneCommon.Instance.m_BI;
    private static int Room => Global.FirstRoomID;

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Several cases pair a full call with a poorer one. DownloadRoom with 9, "fail" and 12 shows
    /// the current room instead of the 9, and without parameters it has no data at all.
    /// OpenCommunity keeps a text but drops a number, and RateUsPop shows level 3, not the 99 it
    /// was given.
    /// </summary>
    [Fact]
    public void Positions_fill_their_events_from_their_parameters_and_the_game()
    {
        (FurlanePosData Moment, string Event)[] cases =
        [
            (new(UpgradeAppPop_Later, "login", "1"), "UpgradeAppLater (login,1) auto"),
            (new(ShareBtnClicked, 1001, "room"), "ShareTap (1001,room)"),
            (new(SettingInviteClicked), "SettingsInvite"),
            (new(OpenCommunity, "page"), "OpenCommunity (page)"),
            (new(OpenCommunity, 5), "OpenCommunity"),
            (new(UnlockRoom), $"UnlockRoom ({Room}) auto"),
            (new(DownloadRoom, 9, "fail", 12), $"DownloadRoom ({Room}) fail 12s auto"),
            (new(DownloadRoom), "DownloadRoom"),
            (new(OpenShop), "OpenShop (lobby)"),
            (new(RateUsPop, 99, true), "RateUsPop (3) auto"),
            (new(RateUsPop, 99, false), "RateUsPop (3)"),
            (new(BindFacebookResult, "settings", "fail"), "BindFacebookBindResult (settings) fail"),
            (new(LikeUsPop, 1004, 6), "LikeUsPop (1004,6) auto"),
            (new(LikeUsPop, 1004), "LikeUsPop"),
            (new(ContactUsPop, "rate_us"), "ContactUs (rate_us) auto"),
            (new(ContactUsPop, "settings"), "ContactUs (settings)"),
            (new(ChooseArchivePop), "ChooseProfilePop auto"),
            (new(RoomTourStart_Auto, 1004), "RoomTourStart (1004) auto"),
            (new(WordFte_1Complete), "FteWord1Complete (3)"),
            (new(WordFte_2Complete), "FteWord2Complete (2)"),
        ];

        foreach (var (moment, _) in cases)
            Hook.BIListening(moment);

        var sent = feed.TakeGame();
        // Compares whole sequences, so a missing, extra or swapped event fails as well as a wrong
        // text.
        Assert.Equal(cases.Select(each => each.Event), sent.Select(EventText.Line));
        // MaxWordLevel is 2 because level 3 is still to be passed. Protobuf equality covers the
        // fields not set here too, so they must arrive with their default values.
        var expected = new BiEventLexhaven.Types.Common
        {
            Coin = 70,
            Cash = 8,
            MaxWordLevel = 2,
            CurrentHouseId = (uint)Room,
            SettingLanguage = "en",
        };
        Assert.All(sent, message => Assert.Equal(expected, message.Common));
    }

    [Fact]
    public void Each_first_step_has_a_flag_of_its_own_and_is_reported_once_for_a_profile()
    {
        // A flag already set in the profile would keep its step out of the first run and bring the
        // count below 65.
        Saved.CommonData.FunnelData.Clear();

        var first = ReportEveryPosition();
        Assert.True(Saved.CommonData.FunnelData.ClickChooseSofaStyle);
        // Starts again on the same data folder, so the flags must come back from the save for the
        // second run to leave the first steps out.
        game.Restart();
        // Drops the events of the new start, which would otherwise be counted in the second run.
        feed.Take();
        var second = ReportEveryPosition();

        // Of 65 positions with an event, one has two, two share theirs, and 28 are first steps.
        Assert.Equal((65, 37), (first.Count, second.Count));
        // Except compares distinct lines, so this needs 28 different texts that the second run
        // lacks, which agrees with 65 - 28 = 37.
        Assert.Equal(28, first.Except(second).Count());

        List<string> ReportEveryPosition()
        {
            // Every position gets the same three parameters in both runs, so a line can differ
            // between them only through the state of the game.
            foreach (var pos in Enum.GetValues<FurlanePos>())
                FurlaneCommon.Report(pos, "text", true, 1);
            return feed.TakeLines();
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_change_of_the_wallet_is_explained_by_its_cause(bool inChallenge)
    {
        GameTreasureMgr.Instance.IsTreasureMode = inChallenge;
        // Read after the mode is set, so that it is taken in the same state in which the causes
        // are reported. Outside the challenge a passed level is reported as 2 and the one being
        // played as 3; inside it both give this level and the challenge's tag.
        var level = FurlaneCommon.ReportedLevel;
        (FurlanePosData Cause, string Explanation)[] cases =
        [
            (new(PurchaseCoinInLobby, 4), "Iap (4,lobby)"),
            (new(CompleteLevelGotCash), inChallenge ? $"PassLevel ({level},rnd_challenge)" : "PassLevel (2)"),
            (new(UseItemInLevel), inChallenge ? $"PlayLevel ({level},rnd_challenge)" : "PlayLevel (3)"),
            (new(UseCoinPlayOn, "moves"), inChallenge ? $"Iap ({level},rnd_challenge)" : "Iap (3,moves)"),
            (new(BuyItemAddItem), $"BuyBoost ({level})"),
            (new(CompleteChapaterGot), $"CompleteRoom ({Room})"),
            (new(EachDayBonus), "DailyBonus (1)"),
            (new(WordFreeCoinRV), "Ads (WordFreeCoinRV)"),
            (new(Piggybank_iap, 1, 2.5f, "x"), "Iap (1,2.5,x)"),
            (new(WatchedRewardVideoGotEnergy, "ignored"), "Iap"),
        ];

        // Calls the hook without touching the wallet; 20 and -5 are the same for each cause, so
        // only the explanation after "Cash 20-5" varies.
        foreach (var (cause, _) in cases)
            Hook.ItemChange_BI(Item.Cash, 20, -5, cause);
        // Switched off before the comparison, so that a failed assertion does not leave the mode
        // on.
        GameTreasureMgr.Instance.IsTreasureMode = false;

        Assert.Equal(cases.Select(each => "Cash 20-5 " + each.Explanation), feed.TakeLines());
    }

    [Fact]
    public void The_other_operations_send_only_the_fields_of_their_kind()
    {
        // The seven numbers all differ, so a swapped field shows, and a 0 in the expected line
        // marks a field that its kind leaves out. OpenShop is no decoration step and adds no line.
        foreach (var pos in new[] { OpenBluePrint, FirstTimeBuyDecoStyle, ChangeStyle, CompleteRoom, OpenShop })
            Hook.Decoration_BI(pos, 1, 2, 3, 4, 5, 6, 7);
        Hook.OpsEventActionBI(OpsEventAction.QuitYes, 0, OpsEventType.PiggyBank, "a", "b", true, "piggy");
        Hook.DownloadFile_BI(BiEventLexhaven.Types.GameEventType.GameEventDownloadFailure, "room.ab", "12", "timeout");
        // Adds no line to the list below, which goes from the download straight to the login.
        Hook.Ads_BI(StartPlayAds, "video", 1);
        Hook.BI_Login(false);

        Assert.Equal(
            [
                "open_blueprint room 1 visit 2 left 3 item 0/0 tried 0 changed 0",
                "purchase_style room 1 visit 2 left 0 item 4/5 tried 6 changed 0",
                "change_style room 1 visit 2 left 0 item 4/5 tried 6 changed 7",
                "complete_room room 1 visit 0 left 0 item 0/0 tried 0 changed 0",
                "ops piggy type 12 action 19 round 1 (a,b) auto",
                "DownloadFailure (room.ab,12,timeout)",
                "login",
            ],
            feed.TakeLines()
        );
    }

    [Fact]
    public void A_faulty_report_is_logged_and_dropped_and_its_caller_goes_on()
    {
        // Expected before the faulty calls, because the log judges an error when it is written,
        // and one not allowed by then fails the next frame.
        game.Log.Expect("PurchaseCoinInLobby lacks parameter 1");
        game.Log.Expect("ShareBtnClicked lacks parameter 2");
        game.Log.Expect("dropped an event in Word_BI");

        // Passes no parameter for the cause, which needs one. The report is dropped but the coins
        // are still added: 70 + 500 = 570.
        game.Wallet.AddCoin(500, PurchaseCoinInLobby);
        FurlaneCommon.Report(ShareBtnClicked, 1001);
        Hook.Word_BI(null!);
        // A sound report after the three faulty ones shows that reporting still works; its line is
        // the only one to arrive.
        FurlaneCommon.Report(OpenSettings);

        Assert.Equal(570, game.Wallet.GetCoins());
        Assert.Equal(["SettingsOpen"], feed.TakeLines());
    }
}
