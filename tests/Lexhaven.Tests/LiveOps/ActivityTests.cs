/*
 * Checks how the game takes in timed activities from the server: win streak, one-time pass and
 * piggy bank, with the treasure chest and the install age beside them. Most tests build records
 * with Running or Ended and hand them to Serve, which replaces the server's list, moves the clock
 * on and waits until the game has dispatched the answer. The managers they then read are
 * singletons, filled by that dispatch. All times come from the game's own clock, so records must
 * be built from it as well.
 */
using KorvelSDK.Network.API.Protocol;
using static Lexhaven.Game.LiveOps.EActivityType;

namespace Lexhaven.Tests.LiveOps;

public sealed class ActivityTests : IDisposable
{
    private const string Terms = """{"activityconfig":[{"playerMinLevel":1}]}""";

    /// <summary>
    /// The ids 1, 2 and 10 are chosen because they sort differently as text and as numbers.
    /// </summary>
    private static readonly string Piggies = $$"""{"activityconfig":[{{Piggy("1")}},{{Piggy("2")}},{{Piggy("10")}}]}""";

    private readonly TestGame game = TestGame.AtHome(level: 5);

    private List<Activity> Served => game.Server.Catalog.Activities;
    private static WinStreekMgr Streak => WinStreekMgr.Instance;
    private static OneTimePassMgr Pass => OneTimePassMgr.Instance;

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_cache_serves_while_the_server_is_down_but_not_what_was_withdrawn()
    {
        Serve(Running("streak", OPS_EVENT_TYPE_WIN_STREAK));
        game.Server.GoDown("/api/activity");
        // The list is now empty, but the request fails, so the streak must come from the cache.
        // After the recovery the same empty list does arrive and replaces the cache, and the next
        // failure finds nothing.
        Serve();
        Assert.NotNull(ActivityRequest.Instance.GetActivityConfigById("streak"));

        game.Server.Recover();
        Serve();
        game.Server.GoDown("/api/activity");
        Serve();

        Assert.Null(ActivityRequest.Instance.GetActivityConfigById("streak"));
    }

    [Theory]
    [InlineData("{", "configuration is unreadable")]
    [InlineData("""{"activityconfig":[{"Id":"1","RewardDown":9,"RewardUp":3}]}""", "The piggy '1' is malformed")]
    [InlineData("""{"activityconfig":[{"Id":"1","LiveTime":"long"}]}""", "is unreadable")]
    public void Malformed_activities_are_logged_and_the_others_work(string piggyConfig, string complaint)
    {
        game.Log.Expect("'endless'");
        game.Log.Expect("'strange'");
        game.Log.Expect("activity ''");
        game.Log.Expect(complaint);
        var (endless, strange) = (Running("endless", OPS_EVENT_TYPE_WIN_STREAK), Running("strange", NONE));
        (endless.EndTime, strange.ActivityType) = (ulong.MaxValue, "CARNIVAL");

        // The sound streak comes last, so it starts only if none of the bad records before it
        // stops the dispatch.
        Serve(
            endless,
            strange,
            Running("", OPS_EVENT_TYPE_ONE_TIME_PASS),
            Running("piggy", OPS_EVENT_TYPE_NEW_PIGGY_BANK, piggyConfig),
            Running("streak", OPS_EVENT_TYPE_WIN_STREAK)
        );
        game.Wait(2);

        Assert.Equal("streak", Streak.CurrentActivityId);
        Assert.Null(Pass.actConfig);
        Assert.False(PiggyBankActivityModel.Instance.IsOnScreen);
    }

    [Fact]
    public void Only_the_first_new_piggy_bank_counts()
    {
        Serve(
            Running("old kind", OPS_EVENT_TYPE_PIGGY_BANK, Piggies),
            Running("first", OPS_EVENT_TYPE_NEW_PIGGY_BANK, Piggies),
            Running("second", OPS_EVENT_TYPE_NEW_PIGGY_BANK, Piggies)
        );

        Assert.Equal("first", PiggyBankActivityModel.Instance.ActivityId);
    }

    [Theory]
    [InlineData(600, false)]
    [InlineData(2_000_000, true)]
    public void A_piggy_lives_its_time_or_until_the_activity_ends(int liveTime, bool endsWithActivity)
    {
        var activity = Running(
            "piggy",
            OPS_EVENT_TYPE_NEW_PIGGY_BANK,
            $$"""{"activityconfig":[{{Piggy("1", liveTime)}}]}"""
        );
        Serve(activity);

        // Despite its name, GetOneDataEndTime gives the milliseconds that are left. The activity
        // has less than 0.9 days, or 77,760 seconds, to run, so 600 seconds fit and 2,000,000 are
        // cut short.
        var activityLeft = (long)(activity.EndTime - APIManager.Instance.GetServerTime()) / 1000.0;
        var left = PiggyBankActivityModel.Instance.GetOneDataEndTime() / 1000.0;
        Assert.Equal(endsWithActivity ? activityLeft : liveTime, left, 1.0);
    }

    [Fact]
    public void Piggies_follow_one_another_in_the_order_of_their_ids_as_text()
    {
        Serve(Running("piggy", OPS_EVENT_TYPE_NEW_PIGGY_BANK, Piggies));
        var piggies = PiggyBankActivityModel.Instance;

        List<string> met = [piggies.GetNowConfigId()];
        for (var bought = 0; bought < 2; bought++)
        {
            piggies.SelectNextConfigId();
            met.Add(piggies.GetNowConfigId());
        }
        // The third step goes past the last piggy, which takes the bank off the screen.
        piggies.SelectNextConfigId();

        Assert.Equal(["1", "10", "2"], met);
        Assert.False(piggies.IsOnScreen);
    }

    [Fact]
    public void An_ended_record_does_not_reset_the_running_one_after_it()
    {
        Activity[] listed =
        [
            Ended("old streak", OPS_EVENT_TYPE_WIN_STREAK),
            Running("streak", OPS_EVENT_TYPE_WIN_STREAK),
            Ended("old pass", OPS_EVENT_TYPE_ONE_TIME_PASS),
            Running("pass", OPS_EVENT_TYPE_ONE_TIME_PASS),
        ];
        Serve(listed);
        Streak.Info.IsShowOpenPanel = Pass.Info.IsShowOpenPanel = true;

        // The flags are set between two dispatches of the same list, since only a second dispatch
        // could let an ended record wipe them.
        Serve(listed);

        Assert.True(Streak.Info.IsShowOpenPanel && Pass.Info.IsShowOpenPanel);
        Assert.Null(Streak.NoShowEndManualEndId);
    }

    [Fact]
    public void A_pass_ended_by_hand_closes_and_pays_once()
    {
        game.Log.Allow("GameOnePassClosePanel");
        var pass = Running("pass", OPS_EVENT_TYPE_ONE_TIME_PASS);
        Serve(pass);
        game.Wallet.SetGoodsCount(GoodsId.PassPoint, 5);
        pass.ManualEnd = true;
        // The record is served again because the game learns of the manual end only from a new
        // answer. Goods are counted after that, so the difference is what the popup check pays.
        Serve(pass);
        var before = Goods();

        FurlanePopup.Instance.CheckPopupEvents(new FurlanePosData(FurlanePos.WordPassLevel), isWin: true);

        Assert.True(Goods() > before);
        Assert.Equal(0, Pass.Info.RewardTotalCount);
        Assert.False(Pass.IsPayoutDue);

        // The sum spans several kinds of goods, so the test doesn't depend on which ones the
        // rewards hold.
        int Goods() =>
            new[] { GoodsId.Coin, GoodsId.Cash, GoodsId.RandomHint, GoodsId.SpecificHint, GoodsId.SuperHint }.Sum(
                game.Wallet.GetGoodsCount
            );
    }

    [Fact]
    public void The_install_age_is_the_same_in_summer_time()
    {
        const int InstalledAtLeast = 3;
        game.Clock.Zone = TimeZoneInfo.FindSystemTimeZoneById("Europe/Berlin");
        game.Clock.UtcNow = new(2027, 7, 1, 12, 0, 0, TimeSpan.Zero);
        Saved.Common.InstalledAt = (ulong)game.Clock.UtcNow.AddSeconds(-100).ToUnixTimeMilliseconds();

        // The install was 100 seconds ago, so a limit of 99 is met and one of 101 is not. Berlin
        // is two hours ahead of UTC in summer: mixing in local time would shift the age by 7,200
        // seconds and fail one check or the other.
        Assert.True(ActivityModel.Instance.CheckOpenType([InstalledAtLeast], [99], ""));
        Assert.False(ActivityModel.Instance.CheckOpenType([InstalledAtLeast], [101], ""));
    }

    [Fact]
    public void Past_the_last_level_the_chest_starts_the_treasure_challenge_once()
    {
        game.Log.Allow("GameOpenChestPanel");
        Assert.False(Chest().Active);
        game.Wallet.SetLevel(501);
        game.Restart();
        game.Wait(1);
        game.Screenshot("treasure-chest");
        Assert.True(Chest()["RedPoint"].Active);

        game.TapWhenReady(Chest());
        // With no levels drawn, the empty text splits into one part, and the count of 15 below
        // fails plainly.
        var levels = GameTreasureMgr.Instance.Info.treasureLevelstr ?? "";
        game.TapWhenReady(Chest());
        game.Restart();
        game.Wait(1);

        Assert.True(GameTreasureMgr.Instance.IsOpenTreasureTask());
        Assert.Equal(15, levels.Split(',').Length);
        // Neither the second tap nor the restart may draw new levels.
        Assert.Equal(levels, GameTreasureMgr.Instance.Info.treasureLevelstr);
        Assert.False(Chest()["RedPoint"].Active);

        // Looked up anew at each call, because a restart replaces the home window.
        Node Chest() => game.Home.Node.ComponentsInTree<BtnTreasureController>().Single().Node;
    }

    private Activity Running(string id, EActivityType type, string config = Terms) =>
        new()
        {
            ActivityId = id,
            ActivityType = type.ToString(),
            StartTime = DaysFromNow(-5),
            EndTime = DaysFromNow(0.9),
            RewardEndTime = DaysFromNow(0.9),
            Config = config,
        };

    private Activity Ended(string id, EActivityType type)
    {
        var activity = Running(id, type);
        // The reward period ends along with the activity, so nothing is left to collect from this
        // record.
        activity.EndTime = activity.RewardEndTime = DaysFromNow(-1);
        return activity;
    }

    /// <summary>
    /// LiveTime is in seconds, unlike the activity's own times, which are in milliseconds.
    /// </summary>
    private static string Piggy(string id, int liveTime = 600) =>
        $$"""{"Id":"{{id}}","UnlockLevel":0,"RewardBegin":0,"RewardDown":10,"RewardUp":20,"RandomDropDiamond":[1,2],"ShopItemId":14,"Price":1.99,"CurPrice":"$1.99","LiveTime":{{liveTime}}}""";

    private ulong DaysFromNow(double days) => (ulong)game.Clock.UtcNow.AddDays(days).ToUnixTimeMilliseconds();

    /// <summary>Lists these on the server, and has the game ask once its cache has expired.</summary>
    private void Serve(params Activity[] activities)
    {
        // Until the expiry is stored, an earlier answer may still be on its way, and moving the
        // clock would not outdate it.
        game.WaitUntil(() => Prefs.Has(ActivityRequest.ExpiryKey));
        Served.Clear();
        Served.AddRange(activities);
        // Each call costs the running activities six minutes of their 0.9 days.
        game.Clock.Advance(TimeSpan.FromMinutes(6));
        var isDispatched = false;
        ActivityRequest.Instance.RequestActivityInfosFromServer(() => isDispatched = true);
        // The callback also comes when the request fails, which the test with the server down
        // relies on.
        game.WaitUntil(() => isDispatched);
    }
}
