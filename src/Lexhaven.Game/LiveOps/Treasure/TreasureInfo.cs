namespace Lexhaven.Game.LiveOps;

/// <summary>The treasure challenge's view of the save profile. Its flags are saved as 0 and 1.</summary>
public sealed class TreasureInfo
{
    public int treasureTaskCount
    {
        get => Record.TreasureTaskCount;
        set => Record.TreasureTaskCount = value;
    }

    public string? LastOpenTreasuretime
    {
        get => Record.LastOpenTreasuretime;
        set => Record.LastOpenTreasuretime = value;
    }

    public int isOpenTreasureTask
    {
        get => Record.IsOpenTreasureTask;
        set => Record.IsOpenTreasureTask = value;
    }

    public int treasureLevelIndex
    {
        get => Record.TreasureLevelIndex;
        set => Record.TreasureLevelIndex = value;
    }

    /// <summary>1 once the button was tapped, which puts its red dot out.</summary>
    public int isShowRedPoint
    {
        get => Record.IsShowRedPoint;
        set => Record.IsShowRedPoint = value;
    }

    public string? treasureLevelstr => Record.TreasureLevelstr;
    public int isCollectTreasure1 => Record.IsCollectTreasure1;
    public int isCollectTreasure2 => Record.IsCollectTreasure2;
    public int isCollectTreasure3 => Record.IsCollectTreasure3;

    /// <summary>Always all fifteen; 0 where the saved text gives no level.</summary>
    public int[] treasureLevels
    {
        get
        {
            var saved = ActivityCommonUtils.StringToIntList(treasureLevelstr ?? "");
            return
            [
                .. Enumerable.Range(0, RandomLevelHelper.TreasureLevelCount).Select(i => saved.ElementAtOrDefault(i)),
            ];
        }
    }

    private static StorageTreasureData Record => Saved.Deco.TreasureData;

    public void RandomLevels() => Record.TreasureLevelstr = string.Join(',', RandomLevelHelper.Instance.RandomLevels());

    public void CloseChests() => Record.IsCollectTreasure1 = Record.IsCollectTreasure2 = Record.IsCollectTreasure3 = 0;
}
