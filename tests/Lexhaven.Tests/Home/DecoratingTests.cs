/*
 * Tests buying and restyling furniture in the lounge, mostly with the sofa's slot. A tap on a
 * bubble or on furniture opens the picker, a tap on a style puts that model in the room as a
 * preview, and only confirming it changes the save and the wallet. The tests therefore compare
 * three things: the model on the slot, the worn original that it hides, and the saved task with
 * the cash. The rest covers screen sizes, the camera, the blueprint overlay and the support dot.
 */
using System.Globalization;

namespace Lexhaven.Tests.Home;

public sealed class DecoratingTests
{
    private const int Lounge = Global.FirstRoomID;
    private const int Sofa = DecoLiteGuideManager.SofaSlotID;

    /// <summary>
    /// The original piece, shown as long as nothing stands on the slot. It is looked up at each use
    /// because a restart loads the room anew.
    /// </summary>
    private static Node WornSofa =>
        GlobalData.NowHouseTriggerObj![UIMainHelper.Origin_Model_Parent + HouseTables.Task(Sofa)!.Room_Original_name];

    [Fact]
    public void A_purchase_is_charged_once_opens_the_next_slots_and_survives_a_restart()
    {
        using var game = TestGame.AtHome(cash: 100);
        var reports = RecordedReports.Start();
        var (style, left) = (HouseTables.Item(Sofa)!.StyleIDs[1], 100 - TestGame.PriceOf(Sofa));

        game.TapBubble(Sofa);
        game.TapStyle(1);
        game.Wait(0.6);
        game.Screenshot("UIMain-picker");
        // The point is taken once, so all 20 taps land on the same spot even after the first one
        // has closed the picker. Only one of them may be charged.
        var confirm = TestGame.CenterOf(game.Home.BtnSure.Node);
        for (var tap = 0; tap < 20; tap++)
            game.TapAt(confirm);

        Assert.Equal($"{left}", game.Home.GoldValue.Text);
        // All slots of the lounge but the one just bought.
        var undone = HouseTables.TasksOf(Lounge).Count() - 1;
        Assert.Equal(
            [$"FirstTimeBuyDecoStyle {Lounge} 1 {undone} {Sofa} {style} 2 0"],
            reports.Of("FirstTimeBuy", "ChangeStyle")
        );

        // Killing the game shows that the purchase was already saved when it was confirmed.
        game.Restart(killed: true);

        Assert.Equal((left, "sofa_02", false), (game.Wallet.GetCashs(), TestGame.ModelOn(Sofa), WornSofa.Active));
        Assert.Equal(HouseTables.Task(Sofa)!.Task_Next_ID.ToInts(), game.SlotsOnOffer);
    }

    [Fact]
    public void Restyling_is_free_and_a_cancelled_preview_is_taken_back()
    {
        using var game = TestGame.AtHome(level: 12, cash: 0, prepare: _ => TestGame.Furnish(Lounge, leave: 5));
        var offered = game.SlotsOnOffer;
        game.Screenshot("UIMain");

        game.TapFurniture(Sofa);
        // The slot is paid for, so the picker hides the price. With no cash at all, the restyling
        // still has to go through.
        Assert.False(game.Home.SelectUI["CostMoney/CostBg"].Active);
        game.TapStyle(2);
        Assert.Equal("sofa_03", TestGame.ModelOn(Sofa));
        // Closing the picker without confirming has to put the saved model back.
        game.TapWhenReady(game.Home.BtnCloseSelect.Node);
        Assert.Equal("sofa_01", TestGame.ModelOn(Sofa));

        game.TapFurniture(Sofa);
        game.TapStyle(1);
        game.ConfirmStyle();

        Assert.Equal(("sofa_02", false), (TestGame.ModelOn(Sofa), game.Home.SelectUI.Active));
        Assert.Equal(HouseTables.Item(Sofa)!.StyleIDs[1], HouseSave.Task(Lounge, Sofa)!.TaskSpriteID);
        // Only the confirmed change counts; the cancelled one has left no trace.
        Assert.Equal(1, Saved.CommonData.ItemChangeTime[$"{Sofa}"]);
        Assert.Equal(offered, game.SlotsOnOffer);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Quitting_with_a_style_on_trial_keeps_the_room_and_the_cash_as_they_were(bool restyling)
    {
        using var game = TestGame.AtHome(
            cash: 100,
            prepare: restyling ? _ => TestGame.Furnish(Lounge, leave: 11) : null
        );
        var offered = game.SlotsOnOffer;
        if (restyling)
            game.TapFurniture(Sofa);
        else
            game.TapBubble(Sofa);
        game.TapStyle(2);
        Assert.Equal("sofa_03", TestGame.ModelOn(Sofa));

        game.Restart(killed: true);

        Assert.Equal(100, game.Wallet.GetCashs());
        Assert.Equal(offered, game.SlotsOnOffer);
        // A slot never bought goes back to the worn sofa and has no model; a furnished one goes
        // back to its first style.
        Assert.Equal((restyling ? "sofa_01" : null, !restyling), (TestGame.ModelOn(Sofa), WornSofa.Active));
        // 0 is the saved style of a slot that has not been bought.
        Assert.Equal(restyling ? HouseTables.Item(Sofa)!.StyleIDs[0] : 0, HouseSave.Task(Lounge, Sofa)!.TaskSpriteID);
        // A purchase after the restart shows that the abandoned preview has not blocked the room.
        game.Buy(restyling ? game.SlotsOnOffer[0] : Sofa);
    }

    [Theory]
    [InlineData(false, "1 1")]
    [InlineData(true, "1 2 3")]
    public void Visits_to_a_finished_room_are_counted_and_one_being_furnished_is_always_on_its_first(
        bool finished,
        string entries
    )
    {
        using var game = TestGame.AtHome(level: 12, prepare: finished ? _ => TestGame.Furnish(Lounge) : null);
        game.SkipLevelGuides();
        if (finished)
            game.CollectChapterReward();
        var reports = RecordedReports.Start();

        if (finished)
            game.EnterChapter(Lounge);
        for (var level = 0; level < 2; level++)
        {
            game.OpenLevel();
            game.SolveLevel();
            game.GoHome();
            game.Wait(1);
        }

        // The trailing space keeps out reports whose names merely begin with EnterRoom. The third
        // word of each is the number of the visit.
        var visits = reports.Of("EnterRoom ");
        Assert.Equal(entries, string.Join(' ', visits.Select(visit => visit.Split(' ')[2])));
        Assert.Equal(visits.Count, reports.Of("GetInTheFirstChapter").Count);
    }

    [Fact]
    public void Moving_the_picker_or_tapping_its_slot_again_takes_the_preview_back()
    {
        using var game = TestGame.AtHome(cash: 0, prepare: _ => TestGame.Furnish(Lounge, leave: 10));
        var (first, second) = (game.SlotsOnOffer[0], game.SlotsOnOffer[1]);
        var price = game.Home.SelectUI.Get<Label>("CostMoney/CostBg/CostValue");

        game.TapBubble(first);
        game.TapStyle(1);
        // This yellow marks a price that the player cannot pay; it turns white once the cash
        // suffices.
        Assert.Equal(Color.FromBytes(255, 217, 64), price.Color);
        game.TapBubble(second);
        Assert.Equal((null, true), (TestGame.ModelOn(first), Worn(first).Active));
        // Moving to the second slot previews its first style at once, without a tap on a style.
        Assert.Equal((HouseTables.Item(second)!.StyleIDs[0], false), (Preview(), Worn(second).Active));

        game.TapBubble(second);
        Assert.Equal((null, true), (TestGame.ModelOn(second), Worn(second).Active));
        Assert.Equal(
            (false, true, 1f),
            (game.Home.SelectUI.Active, game.Home.SelectUI.Parent!["MsgUI"].Active, Bubbles())
        );

        // Covers the second slot only. The first one is previewed again before it, so a charge for
        // the wrong slot would show in the report.
        game.Wallet.AddCash(TestGame.PriceOf(second), FurlanePos.Debug);
        var reports = RecordedReports.Start();
        game.TapBubble(first);
        game.TapStyle(2);
        game.TapBubble(second);
        Assert.Equal(Color.White, price.Color);
        var style = Preview();
        game.ConfirmStyle();
        Assert.EndsWith($"{second} {style} 1 0", Assert.Single(reports.Of("FirstTimeBuy")));

        // The chosen style is carried in the name of the confirm button's node; 0 stands for no
        // choice.
        int Preview() => StyleChoice.Parse(game.Home.BtnSure.Node.Name)?.StyleID ?? 0;
        float Bubbles() => game.Home.PlaceBtnRoot.Get<Group>().Alpha;
        static Node Worn(int slot) =>
            GlobalData.NowHouseTriggerObj![
                UIMainHelper.Origin_Model_Parent + HouseTables.Task(slot)!.Room_Original_name
            ];
    }

    [Fact]
    public void Too_little_cash_buys_nothing_and_just_enough_does()
    {
        using var game = TestGame.AtHome(cash: 0);
        var price = TestGame.PriceOf(Sofa);
        game.Wallet.AddCash(price - 1, FurlanePos.Debug);
        // The argument is added to the cash before comparing: one short fails with 0 and passes
        // with 1.
        Assert.Equal((false, true), (WordDecoUtils.IfCanDecoRoom(0), WordDecoUtils.IfCanDecoRoom(1)));

        // The attempt is refused: the cash stays, the preview is taken back and the panel about
        // missing cash opens. It has to be closed before the next try.
        game.Buy(Sofa);

        Assert.Equal((price - 1, null, true), (game.Wallet.GetCashs(), TestGame.ModelOn(Sofa), WornSofa.Active));
        game.Tap<GameNocashPanelController>("Btnclose");
        game.Wait(0.5);

        game.Wallet.AddCash(1, FurlanePos.Debug);
        // The cash now equals the price exactly, which is enough and leaves 0.
        game.Buy(Sofa);
        Assert.Equal((0, "sofa_01"), (game.Wallet.GetCashs(), TestGame.ModelOn(Sofa)));
    }

    [Fact]
    public void A_free_item_and_a_failing_report_do_not_stop_a_purchase()
    {
        using var game = TestGame.AtHome(cash: 5);
        game.EditRow<TableRoomItem>(Sofa, item => item.Room_Item_Coupon_Price = 0);
        // Makes reporting fail. The error may only reach the log, as the purchase has to be
        // completed all the same.
        RecordedReports.Start().IsBroken = true;
        game.Log.Expect("BI异常：");

        game.Buy(Sofa);

        Assert.Equal(5, game.Wallet.GetCashs());
        Assert.Equal(HouseTables.Task(Sofa)!.Task_Next_ID.ToInts(), game.SlotsOnOffer);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_style_without_a_row_keeps_its_place_in_the_list_and_only_the_first_is_chosen_for_the_player(
        int missing
    )
    {
        const int Unknown = 999999;
        using var game = TestGame.AtHome(cash: 100);
        var styles = HouseTables.Item(Sofa)!.StyleIDs.ToList();
        // With 0 the unknown style comes first in the list, with 1 it comes right after the first
        // real one.
        styles.Insert(missing, Unknown);
        game.EditRow<TableRoomItem>(Sofa, item => item.Room_Item_Style_ID = string.Join(',', styles));
        game.Log.Expect($"RoomItemStyleResource 表中没有ID:  {Unknown}");

        game.TapBubble(Sofa);

        var icons = game.Home.SpriteGrid.Children;
        // The unknown style keeps an icon, but a hidden one, so positions in the grid still match
        // those in the list.
        Assert.Equal(styles.Select(style => style != Unknown), icons.Select(icon => icon.Active));
        // Only the first entry is ever chosen automatically. If that one has no row, nothing is
        // chosen and no model is shown, rather than moving on to the next style.
        var chosen = missing == 0 ? (int?)null : styles[0];
        var model = chosen is { } style ? HouseTables.Style(style)!.Room_Item_Style_Mod_Res : null;
        Assert.Equal(
            (chosen, model),
            (StyleChoice.Parse(game.Home.BtnSure.Node.Name)?.StyleID, TestGame.ModelOn(Sofa))
        );

        // Tapping by position picks the right style only because the hidden icon still takes its
        // place.
        game.TapStyle(styles.Count - 1);
        game.ConfirmStyle();
        Assert.Equal(styles[^1], HouseSave.Task(Lounge, Sofa)!.TaskSpriteID);
    }

    [Theory]
    [InlineData(1125, 2436, "Bottom", 639)]
    [InlineData(1200, 1920, "Bottom_Ipad", 465)]
    [InlineData(1536, 2048, "Bottom_Ipad", 465)]
    public void The_screen_fits_other_devices_and_bubbles_stay_on_their_slots(
        int width,
        int height,
        string panel,
        int panelHeight
    )
    {
        using var game = TestGame.AtHome(cash: 100, configure: _ => Screen.Resize(width, height));
        Assert.Equal((true, panelHeight), (game.Home.Node[panel].Active, game.Home.Node[panel].Size.Y));
        game.Buy(Sofa);

        // Changes size and proportions while the game runs: 1125 x 2436 becomes 562 x 1238. The
        // bubbles have to follow within two frames.
        Screen.Resize(width / 2, height / 2 + 20);
        game.Frames(2);

        var slotID = game.SlotsOnOffer[0];
        var slot = Global.RoomCamera.WorldToScreen(Global.GetTriggerObjFormID(slotID)!.Position).XY();
        // Projects the slot from the room to the screen; its bubble may be at most one pixel off.
        Assert.InRange(Vector2.Distance(slot, TestGame.CenterOf(game.Home.PlaceBtnRoot[$"{slotID}"])), 0, 1);
    }

    [Fact]
    public void The_camera_is_placed_alike_where_numbers_have_a_decimal_comma()
    {
        using var game = TestGame.AtHome();
        var (expected, culture) = (Global.RoomCamera.Node.Position, CultureInfo.CurrentCulture);
        // With these separators, "1.5" read by the current culture would become 15, so the camera
        // would land elsewhere if its table values were parsed that way.
        var commas = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        (commas.NumberFormat.NumberDecimalSeparator, commas.NumberFormat.NumberGroupSeparator) = (",", ".");

        CultureInfo.CurrentCulture = commas;
        Global.SetCameraData(Lounge);
        CultureInfo.CurrentCulture = culture;

        Assert.Equal(expected, Global.RoomCamera.Node.Position);
    }

    [Fact]
    public void The_blueprint_unrolls_over_the_room_and_goes_at_a_tap()
    {
        using var game = TestGame.AtHome(cash: 100);
        var overlay = game.Home.Node.Get<Image>("BluePrint");

        game.TapWhenReady(game.Home.BtnBluePrint.Node);
        game.Wait(0.5);
        // While the blueprint unrolls, the screen takes no input, so the tap below has to wait for
        // it.
        Assert.False(game.TakesInput);
        game.TapWhenReady(overlay.Node);
        Assert.InRange(overlay.FillAmount, 0.9f, 1);
        game.Screenshot("UIMain-blueprint");
        game.Wait(1.2);

        Assert.Equal(0, overlay.FillAmount, 0.001);
        // A purchase right after shows that the overlay no longer catches taps.
        game.Buy(Sofa);
    }

    [Theory]
    [InlineData("""{"flag":true,"data":{"cs_message_count":0}}""", false)]
    [InlineData("""{"flag":false,"data":{"cs_message_count":0}}""", true)]
    [InlineData("not json", true)]
    public void Support_notices_switch_the_settings_dot(string notice, bool staysOn)
    {
        using var game = TestGame.AtHome();
        var home = game.Home.Node;

        // Three waiting messages switch the dot on. Only a valid notice with the flag set and a
        // count of 0 switches it off; with the flag unset or unreadable text, the dot stays.
        home.Send("OnAIHelpMessageArrived", """{"flag":true,"data":{"cs_message_count":3}}""");
        home.Send("OnAIHelpMessageArrived", notice);

        Assert.Equal(staysOn, home["TitleBar/BtnSet/Reminder"].Active);
    }
}
