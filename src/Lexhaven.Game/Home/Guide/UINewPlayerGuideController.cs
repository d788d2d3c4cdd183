/*
 * Runs one click guide for each CallGide. It stores the guide's id first, since AddFrame reads it
 * for size and angle, then lays a frame over each target. A click on a frame hands a target to the
 * caller's action, records the guide as finished and closes the window.
 */
namespace Lexhaven.Game.Home;

/// <summary>Covers the home screen so that only the buttons in its frames can be pressed.</summary>
public sealed class UINewPlayerGuideController : UIWindow
{
    // Rows of the guide table.
    public const int PlayGuide = 9994;
    public const int ConfirmGuide = 9995;
    public const int StyleGuide = 9996;
    public const int UpturnedGuide = 9997;
    public const int RoomGuide = 9999;

    private const float FrameMargin = 20;

    private int nowGuideID;

    /// <summary>The frames, one for each target.</summary>
    public IReadOnlyList<Button> Frames => [.. Node["SignClick"].ComponentsInTree<Button>()];

    public int BtnType { get; private set; } = -1;

    public void CallGide(int guideID, List<Node> targets, Action<Node> click, int btnType)
    {
        // The guide counts as shown from here on, even if there are no targets and the window
        // closes at once.
        WordGuideManager.Instance.SetWordGuideState(guideID, true);
        (nowGuideID, BtnType) = (guideID, btnType);
        if (targets.Count == 0)
        {
            CloseWindowWithinUIMgr(true);
            return;
        }

        // The layout has to be current, as AddFrame copies the targets' positions and sizes.
        Ui.UpdateLayout();
        Node["SignClick"].Active = true;
        Node["Colliders"].Active = guideID == ConfirmGuide;
        Node["ImageBg"].Active = guideID != ConfirmGuide;
        // In a "confirm" guide each frame passes on the first target, whichever was pressed.
        // Without a table row each frame passes its own.
        var confirms = TableManager.Instance.GetTableByID<TableGuide>(guideID)?.Guide_Unlock == "confirm";
        foreach (var (index, target) in targets.Index())
        {
            // The hand goes to the middle frame: index 1 of three, and also index 1 of two.
            var frame = AddFrame(target, withHand: index == targets.Count / 2);
            frame.Clicked += () => BtnKuang_Click(click, confirms ? targets[0] : target);
        }
    }

    public override bool OnBack() => true;

    protected override void OnCreateWindow() => isPlayDefaultOpenAudio = isPlayDefaultCloseAudio = false;

    private Button AddFrame(Node target, bool withHand)
    {
        var sign = myHelp.CloneAndSetParent(Node["GuideSprite"], Node["SignClick"], needDecal: false);
        sign.Add(new PositionFollower { reference = target });
        sign.Position = target.Position;
        sign.LocalAngles = new Vector3(0, 0, nowGuideID == UpturnedGuide ? 180 : 0);
        sign["Kuang/Hand"].Active = withHand;
        sign.Active = true;

        var frame = sign["Kuang"];
        frame.Name = target.Name;
        // A target of 100 by 60 gets a frame of 120 by 80, unless its guide has a fixed size.
        frame.Size = nowGuideID switch
        {
            StyleGuide => new Vector2(218, 218),
            RoomGuide => new Vector2(666, 787),
            _ => target.Size + new Vector2(FrameMargin),
        };
        return frame.Get<Button>();
    }

    private void BtnKuang_Click(Action<Node> click, Node target)
    {
        WordGuideManager.Instance.HideUIMainTip();
        // Runs before the guide is recorded, so an exception here leaves it unfinished and the
        // window open.
        click(target);
        LocalDataBaseMamager.Instance.SetGuideData("isFinished", nowGuideID.ToInvariant());
        CloseWindowWithinUIMgr(true);
    }
}
