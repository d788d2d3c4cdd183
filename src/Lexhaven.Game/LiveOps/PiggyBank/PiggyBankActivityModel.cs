using Tamsel.Config;

namespace Lexhaven.Game.LiveOps;

/// <summary>
/// The piggy bank: a series of piggies that fill with coins as levels are passed, and can be bought once they hold
/// enough. Wherever a piggy's id may be left out, the current piggy is meant.
/// </summary>
public sealed partial class PiggyBankActivityModel : ActivityEntityBaseModel<PiggyBankActivityModel>
{
    /// <summary>The progress in every piggy bank that the player has met.</summary>
    public static StorageCookActivity AllSaved =>
        StorageManager.Instance.GetStorage<StorageCommonData>().ActivityDataNew;

    public bool IsOnScreen => IsActivityOpened() || IsActivityInReward();

    /// <summary>The current piggy's row, which exists while the activity is on screen.</summary>
    public PiggyBankActivityConfig Piggy => GetConfig() ?? throw new InvalidOperationException("There is no piggy.");

    /// <summary>The coins in the current piggy.</summary>
    public int Holdings => GetOneData().DiamondData;

    private static PiggyBankActivityConfigManager Tables => PiggyBankActivityConfigManager.Instance;

    private bool HasPiggyLeft => !GetStorageActivityData().IsFinishAll && GetConfig() is not null;

    public override void InitFromServerData(
        string activityId,
        string activityType,
        ulong startTime,
        ulong endTime,
        ulong rewardEndTime,
        bool manualEnd,
        string? configJson,
        string? activitySubType
    )
    {
        base.InitFromServerData(
            activityId,
            activityType,
            startTime,
            endTime,
            rewardEndTime,
            manualEnd,
            configJson,
            activitySubType
        );
        Tables.InitConfigs(configJson);
    }

    public override bool IsActivityOpened() =>
        base.IsActivityOpened()
        && Tables.GetPiggyBankActivityConfigs() is [var first, ..]
        && ModuleCaller.GetLevel() - 1 >= first.UnlockLevel
        && HasPiggyLeft;

    public override bool IsActivityInReward() =>
        base.IsActivityInReward() && HasPiggyLeft && GetRewardDiamondNumber() > 0;

    public long GetTimeStamp() => CommonUtil.ServerTimeMillsecond();

    public StorageCookPiggyBankActivity GetStorageActivityData() =>
        AllSaved.ActivityPiggyBank.GetValueOrDefault(StorageKey) ?? InitStorageActivityData();

    public StorageCookPiggyBankActivity InitStorageActivityData()
    {
        var record = AllSaved.ActivityPiggyBank[StorageKey] = new StorageCookPiggyBankActivity();
        CheckAllOpenState();
        SelectNextConfigId();
        return record;
    }

    public void ForceResetStorageActivityData() => InitStorageActivityData();

    public void DEBUG_ClearStorageActivityData() => AllSaved.ActivityPiggyBank.Clear();

    /// <summary>Judges which piggies this player may get. It is done once an activity.</summary>
    public void CheckAllOpenState()
    {
        foreach (var id in Tables.GetPiggyBankActivityConfigIDs())
        {
            if (
                GetConfig(id) is { } row
                && ActivityModel.Instance.CheckOpenType(row.OpenType, row.OpenTypeParam, $"Piggy {id}")
            )
                GetStorageActivityData().OpenState[id] = true;
        }
    }

    public bool CheckIfCanOpen(string id = "") => GetStorageActivityData().OpenState.GetValueOrDefault(OrCurrent(id));

    public void SelectNextConfigId()
    {
        var (record, order) = (GetStorageActivityData(), Tables.GetPiggyBankActivityConfigIDs());
        if (order.Skip(order.LastIndexOf(record.NowDataId) + 1).FirstOrDefault(CheckIfCanOpen) is { } next)
            record.NowDataId = next;
        else
            record.IsFinishAll = true;
    }

    public string GetNowConfigId()
    {
        if (GetStorageActivityData() is { NowDataId: null or "", IsFinishAll: false })
            ForceResetStorageActivityData();
        return GetStorageActivityData().NowDataId;
    }

    public string OrCurrent(string? id) => string.IsNullOrEmpty(id) ? GetNowConfigId() : id;

    public PiggyBankActivityConfig? GetConfig(string id = "") => Tables.GetConfig(id);

    /// <summary>
    /// A piggy's record. Its first life starts when it is first asked for, and its end stands as saved: a clock set
    /// back reads just like one that ran ahead, and an end pulled in by either would empty the piggy early.
    /// </summary>
    public StorageCookPiggyBankOneData GetOneData(string id = "")
    {
        var (piggies, key) = (GetStorageActivityData().AllPiggyBankData, OrCurrent(id));
        if (!piggies.TryGetValue(key, out var piggy))
            piggies[key] = piggy = new StorageCookPiggyBankOneData { EndTimestamp = EndOfNewLife(GetConfig(key)) };
        return piggy;
    }

    /// <summary>The holdings once they are enough to buy, and 0 until then.</summary>
    public int GetRewardDiamondNumber(string id = "") =>
        GetConfig(id) is { } row && GetOneData(id).DiamondData is var holdings && holdings >= row.RewardDown
            ? holdings
            : 0;

    /// <summary>Full, and not yet shown to the player as such in this run.</summary>
    public bool GetIsFull() => !IsAutoOpenFullWindow && IsOnScreen && Holdings >= Piggy.RewardUp;

    /// <summary>The milliseconds left of the current piggy's life.</summary>
    public long GetOneDataEndTime() => GetOneData().EndTimestamp - GetTimeStamp();

    public string GetPiggyBankLeftTimeString() => ActivityCommonUtils.FormatLongToTimeStr(GetOneDataEndTime());

    /// <summary>Drops a passed level's coins in, and gives how many fitted.</summary>
    public int AddRandomDiamondData(int number = 0) =>
        Add(Rng.Range(Piggy.RandomDropDiamond[0], Piggy.RandomDropDiamond[1]));

    /// <summary>Puts the starting gift into a new piggy.</summary>
    public void GiveFirstLookGift()
    {
        PiggyBankReports.Coins(Holdings, Piggy.RewardBegin, FurlanePos.Piggybank_Get, Piggy.Id, ActivityId);
        Add(Piggy.RewardBegin);
        GetOneData().OldManOpenState = true;
    }

    /// <summary>Starts a new life of the current piggy.</summary>
    public void RefreshNowPiggyBank()
    {
        var (row, piggy) = (Piggy, GetOneData());
        PiggyBankReports.Coins(Holdings, row.RewardBegin - Holdings, FurlanePos.Piggybank_Reset, row.Id, ActivityId);
        if (row.IsTimeoutClear)
            piggy.LastDiamondData = piggy.DiamondData = row.RewardBegin;
        piggy.EndTimestamp = EndOfNewLife(row);
        ReloadButtons();
    }

    private int Add(int coins)
    {
        var added = Math.Min(coins, Piggy.RewardUp - Holdings);
        GetOneData().DiamondData += added;
        return added;
    }

    private long EndOfNewLife(PiggyBankActivityConfig? row) => Math.Min(GetTimeStamp() + LifeOf(row), (long)EndTime);

    private static long LifeOf(PiggyBankActivityConfig? row) => (row?.LiveTime ?? 0) * TimeSpan.MillisecondsPerSecond;
}
