/*
 * Plays the game against simulated outside services that work, fail, are missing or answer from
 * another thread, and checks that it stays playable and handles what they tell it. Tests swap
 * services in the Host, often through the configure callback, act through windows, managers or the
 * simulation itself, and let game time pass with Wait or Frame. They then read the game's state or
 * what the simulation recorded. The promotion tests share two helpers: OfferPromotions must load a
 * list before Promote can pop anything from it.
 */
using System.Reflection;
using Lexhaven.LocalServices.Simulation;
using Lexhaven.Tests.Server;

namespace Lexhaven.Tests.Plugins;

public sealed class PluginTests
{
    public enum Fault
    {
        Throws,
        /// <summary>
        /// Calls return at once with null or false, and their callbacks are dropped.
        /// </summary>
        NeverAnswers,
        /// <summary>
        /// The simulated service does its work, but Elsewhere runs its void callbacks on a thread
        /// of their own.
        /// </summary>
        AnswersElsewhere,
    }

    /// <summary>
    /// Pairs each of the seven services with each of the three faults, which makes 21 cases.
    /// </summary>
    public static TheoryData<Type, Fault> BrokenServices()
    {
        Type[] services =
        [
            typeof(ISocialLogin),
            typeof(IAttribution),
            typeof(IBackEnd),
            typeof(ISupportChat),
            typeof(IAppLinkReceiver),
            typeof(IShareSheet),
            typeof(ILocalNotifications),
        ];
        var cases = new TheoryData<Type, Fault>();
        foreach (var service in services)
        {
            foreach (var fault in Enum.GetValues<Fault>())
                cases.Add(service, fault);
        }

        return cases;
    }

    [Theory]
    [MemberData(nameof(BrokenServices))]
    public void A_service_that_throws_never_answers_or_answers_elsewhere_leaves_the_game_playable(
        Type service,
        Fault fault
    )
    {
        // Only this fault still delivers real answers, so it decides below whether the sheet is
        // confirmed and whether the account ends up connected.
        var isElsewhere = fault == Fault.AnswersElsewhere;
        using var game = TestGame.AtHome(
            level: 2,
            configure: game =>
            {
                if (isElsewhere)
                {
                    // Move wraps what the host provides at this moment, so the simulated service
                    // must already be in place.
                    Elsewhere.Move(service);
                    return;
                }

                // The proxy's exception carries this name as its message, so the log lines it
                // causes are allowed.
                game.Log.Allow(nameof(Broken));
                var broken = DispatchProxy.Create(service, typeof(Broken));
                ((Broken)broken).Throws = fault == Fault.Throws;
                // The service type is known only at run time, so the generic Provide has to be
                // called by reflection.
                typeof(Host).GetMethod(nameof(Host.Provide))!.MakeGenericMethod(service).Invoke(Host.Current, [broken]);
            }
        );
        game.OpenSettings();
        game.Tap<GameSettingPanelController>("Setting/BtnFB");
        game.Wait(1);
        // A broken social login opens no sheet, hence the null check. When another service is
        // broken the sheet does open, and it is refused.
        TestGame.OpenSheet?.Close(isConfirmed: isElsewhere);
        // Waits for as long as the waiting panel's time-out, so that a login without an answer
        // cannot leave the panel over the game for the steps that follow.
        game.Wait(GameWaitingPanelController.TimeOut, frameSeconds: 0.3);
        Assert.Equal(isElsewhere, AccountManager.Instance.HasBindFacebook);

        game.SkipLevelGuides();
        game.OpenLevel();
        game.SolveLevel();
        game.Wait(3);
        game.Restart(killed: true);

        // Level 2 was solved before the game was killed, so level 3 shows that the progress had
        // been saved by then.
        Assert.Equal(3, game.Wallet.GetLevel());
    }

    [Fact]
    public void A_host_without_the_services_still_plays()
    {
        using var game = TestGame.AtHome(configure: game =>
        {
            game.Log.Allow("The host provides no");
            // Providing null takes a service away from the host; the log line that this causes is
            // allowed above.
            Host.Current.Provide<ISocialLogin>(null!).Provide<IAttribution>(null!).Provide<IBackEnd>(null!);
            Host.Current.Provide<ISupportChat>(null!)
                .Provide<IAppLinkReceiver>(null!)
                .Provide<ILocalNotifications>(null!);
        });

        var sdk = SDK.GetInstance();
        // Without their services the login and the data provider are null, while the attribution
        // plugin and the purchase manager exist all the same, so callers must check the first two.
        Assert.True(sdk is { loginService: null, dataProvider: null, adjustPlugin: not null, iapManager: not null });
        game.SkipLevelGuides();
        game.OpenLevel();
        game.SolveLevel();
    }

    [Fact]
    public void Links_from_other_threads_arrive_on_the_main_one_and_malformed_ones_are_passed_over()
    {
        using var game = TestGame.AtHome();
        game.Log.Expect("malformed link");
        var (links, backEnd) = (Service<IAppLinkReceiver, SimulatedLinks>(), Service<IBackEnd, SimulatedBackEnd>());
        var heard = new List<(string?, int)>();
        // Notes the thread on which each event arrives, to be compared with the test's own thread
        // below.
        KorvelSDK.EventManager.Instance.Subscribe<DeepLinkEvent>(link =>
            heard.Add((link.route, Environment.CurrentManagedThreadId))
        );

        // Of the four links two are heard. "not a link" is logged as malformed, and the one
        // without a query is passed over.
        var thread = new Thread(() =>
        {
            links.Activate("quillmere://b?route=first&invitor=7");
            links.Activate("not a link");
            links.Activate("quillmere://b");
            backEnd.OpenLink(new Uri("https://links.example/?route=second"));
        });
        thread.Start();
        thread.Join();
        // The thread has ended, so all links are in, yet nothing may be heard until a frame runs
        // on the main thread.
        Assert.Empty(heard);
        game.Frame();

        var main = Environment.CurrentManagedThreadId;
        Assert.Equal([("first", main), ("second", main)], heard);
        // Neither the link without a query nor the one from the back end replaces the stored query
        // of the first link.
        Assert.Equal("route=first&invitor=7", Prefs.GetString(DeepLinkPlugin.LastQueryKey));
    }

    [Fact]
    public void The_group_the_invite_and_the_push_token_reach_the_account()
    {
        using var game = TestGame.AtHome(configure: _ =>
        {
            Service<IBackEnd, SimulatedBackEnd>().RemoteConfig["group"] = "B";
            // The second value of the origin, 4711, is what must end up as the player's invite
            // code.
            Host.Current.Provide<IAttribution>(new SimulatedAttribution { Origin = new("Invite", "4711") });
        });
        game.Wait(35, frameSeconds: 0.1);
        Assert.Equal(("B", "4711"), (ChangeableConfig.Instance.GetGroups(), Saved.Common.InviteCode));
        Assert.Equal("simulated-push-token", Saved.Common.FirebaseInstanceId);
        Assert.Equal(Saved.Common.PlayerId.ToInvariant(), Service<IBackEnd, SimulatedBackEnd>().UserId);

        ChangeableConfig.Instance.SetGroupId("C");
        // An empty group id does not replace the group: it stays C, and C is also what the
        // attribution service holds.
        ChangeableConfig.Instance.SetGroupId("");
        Assert.Equal(("C", false), (ChangeableConfig.Instance.GetGroups(), ChangeableConfig.Instance.IsTargetPlayer()));
        Assert.Equal("C", Service<IAttribution, SimulatedAttribution>().Parameters["abtests"]);
    }

    [Theory]
    [InlineData("purchase", """{"price":4.99,"currency":"USD","transactionId":"t","isTest":false}""", true, 4.99)]
    [InlineData("purchase", """{"price":4.99,"currency":"USD","transactionId":"t","isTest":true}""", true, null)]
    [InlineData("purchase", """{"price":"much","currency":"USD","transactionId":"t","isTest":false}""", false, null)]
    [InlineData("social_login", "[", false, null)]
    [InlineData("unlisted", "{}", false, null)]
    public void Only_known_and_well_formed_events_are_attributed(string name, string info, bool isSent, double? revenue)
    {
        using var game = TestGame.Launch();
        SDK.GetInstance().Initialize(false);

        // Of the five cases, the test purchase is sent but without revenue. A price that is no
        // number, broken JSON and an unlisted name each keep the event from being sent.
        SDK.GetInstance().dataProvider!.TrackEvent(name, 0, info);

        // SingleOrDefault throws on a second event, so this also checks that nothing is sent
        // twice.
        var sent = Service<IAttribution, SimulatedAttribution>().Events.SingleOrDefault();
        Assert.Equal((isSent, revenue), (sent is not null, sent?.Revenue?.Amount));
    }

    [Fact]
    public void Sharing_leaves_a_picture_that_is_never_retaken_and_says_where()
    {
        using var game = TestGame.AtHome();
        var shots = 0;

        ShareBtnController.Instance.ScreenShootThenShare("1010", () => shots++);
        // The first call, for 1010, already left house10.png, so this call for 10 must not take
        // another picture or run its callback; the count stays at 1.
        ShareBtnController.Instance.ScreenShoot("10", () => shots++);

        var request = Service<IShareSheet, SimulatedShareSheet>().Last!;
        // The size is given as 0 because it has to come from the encoded file; the decoded picture
        // is 750 by 1000.
        var picture = Pixmap.Of(
            new Texture
            {
                Width = 0,
                Height = 0,
                Encoded = File.ReadAllBytes(request.FilePath),
            }
        );
        Assert.Equal((1, 750, 1000), (shots, picture.Width, picture.Height));
        // Looks along row 50, from x = 450 to 719, for one pixel unlike the one at (10, 990). A
        // picture of a single flat colour fails.
        Assert.Contains(Enumerable.Range(450, 270), x => picture[x, 50] != picture[10, 990]);
        Assert.Contains($"share?label={Saved.Common.PlayerId}", request.Text);
        Assert.Contains("house10.png", game.Sheet.Message.Text);
        game.Screenshot("SimulationSheet-Share");
    }

    /// <summary>
    /// Hours count from the start of the day, so 33 is nine the next morning. A reminder due at 14
    /// keeps its hour, one due at 23 moves to 33, and one due at 2 moves to 9 on the same day.
    /// </summary>
    [Theory]
    [InlineData(14, 14)]
    [InlineData(23, 33)]
    [InlineData(2, 9)]
    public void A_reminder_waits_for_the_morning(int dueHour, int sentHour)
    {
        using var game = TestGame.AtHome();
        var reminder = TableManager
            .Instance.GetTable<TableNotification>()
            .First(row => row is { type: "nDay", activate: 1 });
        // The quarter past shows that only the hour is moved: 23:15 becomes 09:15 the next day.
        var day = new DateTimeOffset(2027, 5, 1, 0, 15, 0, TimeSpan.Zero);
        // Sets the clock back by the row's own delay, so the reminder would fall exactly on the
        // due hour.
        game.Clock.UtcNow = day.AddHours(dueHour).AddSeconds(-reminder.timeInSecond);

        NotificationHelper.createLocalNotification(GameController.Instance);

        var notice = Service<ILocalNotifications, SimulatedNotifications>().Planned[reminder.id];
        Assert.Equal(day.AddHours(sentHour), game.Clock.UtcNow + notice.Delay);
    }

    [Fact]
    public void Lives_that_fill_at_night_are_announced_at_nine_and_a_switched_off_player_hears_nothing()
    {
        using var game = TestGame.AtHome();
        var planned = Service<ILocalNotifications, SimulatedNotifications>().Planned;
        var rows = TableManager.Instance.GetTable<TableNotification>();
        var (next, full) = (
            rows.Find(row => row.type == "First_Energy")!.id,
            rows.Find(row => row.type == "Full_Energy")!.id
        );
        // Both rows are switched on here, so the test does not depend on how the table sets them.
        game.EditRow<TableNotification>(next, row => row.activate = 1);
        game.EditRow<TableNotification>(full, row => row.activate = 1);
        game.Clock.UtcNow = new DateTimeOffset(2027, 5, 1, 22, 0, 0, TimeSpan.Zero);
        game.Wallet.ConsumeEnergy(game.Wallet.GetEnergys(), FurlanePos.Debug);
        game.Wait(2);

        Prefs.SetInt(NotificationHelper.prefkey_appNotiBtn_state, 0);
        NotificationHelper.createLocalNotification(GameController.Instance);
        // With the switch at 0, planning must leave no notice at all, including the two for the
        // lives just spent.
        Assert.Empty(planned);

        Prefs.SetInt(NotificationHelper.prefkey_appNotiBtn_state, 1);
        NotificationHelper.createLocalNotification(GameController.Instance);
        // The next life keeps its own time. About two seconds have passed since the lives were
        // spent, hence a range of three seconds below the full recovery time.
        Assert.InRange(planned[next].Delay.TotalSeconds, MLife.LifeRecoverTime - 3, MLife.LifeRecoverTime);
        Assert.Equal(new DateTime(2027, 5, 2, 9, 0, 0), Clock.Now + planned[full].Delay);
    }

    [Fact]
    public void Promotions_take_turns_and_keep_a_long_cool_down()
    {
        using var game = TestGame.AtHome();
        var picture = BuiltIn.Load<Texture>("themes/seaside")!.Encoded;
        game.Server.Stage("/promo", (context, _) => context.Response.Body.WriteAsync(picture).AsTask());
        var url = game.Server.Url + "/promo";
        // The cool-down of 60,000 minutes is 3,600,000,000 milliseconds, more than an int can
        // hold.
        OfferPromotions(game, 60_000, App("A", 1, url, "market://a"), App("B", 2, url, "https://b.example"));

        // A comes first by its priority of 1, then B. The third try finds both cooling down and
        // gives null.
        Assert.Equal(["A", "B", null], Enumerable.Range(0, 3).Select(_ => Promote(game)));
        game.Clock.Advance(TimeSpan.FromMinutes(59_999));
        Assert.Null(Promote(game));
        // 59,999 minutes were one too few; two more make 60,001, and the turn is A's again.
        game.Clock.Advance(TimeSpan.FromMinutes(2));
        Assert.Equal("A", Promote(game));

        game.Portray<PromoController>();
        game.Tap<PromoController>("Promotion/play/GreenImage");
        Assert.Contains("market://a", game.Sheet.Message.Text);
    }

    [Fact]
    public void A_promotion_cannot_name_a_local_file_and_a_malformed_list_changes_nothing()
    {
        using var game = TestGame.AtHome();
        game.Log.Expect("address was refused: 'file:///etc/passwd'");
        game.Log.Expect("promotions are malformed");
        OfferPromotions(game, 0, App("A", 1, "file:///etc/passwd", "file:///etc/passwd"));
        // The list now holds the number 7 where an app object belongs. It is refused as a whole,
        // so the app offered before is still there.
        OfferPromotions(game, 0, "7");

        var app = Assert.Single(PromotionManager.Instance.PromotionApps);
        Assert.Null(Promote(game));
        // Playing the app directly is refused as well, not only showing it.
        Assert.False(PromotionManager.Instance.TryPlayPormotionApp(app));
    }

    [Fact]
    public void A_promotion_whose_picture_is_none_is_passed_over()
    {
        using var game = TestGame.AtHome();
        // The download succeeds but holds HTML, so only decoding can show that it is no picture.
        game.Server.ReplyWith("<html>Moved</html>"u8.ToArray(), "/promo");

        OfferPromotions(game, 0, App("A", 1, game.Server.Url + "/promo", "market://a"));

        Assert.Null(Promote(game));
    }

    [Fact]
    public void The_packaged_configuration_holds_every_block_that_a_service_needs_to_start()
    {
        using var engine = new TestEngine();
        var config = PluginsInfoManager.LoadPluginConfig(autoDecrypt: true)!;

        // The first set must be contained in the second; further blocks in the configuration are
        // allowed.
        Assert.Superset(
            new HashSet<string>([
                Constants.FireBase,
                Constants.FaceBook,
                Constants.Adjust,
                Constants.AIHelp,
                Constants.MAX,
                Constants.TAPJOY,
            ]),
            config.m_Map.Keys.ToHashSet()
        );
        var mediation = (MAXConfigInfo)config.m_Map[Constants.MAX];
        Assert.NotEmpty(mediation.AndroidRewardedPlacementsWithEcpmFloor);
        Assert.NotEmpty(mediation.AndroidInterstitialPlacementsWithEcpmFloor);
        Assert.NotEmpty(((TapjoyConfigInfo)config.m_Map[Constants.TAPJOY]).AndroidRewardedPlacementsWithEcpmFloor);
        var attribution = (AdjustConfigInfo)config.m_Map[Constants.Adjust];
        // These are event names that the game reports, and each needs a value of its own in the
        // attribution block.
        Assert.All(["purchase", "social_login"], name => Assert.NotEqual("", attribution.GetValue(name)));
        Assert.All(["Invite", "Share"], name => Assert.NotEqual("", attribution.GetTrackerToken(name)));
    }

    [Fact]
    public void Native_messages_decode_as_far_as_they_go()
    {
        using var engine = new TestEngine();
        string[] parts = ["id", "2", "499", "text", "title", "short", "2", "1", "x"];

        // A product takes five parts. The four left after the first are too few for a second, so
        // they are dropped without an exception.
        Assert.Equal(parts[..5], Assert.Single(Vantle.PluginStructs.ProductInfo.DecodeMany(parts, 0)).Encode());
        // The entry x is no number and is skipped, while 1 and 4 around it are kept.
        Assert.Equal([1, 4], UserInfo.Decode(["id", "name", "token", "mail", "2", "1,x,4"], 0)!.userPermissions!);
        // The bounds may run downwards: halfway between 10 and 1 is 5.5, which gives 6. An input
        // above 1 is held at the upper bound, so 1.2 gives 10.
        Assert.Equal((6, 10), (Util.Float01MapToInteger(0.5f, 10, 1), Util.Float01MapToInteger(1.2f, 0, 10)));
    }

    /// <summary>
    /// The cast throws if the host provides something other than the named simulation, such as a
    /// proxy.
    /// </summary>
    private static TStandIn Service<TService, TStandIn>()
        where TService : class
        where TStandIn : TService => (TStandIn)Host.Current.Get<TService>();

    /// <summary>
    /// With two dollar signs only double braces insert a value, and single ones are plain JSON.
    /// Values go in unescaped, so a quote in an argument would break the list.
    /// </summary>
    private static string App(string name, int priority, string picture, string link) =>
        $$"""{"appName":"{{name}}","priority":{{priority}},"iconURL":"{{picture}}","imp_url":"{{picture}}","url":"{{link}}","platforms":[3]}""";

    /// <summary>
    /// Replaces the server's whole promotion list, then requests it and waits a second for the list
    /// and its pictures to arrive.
    /// </summary>
    private static void OfferPromotions(TestGame game, int minutes, params string[] apps)
    {
        game.Server.Catalog.Configs["crossPromo"] =
            $$"""{"popUpLevel":1,"cooldownMinutes":{{minutes}},"maxPopTimes":5,"apps":[{{string.Join(',', apps)}}]}""";
        PromotionManager.Instance.RequestPromotionConfig();
        game.Wait(1);
    }

    /// <summary>
    /// Not a mere query: a successful call shows the window and uses up the app's turn, so repeated
    /// calls give different answers.
    /// </summary>
    private static string? Promote(TestGame game) =>
        PromotionManager.Instance.TryPopPromotion(false, false)
            ? game.Window<PromoController>().PromotionApp!.appName
            : null;

    /// <summary>
    /// DispatchProxy derives a class from this one at run time, so it must not be sealed and needs
    /// a constructor without parameters.
    /// </summary>
    public class Broken : DispatchProxy
    {
        public bool Throws { get; set; }

        /// <summary>
        /// A bool result must be false because null cannot be unboxed to one. Callbacks among the
        /// arguments are ignored, which is what makes the service one that never answers.
        /// </summary>
        protected override object? Invoke(MethodInfo? method, object?[]? args) =>
            Throws ? throw new InvalidOperationException(nameof(Broken))
            : method!.ReturnType == typeof(bool) ? false
            : null;
    }
}
