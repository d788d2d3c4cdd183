/*
 * Reports failures as events, within a limit. SendException describes one exception, logs it,
 * hands it to SendErrorEvent and to Firebase, then calls itself for the inner exception.
 * SendErrorEvent drops whatever exceeds ten events in one window.
 */
using static KorvelSDK.Network.API.Protocol.BiEventCommon.Types;

namespace Lexhaven.Game.Analytics;

public sealed partial class BIManager
{
    private const ulong ERROR_EVENT_SLIDE_WINDOW_SIZE = 10_000;
    private const ulong ERROR_EVENT_MAX_COUNT_IN_WINDOW = 10;
    private const int MaxInnerExceptions = 16;

    private ulong errorEventSlidingWindow;
    private ulong errorEventCountInWindow;

    /// <summary>Rationed, so that a failure on every frame cannot crowd the other events out.</summary>
    public void SendErrorEvent(ErrorEvent error)
    {
        // Whole division numbers fixed windows of ten seconds: 19,999 ms lies in window 1 and
        // 20,000 ms in window 2, where the count starts at 0 again.
        var window = DeviceHelper.CurrentTimeMillis() / ERROR_EVENT_SLIDE_WINDOW_SIZE;
        if (window != errorEventSlidingWindow)
            (errorEventSlidingWindow, errorEventCountInWindow) = (window, 0);
        if (errorEventCountInWindow >= ERROR_EVENT_MAX_COUNT_IN_WINDOW)
            return;

        errorEventCountInWindow++;
        SendCommonEvent(error);
    }

    /// <summary>Reports a failure and the failures that caused it, here and to the crash-report service.</summary>
    public void SendException(Exception failure, int depth = 0)
    {
        var error = new ErrorEvent
        {
            Errno = failure.GetType().FullName,
            LogType = "Exception",
            Errmsg = failure.Message,
            Stack = failure.StackTrace ?? "",
        };
        DebugUtil.LogError("Error Type: {0} , Msg : {1}\n Stack : {2}", error.Errno, error.Errmsg, error.Stack);
        SendErrorEvent(error);
        FirebaseState.Instance.Tell(suite => suite.LogException(failure));

        // Depths 0 to 16 are reported, so a longer chain is cut after 17 failures.
        if (depth < MaxInnerExceptions && failure.InnerException is { } cause)
            SendException(cause, depth + 1);
    }
}
