/*
 * Plays the passage from one finished room to the next through the game's windows: last purchase,
 * tour, chapter list, reward, unlocking. Most tests start from AtLastPurchase or from a save
 * filled by TestGame.Furnish, drive the game by taps and waits, then check the wallet, the saved
 * chapter states and the recorded reports. The later tests change table rows or save records
 * first, to show that rooms, slots and rewards that differ from the save still lead to a
 * consistent state. Table edits have to come before the step that reads them.
 */
using Lexhaven.LocalServices.Simulation;

namespace Lexhaven.Tests.Home;

public sealed class ChapterTests
{
    private const int Lounge = Global.FirstRoomID;
    /// <summary>
    /// The last entry of the chapter list. It is no room: it stays locked even when the rooms
    /// before it are done.
    /// </summary>
    private const int Closing = Global.UNINITILIZE_ROOM_ID;

    private static int Next => Global.GetNextMainTaskID(Lounge);
    /// <summary>
    /// A reward is written as "kind,amount", so index 1 is the amount: "1,100" gives 100.
    /// </summary>
    private static int Reward => HouseTables.Chapter(Lounge)!.Task_Rewards_1.ToInts()[1];

    [Fact]
    public void The_last_purchase_leads_through_the_tour_and_the_reward_to_the_next_room()
    {
        using var game = AtLastPurchase();
        var reports = RecordedReports.Start();

        game.Buy(game.SlotsOnOffer.Single());
        game.Wait(1);
        game.Screenshot("UIMain-tour");
        var list = game.Window<UIChapterSelectController>();
        game.Window<UIChapterRewardController>();
        game.Wait(3);
        game.Screenshot("UIChapterReward");
        // While the reward window is open, the list behind it must neither take taps nor have
        // scrolled.
        Assert.Equal((false, 0f), (game.TakesInput, list.Grid.Offset.Y));

        game.Tap<UIChapterRewardController>("GetButtonGroup/GetButton");
        game.WaitUntil(() => list.Grid[$"{Next}/ChapterState/CanUnLock"].Active);
        game.Wait(0.8);
        game.Screenshot("UIChapterSelect-unlock");
        game.EnterChapter(Next);

        // AtLastPurchase starts with no coins, so the whole balance is the reward.
        Assert.Equal((Next, Reward), (game.Home.GetCurrentChapterId(), game.Wallet.GetCoins()));
        Assert.Equal([HouseTables.Chapter(Next)!.Room_Task_ID], game.SlotsOnOffer);
        // One child means that the lounge was removed when the next room was loaded.
        Assert.Single(GlobalData.g_G_SceneObjClone!.Children);
        Assert.Equal(
            ["CompleteRoom 1010 0 0 0 0 0 0", "RoomTourStart_Auto 1010", "UnlockRoom"],
            reports.Of("CompleteRoom", "RoomTour", "UnlockRoom")
        );
    }

    /// <summary>
    /// The moments follow the order of play. "tour" quits right after the purchase, "chest" once
    /// the list is open, "reward" with the reward window open but not tapped, and "unlock" after
    /// that window has closed.
    /// </summary>
    [Theory]
    [InlineData("tour")]
    [InlineData("chest")]
    [InlineData("reward")]
    [InlineData("unlock")]
    public void Quitting_on_the_way_loses_nothing_and_pays_nothing_twice(string moment)
    {
        using var game = AtLastPurchase();
        var last = game.SlotsOnOffer.Single();
        game.Buy(last);
        if (moment != "tour")
            game.Window<UIChapterSelectController>();
        if (moment is "reward" or "unlock")
            game.Window<UIChapterRewardController>();
        if (moment == "unlock")
        {
            game.Tap<UIChapterRewardController>("GetButtonGroup/GetButton");
            game.WaitUntil(() => !game.IsOpen<UIChapterRewardController>());
        }
        game.Wait(0.1);

        game.Restart(killed: true);
        // Depending on the moment, the game comes back in the room or on the list; from the room,
        // the exit button leads to the list.
        if (!game.IsOpen<UIChapterSelectController>())
            game.Tap<UIMainController>("TitleBar/BtnExit");
        // From "reward" on there is nothing left to collect after the restart: the reward was
        // already paid when its window opened, not when the button was tapped.
        if (moment is "tour" or "chest")
            game.CollectChapterReward();
        game.EnterChapter(Next);

        // Exactly one reward and one price: a lost payment would leave 0 coins, and a repeated one
        // twice the reward.
        Assert.Equal((Reward, 500 - TestGame.PriceOf(last)), (game.Wallet.GetCoins(), game.Wallet.GetCashs()));
        Assert.Equal(1, StorageManager.Instance.GetStorage<StorageFurlaneCommonProtect>().MaxChapter.GetValue());
    }

    [Fact]
    public void The_tour_starts_even_if_the_room_cannot_be_photographed()
    {
        using var game = AtLastPurchase();
        var shared = Path.Combine(game.DataFolder, "Share");
        // With a plain file in place of the folder, the picture cannot be written. Both errors are
        // logged, and the chapter must go on regardless.
        Directory.Delete(shared, recursive: true);
        File.WriteAllText(shared, "A file where the folder should be.");
        game.Log.Expect("屏幕截图出问题了");
        game.Log.Expect("ScreenShoot is error");

        game.Buy(game.SlotsOnOffer.Single());

        game.CollectChapterReward();
    }

    [Theory]
    [InlineData("", 0)]
    [InlineData("3,40", 40)]
    public void A_reward_that_is_not_coins_is_granted_and_offered_only_once(string reward, int cash)
    {
        using var game = AtLastPurchase();
        game.EditRow<TableMainTask>(Lounge, chapter => chapter.Task_Rewards_1 = reward);
        game.Buy(game.SlotsOnOffer.Single());
        // Read after the purchase, so the price of the last slot is not part of the comparison.
        var before = game.Wallet.GetCashs();

        game.CollectChapterReward();
        // Going in and coming back gives the list a second chance to offer the reward. The wait of
        // 3 seconds leaves time for a window that would wrongly open.
        game.EnterChapter(Lounge);
        game.Tap<UIMainController>("TitleBar/BtnExit");
        game.Wait(3);

        Assert.False(game.IsOpen<UIChapterRewardController>());
        Assert.True(game.Window<UIChapterSelectController>().Grid[$"{Lounge}/ChapterState/Finished"].Active);
        Assert.Equal((0, before + cash), (game.Wallet.GetCoins(), game.Wallet.GetCashs()));
    }

    [Fact]
    public void Locked_rooms_and_the_closing_entry_stay_shut_and_the_home_button_leads_back()
    {
        // Seven slots are left undone, so the lounge is unfinished and the next room has to stay
        // locked.
        using var game = TestGame.AtHome(prepare: _ => TestGame.Furnish(Lounge, leave: 7));
        var offered = game.SlotsOnOffer;
        game.Tap<UIMainController>("TitleBar/BtnExit");
        var list = game.Window<UIChapterSelectController>();
        game.Wait(0.5);
        game.Screenshot("UIChapterSelect");

        // Neither tap may open a room. The tip that there are no more rooms must show up among the
        // labels.
        foreach (var chapter in (int[])[Next, Closing])
            game.Tap(list.Grid[$"{chapter}/ChapterMsgUI/chapter01"]);
        game.Wait(0.4);
        game.Screenshot("UIChapterSelect-end");

        Assert.Equal(ChapterStateType.Lock, HouseSave.StateOf(Closing));
        Assert.Contains(
            Scenes.FindAll<Label>(),
            label => label.Text == "&key.UI_DECOR_CHAPTER_TIPS_No_More_Room".Localized()
        );
        // The same slots on offer as at the start show that the player is back in the lounge and
        // that nothing has changed there.
        game.Tap<UIChapterSelectController>("Btn_home");
        game.Frame();
        Assert.Equal(offered, game.SlotsOnOffer);
    }

    [Theory]
    [InlineData("stopped")]
    [InlineData("watched")]
    [InlineData("minimised")]
    public void A_tour_on_request_comes_back_to_the_room_however_it_ends(string end)
    {
        using var game = TestGame.AtHome(prepare: _ => TestGame.Furnish(Lounge));
        game.CollectChapterReward();
        game.EnterChapter(Lounge);
        game.Screenshot("UIMain-finished");
        // The camera's place before the tour is what all three endings have to restore.
        var (view, reports) = (Global.RoomCamera.Node.Position, RecordedReports.Start());

        game.TapWhenReady(game.Home.BtnShowHouse.Node);
        game.Wait(3);
        if (end == "stopped")
        {
            game.Screenshot("UIShowHousePanel");
            var stop = TestGame.CenterOf(game.Window<UIShowHousePanelController>().Node["BtnStopShowHouse"]);

            // A second stop would be taken for the end of a chapter's own tour.
            game.TapAt(stop);
            game.TapAt(stop);
        }
        else if (end == "minimised")
        {
            // Pausing and resuming stands for minimising the app, which ends the tour at once. In
            // the "watched" case nothing is done and the tour runs out by itself.
            game.Runtime.SetPaused(true);
            game.Runtime.SetPaused(false);
            Assert.False(GlobalData.IsBtnShowHouse);
        }
        game.WaitUntil(() => !game.IsOpen<UIShowHousePanelController>());
        game.Wait(0.5);

        Assert.Equal(view, Global.RoomCamera.Node.Position);
        Assert.True(TestGame.CanTap(game.Home.BtnGotoGame.Node));
        // Only a tour stopped by the player reports its end.
        Assert.Equal(end == "stopped" ? ["RoomTourEnd 1010"] : [], reports.Of("RoomTourEnd"));
    }

    [Fact]
    public void A_chapter_added_after_the_house_was_finished_is_ready_to_unlock()
    {
        using var game = TestGame.Launch();
        // SkipLast(1) leaves out the closing entry, so rooms[^1] is the last real room.
        var rooms = GlobalData.ListTableMainTask.SkipLast(1).Select(row => row.id).ToList();
        rooms.SkipLast(1).ToList().ForEach(id => TestGame.Furnish(id));
        // Without its record, the last room looks to the save like one that has just been added.
        // SetInitData then has to create the record and find the room ready to unlock, as the
        // rooms before it are done.
        HouseSave.Chapters.Remove(HouseSave.Chapter(rooms[^1])!);

        Global.SetInitData();

        Assert.Equal(rooms[^1], LocalDataBaseMamager.Instance.GetCanUnLockChapterID());
        Assert.Equal(ChapterStateType.Lock, HouseSave.StateOf(Closing));
        // The cash of a new player is untouched, so catching up with the save pays nothing.
        Assert.Equal(HouseTables.NewUser.cash, game.Wallet.GetCashs());
    }

    [Fact]
    public void The_room_finish_panel_pays_all_three_rewards_and_leaves_for_the_chapter_list()
    {
        using var game = TestGame.AtHome(coins: 0, cash: 0);
        game.EditRow<TableMainTask>(
            Lounge,
            row => (row.Task_Rewards_1, row.Task_Rewards_2, row.Task_Rewards_3) = ("1,100", "3,20", "4,5400")
        );

        PopName.GameRoomFinishPanel.Open($"{Lounge}|0");
        game.Wait(3);
        game.Screenshot("GameRoomFinishPanel");
        game.Tap<GameRoomFinishPanelController>("content1/ContinueButton/GreenImage");
        game.Window<UIChapterSelectController>();

        Assert.Equal((100, 20), (game.Wallet.GetCoins(), game.Wallet.GetCashs()));
        // The time already runs while the panel is open, so up to 10 of the 5400 seconds may be
        // gone.
        Assert.InRange(MLifeManager.Instance.RemainInfiniteSecond, 5390, 5400);
    }

    [Fact]
    public void An_activity_room_has_its_own_tab_and_unlocks_there()
    {
        using var game = TestGame.AtHome();
        var rooms = GlobalData.ListTableMainTask.ConvertAll(row => row.id);
        var activity = rooms[3];
        // Changes the loaded row, so the fourth room counts as an activity room from here on.
        GlobalData.ListTableMainTask[3].Task_Type = "Activity";
        rooms[..3].ForEach(id => TestGame.Furnish(id));
        // Furnishing alone leaves a room's reward waiting to be collected; marking the three as
        // claimed settles that.
        rooms[..3].ForEach(Saved.Word.ClaimedChapter.Add);
        game.Tap<UIMainController>("TitleBar/BtnExit");
        var list = game.Window<UIChapterSelectController>();
        Assert.Equal(rooms.Except([activity]), Listed());

        game.Tap<UIChapterSelectController>("TopBar/BtnActitityChapter");
        // The closing entry is listed on both tabs, the activity room only on its own.
        Assert.Equal([activity, Closing], Listed());
        game.WaitUntil(() => game.TakesInput, seconds: 5);
        game.Screenshot("UIChapterSelect-tabs");
        Assert.Equal(0, list.Grid.Offset.Y);

        game.EnterChapter(activity);
        Assert.Equal(activity, game.Home.GetCurrentChapterId());

        // Reads the grid anew at each call, as its rows change with the tab. A row's node is named
        // after its chapter ID.
        IEnumerable<int> Listed() => list.Grid.Children.Select(row => row.Name.ToInt());
    }

    [Fact]
    public void The_picture_taken_of_the_finished_room_is_the_one_that_is_shared()
    {
        using var game = AtLastPurchase();
        // With a display, the room is really rendered, so that the picture saved for inspection
        // shows it.
        if (VirtualDisplay.IsAvailable)
            Host.Current.Provide<ICameraCapture>(Screenshots.Offscreen);
        var reports = RecordedReports.Start();
        game.Buy(game.SlotsOnOffer.Single());
        var path = ShareBtnController.Instance.setShareImgFilePath($"{Lounge}");
        // Kept from right after the purchase. Comparing the file with it after both shares shows
        // that neither one took a new picture.
        var taken = File.ReadAllBytes(path);
        File.WriteAllBytes(Screenshots.PathOf("Shared"), taken);

        game.Window<UIChapterRewardController>().OnShareBtnClick();
        AssertShared("Share to:");
        game.CollectChapterReward();
        game.EnterChapter(Lounge);
        game.Home.BtnShare_Click();
        AssertShared("Lexhaven:");

        Assert.Equal(taken, File.ReadAllBytes(path));
        Assert.Equal(
            ["ShareBtnClicked 1010 reward", "ShareBtnShow 1010", "ShareBtnClicked 1010 room"],
            reports.Of("Share")
        );

        void AssertShared(string title)
        {
            var request = ((SimulatedShareSheet)Host.Current.Get<IShareSheet>()).Last!;
            Assert.Equal((path, title), (request.FilePath, request.Title));
            Assert.DoesNotContain("SystemShare", request.Subject + request.Text);
            // The sheet has to be answered before the game can go on to the next step.
            game.AnswerSheet();
        }
    }

    [Fact]
    public void A_slot_that_an_update_adds_to_a_started_room_is_offered_and_the_room_still_finishes()
    {
        using var game = UpdatedWhileFurnishing(leave: 1);
        // Two slots are open after the update: the one that Furnish left and the added one.
        // Leaving out AddedSlot finds the first.
        var left = HouseSave.TasksOf(Lounge).Single(task => !task.IsDone && task.RoomTaskID != AddedSlot).RoomTaskID;
        Assert.Equal([left, AddedSlot], game.SlotsOnOffer);

        // Pays for exactly these two slots on top of what the player has.
        game.Wallet.AddCash(TestGame.PriceOf(left) + TestGame.PriceOf(AddedSlot), FurlanePos.Debug);
        game.Buy(left);
        game.Buy(AddedSlot);
        game.CollectChapterReward();

        Assert.Equal(ChapterStateType.Done, HouseSave.StateOf(Lounge));
        Assert.Equal(1, StorageManager.Instance.GetStorage<StorageFurlaneCommonProtect>().MaxChapter.GetValue());
    }

    [Fact]
    public void A_slot_that_an_update_adds_to_a_finished_room_stands_there_and_the_room_stays_finished()
    {
        using var game = UpdatedWhileFurnishing(leave: 0);
        var reports = RecordedReports.Start();
        game.CollectChapterReward();
        game.EnterChapter(Lounge);

        // Nobody chose a style for the added slot, so it has to stand there in the first style of
        // its item, without a purchase.
        var firstStyle = HouseTables.Style(HouseTables.Item(AddedSlot)!.StyleIDs[0])!.Room_Item_Style_Mod_Res;
        Assert.Equal((ChapterStateType.Done, firstStyle), (HouseSave.StateOf(Lounge), TestGame.ModelOn(AddedSlot)));
        Assert.Equal(ChapterStateType.Active, HouseSave.StateOf(Next));
        Assert.Empty(game.SlotsOnOffer);
        // The room was finished before the update, so entering it again must not report its
        // completion or start its tour a second time.
        Assert.Empty(reports.Of("CompleteRoom", "RoomTour"));
    }

    [Fact]
    public void A_task_without_a_record_holds_its_chapter_back_no_longer()
    {
        using var game = TestGame.Launch();
        TestGame.Furnish(Lounge, leave: 1);
        var chapter = HouseSave.Chapter(Lounge)!;
        // Removes the record of the only open task. The table still has its row, but the state is
        // worked out from the records that are there, so the lounge becomes done and the next room
        // can be unlocked.
        chapter.ListRoomTask.Remove(chapter.ListRoomTask.Single(task => !task.IsDone));

        GlobalData.taskManager.SetMainTaskState(Lounge);

        Assert.Equal(ChapterStateType.Done, HouseSave.StateOf(Lounge));
        Assert.Equal(ChapterStateType.CanUnlock, HouseSave.StateOf(Next));
    }

    /// <summary>The slot that an update adds last to the lounge.</summary>
    private static int AddedSlot => HouseTables.TasksOf(Lounge).Last().id;

    /// <summary>Furnishes the lounge as it was before the update that added its last slot, then starts on the update.</summary>
    private static TestGame UpdatedWhileFurnishing(int leave)
    {
        var game = TestGame.Launch();
        game.SkipFirstTimeGuide();
        // Read before the table is edited: AddedSlot takes the last row, which would be another
        // slot once this one is removed.
        var added = AddedSlot;
        game.EditTable<TableRoomTask>(rows =>
        {
            rows.RemoveAll(row => row.id == added);
            // The removed slot must also leave the lists of following slots, or a purchase would
            // lead to a slot without a row.
            rows.ForEach(row => row.Task_Next_ID = string.Join(',', row.Task_Next_ID.ToInts().Except([added])));
        });
        // Fills the save while the table is still short, so the added slot gets no purchase in it.
        TestGame.Furnish(Lounge, leave);

        // Brings back the full table. The restart then meets a save that is older than its tables.
        game.ShipTable<TableRoomTask>();
        game.Restart();
        return game;
    }

    /// <summary>
    /// One slot is open, with cash to buy it and no coins, so that any coins found later come from
    /// the reward.
    /// </summary>
    private static TestGame AtLastPurchase() =>
        TestGame.AtHome(coins: 0, cash: 500, prepare: _ => TestGame.Furnish(Lounge, leave: 1));
}
