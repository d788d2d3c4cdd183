/*
 * Connects CountdownButton to the win streak: WinStreekMgr supplies the running state and end
 * time, and the overrides switch the streak off or open its panels. The button keeps no state of
 * its own.
 */
namespace Lexhaven.Game.LiveOps;

/// <summary>The win streak's button.</summary>
public sealed class BtnWinStreakController : CountdownButton
{
    protected override bool IsRunning => Streak.IsWinStreekActived();
    protected override bool IsEndDue => Streak.needShowEndPanel();
    protected override DateTime EndTime => Streak.m_EndTime;

    private static WinStreekMgr Streak => WinStreekMgr.Instance;

    protected override void SwitchOff() => Streak.DeActiveWinStreek();

    protected override void OpenPanel()
    {
        PopName.GameWinStreekLevePanel.Open();
        Streak.Report(OpsEventAction.PopMain, Streak.CurrentWinStreekLevel().ToInvariant(), isAuto: false);
    }

    protected override void OpenEndPanel() => FurlanePopup.Instance.DoShowWinStreakClose();
}
