/*
 * Runs the picker, in which the player tries styles on a slot of the room and buys one. OpenPicker
 * fills the grid with icons; a tap on one previews its model in the room and writes the choice
 * into the name of the confirm button's node. BtnSureClick reads that name back and passes the
 * purchase to the task manager. Closing with a reset takes the preview back. The steps share
 * placeID, the open slot, so it has to be set before a style is chosen and cleared after the
 * reset.
 */
namespace Lexhaven.Game.Home;

public sealed partial class UIMainController
{
    private static readonly Color ShortOfMoney = Color.FromBytes(255, 217, 64);

    /// <summary>Styles tried since the picker opened, the one that it opens on included.</summary>
    private int decisionTimes;

    /// <summary>Previews a style on the open slot.</summary>
    /// <param name="obj">Its icon, named by its model and its id.</param>
    /// <param name="isAuto">The picker chose it, not the player.</param>
    public void FurnitureIcon_Click(Node obj, bool isAuto)
    {
        if (isFlyingCash)
            return;
        // Just a tap by the player moves the guide on; the picker's own first choice must not.
        if (!isAuto)
            DecoLiteGuideManager.Instance.Trigger(DecoGuideStep.ClickSure);

        // Counted ahead of the checks below, so a tap that finds no item or slot counts as well.
        decisionTimes++;
        FurlaneCommon.PlaySound(FurlaneCommonConst.RoomItemSelect_Sound_ID);
        if (HouseTables.Item(placeID) is not { } item || Global.GetTriggerObjFormID(placeID) is null)
            return;

        // An icon named "sofa_a,12" previews the model sofa_a and chooses style 12.
        Preview(item, modelName: obj.Name.Split(',')[0]);
        Choose(StyleOf(obj), item.Currency, item.Room_Item_Coupon_Price);
        SetSelectIcon(obj);
        if (DecoLiteGuideManager.Instance.IsRunningNow() && placeID == DecoLiteGuideManager.SofaSlotID)
            FurlaneCommon.Report(FurlanePos.ClickChooseSofaStyle, StyleOf(obj).ToInvariant());
    }

    /// <summary>Starts from the style that the slot has already, if it has one.</summary>
    public bool SetSpriteIconSelect(int ID, string costType, int costValue)
    {
        // SavedStyle gives 0 for a slot without a task or a style; that fails the pattern, and the
        // caller then picks the first style instead.
        if (SavedStyle(ID) is not (not 0 and var styleID))
            return false;

        // Choose takes the slot from placeID and not from ID, so the picker has to be open on this
        // slot by now.
        Choose(styleID, myHelp.StrToInt(costType), costValue);
        SetSelected(styleID);
        return true;
    }

    /// <summary>
    /// Switches marks on but none off, which is enough for icons that were just cloned with their
    /// marks hidden. SetSelectIcon moves the mark between icons.
    /// </summary>
    public void SetSelected(int resID)
    {
        foreach (var icon in SpriteGrid.Children.Where(icon => StyleOf(icon) == resID))
            icon["SelectIcon"].Active = true;
    }

    public void SetSelectIcon(Node obj)
    {
        foreach (var icon in SpriteGrid.Children)
            icon["SelectIcon"].Active = icon.Name == obj.Name;
    }

    public void SetPriceAndName(StorageRoomTask storageRoomTask, TableRoomItem tableRoomItem)
    {
        var (name, price) = (CostMoney["Name"], CostMoney["CostBg"]);
        name.Get<Label>().Text = tableRoomItem.Room_Item_Name.Localized();
        ShowPrice(price, tableRoomItem);
        // A balance equal to the price is enough: 50 held against a price of 50 stays white, 49
        // turns the colour.
        var isAffordable = Global.GetHuoBiCount(tableRoomItem.Currency) >= tableRoomItem.Room_Item_Coupon_Price;
        price.Get<Label>("CostValue").Color = isAffordable ? Color.White : ShortOfMoney;

        // With a price beside it, the name ends 30 units left of the middle and is aligned right.
        // Once the slot's task is done the price goes and the name moves to the centre.
        var isForSale = price.Active = !storageRoomTask.IsDone;
        name.Pivot = new Vector2(isForSale ? 1 : 0.5f, 0.5f);
        name.LocalPosition = name.LocalPosition with { X = isForSale ? -30 : 0 };
        name.Get<Label>().Align = isForSale ? Alignment.Right : Alignment.Center;
    }

    /// <summary>Takes back the preview on the open slot.</summary>
    public void ResetSprite()
    {
        // Cleared ahead of the return below, so that no earlier choice stays on the confirm
        // button, even when no slot is open.
        BtnSure.Node.Name = StyleChoice.None;
        if (Global.GetTriggerObjFormID(placeID) is not { } slot)
            return;

        Global.DelChildWithOutEffect(slot);
        // A bought slot gets its saved style back, while any other slot goes back to how it looks
        // on offer.
        var isBought = SlotState(placeID) == DecoTaskState.Done;
        Global.SetSpriteSelectPlaneState(placeID, isBought ? SlotPlate.Furnished : SlotPlate.OnOffer);
        if (isBought)
            PlaceStyle(placeID, SavedStyle(placeID));
        else
            UIMainHelper.Instance.hideOriginModel(placeID, SlotState(placeID));
    }

    /// <param name="obj">The confirm button's node, whose name is the <see cref="StyleChoice"/>.</param>
    public void BtnSureClick(Node obj)
    {
        if (isFlyingCash)
            return;

        FurlaneCommon.PlaySound(FurlaneCommonConst.OpenPanel_Sound_ID);
        // The choice carries its own slot, currency and price, so the purchase does not depend on
        // placeID here.
        if (StyleChoice.Parse(obj.Name) is not { } choice)
        {
            Global.ShowTextHint("&key.UI_DECOR_ROOM_SELECT_TIPS".Localized(), 0);
            return;
        }

        Global.SetSpriteSelectPlaneState(choice.SlotID, SlotPlate.Furnished);
        PlayOnModel(Global.GetTriggerObjFormID(choice.SlotID), "Confirm", "Particle_Item_confirm");
        // Three of this window's methods go along as callbacks. DestroyTriggerIcon sets
        // needFlyCash and BtnCloseSelectClick reads it, so the bubble has to be removed before the
        // picker closes for the price to fly.
        GlobalData.taskManager.CheckFinishStatus(
            TriggerBehaviour.PutInt,
            chapterID,
            choice.SlotID,
            choice.StyleID,
            CreateActiveTriggerIcon,
            DestroyTriggerIcon,
            Global.GetHuoBiCount(choice.Currency),
            choice.Currency.ToInvariant(),
            choice.Price,
            enterRoomTime,
            decisionTimes,
            BtnCloseSelectClick
        );
    }

    /// <summary>Closes the picker; after a purchase, only once the price has flown.</summary>
    public void BtnCloseSelectClick(bool needReset)
    {
        // Has to come before placeID is cleared, as the reset works on the slot that placeID
        // names.
        if (needReset)
            ResetSprite();
        if (isFlyingCash)
            return;

        placeID = 0;
        FurlaneCommon.PlaySound(FurlaneCommonConst.ClosePanel_Sound_ID);
        if (needFlyCash)
            FlyPrice();
        else
            ShowPicker(false);
    }

    /// <summary>
    /// The room's text panel and the picker take turns, and the bubbles fade out while the picker
    /// is open.
    /// </summary>
    private void ShowPicker(bool open)
    {
        MsgUI.Active = !open;
        SelectUI.Active = open;
        ShowBubbles(!open);
    }

    private void OpenPicker(int slotID)
    {
        ShowPicker(true);
        Global.SetSpriteSelectPlaneState(slotID, SlotPlate.Selected);
        // Walks a copy, because destroying an icon changes the list of children. The registry key
        // is read from the icon's name, so it is removed while the icon still exists.
        foreach (var icon in SpriteGrid.Children.ToList())
        {
            GuideObjDic.Remove(StyleOf(icon).ToInvariant());
            icon.DestroyNow();
        }

        var item = HouseTables.Item(slotID)!;
        SetPriceAndName(HouseSave.Task(chapterID, slotID)!, item);
        UIMainHelper.Instance.OriginModel(HouseTables.Task(slotID)!.Room_Original_name, show: false);
        // Set before a style is chosen below, as Preview and Choose both read it.
        placeID = slotID;

        // The list makes the clones here and once; a lazy sequence would clone the icons again on
        // each pass.
        var icons = item.StyleIDs.Select(AddStyleIcon).ToList();
        if (!icons.Exists(icon => icon.Active))
            return;

        // Only the first style is ever chosen for the player; when it is missing, the choice is left to them.
        if (!SetSpriteIconSelect(slotID, item.Room_Item_Coupon_Type, item.Room_Item_Coupon_Price) && icons[0].Active)
            FurnitureIcon_Click(icons[0], isAuto: true);
    }

    /// <summary>A style's icon, left inactive in its place when the style has no row.</summary>
    private Node AddStyleIcon(int styleID)
    {
        var icon = myHelp.CloneAndSetParent(SpriteIcon, SpriteGrid, needDecal: false);
        icon["SelectIcon"].Active = false;
        // If a style is listed twice, the guide keeps pointing at its first icon.
        GuideObjDic.TryAdd(styleID.ToInvariant(), icon);
        if (HouseTables.Style(styleID) is not { } style)
        {
            // Named by its id like the others, so that clearing the list finds its registry entry.
            (icon.Name, icon.Active) = ($",{styleID}", false);
            Log.Error($"RoomItemStyleResource 表中没有ID:  {styleID}");
            return icon;
        }

        icon.Name = $"{style.Room_Item_Style_Mod_Res},{styleID}";
        icon.Get<Image>("IconTesture").Sprite = HomeAssets.StylePicture(chapterID, style.Room_Item_Style_Pic_Res);
        icon.Active = true;
        Wire(icon, () => FurnitureIcon_Click(icon, isAuto: false));
        return icon;
    }

    private void Preview(TableRoomItem item, string modelName)
    {
        if (Global.PutIntSprite(placeID, modelName, item.id, tableRoom, chapterID) is not { } model)
        {
            Log.Error("此处为空有数据异常！！！！！！！！！！！！！1");
            return;
        }

        Global.PlaySpriteEffect(model, "Particle_Item_select");
        if (item.IsAnimated)
            Global.PlaySpriteAnim(model, "Select");
    }

    /// <summary>
    /// The node's name is the store for the pending choice; BtnSureClick parses it back when the
    /// player confirms.
    /// </summary>
    private void Choose(int styleID, int currency, int price) =>
        BtnSure.Node.Name = new StyleChoice(placeID, styleID, currency, price).ToString();

    private int SavedStyle(int slotID) => HouseSave.Task(chapterID, slotID)?.TaskSpriteID ?? 0;

    /// <summary>
    /// Needs a comma in the name, which AddStyleIcon puts there even for a style without a row:
    /// ",7" gives 7.
    /// </summary>
    private static int StyleOf(Node icon) => myHelp.StrToInt(icon.Name.Split(',')[1]);

    private static void ShowPrice(Node tag, TableRoomItem item)
    {
        tag.Get<Image>("CostType").Sprite = HomeAssets.Icon(UIMainHelper.Instance.GetCurrencyIconName(item.Currency));
        tag.Get<Label>("CostValue").Text = item.Room_Item_Coupon_Price.ToInvariant();
    }
}
