/*
 * Reads and writes the win streak's saved record, which is looked up on each access rather than
 * held. The running flag is also mirrored in Prefs under its own key, so it must be changed
 * through its setter here.
 */
namespace Lexhaven.Game.LiveOps;

/// <summary>The win streak's view of the save profile.</summary>
public sealed class WinStreekInfo
{
    private const string RunningKey = "prefkey_whetherIsTreasureMode";

    public string? SavedWinStreakId
    {
        get => Record.CurrentWinStreakId;
        set => Record.CurrentWinStreakId = value;
    }

    public StorageList<string> HasFinishActivityIds => Record.HasFinishActivityIds;

    public bool IsShowOpenPanel
    {
        get => Record.IsShowOpenPanel;
        set => Record.IsShowOpenPanel = value;
    }

    public bool IsShowClosePanel
    {
        get => Record.IsShowClosePanel;
        set => Record.IsShowClosePanel = value;
    }

    public bool IsWinStreekActived
    {
        get => Record.IsWinStreekActived;
        set
        {
            Record.IsWinStreekActived = value;
            Prefs.SetInt(RunningKey, value ? 1 : 0);
        }
    }

    public int WinStreekLevel
    {
        get => Record.WinStreekLevel;
        set => Record.WinStreekLevel = value;
    }

    public int PlayWinStreekCount
    {
        get => Record.PlayWinStreekCount;
        set => Record.PlayWinStreekCount = value;
    }

    /// <summary>
    /// Tests that the key exists, not its value. Storing 0 when a streak ends leaves the key in
    /// place, so this does not tell whether a streak runs now.
    /// </summary>
    public bool IsPlayWinStreek => Prefs.Has(RunningKey);

    private static StorageWinstreakData Record => Saved.Deco.WinstreakData;
}
