namespace Lexhaven.Game.Services.FurlaneCommon;

// The live events' share of the queue. None of their panels signals its close.
public sealed partial class FurlanePopup
{
    // TODO(LiveOps): all bodies in this file.
    public void DoShowWinStreakOpen() { }

    public void DoShowWinStreakClose() { }

    /// <summary>Outside the queue: the opening panel if it is due, and then the end panel if that is.</summary>
    public void ShowDueWinStreakPanels() { }

    private void CheckWinStreak(FurlanePosData data) { }

    private void CheckOneTimePass(FurlanePosData data, bool passLevel) { }

    private void CheckTreasure(FurlanePosData data) { }

    private static void ShowOneTimePassOpen() { }

    private static void ShowOneTimePassClose() { }

    private static void ShowTreasure() { }
}
