/*
 * Turns taps on the room and on the bubbles above it into opening or closing the picker.
 * UpdateTouchEvent finds taps on the room itself, TriggerIconClick gets those on bubbles, and both
 * end in DoTriggerIconClick with a slot id. CreateActiveTriggerIcon and DestroyTriggerIcon add and
 * remove the bubbles, and keep the guide's registry in step with them.
 */
namespace Lexhaven.Game.Home;

public sealed partial class UIMainController
{
    // Taps this low, in design pixels, are on the bottom panel.
    private const int PanelTop = 484;

    /// <summary>The slot whose styles are on show; 0 while the picker is closed.</summary>
    public int placeID { get; private set; }

    public void TriggerFurnitureClick(int chpaterID)
    {
        if (DecoLiteGuideManager.Instance.IsRunningNow() || isFlyingCash)
            return;
        if (myHelp.GetClickObj() is not { } slot)
        {
            DebugUtil.Log("此处有log:没点中物体");
            return;
        }

        PlayOnModel(slot, "Tap", "Particle_Item_tap");
        if (slot.GetComponent<TriggerBase>() is { } trigger)
            DoTriggerIconClick(trigger.SpriteTypeID);
        else
            DebugUtil.Log("此处有log:点到物体没找到TriggerBase脚本 ");
    }

    /// <summary>A tap on the touch area of a bubble.</summary>
    public void TriggerIconClick(Node obj)
    {
        // The touch area is a child of the bubble, and the bubble's name is the slot id.
        if (!isFlyingCash)
            DoTriggerIconClick(myHelp.StrToInt(obj.Parent!.Name));
    }

    /// <summary>Opens the picker on a slot, or closes it if that is where it is open.</summary>
    public void DoTriggerIconClick(int typeID)
    {
        DecoLiteGuideManager.Instance.Trigger(DecoGuideStep.ChooseItem);
        if (SlotState(typeID) == DecoTaskState.Lock)
            return;

        // Zeroed before OpenPicker, whose automatic choice already counts as one.
        decisionTimes = 0;
        FurlaneCommon.PlaySound(FurlaneCommonConst.RoomItemTap_Sound_ID);
        // Takes back the preview on the slot that was open so far, so it runs before placeID
        // changes.
        ResetSprite();
        if (typeID == placeID)
        {
            placeID = 0;
            ShowPicker(false);
        }
        else
        {
            OpenPicker(typeID);
        }
    }

    public void CreateActiveTriggerIcon(int triggerID, Vector3 uiPos, string taskIcon, int nextTriggerIndex)
    {
        Global.SetSpriteSelectPlaneState(triggerID, SlotPlate.OnOffer);
        var bubble = myHelp.CloneAndSetParent(Node["CloneItem/BtnPlace"], PlaceBtnRoot, needDecal: false);
        bubble.Name = triggerID.ToInvariant();
        bubble.LocalPosition = uiPos;
        bubble.Add(new SlotFollower { Slot = Global.GetTriggerObjFormID(triggerID) });
        bubble.Get<Image>("PlaceBg/PlaceIcon").Sprite = HomeAssets.Icon(taskIcon);
        ShowPrice(bubble["PlaceBg/Price"], HouseTables.Item(triggerID)!);
        bubble.Active = true;

        // Registers the touch area under the slot id, replacing an entry left under the same id.
        var touchArea = GuideObjDic[bubble.Name] = bubble["PlaceBg"];
        Wire(touchArea, () => TriggerIconClick(touchArea));
    }

    public void DestroyTriggerIcon(int triggerID)
    {
        UIMainHelper.Instance.SetGuangPianGropState(placeID, false);
        if (PlaceBtnRoot.Find(triggerID.ToInvariant()) is not { } bubble)
            return;

        GuideObjDic.Remove(bubble.Name);
        // The price flies just while the chapter has undone tasks, so a count of 0 closes the
        // picker at once.
        needFlyCash = WordDecoUtils.GetRoomTaskUndoneCount(chapterID) > 0;
        bubble.Destroy();
        Global.SetSpriteSelectPlaneState(triggerID, SlotPlate.Furnished);
    }

    private void UpdateTouchEvent()
    {
        if (!Input.PointerPressed)
            return;

        // Where the panel's height is fixed, the limit scales with the screen: at twice the
        // reference height, 484 becomes 968.
        var roomFoot = ScreenFitUtils.isPadSize() ? RoomViewFoot : Screen.Height * PanelTop / Screen.ReferenceHeight;
        if (Ui.IsPointerOver)
            DebugUtil.Log("Touched the UI");
        else if (Input.Pointer.Y >= roomFoot)
            TriggerFurnitureClick(chapterID);
    }

    /// <summary>
    /// Without a trigger manager a slot reads as locked, so DoTriggerIconClick ignores it.
    /// </summary>
    private DecoTaskState SlotState(int slotID) =>
        GlobalData.triggerManager?.GetTriggerState(chapterID, slotID) ?? DecoTaskState.Lock;

    /// <summary>A slot's first child holds its effects and its second, when it has one, is its model.</summary>
    private static void PlayOnModel(Node? slot, string motion, string effect)
    {
        // Does nothing for a missing slot or for one with fewer than two children, as it has no
        // model to play on.
        if (slot?.Children is not [_, var model, ..])
            return;

        Global.PlaySpriteAnim(model, motion);
        Global.PlaySpriteEffect(model, effect);
    }
}
