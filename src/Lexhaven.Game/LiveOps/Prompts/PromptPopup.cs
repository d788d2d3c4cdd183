namespace Lexhaven.Game.LiveOps;

/// <summary>A prompt of the pop-up queue. Declining it, or the back key, lets the queue go on.</summary>
public abstract class PromptPopup(FurlanePos declined) : PopWindow
{
    private static readonly PerRun<long?> lastBackFrame = new();

    protected Action? callback { get; private set; }

    // The settings' rating button closes the settings and asks in their place, over the level.
    protected override bool HoldsWheel => true;

    public override void CloseButtonClick()
    {
        Dismiss();
        FurlanePopup.Instance.m_PopupClose();
        FurlaneCommon.Report(declined);

        (var once, callback) = (callback, null);
        once?.Invoke();
    }

    /// <summary>Once a press, however many prompts are open to see it.</summary>
    protected static void ReleaseQueueForBackKey()
    {
        if (lastBackFrame.Value == Time.Frame)
            return;

        lastBackFrame.Value = Time.Frame;
        FurlanePopup.Instance.m_PopupClose();
    }

    /// <summary>Closes without a word to the queue.</summary>
    protected void Dismiss() => base.CloseButtonClick();

    protected override void Initialize() => CloseButton = OnClick("BaseBoard/CloseButton", CloseButtonClick);

    protected override void Show(object?[] objs) => callback = objs.Arg<Action>(0) ?? callback;

    protected override void OnUpdate()
    {
        if (Input.WasPressed(Key.Back))
            ReleaseQueueForBackKey();
    }
}
