namespace Lexhaven.Game.Commerce;

/// <summary>Explains in three pictures where cash comes from and what it is for.</summary>
public sealed class CashTipsPanelController : UIWindow
{
    private const int Pictures = 3;

    /// <summary>The template pops its pictures in on the same beat.</summary>
    private const float Beat = 0.75f;

    public void Close() => CloseWindowWithinUIMgr(true);

    protected override void OnCreateWindow() => OnClick("ContinueButton/GreenImage", Close);

    protected override void OnOpenWindow(object?[] objs)
    {
        for (var picture = 1; picture <= Pictures; picture++)
            TimeSheduler.Schedule(
                this,
                picture * Beat,
                () => FurlaneCommon.PlaySound(FurlaneCommonConst.RoomItemSelect_Sound_ID)
            );
    }
}
