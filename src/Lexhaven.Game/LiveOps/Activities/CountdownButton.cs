/*
 * Keeps a button's label and visibility in step with an activity whose state the subclass
 * supplies. checkBtnShow sets both at the first frame, after which the fixed steps rewrite just
 * the label and call SwitchOff once the countdown is over. The label text doubles as state, since
 * OnClick reads it to choose the panel.
 */
namespace Lexhaven.Game.LiveOps;

/// <summary>An activity's button, which counts down to the activity's end and then reads "Finished".</summary>
public abstract class CountdownButton : Component
{
    private const string Finished = "Finished";
    private const double RefreshSeconds = 0.3;

    private Label CounDownLabel = null!;
    private double timetap;

    protected abstract bool IsRunning { get; }
    protected abstract bool IsEndDue { get; }
    protected abstract DateTime EndTime { get; }

    public void checkBtnShow()
    {
        CounDownLabel.Text = IsRunning ? CommonUtil.CountDown(EndTime, out _) : Finished;
        Node.Active = IsRunning || IsEndDue;
    }

    protected abstract void SwitchOff();

    protected abstract void OpenPanel();

    protected abstract void OpenEndPanel();

    protected override void OnCreated()
    {
        CounDownLabel = Node.Get<Label>("TimeValue");
        Node.Get<Button>().Clicked += OnClick;
    }

    protected override void OnFirstFrame() => checkBtnShow();

    protected override void OnFixedStep()
    {
        timetap += Time.FixedStep;
        // With a step of 0.02 s the label is rewritten about every fifteenth step. SwitchOff can
        // be called again at a later refresh if the steps go on.
        if (timetap < RefreshSeconds)
            return;

        timetap = 0;
        CounDownLabel.Text = CommonUtil.CountDown(EndTime, out var isCountEnd);
        if (isCountEnd)
            SwitchOff();
    }

    private void OnClick()
    {
        if (CounDownLabel.Text == Finished)
            OpenEndPanel();
        else
            OpenPanel();
    }
}
