/*
 * Lets the player cut the first flight short. The window goes either by its button, which jumps to
 * ShowItemBubble, or by AutoClose, which DoStep calls once a later step plays.
 */
namespace Lexhaven.Game.Home;

/// <summary>The button that skips the first flight. Its data: an action for when it goes.</summary>
public sealed class GuideInGameOnlySkipController : PopWindow
{
    private Action? cb;

    public void AutoClose()
    {
        RunCallbackOnce();
        CloseButtonClick();
    }

    protected override void Initialize()
    {
        isPlayDefaultOpenAudio = isPlayDefaultCloseAudio = false;
        CloseButton = OnClick("GuideInGameOnlySkip/SkipButton", BtnClose_Click);
    }

    protected override void Show(object?[] objs) => cb = objs.FirstOrDefault() as Action;

    private void BtnClose_Click()
    {
        FurlaneCommon.PlaySound(FurlaneCommonConst.RoomItemSelect_Sound_ID);
        RunCallbackOnce();
        DecoLiteGuideManager.Instance.SendAnimationBI(isStart: false, DecoLiteGuideAnimationId.HomePreview);
        // StartCameraFlight froze the input for the flight's last event to thaw. A skipped flight
        // doesn't reach that event.
        Global.SetAllOperateState(true);
        DecoLiteGuideManager.Instance.LeaveFlightFor(DecoGuideStep.ShowItemBubble);
        CloseButtonClick();
    }

    private void RunCallbackOnce()
    {
        // Cleared before the call, because LeaveFlightFor can come back through DoStep and
        // AutoClose, which must then find nothing to run.
        var callback = cb;
        cb = null;
        callback?.Invoke();
    }
}
