/*
 * Sorts each return from a pause by who caused it. Code about to hand the screen over calls
 * GameLeadPause, and the return uses up that mark and runs its callback. Without the mark, a
 * return to the house tells the pop-ups how long the player was away. Either kind of pause also
 * schedules a win streak check.
 */
namespace Lexhaven.Game.App;

/// <summary>Tells a pause that the game caused, by handing the screen to a service, from the player's own.</summary>
public sealed class GamePauseManager : Component
{
    private const float WinStreakCheckDelay = 2;

    private static readonly PerRun<GamePauseManager> instance = new();

    private bool m_GameLeadPause;
    private Action? m_PauseCallback;
    private double m_PauseTime;

    public static GamePauseManager Instance => instance.Value;

    /// <summary>Marks the next pause as the game's own doing. The callback runs on the return from it.</summary>
    public void GameLeadPause(Action? callback = null) => (m_GameLeadPause, m_PauseCallback) = (true, callback);

    /// <summary>
    /// Call it after GameLeadPause, which replaces the stored callback and would drop one added
    /// earlier.
    /// </summary>
    public void AddCallback(Action callback) => m_PauseCallback += callback;

    protected override void OnCreated() => instance.Value = this;

    protected override void OnPause(bool paused)
    {
        if (paused)
        {
            m_PauseTime = Time.Real;
            After(WinStreakCheckDelay, CheckWinStreak);
        }
        else if (m_GameLeadPause)
        {
            // The callback is copied and the mark cleared before it runs, so a callback that calls
            // GameLeadPause again keeps its new mark.
            var callback = m_PauseCallback;
            (m_GameLeadPause, m_PauseCallback) = (false, null);
            callback?.Invoke();
        }
        else if (WordCommonUtils.IsInDeco())
        {
            // Left at 100 and back at 130 on the real clock gives 30 seconds.
            ResumeAtHome((float)(Time.Real - m_PauseTime));
        }
    }

    private static void ResumeAtHome(float secondsAway)
    {
        if (GlobalData.IsBtnShowHouse)
            Global.DoShowHouseStop();
        FurlanePopup.Instance.CheckPopupEvents(new FurlanePosData(FurlanePos.GameResumeFromBackground, secondsAway));
    }

    private static void CheckWinStreak()
    {
        // Looked up when the delay ends, as the player may have left the house or a loading window
        // may have opened since.
        if (!WordCommonUtils.IsInDeco() || UIManager.Instance.GetOpenedWindow<UIGameLoadController>() is not null)
            return;

        if (UIManager.Instance.hasPopupShowTop())
            DebugUtil.Log("当前有弹窗在显示");
        else
            FurlanePopup.Instance.ShowDueWinStreakPanels();
    }
}
