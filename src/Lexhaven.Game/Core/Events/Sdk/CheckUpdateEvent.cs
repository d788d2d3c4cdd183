/*
 * Reports the stages of the check for a newer app. A sender fills all three fields in one call to
 * Data, which returns the same event, ready to be triggered.
 */
namespace Lexhaven.Game.Core;

public enum CheckUpdateEventType
{
    CHECK_UPDATE_EVENT_TYPE_START,
    CHECK_UPDATE_EVENT_TYPE_FINISH,
    CHECK_UPDATE_EVENT_TYPE_FAILURE,
}

/// <summary>The check for a newer app started, finished or failed.</summary>
public sealed class CheckUpdateEvent : Subject<CheckUpdateEvent>
{
    public CheckUpdateEventType checkUpdateEventType;
    public AppUpdateResult updateResult;
    public string? errno;

    public CheckUpdateEvent Data(CheckUpdateEventType type, AppUpdateResult result, string? errno)
    {
        checkUpdateEventType = type;
        updateResult = result;
        this.errno = errno;
        return this;
    }
}
