namespace Lexhaven.Game.Home;

// TODO(Home): replace this whole file.
public sealed class UIMainController : UIWindow
{
    public void EnterRoomAction(bool isWin) { }

    public void SetGuideTipVisible(bool visible, bool isBottom, string txt) { }

    protected override void OnCreateWindow() { }
}
