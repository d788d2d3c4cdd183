namespace Lexhaven.Game.Home;

public sealed partial class Global
{
    private const float SquatScreenRatio = 1.4f;

    private static readonly IReadOnlyList<string> ItemMotions = ["Tap", "Select", "Confirm"];

    private static IReadOnlyList<Node> Slots => GlobalData.NowHouseTriggerObj.OrNull()?.Children ?? [];

    /// <summary>The node of a slot of the room on screen.</summary>
    public static Node? GetTriggerObjFormID(int triggerID)
    {
        foreach (var slot in Slots)
        {
            if (slot.GetComponent<TriggerBase>() is not { } trigger)
                Log.Error($"触发器{slot}上面没有挂triggerClick脚本");
            else if (trigger.SpriteTypeID == triggerID)
                return slot;
        }
        return null;
    }

    /// <summary>Shows a slot: with a bubble while it is on offer, else ready to be tapped for a restyle.</summary>
    public static void SetTriggerActive(
        int triggerID,
        DecoTaskState state,
        BubbleMaker makeBubble,
        string icon,
        int index
    )
    {
        if (GetTriggerObjFormID(triggerID) is not { } slot)
        {
            Log.Error($"触发器预设中找不到ID为 {triggerID} 的触发器");
            return;
        }

        slot.Active = true;
        if (state == DecoTaskState.Active)
            makeBubble(triggerID, BubblePosition(slot), icon, index);
        SetTriggerBoxColliderState(slot, state != DecoTaskState.Active);
    }

    /// <summary>Where a slot appears, in canvas units from the middle of the screen.</summary>
    public static Vector3 BubblePosition(Node slot)
    {
        var fromMiddle =
            RoomCamera.WorldToScreen(slot.Position).XY() - new Vector2(Screen.Width / 2, Screen.Height / 2);
        var scale = Canvas.DesignSize / Screen.Size;
        return (fromMiddle * (Screen.Size.Y / Screen.Size.X < SquatScreenRatio ? scale.Y : scale.X)).WithZ();
    }

    public static void SetTriggerBoxColliderState(Node? node, bool on)
    {
        foreach (var box in node?.Components.OfType<TouchBox>() ?? [])
            box.Enabled = on;
    }

    public static void SetScenesSpriteState(bool on)
    {
        foreach (var slot in Slots)
            SetTriggerBoxColliderState(slot, on);
    }

    /// <summary>Puts a style's model on a slot in place of what stood there.</summary>
    /// <returns>The model, if it could be loaded.</returns>
    public static Node? PutIntSprite(int triggerID, string modelName, int roomItemID, TableRoom room, int chapterID)
    {
        if (GetTriggerObjFormID(triggerID) is not { } slot)
            return null;

        DelChildWithOutEffect(slot);
        slot.Active = true;
        var path = HomeAssets.StyleModelPath(chapterID, room, modelName);
        DebugUtil.Log("model path ==" + path);
        var model = myHelp.CloneAndSetParent(HomeAssets.Load<Template>(path), slot, needDecal: true);
        if (HouseTables.Item(roomItemID) is { IsAnimated: true })
            model?.GetOrAdd<Animator>().Controller = HomeAssets.ItemAnimation;
        return model;
    }

    /// <summary>Takes the model off a slot, at once, so that its successor is the only one there.</summary>
    public static void DelChildWithOutEffect(Node slot)
    {
        foreach (var child in slot.Children.Where(child => !IsEffect(child)).ToList())
            child.DestroyNow();
    }

    /// <summary>Lights the plate under a slot while its styles are being tried.</summary>
    public static void SetSpriteSelectPlaneState(int triggerID, SlotPlate state)
    {
        var slot = GetTriggerObjFormID(triggerID);
        var effect = EffectsOf(slot);
        var (plain, highlight) = (effect?.Find("Select/Default"), effect?.Find("Select/Highlight"));
        var fault =
            slot is null ? "设置光片处找不到此触发器 triggerID为："
            : effect is null ? "设置光片触发器下面找不到 “Effect” triggerID为："
            : effect.Find("Select") is null ? "设置光片触发器下面找不到 “Effect/Select” triggerID为："
            : plain != null && highlight is null ? "设置光片触发器下面找不到 “Effect/Select/Highlight” triggerID为："
            : null;

        if (fault != null)
            Log.Error(fault + triggerID);
        else if (plain != null && Enum.IsDefined(state))
            (plain.Active, highlight!.Active) = (false, state == SlotPlate.Selected);
    }

    /// <summary>Makes the parts of a placed model answer with "Tap", "Select" or "Confirm".</summary>
    public static void PlaySpriteAnim(Node? model, string name)
    {
        foreach (var part in model?.Children ?? [])
        {
            if (part.Children is [var first, ..])
                SetItemAnim(first.GetComponent<Animator>(), name);
        }
    }

    public static void SetItemAnim(Animator? animator, string name)
    {
        foreach (var motion in ItemMotions)
            animator?.SetBool(motion, motion == name);
    }

    public static void PlaySpriteEffect(Node? model, string effectName)
    {
        foreach (var effect in EffectsOf(model)?.Find("Particle")?.Children ?? [])
        {
            // Off first, so that a second tap plays it again.
            effect.Active = false;
            effect.Active = effect.Name == effectName;
        }
    }

    /// <summary>The child that holds a slot's or a model's effects.</summary>
    public static Node? EffectsOf(Node? node) => node?.Children.FirstOrDefault(IsEffect);

    private static bool IsEffect(Node node) => node.Name.Split('_')[0] == "Effect";
}
