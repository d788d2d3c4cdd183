/*
 * Moves the streak level up on a win and back to 0 on a loss, and turns a level into a list of
 * booster ids. The level is in the save profile, while lastStreakLevel is in Prefs, where it can
 * still show a run whose level is already 0.
 */
namespace Lexhaven.Game.LiveOps;

// The streak's level, and the boosters that it earns.
public sealed partial class WinStreekMgr
{
    private const string LastLevelKey = "lastStreakLevel";
    private const int TopLevel = 3;
    private const int Rocket = FurlaneCommonConst.Item_Type_Rocket;
    private const int Bomb = FurlaneCommonConst.Item_Type_Bomb;

    public int lastStreakLevel
    {
        get => Prefs.GetInt(LastLevelKey);
        set => Prefs.SetInt(LastLevelKey, value);
    }

    public int CurrentWinStreekLevel() => Info.WinStreekLevel;

    public void SetWinStreekLevel(bool success)
    {
        // Wins lead through 1 and 2 to 3, where the level stays.
        Info.WinStreekLevel = success ? Math.Min(Info.WinStreekLevel + 1, TopLevel) : 0;
        if (!success && lastStreakLevel != 0)
            Info.PlayWinStreekCount++;
    }

    /// <summary>Counts the run that quitting in mid-level broke.</summary>
    public void updateCountWhenExcepQuit()
    {
        if (lastStreakLevel == 0 || Info.WinStreekLevel != 0)
            return;

        // Cleared so that a second call does not count the same run again.
        lastStreakLevel = 0;
        Info.PlayWinStreekCount++;
    }

    public void GenerateWinStreekBoosters()
    {
        if (Info.IsWinStreekActived && Info.WinStreekLevel > 0)
            sortBoosters(Info.WinStreekLevel);
    }

    public void GenerateBoosters() { }

    /// <summary>The booster ids of a streak level. Two or more rockets and bombs come first, in pairs.</summary>
    public List<int> sortBoosters(int level)
    {
        // Levels start at 1 and the list at 0. A missing or null entry falls back to the table's
        // row.
        var row =
            actConfig?.rewardList.ElementAtOrDefault(level - 1)
            ?? TableManager.Instance.GetRequired<TableWinStreak>(level);
        List<(int Type, int Count)> boosters = [.. row.rewardType.ToInts('|').Zip(row.rewardCount.ToInts('|'))];
        // With 3 rockets and 2 bombs, pairs is 2: rocket, bomb, rocket, bomb, then the last
        // rocket. With 1 rocket and 4 bombs it is 0, and the row's own order stands.
        var pairs = Math.Min(CountOf(Rocket), CountOf(Bomb)) is >= 2 and var both ? both : 0;
        return
        [
            .. Enumerable.Range(0, pairs).SelectMany(_ => new[] { Rocket, Bomb }),
            .. boosters.SelectMany(booster => Enumerable.Repeat(booster.Type, Math.Max(booster.Count - pairs, 0))),
        ];

        int CountOf(int type) => boosters.Find(booster => booster.Type == type).Count;
    }
}
