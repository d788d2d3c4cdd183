namespace Lexhaven.Game.LiveOps;

/// <summary>The treasure challenge: fifteen old levels, at most once a day, for players who have passed them all.</summary>
public sealed class GameTreasureMgr : BaseManager<GameTreasureMgr>
{
    public TreasureInfo Info { get; } = new();

    /// <summary>A level of the challenge is being played.</summary>
    public bool IsTreasureMode { get; set; }

    public bool IsPastLastLevel =>
        MUserInfoManager.Instance.GetLevel() > TableManager.Instance.GetRequired<TableGame>(0).levelMax;

    public bool StartedToday => todayAlreadyOpen(Info.LastOpenTreasuretime);

    public void showTreasurePanel() => PopName.GameOpenChestPanel.Open(checkClickAble());

    /// <summary>Whether there is a challenge to play, starting today's if need be.</summary>
    public bool checkClickAble()
    {
        if (!IsOpenTreasureTask() && !StartedToday)
            startTreasureTask();
        return IsOpenTreasureTask();
    }

    public void startTreasureTask()
    {
        Info.treasureLevelIndex = 0;
        Info.RandomLevels();
        Info.LastOpenTreasuretime = StoredTime.Format(Clock.Now);
        Info.isOpenTreasureTask = 1;
    }

    public void finishTreasureTask()
    {
        Info.CloseChests();
        Info.treasureLevelIndex = Info.isShowRedPoint = Info.isOpenTreasureTask = 0;
        Info.treasureTaskCount++;
    }

    public bool todayAlreadyOpen(string? timeStrSaved) =>
        !string.IsNullOrEmpty(timeStrSaved) && getDateTimeFromString(timeStrSaved).Date == Clock.Now.Date;

    /// <summary>A missing or unreadable time counts as now.</summary>
    public DateTime getDateTimeFromString(string? timeStrSaved)
    {
        if (StoredTime.TryParse(timeStrSaved, out var time))
            return time;

        if (!string.IsNullOrEmpty(timeStrSaved))
            Log.Error($"The treasure challenge's start time '{timeStrSaved}' is unreadable.");
        return Clock.Now;
    }

    public bool isCountDownShow() => StartedToday && !IsOpenTreasureTask();

    public bool IsOpenTreasureTask() => Info.isOpenTreasureTask == 1;

    /// <summary>Brings the home screen's chest button to life, or up to date.</summary>
    public void checkIconInMain(Node MsgUI)
    {
        var chest = MsgUI["BtnChest"];
        chest.Active = true;
        chest.GetOrAdd<BtnTreasureController>().checkBtnShow();
    }

    public int GetTreasureLevel() => Info.treasureLevelIndex;

    public void SetTreasureLevel(int levelIndex) => Info.treasureLevelIndex = levelIndex;

    public int getLevel(int index) => Info.treasureLevels[index];

    public int TotalLevelCount() => RandomLevelHelper.TreasureLevelCount;

    public string TreasureLevelStr() => $"{GetTreasureLevel() + 1}/{TotalLevelCount()}";

    public void clearTodayOpenCount() => getDateTimeFromString(Info.LastOpenTreasuretime);

    /// <param name="action">One of <see cref="OpsEventAction"/>.</param>
    public void Report(int action, string place, bool isAuto) =>
        FurlaneCommon.Instance.m_BI.OpsEventActionBI(
            action,
            Info.treasureTaskCount,
            OpsEventType.GameFeature,
            place,
            "",
            isAuto,
            ""
        );
}
