/*
 * Shows the chest button when a challenge can be offered, with a timer while the next one is
 * awaited and otherwise a red dot until the first tap. The state lives in GameTreasureMgr's saved
 * info, and checkBtnShow reads it afresh after a resume or a ShowTreasureTimer event. OnCreated
 * and OnTeardown pair the event subscription.
 */
namespace Lexhaven.Game.LiveOps;

/// <summary>The chest on the home screen that starts the treasure challenge.</summary>
public sealed class BtnTreasureController : Component
{
    private const string Place = "room";

    private static GameTreasureMgr Treasure => GameTreasureMgr.Instance;
    private Node RedPoint => Node["RedPoint"];
    private Node TimerBackground => Node["Image"];

    public void checkBtnShow()
    {
        var countdown = Node["Txt"].GetOrAdd<TimeCountDownController>();
        Node.Active = Treasure.IsPastLastLevel || Treasure.IsOpenTreasureTask();
        if (!Node.Active)
        {
            // Clearing the time makes StartedToday false, so a challenge can start on the same day
            // once the button is back.
            Treasure.Info.LastOpenTreasuretime = "";
            TimerBackground.Active = false;
            return;
        }

        Treasure.Report(OpsEventAction.ShowIcon, Place, isAuto: true);
        if (!Treasure.IsPastLastLevel)
            return;

        if (countdown.checkCountDown())
            TimerBackground.Active = true;
        else if (Treasure.Info.isShowRedPoint == 0)
            RedPoint.Active = true;
    }

    public void clickBtn()
    {
        // This can start today's challenge too, as showTreasurePanel goes through checkClickAble.
        Treasure.showTreasurePanel();
        Treasure.Info.isShowRedPoint = 1;
        RedPoint.Active = false;
        Treasure.Report(OpsEventAction.PopMain, Place, isAuto: false);
    }

    public void ShowTreasureTimer(object? arg)
    {
        // The countdown sends false at its end. The check that follows shows the timer again if a
        // countdown still applies.
        if (arg is false)
            TimerBackground.Active = false;
        checkBtnShow();
    }

    protected override void OnCreated()
    {
        Node.Get<Button>().Clicked += clickBtn;
        RedPoint.Active = TimerBackground.Active = false;
        EventManager.Subscribe(EventManagerType.ShowTreasureTimer, ShowTreasureTimer);
    }

    protected override void OnTeardown() =>
        EventManager.Unsubscribe(EventManagerType.ShowTreasureTimer, ShowTreasureTimer);

    protected override void OnPause(bool paused)
    {
        if (paused)
            return;

        if (!Treasure.StartedToday)
        {
            TimerBackground.Active = false;
            Treasure.Info.LastOpenTreasuretime = "";
        }

        checkBtnShow();
    }
}
