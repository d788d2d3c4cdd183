namespace Lexhaven.Tests;

// Furnishing the house, with taps alone.
public sealed partial class TestGame
{
    public UIMainController Home => Window<UIMainController>();

    /// <summary>The slots that show a bubble.</summary>
    public List<int> SlotsOnOffer => [.. Home.PlaceBtnRoot.Children.Select(bubble => bubble.Name.ToInt())];

    public bool TakesInput => UiRoot.Instance.Node.GetOrAdd<Group>().BlocksPointer;

    public static int PriceOf(int slotID) => HouseTables.Item(slotID)!.Room_Item_Coupon_Price;

    /// <summary>The name of the style's model that stands on a slot, or null.</summary>
    public static string? ModelOn(int slotID) =>
        Global.GetTriggerObjFormID(slotID)!.Children is [_, var model] ? model.Name.Replace("(Clone)", "") : null;

    /// <summary>Marks all of a chapter's tasks but the last few done, as if they had been bought. Call it before entering.</summary>
    public static void Furnish(int chapterID, int leave = 0)
    {
        Global.SetInitData();
        while (WordDecoUtils.GetRoomTaskUndoneCount(chapterID) > leave)
        {
            var slotID = WordDecoUtils.GetPeakUndoneTask(chapterID)[0].TaskId;
            Global.ModifyRoomTaskState(chapterID, slotID, DecoTaskState.Done, HouseTables.Item(slotID)!.StyleIDs[0]);
            foreach (var next in HouseTables.Task(slotID)!.Task_Next_ID.ToInts())
                Global.ModifyRoomTaskState(chapterID, next, DecoTaskState.Active, 0);
        }
        if (leave == 0)
            HouseSave.Complete(chapterID);
    }

    public void TapBubble(int slotID)
    {
        WaitUntil(() => TakesInput);
        Wait(0.35);
        var bubble = Home.GetTriggerIconObj(slotID)!;
        TapWhenReady(bubble);
    }

    /// <summary>Taps a piece of furniture where nothing stands in front of it.</summary>
    public void TapFurniture(int slotID)
    {
        WaitUntil(() => TakesInput);
        var slot = Global.GetTriggerObjFormID(slotID);
        var points = from y in Enumerable.Range(34, 44) from x in Enumerable.Range(1, 49) select new Vector2(x, y) * 15;
        TapAt(
            points.First(at => TouchBox.Cast(Global.RoomCamera.ScreenToRay(at))?.Node == slot && Ui.HitTest(at) is null)
        );
    }

    public void TapStyle(int index) => TapWhenReady(Home.SpriteGrid.Children[index]);

    public void ConfirmStyle() => TapWhenReady(Home.BtnSure.Node);

    /// <summary>Buys what a bubble offers, and waits for the picker to close.</summary>
    public void Buy(int slotID, int style = 0)
    {
        TapBubble(slotID);
        TapStyle(style);
        ConfirmStyle();
        WaitUntil(() => !Home.SelectUI.Active);
    }

    /// <summary>Does the next thing that the first-time guide asks for, if it is asking. False once it waits at the play button.</summary>
    public bool FollowFirstTimeGuide()
    {
        var step = DecoLiteGuideManager.Instance.currentStep;
        var mask = UIManager.Instance.GetOpenedWindow<UINewPlayerGuideController>();
        var wanted = step switch
        {
            DecoGuideStep.ShowFirstDesc => Window<GuideInGameController>().Node["GuideInGame/ContinueButton"],
            DecoGuideStep.ShowItemBubble when Home.PlaceBtnRoot.Get<Group>().Alpha == 1 => Home.GetTriggerIconObj(
                DecoLiteGuideManager.SofaSlotID
            ),
            DecoGuideStep.ChooseItem or DecoGuideStep.ClickSure => mask?.Frames[^1].Node,
            _ => null,
        };
        if (wanted != null && CanTap(wanted))
            Tap(wanted);
        else
            Wait(0.1);
        return !(step == DecoGuideStep.ShowEnterWord && mask != null && TakesInput);
    }

    /// <summary>Follows the first-time guide until it reaches a step.</summary>
    public void FollowFirstTimeGuideTo(DecoGuideStep step)
    {
        bool IsThere() => DecoLiteGuideManager.Instance.currentStep == step;
        WaitUntil(() => IsThere() || (FollowFirstTimeGuide() && IsThere()));
    }

    /// <summary>Follows the first-time guide from wherever it stands, and presses the play button at its end.</summary>
    public void FinishFirstTimeGuide()
    {
        WaitUntil(() => !FollowFirstTimeGuide(), seconds: 10);
        TapWhenReady(Window<UINewPlayerGuideController>().Frames[0].Node);
    }

    /// <summary>Sits through the tour of a finished room, and collects its reward in the chapter list.</summary>
    public void CollectChapterReward()
    {
        Tap<UIChapterRewardController>("GetButtonGroup/GetButton");
        WaitUntil(() => !IsOpen<UIChapterRewardController>() && TakesInput);
    }

    /// <summary>From the chapter list into a room.</summary>
    public void EnterChapter(int chapterID)
    {
        var list = Window<UIChapterSelectController>();
        WaitUntil(() => TakesInput);
        Wait(0.3);
        ClosePopups();
        list.Node.Get<ScrollView>("ChapterScrollView").Reveal(list.Grid[$"{chapterID}"]);
        Tap(list.Grid[$"{chapterID}/ChapterMsgUI/StateButton"]);
        WaitUntil(() => IsOpen<UIMainController>() && !IsOpen<UIGameLoadController>());
        Wait(0.5);
    }
}
