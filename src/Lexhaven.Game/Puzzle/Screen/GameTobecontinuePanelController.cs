namespace Lexhaven.Game.Puzzle;

/// <summary>Tells a player who has passed the last level that more will come, and offers the treasure hunt meanwhile.</summary>
public sealed class GameTobecontinuePanelController : PopWindow
{
    private Button TreasureButton => Node.Get<Button>("btn_connect/GreenImage");

    public void RegisterEvent()
    {
        CloseButton!.Clicked += Close;
        TreasureButton.Clicked += SearchForTreasure;
    }

    public void UnRegisterEvent()
    {
        CloseButton!.Clicked -= Close;
        TreasureButton.Clicked -= SearchForTreasure;
    }

    public void Close() => CloseButtonClick();

    public void SearchForTreasure()
    {
        CloseButtonClick();
        GameTreasureMgr.Instance.showTreasurePanel();
        GameTreasureMgr.Instance.Report(OpsEventAction.PopMain, "comming_soon", isAuto: false);
    }

    protected override void Initialize()
    {
        CloseButton = Node.Get<Button>("BaseBoard/CloseButton");
        RegisterEvent();
    }
}
