/*
 * Slides a banner from x = -750 to the middle, holds it for half a second and slides it on to x =
 * 750, where the end of the last move closes the window. Show starts the first move and the
 * routine WaitToHide together, and the two meet through finishShow, which the move sets as it
 * lands.
 */
namespace Lexhaven.Game.Puzzle;

/// <summary>A banner that slides in, stays a moment and slides out by itself.</summary>
public sealed class AllGoalCompletePanelController : PopWindow
{
    private const int FanfareRow = 59;
    private const float SlideSeconds = 0.5f;
    private const double StaySeconds = 0.5;
    private const float TimeOut = 5;

    private static readonly Vector3 OffScreen = new(750, 0, 0);

    private bool finishShow;
    private bool speedUp;

    public override bool OnBack()
    {
        // A press while the banner is still sliding in is dropped; one after it has landed ends
        // the stay early.
        speedUp |= finishShow;
        return true;
    }

    public void ShowAnimation()
    {
        Node.LocalPosition = -OffScreen;
        Node.MoveLocalTo(Vector3.Zero, SlideSeconds).OnComplete(() => finishShow = true);
    }

    public void HideAnimation() => Node.MoveLocalTo(OffScreen, SlideSeconds).OnComplete(CloseButtonClick);

    /// <summary>The banner shows nothing that changes.</summary>
    public void RefreshPanel() { }

    public void OnClose() => HideAnimation();

    public IEnumerable<Wait> WaitToHide()
    {
        yield return Wait.Until(() => finishShow);
        for (var stayed = 0.0; !speedUp && stayed < StaySeconds; stayed += Time.FixedStep)
            yield return Wait.NextFrame;
        HideAnimation();
    }

    protected override void Show(object?[] objs)
    {
        ShowAnimation();
        if (TableManager.Instance.GetTableByID<TableEffectAndSound>(FanfareRow) is { } fanfare)
            FurlaneCommon.Instance.m_Music.PlaySound(fanfare.Sound_ID, 0);
        Run(WaitToHide());
        // A backstop, since the whole run takes about 1.5 seconds.
        After(TimeOut, CloseButtonClick);
    }
}
