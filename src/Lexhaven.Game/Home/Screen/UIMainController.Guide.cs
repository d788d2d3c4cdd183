namespace Lexhaven.Game.Home;

public sealed partial class UIMainController
{
    /// <summary>What a guide can point at: buttons by name, bubbles by slot id and style icons by style id.</summary>
    private readonly OrderedDictionary<string, Node> GuideObjDic = [];

    /// <summary>Shows a guide's tip over the bottom panel, or in place of the room's description.</summary>
    public void SetGuideTipVisible(bool visible, bool isBottom, string txt)
    {
        var (top, bottom) = (Bottom["DescriptionTips"], Bottom["DescriptionTipsBottom"]);
        top.Active = bottom.Active = false;
        MsgUITextNode.Active = !(visible && isBottom);
        if (!visible)
            return;

        var tip = isBottom ? bottom : top;
        tip.Get<Label>("Text").Text = txt.Localized();
        tip.Active = true;
    }

    public void SetCloseSelectBtnVisible(bool visible) => BtnCloseSelect.Node.Active = visible;

    /// <summary>The touch area of a slot's bubble.</summary>
    public Node? GetTriggerIconObj(int triggerId) => GuideObjDic.GetValueOrDefault(triggerId.ToInvariant());

    /// <summary>Frames the buttons that a row of the guide table names.</summary>
    public void DoOldDecoGuide(int id) => Run(ShowGuide(TableManager.Instance.GetTableByID<TableGuide>(id)));

    private IEnumerable<Wait> ShowGuide(TableGuide? guide)
    {
        yield return Wait.EndOfFrame;
        if (guide is null)
        {
            placeID = 0;
            yield break;
        }
        if (string.IsNullOrEmpty(guide.Guide_Unlock_Type))
        {
            Log.Error($"异常：tableGuide.Guide_Unlock_Type为空，请检查。guideID为 {guide.id}");
            yield return Wait.NextFrame;
        }

        var (click, buttonType) = GuideAction(guide.Guide_Unlock);
        Global.ShowGuide(guide.id, GuideTargets(guide.Guide_Unlock_Type.Split('|')), click, buttonType);
    }

    /// <summary>One pass over the registry, so the keys have to be in its order.</summary>
    private List<Node> GuideTargets(string[] keys)
    {
        List<Node> targets = [];
        foreach (var (key, node) in GuideObjDic)
        {
            if (targets.Count < keys.Length && key == keys[targets.Count])
                targets.Add(node);
        }
        return targets;
    }

    private (Action<Node> Click, int ButtonType) GuideAction(string kind) =>
        kind switch
        {
            "blueprint" => (BtnBluePrint_Click, 0),
            "confirm" => (BtnSureClick, 0),
            "match" => (BtnGotoGame_Click, -1),
            "style" => (icon => FurnitureIcon_Click(icon, isAuto: false), -1),
            _ => (TriggerIconClick, -1),
        };
}
