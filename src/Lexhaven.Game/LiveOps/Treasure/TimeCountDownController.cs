/*
 * Runs the label that counts down to midnight. checkCountDown takes the remaining time from the
 * clock, OnUpdate then counts frame time, and at zero the ShowTreasureTimer event makes the chest
 * button check itself again.
 */
namespace Lexhaven.Game.LiveOps;

/// <summary>Counts a label down to midnight, when the next treasure challenge may start.</summary>
public sealed class TimeCountDownController : Component
{
    private bool startCountDown;
    private float runGameTime;
    private long second;

    /// <summary>Starts or stops the countdown, and gives whether it runs.</summary>
    public bool checkCountDown()
    {
        startCountDown = GameTreasureMgr.Instance.isCountDownShow();
        // At 21:30:15 this gives 8985 seconds, which Show writes as 02:29:45.
        second = (long)(TimeSpan.FromDays(1) - Clock.Now.TimeOfDay).TotalSeconds;
        Show();
        return startCountDown;
    }

    protected override void OnFirstFrame() => checkCountDown();

    protected override void OnUpdate()
    {
        if (!startCountDown)
            return;

        runGameTime += Time.Delta;
        if (runGameTime >= 1)
        {
            (second, runGameTime) = (second - 1, 0);
            Show();
        }

        if (second > 0)
            return;

        // Stopped before the event, because a listener may call checkCountDown, whose new state
        // must not be overwritten here.
        startCountDown = false;
        Show();
        EventManager.Fire(EventManagerType.ShowTreasureTimer, false);
    }

    private void Show()
    {
        var clock = $"{second / 3600:d2}:{second / 60 % 60:d2}:{second % 60:d2}";
        Node.Get<Label>().Text = startCountDown ? clock : "";
        Node.Active = startCountDown;
    }
}
