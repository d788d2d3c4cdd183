/*
 * Ties the countdown button to the pass: OneTimePassMgr.Instance answers whether it runs, whether
 * its end is due and when it ends, and the button hides itself before the closing panel opens.
 */
namespace Lexhaven.Game.LiveOps;

/// <summary>The pass's button.</summary>
public sealed class BtnOneTimePass : CountdownButton
{
    protected override bool IsRunning => Pass.isActiveStart();
    protected override bool IsEndDue => Pass.needShowEndPanel();
    protected override DateTime EndTime => Pass.m_EndTime;

    private static OneTimePassMgr Pass => OneTimePassMgr.Instance;

    protected override void SwitchOff() => Pass.DisActive();

    protected override void OpenPanel()
    {
        PopName.GameOnePassPanel.Open(0);
        Pass.ReportOpened(isAuto: false);
    }

    protected override void OpenEndPanel()
    {
        Node.Active = false;
        PopName.GameOnePassClosePanel.Open();
    }
}
